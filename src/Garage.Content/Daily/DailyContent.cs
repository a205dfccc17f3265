using Garage.Missions.Invest;
using Garage.UI.Rewards;

namespace Garage.Content.Daily;

/// <summary>What brings a player back each day: the reward popups, the check-in, the invest ladder and the campaigns.</summary>
public static class DailyContent
{
    /// <summary>The check-in's manager, with its seven days.</summary>
    public static Component CheckIns() => CheckInTemplates.Manager();

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(InvestRewardBGPanel), RewardPopups.Backdrop);
        catalog.AddTemplate(nameof(InvestRewardDetailsPanel), RewardPopups.Details);
        catalog.AddTemplate(nameof(InvestPanel), InvestTemplates.Panel);
        CheckInTemplates.Register(catalog);
    }
}
