using Garage.Engine.Animation;

namespace Garage.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    static readonly AnimationGraph Graph = new AnimationGraph(
        new AnimationClip("Idle", 1, loops: true),
        new AnimationClip("Walk", 1, loops: true).Move("Arm", t => new(t, 0, 0)).Event(1, "Step"),
        new AnimationClip("Wave", 0.5f).Scale("Arm", (0, 1), (1, 3)).Event(1, "Waved")
    ).With(
        new("Wave") { Trigger = "Wave" },
        new("Idle") { From = "Wave", AtEnd = true },
        new("Walk") { From = "Idle", When = ("State", -1) }
    );

    readonly HeadlessHost host = new() { FrameSeconds = 0.25 };
    readonly Listener listener = new();
    readonly Animator animator = new() { Graph = Graph };
    readonly Node arm = new Node("Arm").At(10, 0, 0);

    public AnimatorTests() => new Node("Figure").With(arm).With(animator, listener).Spawn();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_state_poses_relative_to_rest_and_leaves_nothing_behind()
    {
        animator.SetInteger("State", -1);
        host.Step(2);
        Assert.Equal(10.5f, arm.LocalPosition.X);

        animator.SetInteger("State", 0);
        animator.SetTrigger("Wave");
        host.Step(2);
        Assert.Equal((10, 3), (arm.LocalPosition.X, arm.LocalScale.X));

        host.Step(8);
        Assert.Equal(("Idle", 1), (animator.State, arm.LocalScale.X));
        Assert.Equal(["Waved"], listener.Heard);
    }

    [Fact]
    public void A_looping_clip_raises_its_event_in_every_run_at_the_speed_of_its_named_clock()
    {
        animator.Node.Clock = Time.Clock("Wash0");
        Time.Clock("Wash0").Scale = 2;
        animator.Play("Walk");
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
        host.Step();

        graph.With(new Transition("Run") { From = "Walk" }, new Transition("Walk") { From = "Idle", If = "Go" });
        host.Step(2);
        Assert.Equal("Idle", walker.State);

        walker.SetBool("Go", true);
        host.Step();
        Assert.Equal("Walk", walker.State);
        host.Step();
        Assert.Equal("Run", walker.State);
    }

    sealed class Listener : Component, IAnimationEventListener
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(string name) => Heard.Add(name);
    }
}
