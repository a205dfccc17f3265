using Garage.Ads.Income;
using Garage.Collection.Cards;
using Garage.Collection.Directors;
using Garage.Missions;

namespace Garage.Content.Balance;

/// <summary>The tables that all garages share, from rows that can be read to columns that the game can. After changing a row, run <c>scripts/tool balance</c>.</summary>
public static class SharedTables
{
    /// <summary>Each table's text, by its name.</summary>
    public static Dictionary<string, string> Generate() =>
        new()
        {
            [nameof(Scenes1MissionConfig)] = Transpose(MissionRows.FirstGarage),
            [nameof(CardConfig)] = Transpose(CardRows.Cards),
            [nameof(CardBoxConfig)] = Transpose(CardRows.Boxes),
            [nameof(DirectorCardConfig)] = Transpose(StaffRows.Directors),
            [nameof(DirectorCardRateConfig)] = Transpose(StaffRows.DirectorBoxes),
            [nameof(MarketExpertConfig)] = Transpose(StaffRows.Experts),
        };

    // The rows of a table are of one anonymous type, whose members are its columns.
    static string Transpose(IReadOnlyList<object> rows) =>
        BalanceTables.Write(
            rows[0].GetType().GetProperties().Select(column => (column.Name, (object)rows.Select(column.GetValue)))
        );
}
