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
        Storm.Blow(start, seed: 1, runs: 2, deeds);
}
