/*
 * Plays the opening minutes of a new game through Playthrough and holds its record to ranges for
 * the tutorial, the longest wait, the second repair building and the claims.
 */
using Garage.Content;
using Garage.Game.Tables;
using Garage.Tools.Pacing;

namespace Garage.Tests.Journeys;

public sealed class PacingJourney
{
    // The rest of the first garage takes hours of play: scripts/tool pace checks that.
    [Fact]
    public void The_first_quarter_of_an_hour_never_leaves_a_sensible_player_waiting() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog());

            var game = Playthrough.Play(host, Playthrough.OpeningMinutes);

            // The lower bounds count too: an opening that has become too quick fails as well.
            Assert.InRange(game.TutorialMinutes, 1, 5);
            Assert.InRange(game.LongestWait, 1, 45);
            Assert.InRange(game.MinuteOf(Playthrough.Building(GameDataType.BuildRepair, 2)), 6, 12);
            Assert.InRange(game.Claims.Count, 12, 25);
        });
}
