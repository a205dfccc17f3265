/*
 * ReadFile fills the table with one record after another from getLineContentVector; until it has
 * run, Records throws. The lookups count rows and columns from 0, with the first record as row 0,
 * and its width is the limit for columns in each row. On an empty table they throw, through
 * Filled. A second read replaces the first.
 */
using System.Text;

namespace Garage.Tools.Tables;

/// <summary>Reads comma-separated text, in which a line that begins with "#" is a comment, and looks cells up.</summary>
public sealed class CSVLoader
{
    const char Quote = '"';
    const int NotFound = -1;

    List<List<string>>? table;

    public IReadOnlyList<List<string>> Records =>
        table ?? throw new InvalidOperationException("table尚未初始化,请检查是否成功读取");

    IReadOnlyList<List<string>> Filled =>
        Records.Count > 0 ? Records : throw new InvalidOperationException("table内容为空");

    public void ReadUTF8File(string path) => ReadFile(path, Encoding.UTF8);

    /// <summary>
    /// Asked of the provider itself, so GBK is found without registering it.
    /// </summary>
    public void ReadGBKFile(string path) => ReadFile(path, CodePagesEncodingProvider.Instance.GetEncoding("GBK")!);

    public void ReadFile(string path, Encoding encoding)
    {
        // Opened before the table is replaced, so a file that cannot be opened leaves the earlier
        // table in place.
        using var inStream = new StreamReader(path, encoding);
        table = [];
        while (getLineContentVector(inStream) is { } record)
            table.Add(record);
    }

    /// <summary>The fields of the next record, or null at the end. A last field that is empty is dropped.</summary>
    public static List<string>? getLineContentVector(TextReader inStream)
    {
        if (NextLine(inStream) is not { } rest)
            return null;

        var fields = new List<string>();
        // The line a,b, gives two fields, as nothing is left after the last comma; a,"" also gives
        // two, as its quotes are still to be read. A blank line gives an empty record, not null.
        while (rest.Length > 0)
        {
            // ReadQuoted moves rest past the closing quote, so commas inside the quotes are gone
            // before the split. Text between that quote and the next comma is joined to the field.
            var quoted = rest[0] == Quote ? ReadQuoted(ref rest, inStream) : "";
            var parts = rest.Split(',', 2);
            fields.Add(quoted + parts[0]);
            rest = parts.ElementAtOrDefault(1) ?? "";
        }
        return fields;
    }

    public int GetRows() => Filled.Count;

    public int GetCols() => Filled[0].Count;

    /// <summary>Empty where a row is shorter than the first.</summary>
    public string GetValueAt(int col, int row)
    {
        CheckColumn(col);
        if (row >= GetRows())
            throw new ArgumentException("参数错误：row大于最大列");
        return Filled[row].ElementAtOrDefault(col) ?? "";
    }

    public int GetFirstIndexAtCol(string text, int col) => GetIndexsAtCol(text, col).FirstOrDefault(NotFound);

    public int GetFirstIndexAtRow(string text, int row) => GetIndexsAtRow(text, row).FirstOrDefault(NotFound);

    /// <summary>
    /// An empty text also matches rows that are too short to reach the column.
    /// </summary>
    public List<int> GetIndexsAtCol(string text, int col) =>
        [.. Enumerable.Range(0, GetRows()).Where(row => GetValueAt(col, row) == text)];

    public List<int> GetIndexsAtRow(string text, int row) =>
        row >= GetRows()
            ? throw new ArgumentException("参数错误：cow大于最大列")
            : [.. Enumerable.Range(0, GetCols()).Where(col => GetValueAt(col, row) == text)];

    void CheckColumn(int col)
    {
        if (col >= GetCols())
            throw new ArgumentException("参数错误：col大于最大行");
    }

    // Reads on over line breaks to the closing quote, or to the end of the file if there is none.
    static string ReadQuoted(ref string rest, TextReader inStream)
    {
        var field = new StringBuilder();
        rest = rest[1..];
        while (true)
        {
            var parts = rest.Split(Quote, 2);
            field.Append(parts[0]);
            if (parts.Length == 1)
            {
                var next = NextLine(inStream);
                rest = next ?? "";
                if (next is null)
                    return field.ToString();
                // ReadLine strips the line break, so it is put back, as \r\n whatever the file
                // used.
                field.Append("\r\n");
            }
            else if (parts[1].StartsWith(Quote))
            {
                // A doubled quote stands for one: "x ""y""" gives x "y".
                field.Append(Quote);
                rest = parts[1][1..];
            }
            else
            {
                rest = parts[1];
                return field.ToString();
            }
        }
    }

    static string? NextLine(TextReader inStream)
    {
        string? line;
        do line = inStream.ReadLine();
        while (line is ['#', ..]);
        return line;
    }
}
