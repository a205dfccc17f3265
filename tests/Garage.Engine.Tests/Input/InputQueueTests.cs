/*
 * Queues two whole clicks before a frame has run and checks that they are played out one phase per
 * frame, each at its own position.
 */
using Garage.Engine.Input;

namespace Garage.Engine.Tests.Input;

public sealed class InputQueueTests
{
    [Fact]
    public void Clicks_that_arrive_in_one_frame_are_each_seen_where_they_happened()
    {
        using var host = new HeadlessHost();
        foreach (var x in new[] { 10, 20 })
        {
            host.World.Input.MovePointer(new(x, 0));
            host.World.Input.SetButton(true);
            host.World.Input.SetButton(false);
        }

        List<(TouchPhase, float)> seen = [];
        // Stops at the first frame without a touch, so the second click must follow the first with
        // no empty frame between.
        for (host.Step(); Touches.Count > 0; host.Step())
            seen.Add((Touches.Get(0).Phase, Touches.Get(0).Position.X));

        Assert.Equal(
            [(TouchPhase.Began, 10), (TouchPhase.Ended, 10), (TouchPhase.Began, 20), (TouchPhase.Ended, 20)],
            seen
        );
    }
}
