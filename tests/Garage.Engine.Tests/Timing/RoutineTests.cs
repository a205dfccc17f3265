/*
 * Tests routines and delayed calls against scaled and real time, and what stops them. The host
 * advances in frames of 0.125 seconds, and results are recorded in lists as the callbacks run.
 */
namespace Garage.Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.125 };

    public void Dispose() => host.Dispose();

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_real_ones_do_not()
    {
        List<double> at = [];
        Time.Scale = 0.5f;
        Scheduler.Run(Steps());
        host.Run(10);
        // One scaled second at half speed takes 2 real ones, and the inner routine's real second
        // ends at 3. The outer routine resumes in that same frame and then waits one more, 0.125.
        Assert.Equal([0, 2, 3, 3.125], at);

        IEnumerator<Wait> Steps()
        {
            at.Add(Time.Real);
            yield return Wait.Seconds(1);
            at.Add(Time.Real);
            yield return Wait.For(Inner());
            yield return Wait.Frame;
            at.Add(Time.Real);
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.RealSeconds(1);
            at.Add(Time.Real);
        }
    }

    [Fact]
    public void Each_runner_stops_only_its_own_routines()
    {
        List<string> ran = [];
        Plain kept = Node.Create("kept").Add(new Plain()),
            hidden = Node.Create("hidden").Add(new Plain());
        kept.After(1, () => ran.Add("own"));
        Scheduler.CallDelayed(1, () => ran.Add("swept"));
        // Removes the scheduler's own call but leaves the one that kept started.
        Scheduler.StopAll();

        hidden.After(1, () => ran.Add("own, hidden"));
        Scheduler.CallDelayed(1, () => ran.Add("scheduled, hidden"), hidden);
        Scheduler.CallDelayed(3, () => ran.Add("scheduled, destroyed"), hidden);
        // An inactive node holds back the component's own call but not the scheduler's. The
        // destruction at 2 seconds then cancels the scheduler's call due at 3.
        hidden.Node.SetActive(false);
        hidden.Node.Destroy(2);
        host.Run(5);

        Assert.Equal(["own", "scheduled, hidden"], ran);
    }

    [Fact]
    public void A_long_frame_is_capped_for_the_game_but_not_for_real_time()
    {
        host.World.Step(3600);
        Assert.Equal((Time.MaxDelta, 3600), (Time.Scaled, Time.Real));
    }

    sealed class Plain : Component;
}
