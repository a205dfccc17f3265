namespace Garage.Engine.Behaviours;

/// <summary>Runs its children in turn for as long as they give one answer. Those that answer at once share a frame.</summary>
abstract class InTurn(TaskResult goesOn) : BehaviourTask
{
    int current;

    protected override void OnStart() => current = 0;

    protected override TaskResult OnUpdate()
    {
        for (; current < Children.Length; current++)
            if (Children[current].Tick() is var result && result != goesOn)
                return result;
        return goesOn;
    }
}

sealed class SequenceTask() : InTurn(TaskResult.Success);

sealed class SelectorTask() : InTurn(TaskResult.Failure);

/// <summary>Runs one child, drawn at random.</summary>
sealed class RandomTask : BehaviourTask
{
    BehaviourTask chosen = null!;

    protected override void OnStart() => chosen = Rng.Pick(Children);

    protected override TaskResult OnUpdate() => chosen.Tick();
}

/// <summary>Runs all its children side by side, until all have succeeded or one has failed.</summary>
sealed class ParallelTask : BehaviourTask
{
    bool[] done = [];

    protected override void OnStart() => done = new bool[Children.Length];

    protected override TaskResult OnUpdate()
    {
        for (var i = 0; i < Children.Length; i++)
        {
            var result = done[i] ? TaskResult.Success : Children[i].Tick();
            if (result == TaskResult.Failure)
                return result;
            done[i] = result == TaskResult.Success;
        }

        return done.AsSpan().Contains(false) ? TaskResult.Running : TaskResult.Success;
    }
}

/// <summary>Runs its child again, once a frame at most, so many times or (at 0) until it fails. It always succeeds.</summary>
sealed class RepeatTask : BehaviourTask
{
    int runs;

    public int Times { get; set; }

    protected override void OnStart() => runs = 0;

    protected override TaskResult OnUpdate() =>
        Children[0].Tick() switch
        {
            TaskResult.Failure => TaskResult.Success,
            TaskResult.Success when ++runs == Times => TaskResult.Success,
            _ => TaskResult.Running,
        };
}
