/*
 * Drives Timer and RyTimer with simulated frames. A registered timer adds up its own time, reports
 * it, and calls back when its duration is reached; the tests vary pace, pausing, looping,
 * cancelling, owners and exceptions. Registered timers are stepped by the host, so nothing fires
 * until a test advances it. Zero durations are used where the timers should come due together in
 * the next step.
 */
using Garage.Core.Handlers;
using Garage.Core.Timers;

namespace Garage.Tests.Core;

public sealed class TimerTests
{
    /// <summary>
    /// A quarter is exact in binary, so sums of frames can be compared for equality without a
    /// tolerance.
    /// </summary>
    static HeadlessHost QuarterSeconds() => new() { FrameSeconds = 0.25 };

    /// <summary>
    /// A frame adds 0.25 * pace * gameSpeed, so 2 s take 8, 4 or 16 frames. Real time ignores the
    /// game speed and still takes 8 when that is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 8)]
    [InlineData(2, 1, false, 4)]
    [InlineData(1, 0.5f, false, 16)]
    [InlineData(1, 0, true, 8)]
    public void A_timer_fires_once_when_its_own_clock_has_run_out(
        float pace,
        float gameSpeed,
        bool realTime,
        int frames
    ) =>
        Fresh.Run(() =>
        {
            using var host = QuarterSeconds();
            Time.Scale = gameSpeed;
            var (fired, lastReport) = (0, 0f);
            var timer = Timer.Register(2, () => fired++, elapsed => lastReport = elapsed, useRealTime: realTime);
            timer.timeScale = pace;

            host.Step(frames - 1);
            Assert.Equal(0, fired);
            host.Step();
            Assert.Equal((1, 2f, true), (fired, lastReport, timer.isCompleted));
            host.Step(frames);
            Assert.Equal(1, fired);
        });

    [Fact]
    public void A_service_timer_is_paused_shortened_skipped_and_used_again() =>
        Fresh.Run(() =>
        {
            using var host = QuarterSeconds();
            var served = 0;
            // Declared before it is registered, because the callback refers to the variable in
            // order to pause its own timer.
            Timer timer = null!;
            timer = Timer.Register(
                4,
                () =>
                {
                    served++;
                    timer.Pause();
                },
                isLooped: true
            );

            host.Run(1);
            timer.Pause();
            host.Run(10);
            Assert.Equal(3, timer.GetTimeRemaining());

            timer.Resume();
            host.Run(1);
            // Two seconds have already elapsed, more than the new duration, so the next step
            // completes the loop. The callback pauses the timer there, and the ratio stays at 1.
            timer.duration = 1.5f;
            host.Step();
            Assert.Equal((1, 1f), (served, timer.GetRatioComplete()));

            host.Run(10);
            // Skipping completes the loop even though the timer is paused, and the callback pauses
            // it again.
            timer.SkipCurrentLoop();
            Assert.Equal((2, true), (served, timer.isPaused));
            timer.Resume();
            host.Run(1.25);
            // The new loop counts from zero, and 1.25 s is still short of 1.5.
            Assert.Equal((2, 1.25f), (served, timer.GetTimeElapsed()));
        });

    [Fact]
    public void A_callback_that_throws_is_not_run_again_and_holds_up_no_other_timer() =>
        Fresh.Run(() =>
        {
            using var host = QuarterSeconds();
            // Lets the host record the exceptions instead of throwing them into the test.
            host.ThrowsLoggedExceptions = false;
            var paid = 0;
            Timer.Register(
                0,
                () =>
                {
                    paid++;
                    throw new InvalidOperationException();
                }
            );
            var failingReport = Timer.Register(0, null, _ => throw new InvalidOperationException());
            var later = Timer.Register(0, null);

            host.Step();
            Assert.True(failingReport.isCompleted && later.isCompleted);
            host.Step(3);
            // One complaint comes from the completion callback and one from the report; neither is
            // repeated in the later frames.
            Assert.Equal((1, 2), (paid, host.Complaints.Count()));
        });

    [Fact]
    public void A_timer_that_was_cancelled_or_lost_its_owner_stays_silent() =>
        Fresh.Run(() =>
        {
            using var host = QuarterSeconds();
            static void Never() => Assert.Fail("The timer fired.");
            var owner = Node.Create("Bay").Add(new DelayHandler());
            var orphan = Timer.Register(0, Never, autoDestroyOwner: owner);
            Timer quitter = null!,
                pending = null!;
            // The report runs before completion, so cancelling there still prevents the final
            // callback.
            quitter = Timer.Register(0, Never, _ => quitter.Cancel());
            Timer.Register(
                0,
                () =>
                {
                    // Registers a timer in the middle of a step and cancels everything, so both
                    // this newcomer and the one waiting behind must stay silent.
                    pending = Timer.Register(0, Never);
                    Timer.CancelAllRegisteredTimers();
                }
            );
            var behind = Timer.Register(0, Never);
            owner.DestroyNow();

            host.Step(3);

            // Losing the owner ends a timer but does not count as cancelling it.
            Assert.True(orphan is { isDone: true, isCancelled: false });
            Assert.All([quitter, pending, behind], timer => Assert.True(timer.isCancelled));
        });

    [Fact]
    public void Stepping_a_thousand_timers_allocates_nothing() =>
        Fresh.Run(() =>
        {
            using var host = QuarterSeconds();
            var fired = 0;
            for (var i = 0; i < 1000; i++)
                Timer.Register(1, () => fired++, _ => { }, isLooped: true);
            // A warm-up of 2,000 firings, so that first-time allocations are not measured.
            host.Run(2);

            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Run(2);

            // The byte count is read before the assertion itself can allocate. Two loops before
            // and two after make 4,000 firings.
            Assert.Equal((0, 4000), (GC.GetAllocatedBytesForCurrentThread() - before, fired));
        });

    /// <summary>
    /// A count of 0 means no limit. The first signal comes without waiting for the interval, so 5.5
    /// s hold six; destroying the node prevents more.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 6)]
    public void A_repeating_signal_ends_with_its_count_or_its_node(int times, int expected) =>
        Fresh.Run(() =>
        {
            using var host = QuarterSeconds();
            var raised = 0;
            var timer = Node.Create("Clock").Add(new RyTimer { interval = 1, times = times });
            timer.onTimer.Add(() => raised++);

            host.Run(5.5);
            timer.Node.DestroyNow();
            host.Run(5);

            Assert.Equal(expected, raised);
        });
}
