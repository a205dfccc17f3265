using System.Runtime.CompilerServices;

namespace Garage.Engine.Scenes;

/// <summary>A behaviour on a <see cref="Scenes.Node"/>. Only the steps that a type overrides cost anything.</summary>
public abstract class Component : SceneObject
{
    bool enabled = true;

    public Node Node { get; internal set; } = null!;

    public string Name => Node.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Refresh();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node is { ActiveInHierarchy: true };

    /// <summary>The frame's game time as this component's node lives it, on its named clock if it has one.</summary>
    public float LocalDelta
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Time.Delta * Node.ClockScale;
    }

    internal bool IsCreated { get; private set; }
    internal bool IsRunning { get; private set; }
    internal bool IsStarted { get; set; }
    internal bool IsDying { get; set; }

    /// <summary>Its type is marked <see cref="LateStepShowsOnlyAttribute"/>.</summary>
    internal bool LateStepShowsOnly { get; set; }

    /// <summary>
    /// Its frame steps would do nothing until something else changes it, so the lifecycle passes over them. The
    /// component that rests wakes itself wherever it can be changed.
    /// </summary>
    internal bool IsResting
    {
        get;
        private protected set
        {
            if (field == value)
                return;
            field = value;
            ListedIn?.Mark(this);
        }
    }

    /// <summary>
    /// While set, the lifecycle passes over this component's frame steps: for one that would do nothing until it is told
    /// something, which then wakes it.
    /// </summary>
    protected bool Resting
    {
        get => IsResting;
        set => IsResting = value;
    }

    /// <summary>One bit for each phase whose list holds this component.</summary>
    internal int ListedPhases { get; set; }

    /// <summary>The lifecycle whose lists hold this component, if any do.</summary>
    internal Lifecycle? ListedIn { get; set; }

    /// <summary>Where this component stands in the list of each phase that holds it.</summary>
    internal StepPlaces Places;

    /// <summary>Raised to end the routines started so far.</summary>
    internal int RoutineEpoch { get; private set; }

    public T? Get<T>()
        where T : class => Node.Get<T>();

    /// <summary>Runs up to the first wait at once. The routine ends when this node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.System<RoutineRunner>().StartOwned(steps, this);

    /// <summary>Calls back after so much game time, as one of this component's routines.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Delayed(Wait.Seconds(seconds), action));

    public void StopAllRoutines() => RoutineEpoch++;

    public sealed override void DestroyNow()
    {
        if (IsDying)
            return;
        Die();
        IsDestroyed = true;
        Node?.Forget(this);
    }

    /// <summary>Runs once, inside the call that first makes the node active, even if the component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the first frame step.</summary>
    protected virtual void OnStarted() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>The step of animators and movers: after routines, before the late step.</summary>
    protected virtual void Animate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only if <see cref="OnCreated"/> did.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>This node, or one above it, has another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child of this node came, went, changed places, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>Brings the callbacks heard so far in line with the flags.</summary>
    internal void Refresh()
    {
        if (IsDying)
            return;
        if (!IsCreated && Node.ActiveInHierarchy)
        {
            IsCreated = true;
            Call(Callback.Created);
        }

        if (!IsDying)
            SetRunning(IsActiveAndEnabled);
    }

    internal void Die()
    {
        if (IsDying)
            return;
        IsDying = true;
        SetRunning(false);
        if (IsCreated)
            Call(Callback.Destroyed);
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Created:
                    OnCreated();
                    break;
                case Callback.Enabled:
                    OnEnabled();
                    break;
                case Callback.Started:
                    OnStarted();
                    break;
                case Callback.FixedUpdate:
                    FixedUpdate();
                    break;
                case Callback.Update:
                    Update();
                    break;
                case Callback.Animate:
                    Animate();
                    break;
                case Callback.LateUpdate:
                    LateUpdate();
                    break;
                case Callback.Disabled:
                    OnDisabled();
                    break;
                case Callback.Destroyed:
                    OnDestroyed();
                    break;
                case Callback.ParentChanged:
                    OnParentChanged();
                    break;
                case Callback.ChildrenChanged:
                    OnChildrenChanged();
                    break;
                case Callback.Paused or Callback.Resumed:
                    OnPause(callback == Callback.Paused);
                    break;
                case Callback.Focused or Callback.Unfocused:
                    OnFocus(callback == Callback.Focused);
                    break;
                case Callback.Quit:
                    OnQuit();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            World.Current.Lifecycle.Enlist(this);
        if (ListedPhases != 0)
            ListedIn?.Mark(this);
        Call(running ? Callback.Enabled : Callback.Disabled);
    }
}

[InlineArray(4)]
struct StepPlaces
{
    int first;
}

enum Callback
{
    Created,
    Enabled,
    Started,
    FixedUpdate,
    Update,
    Animate,
    LateUpdate,
    Disabled,
    Destroyed,
    ParentChanged,
    ChildrenChanged,
    Paused,
    Resumed,
    Focused,
    Unfocused,
    Quit,
}
