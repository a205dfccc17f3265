namespace Garage.Core.Messaging;

/// <summary>Brings actions from any thread to the main one, and runs one of each queue in each step.</summary>
public sealed class MessageManager : BaseManager<MessageManager>
{
    public const int updateQueue = 0;
    public const int fixedUpdateQueue = 1;
    public const int lateUpdateQueue = 2;
    public const int totalQueueCount = 3;

    readonly Queue<Action>[] actionQueues = [new(), new(), new()];

    public void AddActionToQueue(Action? action, int queueId = updateQueue)
    {
        if (action is null)
            Log.Warning($"[MessageManager] The Action Is Null, Which Will Be Added To Queue{queueId}");
        else if (queueId is < 0 or >= totalQueueCount)
            Log.Error($"[MessageManager] Action Will Added To Unknow QueueId: {queueId}");
        else
            lock (actionQueues[queueId])
                actionQueues[queueId].Enqueue(action);
    }

    /// <summary>The delay is in real seconds, counted from the action's turn in the queue.</summary>
    public void AddActionToQueueWithDelay(Action? action, int queueId, float delay) =>
        AddActionToQueue(action is null ? null : () => StartRoutine(CallAfter(delay, action)), queueId);

    /// <summary>Sends the action to the back of the queue <paramref name="delayCycle"/> more times before it runs.</summary>
    public void AddActionToQueueWithDelayCycle(Action? action, int queueId, int delayCycle) =>
        AddActionToQueue(
            action is null || delayCycle <= 0
                ? action
                : () => AddActionToQueueWithDelayCycle(action, queueId, delayCycle - 1),
            queueId
        );

    protected override void Update() => RunNext(actionQueues[updateQueue]);

    protected override void FixedUpdate() => RunNext(actionQueues[fixedUpdateQueue]);

    protected override void LateUpdate() => RunNext(actionQueues[lateUpdateQueue]);

    static void RunNext(Queue<Action> queue)
    {
        // Nearly every step finds the queue empty, and a look at its length costs far less than taking the lock. An
        // action that another thread adds meanwhile runs in the next step.
        if (queue.Count == 0)
            return;
        lock (queue)
            if (queue.TryDequeue(out var action))
                action();
    }

    static IEnumerator<Wait> CallAfter(float delay, Action action)
    {
        yield return Wait.RealSeconds(delay);
        action();
    }
}
