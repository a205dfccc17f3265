/*
 * Runs tweens and sequences in a headless world whose frames last a quarter of a second, and
 * checks where they leave their nodes and which callbacks they make. A test sets the tweens up and
 * then lets time pass only through the host: Step for one frame, Run for a number of seconds, or
 * Watch, which notes the node's X after each frame. The expected values can therefore be traced by
 * hand in steps of 0.25 s.
 */
using Garage.Engine.Animation;

namespace Garage.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.25 };

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_ease_runs_from_nought_to_one_without_a_jump()
    {
        // A thousandth of the way must change the value by less than 0.05, which leaves room for
        // steep eases but not for a break.
        foreach (var ease in Enum.GetValues<Ease>())
            for (var step = 0; step < 1000; step++)
                Assert.True(
                    MathF.Abs(ease.Apply((step + 1) / 1000f) - ease.Apply(step / 1000f)) < 0.05f,
                    $"{ease} at {step}"
                );
        Assert.Equal([0.25f, 0.75f], [Ease.InQuad.Apply(0.5f), Ease.OutQuad.Apply(0.5f)]);
    }

    [Theory]
    [InlineData(LoopMode.PingPong, new[] { 0f, 2, 4, 2, 0, 0 })]
    [InlineData(LoopMode.Restart, new[] { 0f, 2, 0, 2, 4, 4 })]
    public void Loops_follow_the_delay_and_complete_once(LoopMode mode, float[] expected)
    {
        // The delay takes up the first frame, once and not per loop, and each run then takes two.
        // On the third frame the first run is just over: PingPong stands at 4 and turns back,
        // while Restart already shows the 0 of its second run and rests at 4 only after the last.
        var (node, completions) = (Node.Create("node"), 0);
        node.MoveTo(new(4, 0, 0), 0.5f)
            .SetEase(Ease.Linear)
            .SetDelay(0.25f)
            .SetLoops(2, mode)
            .OnComplete(() => completions++);
        Assert.Equal(expected, Watch(node, expected.Length));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_sequence_starts_each_tween_from_where_the_last_ended_and_repeats_its_calls()
    {
        var (node, calls) = (Node.Create("node"), 0);
        new Sequence(node)
            .AppendCallback(() => calls++)
            .Append(node.MoveTo(new(4, 0, 0), 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .Append(node.MoveTo(new(8, 0, 0), 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);
        // One run lasts 1.25 s, or five frames, so the fifth frame shows the second run's start at
        // 0 instead of 8. The eleventh shows that the node then stays.
        Assert.Equal([2, 4, 4, 6, 0, 2, 4, 4, 6, 8, 8], Watch(node, 11));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_tween_ends_with_its_target_or_when_killed_and_only_real_time_runs_in_a_frozen_game()
    {
        Node destroyed = Node.Create("a"),
            killed = Node.Create("b"),
            completed = Node.Create("c"),
            frozen = Node.Create("d"),
            real = Node.Create("e");
        List<string> finished = [];
        foreach (var node in new[] { destroyed, killed, completed, frozen, real })
            node.ScaleTo(2, 1).UseRealTime(node != frozen).OnComplete(() => finished.Add(node.Name));
        Time.Scale = 0;
        destroyed.DestroyNow();
        killed.KillTweens();
        // Completes at once, before a frame has run, so "c" is heard ahead of "e", which needs a
        // second of real time.
        completed.KillTweens(complete: true);
        host.Run(2);
        Assert.Equal(["c", "e"], finished);
    }

    [Fact]
    public void A_tween_given_a_target_once_made_ends_with_that_target()
    {
        var (target, calls) = (Node.Create("target"), 0);
        Tween.Float(0, 1, 1, _ => calls++).SetTarget(target);
        host.Step();
        target.DestroyNow();
        host.Run(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_looping_sequence_makes_its_first_call_in_every_run_however_long_the_frames()
    {
        var calls = 0;
        // Runs of 0.3 s end inside frames of 0.25 s. The time left over must count towards the
        // next run, or six runs, 1.8 s, would not fit into the two seconds below.
        new Sequence().AppendCallback(() => calls++).AppendInterval(0.3f).SetLoops(6);
        host.Run(2);
        Assert.Equal(6, calls);
    }

    [Fact]
    public void A_sequence_completed_by_one_of_its_own_calls_still_makes_the_others_once_and_in_order()
    {
        var node = Node.Create("node");
        List<string> heard = [];
        new Sequence(node)
            .AppendCallback(() => node.KillTweens(complete: true))
            .AppendCallback(() => heard.Add("first"))
            .Append(node.MoveTo(new(4, 0, 0), 1))
            .AppendCallback(() => heard.Add("last"))
            .OnComplete(() => heard.Add("complete"));
        Assert.Equal([4, 4], Watch(node, 2));
        Assert.Equal(["first", "last", "complete"], heard);
    }

    [Fact]
    public void A_step_of_a_sequence_dies_with_its_own_target()
    {
        var (doomed, calls) = (Node.Create("doomed"), 0);
        new Sequence()
            .AppendInterval(0.5f)
            .Append(doomed.ScaleTo(2, 1).OnUpdate(() => calls++).OnComplete(() => calls++));
        doomed.Destroy();
        host.Run(2);
        Assert.Equal(0, calls);
    }

    float[] Watch(Node node, int frames) =>
        [
            .. Enumerable
                .Range(0, frames)
                .Select(_ =>
                {
                    host.Step();
                    // Rounded so that the sums of eased fractions can be compared exactly with
                    // whole numbers.
                    return MathF.Round(node.Position.X, 3);
                }),
        ];
}
