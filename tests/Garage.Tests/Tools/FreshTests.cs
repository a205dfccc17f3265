/*
 * Plays a game inside Fresh.Run, keeps only a weak reference to its assembly, and collects garbage
 * until that reference dies, which proves that nothing still holds the copy.
 */
using Garage.Game.Boot;
using Garage.Tools.Play;

namespace Garage.Tests.Tools;

public sealed class FreshTests
{
    const int MostCollections = 20;

    [Fact]
    public void A_game_that_has_run_in_a_fresh_copy_is_unloaded_with_it()
    {
        var game = Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.Run(1);
            return new WeakReference(typeof(GameManager).Assembly);
        });
        // Unloading is cooperative and can take several collections, so the loop retries up to a
        // limit.
        for (var collection = 0; collection < MostCollections && game.IsAlive; collection++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(game.IsAlive);
    }
}
