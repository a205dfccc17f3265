/*
 * Checks that a node tree stays consistent when a component's callback changes it halfway through
 * waking, disabling or destruction. Each test hangs a callback on a `Probe`, triggers the
 * transition from outside, then reads the probe's flags or the tree. The host is created per test
 * and stepped where an outcome must still hold after a frame.
 */
namespace Garage.Engine.Tests.Scenes;

/// <summary>Callbacks that change the very tree that is being woken, put to sleep or destroyed.</summary>
public sealed class ReentrancyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("switched off")]
    [InlineData("shelved")]
    public void A_child_put_away_by_its_parent_as_that_is_disabled_stops_too(string how)
    {
        var (child, shelf) = (Node.Create("child").Add(new Probe()), Node.Create("shelf").Inactive());
        var parent = Node.Create("parent").With(child.Node);
        // The callback runs inside `SetActive(false)` below, so the child is switched off or moved
        // under the inactive shelf while its parent is still being disabled.
        parent.Add(
            new Probe { Disabled = how == "shelved" ? () => shelf.Add(child.Node) : () => child.Node.Inactive() }
        );

        parent.SetActive(false);
        // A child left running would count an update in this step, so zero shows that it really
        // stopped.
        host.Step();

        Assert.Equal((false, 0), (child.IsOn, child.Updates));
    }

    [Fact]
    public void A_child_moved_elsewhere_by_its_waking_parent_wakes_too()
    {
        var (child, yard) = (new Probe(), Node.Create("yard"));
        new Node("parent")
            .With(new Probe { Created = () => child.Node.SetParent(yard) })
            .With(new Node("child").With(child))
            .Spawn();

        Assert.True(child.IsOn);
    }

    [Fact]
    public void A_component_that_removes_itself_when_created_does_not_keep_the_next_asleep()
    {
        var (first, second) = (new Probe(), new Probe());
        // Set after construction because the callback needs the probe it belongs to.
        first.Created = first.DestroyNow;
        new Node().With(first, second).Spawn();

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    [Fact]
    public void Neither_moving_out_while_dying_nor_moving_into_the_dead_leaves_a_node_half_alive()
    {
        var (shelf, parent) = (Node.Create("shelf"), Node.Create("parent"));
        var fugitive = Node.Create("fugitive", parent);
        // Tries to escape to a living parent in the middle of the destruction; the node must die
        // all the same and leave no entry on the shelf.
        fugitive.Add(new Probe { Disabled = () => fugitive.SetParent(shelf) });
        parent.DestroyNow();
        Assert.False(fugitive.IsAlive());
        Assert.Empty(shelf.Children);

        var latecomer = Node.Create("latecomer", parent);
        host.Step();
        Assert.False(latecomer.IsAlive());
    }

    [Fact]
    public void An_object_that_frees_itself_when_it_is_reset_is_still_lent_only_once()
    {
        using var pool = new FactoryPool<Node>(new EmptyNodes());
        var node = pool.Allocate();
        // Frees the node a second time from within the first `Free`. Were it stored twice, both
        // calls to `Allocate` below would return it.
        node.Add(new Probe { Disabled = () => pool.Free(node) });

        pool.Free(node);

        Assert.Same(node, pool.Allocate());
        Assert.NotSame(node, pool.Allocate());
    }

    sealed class EmptyNodes : NodeFactory
    {
        public override Node Create() => Node.Create("pooled");
    }

    sealed class Probe : Component
    {
        public Action? Created { get; set; }
        public Action? Disabled { get; init; }
        public bool IsOn { get; private set; }
        public int Updates { get; private set; }

        protected override void OnCreated() => Created?.Invoke();

        protected override void OnEnabled() => IsOn = true;

        protected override void Update() => Updates++;

        protected override void OnDisabled()
        {
            // Cleared before the callback, which may re-enter the tree.
            IsOn = false;
            Disabled?.Invoke();
        }
    }
}
