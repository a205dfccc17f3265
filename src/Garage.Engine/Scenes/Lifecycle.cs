using System.Reflection;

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

    const int LateStep = 3;

    // Beside the steps' bits: the late step only shows.
    const int ShowsOnly = 1 << 4;

    readonly Dictionary<Type, int> overriddenSteps = [];
    readonly List<Component>[] stepping =
    [
        [],
        [],
        [],
        [],
    ];
    readonly Queue<Component> starting = [];
    readonly Queue<SceneObject> doomed = [];
    readonly PriorityQueue<SceneObject, double> doomedLater = new();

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
        component.ListedPhases |= missing;
        for (var step = 0; step < Steps.Length; step++)
            if ((missing & (1 << step)) != 0)
                stepping[step].Add(component);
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
    void Visit(int step)
    {
        var components = stepping[step];
        var (count, kept) = (components.Count, 0);
        var unseen = step == LateStep && !World.Current.Screen.IsDrawn;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsRunning)
            {
                // Storing a component type-checks it, so one that stays where it is is left alone.
                if (kept != i)
                    components[kept] = component;
                kept++;
                if (!component.IsResting && !(unseen && component.LateStepShowsOnly))
                    component.Call(Steps[step].Callback);
            }
            else
                component.ListedPhases &= ~(1 << step);
        }

        components.RemoveRange(kept, count - kept);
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

        if (type.IsDefined(typeof(LateStepShowsOnlyAttribute), inherit: false))
            steps |= ShowsOnly;
        return overriddenSteps[type] = steps;
    }
}
