/*
 * Steps a headless host through frames of a set length and checks what animators make of their
 * nodes: state, pose, time and the events raised. A test builds a graph of clips, spawns a node
 * with an Animator on it, sets parameters or plays a state, steps the host, and reads the result;
 * parameters take effect only at the next step. Clips are simple functions of their own time,
 * which goes from 0 to 1 whatever their length, so expected poses can be worked out by hand. Where
 * no such number is at hand, two figures that differ in one respect are run side by side and must
 * agree.
 */
using Garage.Engine.Animation;

namespace Garage.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The transition to Wave names no state to come from and so is taken from Walk as well as
    /// Idle, while the others hold only in the state they name. The tests share this one graph, so
    /// a test that adds transitions builds its own.
    /// </summary>
    static readonly AnimationGraph Graph = new AnimationGraph(
        new AnimationClip("Idle", 1, loops: true),
        new AnimationClip("Walk", 1, loops: true).Move("Arm", t => new(t, 0, 0)).Event(1, "Step"),
        new AnimationClip("Wave", 0.5f).Scale("Arm", (0, 1), (1, 3)).Event(1, "Waved")
    ).With(
        new("Wave") { Trigger = "Wave" },
        new("Idle") { From = "Wave", AtEnd = true },
        new("Walk") { From = "Idle", When = ("State", -1) }
    );

    /// <summary>
    /// Four frames to the second, so that clips of 1 and 0.5 seconds end exactly on a frame.
    /// </summary>
    readonly HeadlessHost host = new() { FrameSeconds = 0.25 };
    readonly Listener listener = new();
    readonly Animator animator = new() { Graph = Graph };
    /// <summary>
    /// At rest away from the origin, so that a pose added to the rest position can be told from one
    /// that replaces it.
    /// </summary>
    readonly Node arm = new Node("Arm").At(10, 0, 0);

    /// <summary>
    /// Field initializers run first, so the host is there before the figure is spawned. The
    /// listener sits on the animator's own node.
    /// </summary>
    public AnimatorTests() => new Node("Figure").With(arm).With(animator, listener).Spawn();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_state_poses_relative_to_rest_and_leaves_nothing_behind()
    {
        animator.SetInteger("State", -1);
        host.Step(2);
        // Two frames are half of Walk's second, so the arm is moved by 0.5 from its rest at 10.
        Assert.Equal(10.5f, arm.LocalPosition.X);

        // Without this, the figure would go on from Idle to Walk again once the wave is over.
        animator.SetInteger("State", 0);
        animator.SetTrigger("Wave");
        host.Step(2);
        // Two frames bring the half-second Wave to its end: the scale is at its last key, 3, and
        // nothing of Walk's move is left, so X is back at 10.
        Assert.Equal((10, 3), (arm.LocalPosition.X, arm.LocalScale.X));

        host.Step(8);
        Assert.Equal(("Idle", 1), (animator.State, arm.LocalScale.X));
        // "Step" is not heard, as Walk was left halfway and its event lies at the end.
        Assert.Equal(["Waved"], listener.Heard);
    }

    [Fact]
    public void A_looping_clip_raises_its_event_in_every_run_at_the_speed_of_its_named_clock()
    {
        animator.Node.Clock = Time.Clock("Wash0");
        Time.Clock("Wash0").Scale = 2;
        animator.Play("Walk");
        // 1.75 seconds on a clock at double speed are 3.5 runs of the one-second clip, so its end
        // is passed three times. At normal speed it would be passed once.
        host.Run(1.75);
        Assert.Equal(["Step", "Step", "Step"], listener.Heard);
    }

    [Fact]
    public void A_transition_added_to_a_graph_in_use_is_taken_from_its_own_state_only()
    {
        var graph = new AnimationGraph(
            new AnimationClip("Idle", 1, loops: true),
            new AnimationClip("Walk", 1, loops: true),
            new AnimationClip("Run", 1, loops: true)
        );
        var walker = new Animator { Graph = graph };
        new Node("Walker").With(walker).Spawn();
        // The animator has to be running on the graph before the transitions are added, or this
        // would test only a graph made in one go.
        host.Step();

        // The way to Run has no condition but its state, so an Idle walker that took it would show
        // that From was ignored. The way to Walk waits for Go.
        graph.With(new Transition("Run") { From = "Walk" }, new Transition("Walk") { From = "Idle", If = "Go" });
        host.Step(2);
        Assert.Equal("Idle", walker.State);

        walker.SetBool("Go", true);
        host.Step();
        // One step takes one transition: Walk is seen for a frame, although the way on to Run is
        // already open.
        Assert.Equal("Walk", walker.State);
        host.Step();
        Assert.Equal("Run", walker.State);
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("bool")]
    [InlineData("integer")]
    [InlineData("the same state anew")]
    public void A_clip_long_ended_goes_on_as_soon_as_it_is_told(string told)
    {
        var graph = new AnimationGraph(
            new AnimationClip("Idle", 1, loops: true),
            new AnimationClip("Pop", 0.5f).Scale("Arm", (0, 1), (1, 3)).Event(0.5f, "Popped")
        ).With(
            new("Idle") { Trigger = "Calm" },
            new("Idle") { From = "Pop", If = "Back" },
            new("Idle")
            {
                From = "Pop",
                AtEnd = true,
                When = ("Mode", 2),
            }
        );
        var (popper, heard) = (new Animator { Graph = graph }, new Listener());
        var hand = new Node("Arm");
        new Node("Popper").With(hand).With(popper, heard).Spawn();
        popper.Play("Pop");
        // Five seconds, ten times the clip's length. The figure rests on the last pose, scale 3,
        // and the event has been heard only once.
        host.Step(20);
        Assert.Equal(("Pop", 3f, 1), (popper.State, hand.LocalScale.X, heard.Heard.Count));

        // Each case is a different way to wake an animator that has nothing left to play. The
        // integer's transition also asks for the clip's end, which here is long past.
        if (told == "trigger")
            popper.SetTrigger("Calm");
        else if (told == "bool")
            popper.SetBool("Back", true);
        else if (told == "integer")
            popper.SetInteger("Mode", 2);
        else
            popper.Play("Pop");
        host.Step();

        if (told == "the same state anew")
        {
            // Played anew, one frame of 0.25 seconds is half the clip, so the scale is midway
            // between 1 and 3. The event lies at that very point and is asked for only after one
            // more step.
            Assert.Equal(("Pop", 2f), (popper.State, hand.LocalScale.X));
            host.Step();
            Assert.Equal(2, heard.Heard.Count);
        }
        else
            Assert.Equal("Idle", popper.State);
    }

    /// <summary>
    /// One figure is read in every frame and its twin only in every fourth, so a pose worked out
    /// only when asked for must come out the same as one kept up all along. The wave starts during
    /// the run, which takes the comparison through a blend as well.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pose_read_only_now_and_then_is_the_pose_read_every_frame(bool shaken)
    {
        var graph = new AnimationGraph(
            new AnimationClip("Idle", 1, loops: true).Turn("Arm", t => new(0, 90 * t, 0)),
            new AnimationClip("Wave", 0.75f).Move("Arm", t => new(0, t, 0)).Scale("Arm/Hand", (0, 1), (1, 2))
        )
        {
            BlendSeconds = 0.5f,
        }.With(new Transition("Wave") { Trigger = "Wave" });
        (Animator Figure, Node Arm, Node Hand) Spawn()
        {
            var figure = new Animator { Graph = graph };
            // The hand stands off from the arm, so that a turn of the arm changes the hand's
            // position in the world.
            var (arm, hand) = (new Node("Arm"), new Node("Hand").At(0, 0, 1));
            new Node("Figure").With(arm.With(hand)).With(figure).Spawn();
            // A second animator, which steps after the first, may move the arm too: its pose is the one seen.
            if (shaken)
                arm.With(
                    new Animator
                    {
                        Graph = new(new AnimationClip("Shake", 0.5f, loops: true).Move("", t => new(t, 0, 0))),
                    }
                );
            return (figure, arm, hand);
        }
        host.FrameSeconds = 0.1;
        var (watched, unwatched) = (Spawn(), Spawn());
        var seen = new List<Vector3>();

        for (var frame = 0; frame < 9; frame++)
        {
            if (frame == 3)
            {
                watched.Figure.SetTrigger("Wave");
                unwatched.Figure.SetTrigger("Wave");
            }
            host.Step();
            seen.Add(watched.Arm.LocalPosition + watched.Hand.LocalScale + watched.Arm.LocalEulerAngles);
            // The twin's pose is read inside the loop only here, at frames 3 and 7, the first of
            // them just as the blend begins.
            if (frame % 4 == 3)
                Assert.Equal(watched.Hand.Position, unwatched.Hand.Position);
        }

        Assert.Equal(watched.Hand.WorldScale, unwatched.Hand.WorldScale);
        Assert.Equal(watched.Hand.Position, unwatched.Hand.Position);
        var (shake, wave) = (unwatched.Arm.LocalPosition.X, unwatched.Arm.LocalPosition.Y);
        // The wave has run 6 frames, 0.6 of 0.75 seconds, which is 0.8, and the blend of 0.5
        // seconds is over. The shake has run 9 frames, 0.9 seconds in a loop of 0.5, which is also
        // 0.8 into its second run. With the shake, Y is 0: the later animator's pose stands in
        // place of the wave and is not added to it.
        Assert.Equal(shaken ? (0.8f, 0f) : (0f, 0.8f), (MathF.Round(shake, 3), MathF.Round(wave, 3)));
        // The pose seen differs in every frame, so the two figures did not agree merely by
        // standing still.
        Assert.Equal(seen.Count, seen.Distinct().Count());
    }

    [Fact]
    public void A_looping_clip_that_nobody_watches_comes_to_the_time_and_pose_of_one_that_must_step_every_frame()
    {
        // The first also hides a node of its own, which it does at every step; the second only turns its arm.
        (Animator Figure, Node Arm) Spawn(bool hides)
        {
            var clip = new AnimationClip("Spin", 0.7f, loops: true).Turn("Arm", t => new(0, 360 * t, 0));
            var arm = new Node("Arm");
            var figure = new Animator { Graph = new(hides ? clip.Show("Badge", shown: false) : clip) };
            new Node("Figure").With(arm, new Node("Badge")).With(figure).Spawn().Clock = Time.Clock("Spin");
            return (figure, arm);
        }
        // Spawned before the figures, and its twin after them, so that one reads the time before
        // the animators step and the other after.
        var before = new Watcher();
        new Node("Before").With(before).Spawn();
        var (stepping, coasting) = (Spawn(hides: true), Spawn(hides: false));
        var after = new Watcher();
        new Node("After").With(after).Spawn();
        before.Watched = after.Watched = [stepping.Figure, coasting.Figure];

        for (var frame = 0; frame < 400; frame++)
        {
            // Frames last from 0.01 to 0.088 seconds in turn, so time added up frame by frame and
            // time worked out at once must agree over uneven steps.
            host.FrameSeconds = 0.01 + frame % 7 * 0.013;
            // The clock's scale, the animators' own speed and the parent are changed in mid-run,
            // each for both figures in the same frame. Time gone by before a change must keep its
            // old rate.
            if (frame == 100)
                Time.Clock("Spin").Scale = 2.5f;
            if (frame == 150)
                stepping.Figure.Speed = coasting.Figure.Speed = 0.6f;
            if (frame == 200)
            {
                var faster = new Node("Faster").Spawn();
                faster.Clock = Time.Clock("Faster");
                Time.Clock("Faster").Scale = 1.7f;
                stepping.Figure.Node.SetParent(faster);
                coasting.Figure.Node.SetParent(faster);
            }
            // Reading the time counts as watching, so it is done in one frame of 37 and the second
            // figure is left alone in between.
            before.IsWatching = after.IsWatching = frame % 37 == 0;
            host.Step();
            if (frame % 90 == 89)
                Assert.Equal(stepping.Arm.LocalRotation, coasting.Arm.LocalRotation);
        }

        Assert.Equal(before.Seen.Count, after.Seen.Count);
        // Each entry holds the first figure's time and the second's from the same moment. They are
        // compared with no tolerance.
        Assert.All(before.Seen.Concat(after.Seen), seen => Assert.Equal(seen[0], seen[1]));
        Assert.Equal(stepping.Figure.NormalizedTime, coasting.Figure.NormalizedTime);
        Assert.Equal(stepping.Arm.LocalRotation, coasting.Arm.LocalRotation);
    }

    [Fact]
    public void A_looping_clip_that_nobody_watches_keeps_time_when_what_carries_it_changes_clock_or_parent()
    {
        // Each figure rides on a car, and the second also on a trailer that nothing changes.
        (Animator Figure, Node Car) Spawn(bool hides)
        {
            var clip = new AnimationClip("Spin", 0.7f, loops: true).Turn("Arm", t => new(0, 360 * t, 0));
            var figure = new Animator { Graph = new(hides ? clip.Show("Badge", shown: false) : clip) };
            var car = new Node("Car").With(new Node("Figure").With(new Node("Arm"), new Node("Badge")).With(figure));
            car.Spawn();
            return (figure, car);
        }
        var (stepping, coasting) = (Spawn(hides: true), Spawn(hides: false));
        var trailer = Spawn(hides: false);
        // A third figure with a clock of its own, left alone from here on, to show that changes to
        // the other cars do not reach it.
        trailer.Car.Clock = Time.Clock("Trailer");
        (Time.Clock("Quick").Scale, Time.Clock("Trailer").Scale) = (3, 0.5f);
        var yard = new Node("Yard").Spawn();
        yard.Clock = Time.Clock("Yard");
        Time.Clock("Yard").Scale = 1.5f;

        for (var frame = 0; frame < 300; frame++)
        {
            host.FrameSeconds = 0.01 + frame % 7 * 0.013;
            // The clock is set on the car and not on the figure, so the animator has to notice a
            // change above it. At frame 150 the car's clock is taken away again.
            if (frame is 50 or 150)
                stepping.Car.Clock = coasting.Car.Clock = frame == 50 ? Time.Clock("Quick") : null;
            if (frame == 200)
            {
                stepping.Car.SetParent(yard);
                coasting.Car.SetParent(yard);
            }
            host.Step();
        }

        Assert.Equal(stepping.Figure.NormalizedTime, coasting.Figure.NormalizedTime);
        // The trailer's clock goes at half speed and a run lasts 0.7 seconds. The 300 frames add
        // up to about 14.66 seconds, which makes some 10.5 runs: the time counts whole runs and
        // does not start again at 1.
        Assert.Equal(Time.Scaled * 0.5 / 0.7, trailer.Figure.NormalizedTime, 0.1);
    }

    [Fact]
    public void A_way_out_added_to_a_graph_in_use_is_taken_at_once_by_an_animator_long_in_a_loop()
    {
        var graph = new AnimationGraph(new AnimationClip("Idle", 1, loops: true), new AnimationClip("Run", 1));
        var runner = new Animator { Graph = graph };
        new Node("Runner").With(runner).Spawn();
        // Two full runs of a loop with no way out, so the animator has had nothing to decide for a
        // while when the transition comes.
        host.Step(8);

        graph.With(new Transition("Run") { From = "Idle" });
        host.Step();
        Assert.Equal("Run", runner.State);
    }

    [Fact]
    public void An_event_added_to_a_looping_clip_in_use_is_heard_from_the_next_time_it_is_passed()
    {
        var clip = new AnimationClip("Spin", 1, loops: true).Turn("Arm", t => new(0, 360 * t, 0));
        var (spinner, heard) = (new Animator { Graph = new(clip) }, new Listener());
        new Node("Spinner").With(new Node("Arm")).With(spinner, heard).Spawn();
        // One and a half runs: the end, where the event will be put, has been passed once already.
        host.Step(6);

        clip.Event(at: 1, "Round");
        // Four more frames lead from 1.5 to 2.5 runs and pass the end once. A single "Round" shows
        // that the earlier passing is not made up for.
        host.Step(4);
        Assert.Equal(["Round"], heard.Heard);
    }

    // Reads the time of animators in the animation step, before or after they take theirs.
    sealed class Watcher : Component
    {
        public Animator[] Watched { get; set; } = [];
        public bool IsWatching { get; set; }
        /// <summary>
        /// One entry for each frame watched, with the times in the order of Watched.
        /// </summary>
        public List<float[]> Seen { get; } = [];

        protected override void Animate()
        {
            if (IsWatching)
                Seen.Add([.. Watched.Select(animator => animator.NormalizedTime)]);
        }
    }

    sealed class Listener : Component, IAnimationEventListener
    {
        /// <summary>
        /// Names in the order they were raised, repeats included, so a test can check both order
        /// and number.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(string name) => Heard.Add(name);
    }
}
