namespace Garage.UI.Rewards;

/// <summary>Flies whole-number coins.</summary>
public sealed class RewardICoinEffectSpawner : RewardEffectSpawner<int>;

/// <summary>Flies the coins of the scene's purse.</summary>
public sealed class RewardDCoinEffectSpawner : RewardEffectSpawner<double>;

/// <summary>Flies diamonds.</summary>
public sealed class RewardDiamondEffectSpawner : RewardEffectSpawner<int>;

/// <summary>Flies car parts.</summary>
public sealed class RewardComponentEffectSpawner : RewardEffectSpawner<double>;
