/*
 * Checks how nodes, components, scenes, systems and signals live through the frames of a headless
 * host. Most checks spawn nodes whose small components write a line to a shared list at each
 * callback, step the host, and compare the lines and their order. The host is made before any
 * node, since Stage, World and Time are reached statically, and it is disposed after each test.
 * xUnit makes a new instance for each test case, so the catalog, the host and the list of lines
 * start fresh.
 */
using Garage.Engine.Widgets;

namespace Garage.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    readonly Catalog catalog = new();
    readonly HeadlessHost host;
    readonly List<string> heard = [];

    public LifecycleTests() => host = new(catalog);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_sleeps_until_its_node_is_active_and_starts_before_its_first_step()
    {
        // Nothing at all is heard from an inactive node, not even its creation.
        var node = Recorded("a").Inactive().Spawn();
        host.Step();
        Assert.Empty(heard);

        // Waking creates and enables at once, within the call; the start waits for the next step.
        node.SetActive(true);
        Assert.Equal(["a created", "a enabled"], Take());
        host.Step();
        Assert.Equal(["a started", "a update", "a late"], Take());

        // Going off and on again repeats neither the creation nor the start.
        node.SetActive(false);
        node.SetActive(true);
        host.Step();
        Assert.Equal(["a disabled", "a enabled", "a update", "a late"], Take());
    }

    /// <summary>
    /// A place out of range is brought to the nearest end: 9 puts c last, where it already is, so
    /// the parent hears nothing, while -3 puts b first and counts as one move.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "a b c", 0)]
    [InlineData(2, 9, "a b c", 0)]
    [InlineData(0, 2, "b c a", 1)]
    [InlineData(2, 0, "c a b", 1)]
    [InlineData(1, -3, "b a c", 1)]
    public void A_child_stands_where_it_is_put_among_its_siblings_and_its_parent_hears_only_of_a_move(
        int child,
        int place,
        string order,
        int told
    )
    {
        var parent = new Node("Parent").With(new Node("a"), new Node("b"), new Node("c")).Spawn();
        // Joins after the three children, so that its count begins at none.
        var family = parent.Add(new Family());

        parent.Children[child].SiblingIndex = place;

        Assert.Equal((order, told), (string.Join(" ", parent.Children.Select(node => node.Name)), family.Changes));
    }

    [Fact]
    public void A_node_holds_only_the_children_put_under_it_as_they_move_among_nodes_that_had_none()
    {
        var (a, b, c) = (Node.Create("a"), Node.Create("b"), Node.Create("c"));
        var (one, two) = (new Node("one"), new Node("two"));
        // Lists each node's children by their paths, so a line shows both who holds a child and
        // where that child believes it stands.
        string Families() =>
            string.Join(" ", new[] { a, b, c, one, two }.Select(n => $"{n.Name}:{string.Join(",", n.Children)}"));

        a.Add(one);
        Assert.Equal("a:a/one b: c: one: two:", Families());
        one.Add(two);
        one.SetParent(b);
        Assert.Equal("a: b:b/one c: one:b/one/two two:", Families());
        // two leaves before one is cloned, so the copy has no children to take along.
        two.SetParent(c, keepWorldPose: false);
        var copy = one.Clone(a);
        Assert.Equal("a:a/one b:b/one c:c/two one: two:", Families());
        Assert.Equal(0, copy.ChildCount);
        // The copy moves from a to c. The c/one in the last line is therefore this copy, while the
        // original one ends as a root.
        c.Add(copy).SiblingIndex = 0;
        two.DestroyNow();
        one.SetParent(null);
        Assert.Equal("a: b: c:c/one one: two:", Families());
    }

    [Fact]
    public void A_node_holds_only_the_components_added_to_it_among_nodes_that_had_none()
    {
        var (a, b) = (Node.Create("a"), Node.Create("b"));
        var counter = a.Add(new Counter());
        Assert.Equal((1, 0), (a.Components.Count, b.Components.Count));

        counter.DestroyNow();
        // Cloning b must give the copy a counter of its own; finding b's own there would mean that
        // both nodes share a component.
        var copy = b.Add(new Counter()).Node.Clone();
        Assert.Equal((0, 1), (a.Components.Count, b.Components.Count));
        Assert.NotSame(b.Get<Counter>(), Assert.Single(copy.Components));
    }

    // Few nodes have a tag, a clock or a scene of their own, and those are kept aside, made only when first given.
    [Fact]
    public void A_node_keeps_its_tag_clock_and_scene_until_they_change_and_its_copy_takes_them_among_nodes_with_none()
    {
        var (tagged, bare) = (Node.Create("tagged"), Node.Create("bare"));
        var under = Node.Create("under", bare);
        (tagged.Tag, tagged.Clock) = ("Skin", Time.Clock("Wash"));
        // Taken before the original changes, so the copy must still hold Skin and Wash after the
        // original has dropped both.
        var copy = tagged.Clone();
        (tagged.Tag, tagged.Clock, bare.Tag) = ("", null, "Flash");
        under.SetParent(tagged);
        var scene = Stage.ActiveScene;

        (string, Clock?, Scene?)[] expected =
        [
            ("", null, scene),
            ("Flash", null, scene),
            ("Skin", Time.Clock("Wash"), scene),
            ("", null, scene),
        ];
        Assert.Equal(expected, new[] { tagged, bare, copy, under }.Select(node => (node.Tag, node.Clock, node.Scene)));
        // Turns the former family round: under becomes a root, its own Root, and bare, once its
        // parent, now finds under as its root.
        under.SetParent(null);
        bare.SetParent(under);
        Assert.Equal((scene, under, under), (under.Scene, under.Root, bare.Root));
    }

    /// <summary>
    /// b carries the attribute itself and c has it only from its base class. Without drawing, both
    /// lose their late step but keep their update, and the late step of a, which has no such mark,
    /// runs either way.
    /// </summary>
    [Theory]
    [InlineData(false, "a update, b update, c update, a late")]
    [InlineData(true, "a update, b update, c update, a late, b shown, c shown")]
    public void A_late_step_that_only_shows_is_taken_only_where_the_frames_are_drawn(bool drawn, string steps)
    {
        host.Draws = drawn;
        Recorded("a").Spawn();
        new Node("b").With(new Picture(heard)).Spawn();
        new Node("c").With(new Poster(heard)).Spawn();
        host.Step();
        // Throws away the lines of creation and start, so that only a plain step is compared.
        Take();

        host.Step();

        Assert.Equal(steps, string.Join(", ", Take()));
    }

    /// <summary>
    /// Each letter is one component, called in the order in which the nodes were spawned. As a is
    /// called first, it can change the others before their turns.
    /// </summary>
    [Fact]
    public void A_step_calls_its_components_in_the_order_they_joined_however_they_stop_start_and_leave_meanwhile()
    {
        var called = new List<string>();
        var parts = "abcdef".Select(name => new Node(name.ToString()).Add(new Called(called))).ToArray();
        var (a, b, c, d, e, f) = (parts[0], parts[1], parts[2], parts[3], parts[4], parts[5]);
        Action? now = null;
        // Takes the action out before running it, so each is done once.
        a.Act = () =>
        {
            var act = now;
            now = null;
            act?.Invoke();
        };
        foreach (var part in parts)
            part.Node.Spawn();
        // The first of each frame acts on the others, before their turns.
        string Frame(Action? act = null)
        {
            now = act;
            called.Clear();
            host.Step();
            return string.Concat(called);
        }
        Assert.Equal("abcdef", Frame());

        // Stopped before its turn it is not called; stopped and started again before its turn it is.
        Assert.Equal("abdef", Frame(() => (c.Enabled, e.Enabled, e.Enabled) = (false, false, true)));
        // One that left the list joins at its end, after the pass it joins in.
        Assert.Equal("abdef", Frame(() => c.Enabled = true));
        // c now has its new place, behind f and no longer between b and d.
        Assert.Equal("abdefc", Frame());
        // Those behind the gaps move up, and each is still told apart from its neighbours.
        Assert.Equal("adec", Frame(() => (b.Enabled, f.Enabled) = (false, false)));
        Assert.Equal("ae", Frame(() => (c.Enabled, d.Enabled) = (false, false)));
        // The three started again are missing from this pass and follow in the next, in the order
        // they were started: b, f, d.
        Assert.Equal("ae", Frame(() => (b.Enabled, f.Enabled, d.Enabled) = (true, true, true)));
        Assert.Equal("aebfd", Frame());
        // One destroyed goes at the end of its frame; one stopped while others are called behind it is passed over.
        b.Act = () => d.Enabled = false;
        // e is called although a has just destroyed its node, for Destroy waits until the frame
        // ends. d is stopped by b before its turn and left out.
        Assert.Equal("aebf", Frame(() => e.Node.Destroy()));
        // a starts d and b stops it again in the same pass, so it is not called.
        Assert.Equal("abf", Frame(() => d.Enabled = true));
        b.Act = null;
        // d is called in the very pass that starts it, unlike c further up, which had to wait a
        // frame after it was started.
        Assert.Equal("abfd", Frame(() => d.Enabled = true));
        Assert.Equal("abfd", Frame());
    }

    [Fact]
    public void A_step_passes_over_those_that_rest_and_calls_one_woken_before_its_turn_however_long_its_list()
    {
        var called = new List<string>();
        // The names end in a space, so the joined calls read as separate numbers; Frame trims the
        // last one.
        var parts = Enumerable.Range(0, 100).Select(i => new Node($"{i} ").Add(new Sleeper(called))).ToArray();
        foreach (var part in parts)
            part.Node.Spawn();
        string Frame()
        {
            called.Clear();
            host.Step();
            return string.Concat(called).TrimEnd();
        }
        Assert.Equal(string.Concat(Enumerable.Range(0, 100).Select(i => $"{i} ")).TrimEnd(), Frame());
        // The first stays awake, as it has to wake the others.
        foreach (var part in parts.Skip(1))
            part.Asleep = true;
        Assert.Equal("0", Frame());

        // Woken before its turn, by the first or by one woken so, it is called in the same pass; woken behind, in the next.
        parts[0].Act = () => (parts[0].Act, parts[40].Asleep, parts[97].Asleep) = (null, false, false);
        // 9 is behind 40 when it is woken, so it has missed this pass and shows up in the next.
        parts[40].Act = () =>
            (parts[40].Act, parts[41].Asleep, parts[62].Asleep, parts[9].Asleep) = (null, false, false, false);
        // 62 puts itself and 97 to rest. 97 was woken by the first but is asleep again before its
        // turn, so it is in neither of the next two frames.
        parts[62].Act = () => (parts[62].Asleep, parts[97].Asleep) = (true, true);
        Assert.Equal("0 40 41 62", Frame());
        Assert.Equal("0 9 40 41", Frame());

        // One stopped among those that rest leaves the list, and joins it at its end once it starts again.
        parts[50].Enabled = false;
        Assert.Equal("0 9 40 41", Frame());
        (parts[50].Enabled, parts[50].Asleep, parts[99].Asleep) = (true, false, false);
        // 50 comes after 99 because it has lost its old place, while 99 only rested and kept its
        // own.
        Assert.Equal("0 9 40 41 99 50", Frame());
    }

    [Fact]
    public void Each_world_makes_a_system_once_when_first_asked_and_runs_its_systems_in_that_order()
    {
        // The list is static and outlives a test, so what other runs left in it is cleared first.
        Systems.Ran.Clear();
        // The late one is asked for first on purpose: the order of asking decides, not the names.
        // Asking again later gives the same systems.
        var (late, early) = (World.System<LateSystem>(), World.System<EarlySystem>());
        Assert.Same(early, World.System<EarlySystem>());
        Assert.Same(late, World.System<LateSystem>());
        host.Step();
        Assert.Equal(
            "late early",
            string.Join(" ", Systems.Ran.Where(ran => ran.Phase == Phase.Update).Select(ran => ran.Name))
        );

        // A second host brings a second world, which makes its own system of the same type.
        using (new HeadlessHost(catalog))
        {
            var another = World.System<EarlySystem>();
            Assert.NotSame(early, another);
            Assert.Same(another, World.System<EarlySystem>());
        }
    }

    [Fact]
    public void A_scene_creates_all_in_order_before_any_starts_and_each_can_find_the_later_ones()
    {
        Node? found = null;
        // When a is created it already finds b/c, so the whole tree must be in the scene before
        // the first creation callback.
        catalog.AddScene(
            "Yard",
            () => [Recorded("a", onCreated: () => found = Stage.Find("b/c")), Recorded("b").With(Recorded("c"))]
        );
        var load = Stage.LoadAsync("Yard");
        // The load only begins in this call; it needs frames to finish.
        Assert.False(load.IsDone);
        host.RunUntil(() => load.Succeeded);

        Assert.Equal(
            ["a created", "b created", "c created", "a started", "b started", "c started"],
            heard.Where(line => line.EndsWith("created") || line.EndsWith("started"))
        );
        Assert.Equal("b/c", found?.Path);
    }

    [Fact]
    public void A_scene_that_builds_its_roots_one_by_one_is_built_over_several_frames_and_woken_in_one()
    {
        var builtIn = new List<long>();
        catalog.AddScene("Town", OneByOne);
        var load = Stage.LoadAsync("Town");
        host.RunUntil(() => load.Succeeded);

        // Seven roots have to be spread over three frames or more. The exact number is left open,
        // since only the spreading is promised here.
        Assert.True(builtIn.Distinct().Count() >= 3, $"built in frames {string.Join(", ", builtIn)}");
        var woken = heard.Where(line => line.EndsWith("created") || line.EndsWith("started")).ToList();
        Assert.Equal(
            [
                .. Enumerable.Range(0, 7).Select(i => $"r{i} created"),
                .. Enumerable.Range(0, 7).Select(i => $"r{i} started"),
            ],
            woken
        );

        // An iterator runs on only when the next root is asked for, so the frame noted is the one
        // in which that root is built.
        IEnumerable<Node> OneByOne()
        {
            for (var i = 0; i < 7; i++)
            {
                builtIn.Add(Time.Frame);
                yield return Recorded($"r{i}");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_is_told_before_any_of_its_roots_is_built_and_again_once_they_are_all_created(bool overFrames)
    {
        // Only lines that end in one of these words are compared; the recorders also report being
        // enabled and started.
        string[] told = ["loading", "built", "created", "loaded"];
        catalog.AddScene("Yard", Roots);
        Stage.SceneLoading.Add(name => heard.Add($"{name} loading"));
        Stage.SceneLoaded.Add(scene => heard.Add($"{scene.Name} loaded"));
        // Both ways of loading must tell the same story, the one over frames and the one within a
        // single call.
        if (overFrames)
        {
            var load = Stage.LoadAsync("Yard");
            host.RunUntil(() => load.IsDone);
        }
        else
            Stage.Load("Yard");

        Assert.Equal(
            ["Yard loading", "a built", "b built", "a created", "b created", "Yard loaded"],
            heard.Where(line => told.Contains(line.Split(' ')[^1]))
        );

        IEnumerable<Node> Roots()
        {
            foreach (var name in new[] { "a", "b" })
            {
                heard.Add($"{name} built");
                yield return Recorded(name);
            }
        }
    }

    [Fact]
    public void A_single_load_spares_only_kept_roots_and_an_additive_one_spares_all()
    {
        catalog.AddScene("A", () => [new("inA")]);
        catalog.AddScene("B", () => [new("inB")]);
        Stage.Load("A");
        Stage.Keep(Node.Create("kept"));

        Stage.Load("B", additive: true);
        // An additive load leaves A the active scene, so a node made now goes there and stands
        // ahead of B's roots.
        Assert.Equal("A", Node.Create("new").Scene!.Name);
        Assert.Equal(["inA", "new", "inB", "kept"], Stage.Roots.Select(root => root.Name));

        // A single load clears A as well as the B loaded before, so just one inB is left, next to
        // the kept root.
        Stage.Load("B");
        Assert.Equal(["inB", "kept"], Stage.Roots.Select(root => root.Name));
        // A scene the catalog does not know makes the load fail, which is reported on the load
        // itself.
        var missing = Stage.LoadAsync("Nowhere");
        host.RunUntil(() => missing.Failed);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_spares_a_child_that_moved_out()
    {
        var parent = Recorded("parent").At(5, 0, 0).Spawn();
        var stays = parent.Add(Recorded("stays"));
        // Stands at 5 + 1 = 6 in the world, and must still do so once it has left its parent.
        var leaves = parent.Add(new Node("leaves").At(1, 0, 0));

        parent.Destroy();
        leaves.SetParent(null);
        // Destroy only marks the parent, which is why a child can still be taken out of it before
        // the step.
        Assert.True(parent.IsAlive());
        host.Step();

        // The parent goes before its child, and each is disabled before it is destroyed.
        Assert.Equal(["parent disabled", "parent destroyed", "stays disabled", "stays destroyed"], heard[^4..]);
        Assert.False(parent.IsAlive() || stays.IsAlive() || stays.Get<Recorder>().IsAlive());
        Assert.True(leaves.IsAlive() && leaves.ActiveInHierarchy);
        Assert.Equal(6, leaves.Position.X);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        host.ThrowsLoggedExceptions = false;
        // a throws while it is being created. Its child b must still be created and reach its
        // update, and the exception is logged exactly once.
        Recorded("a", onCreated: () => throw new InvalidOperationException("boom")).With(Recorded("b")).Spawn();
        host.Step();

        Assert.Contains("boom", Assert.Single(host.Complaints));
        Assert.Contains("b update", heard);
    }

    [Fact]
    public void The_game_hears_resume_after_its_start_and_pause_before_its_end()
    {
        catalog.AddScene(catalog.FirstScene = "First", () => [Recorded("a")]);
        host.Start();
        host.Quit();

        // The first two lines, created and enabled, are skipped.
        Assert.Equal(
            [
                "a started",
                "a pause False",
                "a focus True",
                "a update",
                "a late",
                "a focus False",
                "a pause True",
                "a quit",
            ],
            heard[2..]
        );
    }

    [Fact]
    public void A_clone_points_into_itself_and_starts_with_fresh_state()
    {
        var outside = Node.Create("outside");
        var original = Node.Create("original");
        var counter = original.Add(new Node("inner")).Add(new Counter());
        // One part lies inside the original and one outside it: the copy must point to its own
        // inner node but to the same outside one.
        var wiring = original.Add(new Wiring { Parts = [counter.Node, outside] });
        wiring.Fired.AddAuthored(counter.Add);
        wiring.Fired.Raise();

        var copy = original.Clone();
        copy.Require<Wiring>().Fired.Raise();

        Assert.Equal([copy.Find("inner")!, outside], copy.Require<Wiring>().Parts);
        // Each counter was raised once. Had the copy's signal still reached the original, the
        // counts would be 2 and 0; had the count been copied too, 1 and 2.
        Assert.Equal((1, 1), (counter.Count, copy.GetInChildren<Counter>()!.Count));
    }

    [Fact]
    public void A_signal_raises_its_list_as_it_was_and_skips_the_destroyed()
    {
        var signal = new Signal();
        Counter twice = Node.Create("twice").Add(new Counter()),
            gone = Node.Create("gone").Add(new Counter());
        // Runs first in each raise. The first raise still calls both entries of twice, as they
        // were listed when it began; the second calls none, since Remove takes out both. That
        // makes 2 in all.
        signal.Add(() => signal.Remove(twice.Add));
        signal.Add(twice.Add);
        signal.Add(twice.Add);
        signal.Add(gone.Add);
        gone.Node.DestroyNow();

        signal.Raise();
        signal.Raise();

        Assert.Equal((2, 0), (twice.Count, gone.Count));
    }

    [Fact]
    public void A_node_finds_its_rectangle_however_rectangles_come_and_go()
    {
        var node = new Node("Panel").With(new Counter()).Spawn();
        Assert.Null(node.Get<RectTransform>());
        // Reading Rect makes the rectangle if the node has none, so it must not be used merely to
        // look; Get only looks.
        var first = node.Rect;
        Assert.Same(first, node.Get<RectTransform>());
        var copy = node.Clone();
        Assert.NotSame(first, copy.Get<RectTransform>());
        Assert.Same(copy, copy.Get<RectTransform>()?.Node);

        first.DestroyNow();
        Assert.Null(node.Get<RectTransform>());
        var second = node.Rect;
        Assert.NotSame(first, second);
        Assert.Same(second, node.Get<RectTransform>());
        // Asked for the base type, Get gives the component that was added first, here the counter
        // and not the rectangle.
        Assert.Same(node.Get<Counter>(), node.Get<Component>());
    }

    [Fact]
    public void A_new_parent_keeps_the_world_pose()
    {
        var parent = Node.Create("parent").At(1, 2, 3).Turned(20, 70, 10).Scaled(2);
        var child = Node.Create("child").At(4, 0, -1).Turned(0, 30, 0);

        child.SetParent(parent);

        Assert.True(Vector3.Distance(new(4, 0, -1), child.Position) < 1e-4f);
        Assert.Equal(30, child.EulerAngles.Y, 0.01f);
        // Under a parent scaled by 2, half the scale keeps the child's size in the world.
        Assert.Equal(new(0.5f), child.LocalScale);
        parent.LocalPosition += Vectors.Up;
        Assert.Equal(1, child.Position.Y, 1e-4f);
    }

    /// <summary>
    /// Gives a node not yet spawned, so a test can still move it, put others under it or make it
    /// inactive.
    /// </summary>
    Node Recorded(string name, Action? onCreated = null) => new Node(name).With(new Recorder(heard, onCreated));

    /// <summary>
    /// Hands over the lines so far and empties the list, so the next check sees only what came
    /// after.
    /// </summary>
    string[] Take()
    {
        string[] taken = [.. heard];
        heard.Clear();
        return taken;
    }

    /// <summary>
    /// Writes a line for each callback into the test's own list. The given action runs after the
    /// line for creation, so that line is there even if the action throws.
    /// </summary>
    sealed class Recorder(List<string> heard, Action? onCreated) : Component
    {
        protected override void OnCreated()
        {
            Say("created");
            onCreated?.Invoke();
        }

        protected override void OnEnabled() => Say("enabled");

        protected override void OnStarted() => Say("started");

        protected override void Update() => Say("update");

        protected override void LateUpdate() => Say("late");

        protected override void OnDisabled() => Say("disabled");

        protected override void OnDestroyed() => Say("destroyed");

        protected override void OnPause(bool paused) => Say($"pause {paused}");

        protected override void OnFocus(bool focused) => Say($"focus {focused}");

        protected override void OnQuit() => Say("quit");

        void Say(string what) => heard.Add($"{Name} {what}");
    }

    [LateStepShowsOnly]
    sealed class Picture(List<string> heard) : Component
    {
        protected override void Update() => heard.Add($"{Name} update");

        protected override void LateUpdate() => heard.Add($"{Name} shown");
    }

    /// <summary>
    /// The mark stands on this class only, so that Poster shows whether it reaches a derived class
    /// that overrides nothing but Update.
    /// </summary>
    [LateStepShowsOnly]
    abstract class Shown(List<string> heard) : Component
    {
        protected List<string> Heard => heard;

        protected override void LateUpdate() => heard.Add($"{Name} shown");
    }

    sealed class Poster(List<string> heard) : Shown(heard)
    {
        protected override void Update() => Heard.Add($"{Name} update");
    }

    sealed class Sleeper(List<string> called) : Component
    {
        public Action? Act { get; set; }

        /// <summary>
        /// Opens the component's Resting to the tests, which cannot set it from outside.
        /// </summary>
        public bool Asleep
        {
            set => Resting = value;
        }

        protected override void Update()
        {
            // The call is noted before the action, so a component that stops others or itself is
            // still counted.
            called.Add(Name);
            Act?.Invoke();
        }
    }

    sealed class Called(List<string> called) : Component
    {
        public Action? Act { get; set; }

        protected override void Update()
        {
            called.Add(Name);
            Act?.Invoke();
        }
    }

    /// <summary>
    /// World.System takes no arguments, so a system cannot be handed a list and writes to this
    /// static one instead.
    /// </summary>
    static class Systems
    {
        public static List<(string Name, Phase Phase)> Ran { get; } = [];
    }

    sealed class EarlySystem : EngineSystem
    {
        protected override void Run(Phase phase) => Systems.Ran.Add(("early", phase));
    }

    sealed class LateSystem : EngineSystem
    {
        /// <summary>
        /// Runs once for each phase it is called in, so readers have to choose the phase they
        /// compare.
        /// </summary>
        protected override void Run(Phase phase) => Systems.Ran.Add(("late", phase));
    }

    sealed class Family : Component
    {
        public int Changes { get; private set; }

        protected override void OnChildrenChanged() => Changes++;
    }

    sealed class Counter : Component
    {
        public int Count { get; private set; }

        public void Add() => Count++;
    }

    sealed class Wiring : Component
    {
        public required List<Node> Parts { get; init; }
        public Signal Fired { get; } = new();
    }
}
