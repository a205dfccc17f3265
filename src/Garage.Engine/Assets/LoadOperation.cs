namespace Garage.Engine.Assets;

/// <summary>A load in progress. It never finishes in the frame that began it.</summary>
public sealed class LoadOperation<T>
    where T : class
{
    readonly Signal<LoadOperation<T>> completed = new();

    LoadOperation() { }

    /// <summary>From 0 to 1; it stays below 0.9 until the load is done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>Null until done, and after a failure.</summary>
    public T? Result { get; internal set; }

    public bool Succeeded => IsDone && Result is not null;

    public bool Failed => IsDone && Result is null;

    /// <summary>Produces its result in the next frame; null is a failure.</summary>
    public static LoadOperation<T> NextFrame(Func<T?> load) =>
        Run(operation =>
        {
            operation.Result = load();
            return Enumerable.Empty<Wait>().GetEnumerator();
        });

    /// <summary>Calls back when the load has succeeded or failed; at once if it already has.</summary>
    public LoadOperation<T> OnCompleted(Action<LoadOperation<T>> listener, SceneObject? owner = null)
    {
        if (IsDone)
            listener(this);
        else
            completed.Add(listener, owner);
        return this;
    }

    internal static LoadOperation<T> Run(Func<LoadOperation<T>, IEnumerator<Wait>> load)
    {
        var operation = new LoadOperation<T>();
        World.System<RoutineRunner>().Start(new(operation.Drive(load), null));
        return operation;
    }

    IEnumerator<Wait> Drive(Func<LoadOperation<T>, IEnumerator<Wait>> load)
    {
        IEnumerator<Wait>? steps = null;
        do yield return Wait.Frame;
        while (TryStep());

        (IsDone, Progress) = (true, 1);
        completed.Raise(this);

        bool TryStep()
        {
            try
            {
                return (steps ??= load(this)).MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return false;
            }
        }
    }
}
