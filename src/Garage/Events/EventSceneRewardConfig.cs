namespace Garage.Events;

/// <summary>What an event's reward pays.</summary>
public enum EventSceneRewardType
{
    Diamond,
    CardBox,
    BigCardBox,
    Skin,
}

/// <summary>One of an event's rewards: what it pays, and at what earnings it can be claimed.</summary>
/// <param name="amount">Diamonds or boxes; a skin is one.</param>
/// <param name="serial">Its place in the list, which is also its bit among the claimed ones.</param>
public sealed record EventSceneRewardConfig(
    EventSceneRewardType rewardType,
    double objective,
    int amount,
    int serial = 0
);
