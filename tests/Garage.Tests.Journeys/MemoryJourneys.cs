/*
 * Opens and closes the upgrade window ten times and checks through weak references that the
 * garbage collector can reclaim the closed ones.
 */
using Garage.Tools.Play;
using Garage.UI.Windows;

namespace Garage.Tests.Journeys;

public sealed class MemoryJourneys
{
    [Fact]
    public void Closed_upgrade_windows_do_not_pile_up_in_memory() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            List<WeakReference> closed = [];

            for (var visit = 0; visit < 10; visit++)
                closed.Add(OpenAndClose());
            GC.Collect();

            // The last is let go when the next window opens.
            Assert.InRange(closed.Count(window => window.IsAlive), 0, 1);

            // The strong reference to the window stays inside this function; held in the test's
            // own loop, it could keep the window alive and spoil the count.
            WeakReference OpenAndClose()
            {
                Launch.instance.ShowParkSpace(1, 0);
                host.Run(0.5);
                var window = Stage.Find<ItemUpgradeLuaWindow>()!;
                Launch.instance.CloseTopWindow();
                host.RunUntil(() => !window.IsAlive());
                return new(window);
            }
        });
}
