using Garage.ServicePoints;

namespace Garage.Events.MiniGames;

/// <summary>The short touch games. Each name is also its template's.</summary>
public enum MiniGameType
{
    InteriorClean,
    RepairTire,
}

/// <summary>What a touch game pays.</summary>
public enum RewardType
{
    Coin,
    Diamond,
}

/// <summary>What a touch game pays, and for which spot it stands.</summary>
public sealed record MiniGameRewardConfig
{
    const double Multiplier = 5;

    /// <param name="amount">A fifth of what is paid.</param>
    public MiniGameRewardConfig(ServiceType serviceType, int parkSerial, RewardType rewardType, double amount) =>
        (ServiceType, ParkSerial, RewardType, Amount) = (serviceType, parkSerial, rewardType, amount * Multiplier);

    public ServiceType ServiceType { get; }
    public int ParkSerial { get; }
    public RewardType RewardType { get; }
    public double Amount { get; }
}
