using Garage.Tools.Play;

namespace Garage.Tests.Journeys;

/// <summary>A player who does anything at all. <c>scripts/tool storm</c> tries more seeds.</summary>
public sealed class StormJourneys
{
    [Theory]
    [InlineData(StormStart.NewGame, 500)]
    [InlineData(StormStart.SideStoreGuide, 200)]
    [InlineData(StormStart.Rich, 300)]
    public void A_storm_of_input_breaks_nothing_and_leaves_nobody_stuck(StormStart start, int deeds) =>
        Storms.Blow(start, seed: 1, runs: 2, deeds);

    [Theory]
    [InlineData(StormStart.NewGame, 2)]
    [InlineData(StormStart.Rich, 3)]
    public void Kills_clocks_set_wrong_and_a_locked_folder_lose_nothing_and_pay_for_no_time_twice(
        StormStart start,
        int seed
    )
    {
        var report = Storms.Blow(start, seed, runs: 6, deeds: 80);
        Assert.InRange(report.Kills, 1, 5);
        Assert.Equal((0, 0), (report.SavesLost, report.TutorialsRestarted));
        // A second between two snapshots, and the longest frame that a storm plays.
        Assert.InRange(report.OldestAtKill, 0, 1.45);
    }
}
