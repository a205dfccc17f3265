namespace Garage.Engine.Behaviours;

/// <summary>The only task types that tree data can name. It starts with "Sequence", "Selector", "Random", "Parallel" and "Repeat".</summary>
public sealed class TaskRegistry
{
    readonly Dictionary<string, Type> types = new()
    {
        ["Sequence"] = typeof(SequenceTask),
        ["Selector"] = typeof(SelectorTask),
        ["Random"] = typeof(RandomTask),
        ["Parallel"] = typeof(ParallelTask),
        ["Repeat"] = typeof(RepeatTask),
    };

    /// <summary>Offers a task under a name, by default its type's.</summary>
    public TaskRegistry Add<T>(string? name = null)
        where T : BehaviourTask, new()
    {
        types.Add(name ?? typeof(T).Name, typeof(T));
        return this;
    }

    internal Type TypeOf(string name) =>
        types.GetValueOrDefault(name) ?? throw new InvalidDataException($"There is no task \"{name}\".");
}
