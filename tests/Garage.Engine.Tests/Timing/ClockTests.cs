/*
 * Tests which clock sets a component's pace while scales, parents and clocks change in play. A
 * node without a clock of its own follows the nearest one above it, or runs at normal speed if
 * there is none. Frames of 0.25 seconds and these scales are exact in binary, so the sums can be
 * compared exactly.
 */
namespace Garage.Engine.Tests.Timing;

public sealed class ClockTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.25 };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_lives_at_the_pace_of_the_clock_above_it_however_that_clock_or_its_place_changes_in_play()
    {
        var wash = new Node("Wash").Spawn();
        wash.Clock = Time.Clock("Wash");
        Time.Clock("Wash").Scale = 0.5f;
        var worker = new Lived();
        var figure = new Node("Figure").With(worker).Spawn(new Node("Bay").Spawn(wash));
        host.Step(4);
        // Four frames of 0.25 at half speed; Bay, in between, has no clock and passes on that of
        // Wash.
        Assert.Equal(0.5f, worker.Seconds);

        Time.Clock("Wash").Scale = 2;
        host.Step(2);
        Assert.Equal(1.5f, worker.Seconds);

        figure.SetParent(new Node("Yard").Spawn());
        host.Step(2);
        Assert.Equal(2, worker.Seconds);

        figure.Clock = Time.Clock("Rush");
        Time.Clock("Rush").Scale = 3;
        host.Step(2);
        Assert.Equal(3.5f, worker.Seconds);

        figure.SetParent(wash);
        figure.Clock = null;
        host.Step(2);
        Assert.Equal(4.5f, worker.Seconds);
    }

    sealed class Lived : Component
    {
        public float Seconds { get; private set; }

        protected override void Update() => Seconds += LocalDelta;
    }
}
