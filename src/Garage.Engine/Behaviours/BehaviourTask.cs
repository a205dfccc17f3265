namespace Garage.Engine.Behaviours;

public enum TaskResult
{
    Running,
    Success,
    Failure,
}

/// <summary>A node of a behaviour tree. The tree's data sets its public fields and properties by name.</summary>
public abstract class BehaviourTask
{
    bool isRunning;

    /// <summary>The component that runs this task's tree.</summary>
    protected internal BehaviourRunner Owner { get; private set; } = null!;

    /// <summary>The node that holds the running tree.</summary>
    protected Node Node => Owner.Node;

    /// <summary>The tree was stopped, perhaps by a task in this very frame.</summary>
    bool IsAbandoned { get; set; }

    internal BehaviourTask[] Children { get; set; } = [];

    internal void Bind(BehaviourRunner owner)
    {
        Owner = owner;
        foreach (var child in Children)
            child.Bind(owner);
    }

    internal TaskResult Tick()
    {
        if (!isRunning && !IsAbandoned)
        {
            isRunning = true;
            OnStart();
        }

        if (IsAbandoned)
            return TaskResult.Failure;
        var result = OnUpdate();
        if (result != TaskResult.Running)
            End();
        return result;
    }

    internal void Abandon()
    {
        IsAbandoned = true;
        foreach (var child in Children)
            child.Abandon();
        End();
    }

    internal void Pause(bool paused)
    {
        if (!isRunning)
            return;
        OnPause(paused);
        foreach (var child in Children)
            child.Pause(paused);
    }

    /// <summary>Called each time the task begins to run, just before its first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called once a frame while the task runs.</summary>
    protected abstract TaskResult OnUpdate();

    protected virtual void OnPause(bool paused) { }

    /// <summary>Called when the task has answered, or is cut short.</summary>
    protected virtual void OnEnd() { }

    void End()
    {
        if (!isRunning)
            return;
        isRunning = false;
        foreach (var child in Children)
            child.End();
        OnEnd();
    }
}
