using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Garage.Engine.Scenes;

/// <summary>Starts components, visits those that override a step, and destroys what was doomed.</summary>
sealed class Lifecycle
{
    static readonly (Phase Phase, Callback Callback)[] Steps =
    [
        (Phase.Fixed, Callback.FixedUpdate),
        (Phase.Update, Callback.Update),
        (Phase.Animation, Callback.Animate),
        (Phase.Late, Callback.LateUpdate),
    ];

    const int AnimateStep = 2;
    const int LateStep = 3;

    // Beside the steps' bits: the late step only shows.
    const int ShowsOnly = 1 << 4;

    readonly Dictionary<Type, int> overriddenSteps = [];
    readonly StepList[] stepping = [new(), new(), new(), new()];
    readonly Queue<Component> starting = [];
    readonly Queue<SceneObject> doomed = [];
    readonly PriorityQueue<SceneObject, double> doomedLater = new();

    // The step under way, or -1, and how many of its list it has reached.
    int visiting = -1;
    int reached;
    long coastersFoldedAt = -1;

    public Coasting Coasting { get; } = new();

    public static void Broadcast(Callback callback)
    {
        foreach (var component in Stage.FindAll<Component>())
            if (component is { IsCreated: true, IsDying: false })
                component.Call(callback);
    }

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
        {
            starting.Enqueue(component);
            return;
        }

