using Garage.Core;
using Garage.Engine.Widgets;

namespace Garage.Missions.Report;

/// <summary>Whether a tab compares points with one another, or lists the steps before them.</summary>
public enum ReportTabType
{
    Park,
    Service,
}

/// <summary>The kinds of row in the report.</summary>
public enum ReportTabItemType
{
    Wash,
    Repair,
    NoDust,
    Chcek,
    Promote,
    Modification,
    Super,
}

/// <summary>The marks of the least and the most profitable point.</summary>
public enum ReportMedalType
{
    None,
    Less,
    Best,
}

/// <summary>One tab of the report, and the kinds of row that it lists.</summary>
public sealed record ReportTabData(
    ReportTabType TabType,
    string TitleLocalTitle,
    string TitleIconName,
    IReadOnlyList<ReportTabItemType> ReportTabItemTypes
);

/// <summary>What the report of a garage is made from.</summary>
public sealed class ReportManager : Singleton<ReportManager>
{
    public required IReadOnlyList<ReportTabData> ReportTabDatas { get; init; }
    public required IReadOnlyDictionary<string, Sprite> Icons { get; init; }
    public required IReadOnlyDictionary<ReportTabItemType, Template> ReportTabItemPrefs { get; init; }
    public required Template ReportTabTitle { get; init; }

    public Sprite? GetIcon(string name) => Icons.GetValueOrDefault(name);

    public Template? GetTabItemPref(ReportTabItemType type) => ReportTabItemPrefs.GetValueOrDefault(type);
}
