using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Reactive.Saving;

namespace Garage.Collection.Directors;

/// <summary>One director: the table row, the art, and what the player has of them.</summary>
public sealed class DirectorCardInfo(DirectorCardConfig table, int row)
{
    /// <summary>As an area: fits anywhere. As an item: every item.</summary>
    public const string All = "ALL";
    public const int MaxLevel = 5;

    /// <summary>The second garage has six repair bays, shared between two directors.</summary>
    public const int BaysPerRepairArea = 3;

    const int EveryScene = -1;
    const string SplitRepairTable = "Scenes2RepairPoint";

    public int id { get; } = (int)table.ID[row];
    public int[] CardLevelNums { get; } = Split<int>(table.CardLevelNum[row]);
    public float[] CardLevelPropertys { get; } = Split<float>(table.CardLevelProperty[row]);
    public string Area { get; } = table.Area[row];
    public string Icon { get; } = table.Icon[row];
    public string ModelPath { get; } = table.ModelPath[row];
    public string EffectItem { get; } = table.EffectItem[row];
    public int Scenes { get; } = (int)table.Scenes[row];
    public DirectorIncome Incometype { get; } = (DirectorIncome)(int)table.Incometype[row];
    public string prefabs { get; } = table.prefabs[row];
    public Sprite? bigPeopleSprite { get; set; }
    public Template? peopleObj { get; set; }

    /// <summary>Every copy ever collected; levels do not spend them.</summary>
    public IntPersistentProperty cardNum { get; } = new($"currentdirectorCardNum{row}", 0, true);
    public IntPersistentProperty cardLevel { get; } = new($"directorCardLevel{row}", 0, true);

    /// <summary>The name of a <see cref="DirectorAreaType"/>, or empty.</summary>
    public StringPersistentProperty directorArea { get; } = new($"directorArea{row}", "", true);
    public BoolPersistentProperty isNewLabelDirector { get; } = new($"isNewLabelDirector{row}", false);
    public BoolPersistentProperty isNewLabelFliDirector { get; } = new($"isNewLabelFliDirector{row}", false);

    public bool IsOwned => cardNum.Value > 0;

    /// <summary>The effect at the current level.</summary>
    public float Percent => cardLevel.Value < 1 ? 0 : CardLevelPropertys[cardLevel.Value - 1];

    /// <summary>The copies that it takes, all told, to reach a level.</summary>
    public int CopiesFor(int level) => CardLevelNums.Take(level).Sum();

    public bool Fits(string area, int sceneSerial) =>
        Area == All
        || (area.Contains(Area, StringComparison.Ordinal) && (Scenes == EveryScene || Scenes == sceneSerial));

    /// <summary>Whether the director's work area includes the point that a table describes.</summary>
    public bool Serves(ReadOnlySpan<char> tableName)
    {
        var area = directorArea.Value;
        if (string.IsNullOrEmpty(area))
            return false;
        if (
            !tableName.Contains(SplitRepairTable, StringComparison.Ordinal)
            || !area.StartsWith(SplitRepairTable, StringComparison.Ordinal)
        )
            return tableName.Contains(area, StringComparison.Ordinal);

        var point = tableName[^("Config".Length + 1)] - '0';
        var firstPoint = area == nameof(DirectorAreaType.Scenes2RepairPoint1) ? 1 : 1 + BaysPerRepairArea;
        return point >= firstPoint && point < firstPoint + BaysPerRepairArea;
    }

    static T[] Split<T>(string cell)
        where T : IParsable<T> => [.. cell.Split('|').Select(piece => T.Parse(piece, CultureInfo.InvariantCulture))];
}
