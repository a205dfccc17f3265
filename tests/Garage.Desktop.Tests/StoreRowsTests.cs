using Garage.Desktop.Graphics;

namespace Garage.Desktop.Tests;

public sealed class StoreRowsTests
{
    // Each step is the rows needed, and after a colon the rows the store is made again with there, with one spare row
    // and five roomy times in a row to shrink.
    [Theory]
    [InlineData(
        "nothing is made for nothing, more at once, and a store full or but for its spare is kept",
        "0 3:4 3 3 3 3 3 3 4 5:6 5 5 5 5 5 5"
    )]
    [InlineData(
        "a burst once over is given back, to the most needed since, and taken again",
        "14:15 7 9 7 7 7:10 9 10 11:12"
    )]
    [InlineData("the count of roomy times starts again where the store was full", "10:11 2 2 2 2 10 2 2 2 2 2:3")]
    [InlineData("a store kept for nothing shrinks to its spare", "10:11 0 0 0 0 0:1 0 0 0 0 0 0")]
    public void The_store_holds_what_was_needed_lately_and_a_spare(string behaviour, string steps)
    {
        var rows = new StoreRows(spare: 1, timesRoomyToShrink: 5);
        foreach (var step in steps.Split(' '))
        {
            var parts = step.Split(':');
            int? madeWith = parts.Length > 1 ? int.Parse(parts[1]) : null;
            var made = rows.Need(int.Parse(parts[0]));
            Assert.True(
                made == madeWith.HasValue && (!made || rows.Held == madeWith),
                $"{behaviour}: at {step}, {(made ? "made with" : "kept at")} {rows.Held}"
            );
            Assert.InRange(rows.Held, int.Parse(parts[0]), int.MaxValue);
        }
    }
}
