/*
 * Both ways in read a file into rows of cells with ReadSheet, gather named lists of cells, and
 * meet in ToJson, which writes one JSON object with an array for each name. LoadData takes the
 * names from the first row and the lists from the columns; LoadDataForCrosswise takes a name and a
 * single value from each row. The output is named after the input, and an earlier one is
 * overwritten.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using ExcelDataReader;
using Garage.Engine.Storage;

namespace Garage.Tools.Tables;

/// <summary>
/// Turns the first sheet of a spreadsheet into a table of the game. A column whose name holds "**" is a designer's note,
/// and a row whose first cell holds "//" is a comment; both are left out.
/// </summary>
public sealed class CSV2Json(string outputFolder, TextWriter messages)
{
    const string NoteMark = "**";
    const string CommentMark = "//";

    static readonly JsonSerializerOptions Format = new()
    {
        TypeInfoResolver = JsonFormat.OwnResolver(),
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string OUTPUT_TXT_FILE_PATH => outputFolder;

    /// <summary>Converts a file whose first row names the columns.</summary>
    public void ReadData(string path) => LoadData(ReadSheet(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Converts a file of keys and values.</summary>
    public void ReadDataForDefaultConfig(string path) =>
        LoadDataForCrosswise(ReadSheet(path), Path.GetFileNameWithoutExtension(path));

    /// <param name="sheet">Rows of cells; null is an empty cell.</param>
    public void LoadData(IReadOnlyList<object?[]> sheet, string fileName)
    {
        var textData = new OrderedDictionary<string, List<object?>>();
        // A row is judged by its first cell, even where that column is itself a note.
        var rows = sheet.Skip(1).Where(IsData).ToList();
        // Of two columns with the same name the first is kept, since TryAdd leaves an existing key
        // alone. A row too short for a column gives null there.
        foreach (var (column, header) in (sheet.Count > 0 ? sheet[0] : []).Index())
            if (!TextOf(header).Contains(NoteMark))
                textData.TryAdd(TextOf(header), [.. rows.Select(row => row.ElementAtOrDefault(column))]);
        ToJson(textData, fileName);
    }

    public void LoadDataForCrosswise(IReadOnlyList<object?[]> sheet, string fileName)
    {
        var textData = new OrderedDictionary<string, List<object?>>();
        foreach (var row in sheet.Where(IsData))
            textData.TryAdd(TextOf(row.FirstOrDefault()), [row.ElementAtOrDefault(1)]);
        ToJson(textData, fileName);
    }

    public void ToJson(OrderedDictionary<string, List<object?>> textData, string fileName)
    {
        var lines = new List<string>();
        foreach (var (name, cells) in textData)
        {
            // Empty cells are dropped below, so a gap shifts what follows: 1, empty, 3 is written
            // as [1,3] with a warning, while 1, 2, empty gives [1,2] without one.
            if (cells.SkipWhile(IsValue).Any(IsValue))
                messages.WriteLine($"warning: {fileName}: an empty cell in {name} moves the rows below it up");
            var values = cells.Where(IsValue).Select(cell => cell is float single ? (double)single : cell);
            lines.Add($"  {JsonSerializer.Serialize(name, Format)}: {JsonSerializer.Serialize(values, Format)}");
        }
        JsonToFile(GetWinSavePath(fileName), "{\n" + string.Join(",\n", lines) + "\n}\n");
    }

    /// <summary>
    /// Only a plain name is taken, so that the table lands directly in the output folder.
    /// </summary>
    public string GetWinSavePath(string fileName) =>
        fileName.Length == 0 || fileName.AsSpan().ContainsAny('/', '\\', ':')
            ? throw new ArgumentException($"\"{fileName}\" is not a plain file name.")
            : Path.Combine(OUTPUT_TXT_FILE_PATH, fileName + ".json");

    void JsonToFile(string path, string json)
    {
        Directory.CreateDirectory(OUTPUT_TXT_FILE_PATH);
        File.WriteAllText(path, json);
        messages.WriteLine($"转化完成 {path}");
    }

    static List<object?[]> ReadSheet(string path)
    {
        if (Path.GetExtension(path).Equals(".csv", StringComparison.OrdinalIgnoreCase))
        {
            var text = new CSVLoader();
            text.ReadUTF8File(path);
            return
            [
                .. text.Records.Where(record => record.Count > 0).Select(record => record.Select(CellOf).ToArray()),
            ];
        }

        // .NET does not offer the code pages that old .xls files may use until this provider is
        // registered.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        using var reader = ExcelReaderFactory.CreateReader(File.OpenRead(path));
        var sheet = new List<object?[]>();
        while (reader.Read())
            sheet.Add([.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)]);
        return sheet;
    }

    /// <summary>
    /// Text that parses as a finite number becomes one, so "007" is written as 7. "NaN" stays text,
    /// because the serializer would throw on such a number.
    /// </summary>
    static object? CellOf(string field) =>
        field.Length == 0 ? null
        : double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
        : field;

    static bool IsData(object?[] row) => !TextOf(row.FirstOrDefault()).Contains(CommentMark);

    /// <summary>
    /// Null and cells of other types, such as dates, count as empty and never reach the JSON.
    /// </summary>
    static bool IsValue(object? cell) => cell is double or int or long or float or bool or string;

    static string TextOf(object? cell) => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "";
}
