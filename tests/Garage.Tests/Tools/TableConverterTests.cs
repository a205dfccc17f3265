/*
 * Checks the CSV reader and the converter that turns CSV sheets and workbooks into JSON tables.
 * Inputs are written into a temporary folder, the converter puts its tables in the same folder,
 * and Read fetches them with whitespace removed. Warnings are collected in a StringWriter, so the
 * tests can check what was reported and what was not.
 */
using System.IO.Compression;
using Garage.Tools.Tables;

namespace Garage.Tests.Tools;

public sealed class TableConverterTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly StringWriter messages = new();

    /// <summary>
    /// Each use makes a new converter, but all of them share the folder and the messages.
    /// </summary>
    CSV2Json Converter => new(folder, messages);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// In a quoted field a doubled quote stands for one, a line starting with # is dropped, and
    /// line breaks become \r\n. A leading comma gives an empty first field, a trailing one gives
    /// none, and an unclosed quote ends with the text.
    /// </summary>
    [Theory]
    [InlineData("a,\"b,c\",d", "a|b,c|d")]
    [InlineData("\"x\"\"y\",z\"z", "x\"y|z\"z")]
    [InlineData("\"one\n#skipped\ntwo\",b", "one\r\ntwo|b")]
    [InlineData("#comment\n,a,b,", "|a|b")]
    [InlineData("\"never closed", "never closed")]
    public void A_record_is_split_into_its_fields(string text, string fields) =>
        Assert.Equal(fields.Split('|'), CSVLoader.getLineContentVector(new StringReader(text)));

    [Fact]
    public void Cells_are_found_by_row_and_column()
    {
        var loader = new CSVLoader();
        Assert.Throws<InvalidOperationException>(() => loader.GetRows());
        loader.ReadUTF8File(folder.Write("Cells.csv", "a,b\nb,b\n"));

        // Column 1 holds b in both rows, hence 0 and 1. A search without a match gives -1, but a
        // row past the end throws.
        Assert.Equal([0, 1], loader.GetIndexsAtCol("b", 1));
        Assert.Equal((1, -1), (loader.GetFirstIndexAtRow("b", 0), loader.GetFirstIndexAtCol("c", 0)));
        Assert.Throws<ArgumentException>(() => loader.GetValueAt(2, 0));
    }

    [Fact]
    public void Notes_comments_and_repeated_columns_are_left_out_and_only_an_inner_gap_is_warned_of()
    {
        // Icon is empty from its second row to the end, which is harmless. Cost is empty only in
        // the middle, so its list closes up to [1.5,2.5] and 2.5 no longer lines up with Level 2;
        // hence the warning.
        Converter.ReadData(
            folder.Write(
                "Sheet.csv",
                "Level,Icon,**Note,Level,Cost\n0,tyre,x,7,1.5\n//old,a,y,8,9\n1,,z,9,\n2,,z,9,2.5\n"
            )
        );

        Assert.Equal("""{"Level":[0,1,2],"Icon":["tyre"],"Cost":[1.5,2.5]}""", Read("Sheet"));
        Assert.Contains("in Cost", messages.ToString());
        Assert.DoesNotContain("in Icon", messages.ToString());
    }

    [Fact]
    public void A_workbook_of_keys_and_values_is_read()
    {
        // The smallest workbook that can be followed: the sheet refers to id a, the relationships
        // map a to a.xml, and that holds one row, with the key in A1 and the value in B1.
        const string Main = "xmlns=\"http://schemas.openxmlformats.org/spreadsheetml/2006/main\"";
        const string Relations = "http://schemas.openxmlformats.org/officeDocument/2006/relationships";
        folder.Write(
            "book/xl/workbook.xml",
            $"""<workbook {Main} xmlns:r="{Relations}"><sheets><sheet name="A" sheetId="1" r:id="a"/></sheets></workbook>"""
        );
        folder.Write(
            "book/xl/_rels/workbook.xml.rels",
            $"""<Relationships xmlns="http://schemas.openxmlformats.org/package/2006/relationships"><Relationship Id="a" Type="{Relations}/worksheet" Target="a.xml"/></Relationships>"""
        );
        folder.Write(
            "book/xl/a.xml",
            $"""<worksheet {Main}><sheetData><row r="1"><c r="A1" t="str"><v>Speed</v></c><c r="B1"><v>2.5</v></c></row></sheetData></worksheet>"""
        );
        // An .xlsx file is a ZIP archive of these parts.
        ZipFile.CreateFromDirectory(Path.Combine(folder, "book"), Path.Combine(folder, "Defaults.xlsx"));

        Converter.ReadDataForDefaultConfig(Path.Combine(folder, "Defaults.xlsx"));
        Assert.Equal("""{"Speed":[2.5]}""", Read("Defaults"));
    }

    /// <summary>
    /// The backslash is refused on every system, even where it is an ordinary character in file
    /// names.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a\\b")]
    public void A_table_cannot_be_written_outside_its_folder(string name) =>
        Assert.Throws<ArgumentException>(() => Converter.LoadData([], name));

    /// <summary>
    /// Split without arguments cuts at whitespace, so the comparison ignores layout, but spaces
    /// inside texts vanish too.
    /// </summary>
    string Read(string table) => string.Concat(File.ReadAllText(Path.Combine(folder, table + ".json")).Split());
}
