using Garage.UI.Panels;

namespace Garage.UI.Rewards;

/// <summary>
/// The dimmed backdrop with its banner behind a run of reward popups. It does nothing of its own: see
/// <see cref="RewardParade"/>, which opens and closes it.
/// </summary>
public sealed class InvestRewardBGPanel : Panel;