        var steps = StepsOf(component.GetType());
        component.LateStepShowsOnly = (steps & ShowsOnly) != 0;
        var missing = steps & ~ShowsOnly & ~component.ListedPhases;
        if (missing == 0)
            return;
        component.ListedPhases |= missing;
        component.ListedIn = this;
        for (var step = 0; step < Steps.Length; step++)
            if ((missing & (1 << step)) != 0)
                stepping[step].Add(component, step, Skips(component, step));
    }

    /// <summary>Tells the lists that hold a component that it stopped, started, came to rest or woke.</summary>
    public void Mark(Component component)
    {
        for (var step = 0; step < Steps.Length; step++)
            if ((component.ListedPhases & (1 << step)) != 0)
                stepping[step].Mark(component, step, Skips(component, step));
    }

    static byte Skips(Component component, int step) =>
        (byte)(
            (component.IsRunning ? 0 : StepList.Stopped)
            | (component.IsResting ? StepList.Resting : 0)
            | (step == LateStep && component.LateStepShowsOnly ? StepList.ShowsOnly : 0)
        );

    /// <summary>The last animation step that a component would have taken by now, had it taken every one.</summary>
    public long LastAnimationOf(Component component) =>
        visiting == AnimateStep
        && !((component.ListedPhases & (1 << AnimateStep)) != 0 && component.Places[AnimateStep] < reached)
            ? Coasting.Steps - 1
            : Coasting.Steps;

    /// <summary>Has those that coast take the steps they owe, before what their clocks run at changes.</summary>
    public void FoldCoasters()
    {
        if (Coasting.Count == 0 || (visiting != AnimateStep && coastersFoldedAt == Coasting.Steps))
            return;
        Coasting.FoldAll();
        coastersFoldedAt = visiting == AnimateStep ? -1 : Coasting.Steps;
    }

    /// <summary>The same for those at or below one node, whose pace is all that changes there.</summary>
    public void FoldCoasters(Node below)
    {
        if (Coasting.Count == 0 || (visiting != AnimateStep && coastersFoldedAt == Coasting.Steps))
            return;
        FoldBelow(below);

        static void FoldBelow(Node node)
        {
            foreach (var component in node.Components)
                if (component is ICoaster coaster)
                    coaster.Fold();
            foreach (var child in node.Children)
                FoldBelow(child);
        }
    }

    public void Doom(SceneObject subject) => doomed.Enqueue(subject);

    public void Doom(SceneObject subject, double atScaledTime) => doomedLater.Enqueue(subject, atScaledTime);

    public void Run(Phase phase)
    {
        StartNewcomers();
        for (var step = 0; step < Steps.Length; step++)
            if (Steps[step].Phase == phase)
                Visit(step);
    }

    public void DestroyDoomed()
    {
        while (doomedLater.TryPeek(out _, out var due) && due <= Time.Scaled)
            doomed.Enqueue(doomedLater.Dequeue());
        while (doomed.TryDequeue(out var subject))
            subject.DestroyNow();
    }

    void StartNewcomers()
    {
        while (starting.TryDequeue(out var component))
        {
            if (component.IsStarted || !component.IsRunning)
                continue;
            component.IsStarted = true;
            Enlist(component);
            component.Call(Callback.Started);
        }
    }

    // Components that stopped running are dropped here rather than when they stop, so callbacks may switch anything.
    // What a visit needs of each is read beside the list, so that those passed over are not touched at all: most of a
    // list rests, and while none has been dropped, those passed over up to the next that is not are stepped past at once.
    void Visit(int step)
    {
        var listed = stepping[step];
        var (count, kept) = (listed.Count, 0);
        var passedOver =
            StepList.Resting | (step == LateStep && !World.Current.Screen.IsDrawn ? StepList.ShowsOnly : 0);
        var callback = Steps[step].Callback;
        if (step == AnimateStep)
            Coasting.Begin(Time.Delta);
        visiting = step;
        for (var i = 0; i < count; i++)
        {
            if (kept == i && i + MarksAtOnce <= count)
            {
                var passed = BitOperations.TrailingZeroCount(Heeded(listed.Skips, i, passedOver));
                (i, kept) = (i + passed, i + passed);
                reached = kept;
                if (passed == MarksAtOnce)
                {
                    i--;
                    continue;
                }
            }

            var skips = listed.Skips[i];
            if ((skips & StepList.Stopped) != 0)
            {
                listed.Components[i].ListedPhases &= ~(1 << step);
                continue;
            }

            if (kept != i)
                listed.Move(i, kept, step);
            reached = ++kept;
            if ((skips & passedOver) == 0)
                listed.Components[kept - 1].Call(callback);
        }

        visiting = -1;
        listed.Drop(kept, count, step);
    }

    /// <summary>How many of a list's marks are read at once, the widest that the processor compares at once.</summary>
    static int MarksAtOnce => Vector256.IsHardwareAccelerated ? Vector256<byte>.Count : Vector128<byte>.Count;

    /// <summary>One bit for each of a run of marks from <paramref name="from"/>, set for one that is visited or dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong Heeded(byte[] skips, int from, int passedOver)
    {
        if (Vector256.IsHardwareAccelerated)
        {
            var marks = Vector256.LoadUnsafe(ref skips[0], (nuint)from);
            var visited = Vector256.Equals(marks & Vector256.Create((byte)passedOver), Vector256<byte>.Zero);
            var dropped = ~Vector256.Equals(marks & Vector256.Create(StepList.Stopped), Vector256<byte>.Zero);
            return (visited | dropped).ExtractMostSignificantBits() | 1UL << MarksAtOnce;
        }
        else
        {
            var marks = Vector128.LoadUnsafe(ref skips[0], (nuint)from);
            var visited = Vector128.Equals(marks & Vector128.Create((byte)passedOver), Vector128<byte>.Zero);
            var dropped = ~Vector128.Equals(marks & Vector128.Create(StepList.Stopped), Vector128<byte>.Zero);
            return (visited | dropped).ExtractMostSignificantBits() | 1UL << MarksAtOnce;
        }
    }

    int StepsOf(Type type)
    {
        if (overriddenSteps.TryGetValue(type, out var steps))
            return steps;

        for (var step = 0; step < Steps.Length; step++)
        {
            var method = type.GetMethod(
                Steps[step].Callback.ToString(),
                BindingFlags.Instance | BindingFlags.NonPublic,
                []
            );
            if (method?.DeclaringType != typeof(Component))
                steps |= 1 << step;
        }

        if (type.IsDefined(typeof(LateStepShowsOnlyAttribute), inherit: true))
            steps |= ShowsOnly;
        return overriddenSteps[type] = steps;
    }

    /// <summary>The components of one step in the order they were listed, each beside what a visit needs of it.</summary>
    sealed class StepList
    {
        public const byte Stopped = 1;
        public const byte Resting = 2;
        public const byte ShowsOnly = 4;

        public Component[] Components { get; private set; } = new Component[64];
        public byte[] Skips { get; private set; } = new byte[64];
        public int Count { get; private set; }

        public void Add(Component component, int step, byte skips)
        {
            if (Count == Components.Length)
            {
                var (components, marks) = (Components, Skips);
                Array.Resize(ref components, 2 * Count);
                Array.Resize(ref marks, 2 * Count);
                (Components, Skips) = (components, marks);
            }

            (Components[Count], Skips[Count]) = (component, skips);
            component.Places[step] = Count++;
        }

        public void Mark(Component component, int step, byte skips)
        {
            var place = component.Places[step];
            if (place < Count && Components[place] == component)
                Skips[place] = skips;
        }

        public void Move(int from, int to, int step)
        {
            var component = Components[from];
            (Components[to], Skips[to]) = (component, Skips[from]);
            component.Places[step] = to;
        }

        /// <summary>Closes the gap that the visit left between those it kept and those listed while it went on.</summary>
        public void Drop(int kept, int visited, int step)
        {
            for (var i = visited; i < Count; i++)
                Move(i, kept + i - visited, step);
            var last = kept + Count - visited;
            Array.Clear(Components, last, Count - last);
            Count = last;
        }
    }
}
