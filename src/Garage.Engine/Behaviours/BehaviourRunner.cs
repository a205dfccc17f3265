namespace Garage.Engine.Behaviours;

/// <summary>Runs a <see cref="BehaviourTree"/> once, from its root, whenever it is enabled or given another tree.</summary>
public class BehaviourRunner : Component
{
    BehaviourTask? root;
    bool isFinished;

    public BehaviourTree? Tree
    {
        get;
        set
        {
            Abandon();
            field = value;
        }
    }

    /// <summary>Holds the tree where it is.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field != value)
                root?.Pause(value);
            field = value;
        }
    }

    protected override void Update()
    {
        if (Tree is null || isFinished || IsPaused)
            return;

        // Finished until proven otherwise, so that a task that throws does so once.
        isFinished = true;
        if (root is null)
        {
            root = Tree.CreateTasks();
            root.Bind(this);
        }

        var ticked = root;
        var result = ticked.Tick();
        isFinished = ticked == root && result != TaskResult.Running;
    }

    protected override void OnDisabled() => Abandon();

    void Abandon()
    {
        (var abandoned, root, isFinished) = (root, null, false);
        abandoned?.Abandon();
    }
}
