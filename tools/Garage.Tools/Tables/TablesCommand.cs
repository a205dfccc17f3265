/*
 * Run hands the files one by one to a single CSV2Json, which writes into the Tables folder under
 * Repository.Packed, and turns expected failures into a message and exit code 1.
 */
using ExcelDataReader.Exceptions;

namespace Garage.Tools.Tables;

/// <summary>Converts spreadsheets into packed tables, each named after its file.</summary>
public sealed class TablesCommand : ICommand
{
    const string KeysAndValues = "--keys";

    public string Name => "tables";

    public string Usage => $"[{KeysAndValues}] FILE...  convert spreadsheets (.xlsx, .xls, .csv) into packed tables";

    public int Run(string[] arguments)
    {
        // The flag may stand anywhere among the arguments and holds for all the files.
        var files = arguments.Where(argument => argument != KeysAndValues).ToList();
        if (files.Count == 0)
            return this.Refuse();

        var converter = new CSV2Json(Path.Combine(Repository.Packed, "Tables"), Console.Out);
        Action<string> convert = arguments.Contains(KeysAndValues)
            ? converter.ReadDataForDefaultConfig
            : converter.ReadData;
        try
        {
            // The first failure ends the run; tables already written stay.
            files.ForEach(convert);
            return 0;
        }
        catch (Exception failure) when (failure is IOException or ExcelReaderException or ArgumentException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
