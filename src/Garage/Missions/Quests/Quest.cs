using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.UI.Rewards;

namespace Garage.Missions.Quests;

/// <summary>
/// Objectives and the rewards for meeting them all. Once met it can be claimed, once; it stays claimed until it is
/// reset. Its two flags are saved under its name.
/// </summary>
public sealed class Quest : IObjective
{
    public required string name { get; init; }
    public required IReadOnlyList<ObjectiveDatum> objectives { get; init; }
    public IReadOnlyList<ClaimableReward> rewards { get; init; } = [];

    public BoolObservableProperty completed { get; private set; } = new();
    public BoolPersistentProperty claimable { get; private set; } = null!;
    public FloatObservableProperty progress { get; } = new();

    public double init => Sum(objective => objective.init);
    public double current => Sum(objective => objective.current);
    public double target => Sum(objective => objective.target);

    BoolPersistentProperty storedCompleted = null!;

    public void Init()
    {
        storedCompleted = new(name + "Completed");
        claimable = new(name + "Claimable");
        completed = storedCompleted;
        progress.Value = 0;
        foreach (var datum in objectives)
        {
            datum.objective?.completed.AddObserver(_ => Complete());
            datum.objective?.progress.AddObserver(_ => Progress());
        }
        if (storedCompleted.Value)
        {
            progress.Value = 1;
            return;
        }
        Complete();
        Progress();
    }

    /// <summary>Shows the rewards, and pays them when the panel closes. A quest that cannot be claimed pays nothing.</summary>
    public void ClaimRewards()
    {
        if (!claimable.Value)
            return;
        RewardPanel.Open(
            () =>
            {
                if (!claimable.Value)
                    return;
                claimable.Value = false;
                foreach (var reward in rewards)
                    reward.Claim(name);
            },
            [.. rewards]
        );
    }

    public void Reset()
    {
        foreach (var datum in objectives)
            datum.objective?.Reset();
        storedCompleted.Value = false;
        claimable.Value = false;
        progress.Value = 0;
    }

    public void ClearAllObservers()
    {
        foreach (var datum in objectives)
            datum.objective?.progress.RemoveAllObservers();
        completed.RemoveAllObservers();
        progress.RemoveAllObservers();
    }

    void Complete()
    {
        var met = objectives.Count > 0;
        foreach (var datum in objectives)
            met &= datum.objective?.completed.Value == true;
        // Only the moment of completion makes it claimable, so a claimed quest stays claimed.
        if (met && !storedCompleted.Value)
            claimable.Value = true;
        storedCompleted.Value = met || storedCompleted.Value;
    }

    void Progress()
    {
        if (objectives.Count == 0)
        {
            progress.Value = 0;
            return;
        }
        var sum = 0f;
        foreach (var datum in objectives)
            sum += datum.objective?.progress.Value ?? 0;
        progress.Value = storedCompleted.Value ? 1 : sum / objectives.Count;
    }

    double Sum(Func<IObjective, double> part)
    {
        var sum = 0.0;
        foreach (var datum in objectives)
            if (datum.objective is { } objective)
                sum += part(objective);
        return sum;
    }
}
