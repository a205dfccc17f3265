using System.Text.Json;
using Garage.Core;

namespace Garage.Game.Tables;

/// <summary>A pair of columns that makes a skill: the value at each level, and the price of the next one.</summary>
public sealed record SkillColumns(string skillName, double initNum, string ValueColumn, string CostColumn)
{
    public string skillCategory => skillName;
}

/// <summary>One of a garage's tables. Its JSON is an object of columns, each an array with one entry to a row.</summary>
public abstract class TableConfig(int serial) : BaseConfig(serial)
{
    readonly Dictionary<string, double[]> numbers = [];
    readonly Dictionary<string, string[]> texts = [];

    public virtual IEnumerable<SkillColumns> Skills => [];

    protected abstract IEnumerable<string> NumberColumns { get; }

    protected virtual IEnumerable<string> TextColumns => [];

    public static bool HasRecordType(string tableName) => RecordType(tableName) is not null;

    /// <summary>Reads a table into the record type of its name. Columns that the type does not know are passed over.</summary>
    public static TableConfig Parse(string tableName, string json)
    {
        var type = RecordType(tableName) ?? throw new InvalidDataException($"No table is named \"{tableName}\".");
        var record = (TableConfig)Activator.CreateInstance(type)!;
        using var document = JsonDocument.Parse(json);
        Read(document.RootElement, record.NumberColumns, record.numbers);
        Read(document.RootElement, record.TextColumns, record.texts);
        return record;
    }

    /// <summary>
    /// The record type that a table of this name is read into: a sealed record of this namespace with the table's
    /// name. Asked for by its name, so that only that type is loaded, not every type of the rules.
    /// </summary>
    static Type? RecordType(string tableName) =>
        typeof(TableConfig).Assembly.GetType($"{typeof(TableConfig).Namespace}.{tableName}") is { IsSealed: true } type
        && type.Name == tableName
        && type.IsSubclassOf(typeof(TableConfig))
            ? type
            : null;

    public double[]? FindNumbers(string column) => numbers.GetValueOrDefault(column);

    public string[]? FindTexts(string column) => texts.GetValueOrDefault(column);

    public double[] Numbers(string column) => FindNumbers(column) ?? throw Missing(column);

    public string[] Texts(string column) => FindTexts(column) ?? throw Missing(column);

    static void Read<T>(JsonElement table, IEnumerable<string> names, Dictionary<string, T[]> columns)
    {
        foreach (var name in names)
            if (table.TryGetProperty(name, out var column) && column.Deserialize<T[]>() is { } rows)
                columns[name] = rows;
    }

    InvalidDataException Missing(string column) => new($"{configName} has no column {column}.");
}
