/*
 * Turns a garage's list of areas and starting levels into skills, and derives from those skills
 * the columns that TableConfig.Parse must load.
 */
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Tables;

/// <summary>A garage's areas. Row k says how many points of an area are open at level k, and what the next costs.</summary>
public abstract class BuildConfig(params (GameDataType Area, int InitialLevel)[] areas) : TableConfig(1)
{
    public override IEnumerable<SkillColumns> Skills =>
        areas.Select(entry => new SkillColumns(
            TableNames.Format(TableNames.DataFormat, configName, TableNames.AreaWord(entry.Area)),
            entry.InitialLevel,
            ColumnsOf(entry.Area).Count,
            ColumnsOf(entry.Area).Cost
        ));

    /// <summary>
    /// Follows from Skills, so an area added to a garage's list has its columns loaded without a
    /// change here.
    /// </summary>
    protected override IEnumerable<string> NumberColumns =>
        Skills.SelectMany(skill => new[] { skill.ValueColumn, skill.CostColumn });

    /// <summary>
    /// Four areas have column names that break the pattern, and even their cost columns differ in
    /// form. The rest follow the area's word: BuildGas gives "Gas" and "GasCost".
    /// </summary>
    public static (string Count, string Cost) ColumnsOf(GameDataType area) =>
        area switch
        {
            BuildRepair => ("RepairPointID", "RepairPointCost"),
            BuildWash => ("WashPoint", "WashPointCost"),
            BuildParkingSpace => ("ParkingSpacePoint", "ParkingSpacePointCost"),
            BuildNoDust => ("NoDustPoint", "NoDustCost"),
            _ => (TableNames.AreaWord(area), TableNames.AreaWord(area) + "Cost"),
        };
}
