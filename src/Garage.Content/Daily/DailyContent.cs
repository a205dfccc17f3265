using Garage.Missions.Invest;
using Garage.UI.Rewards;

namespace Garage.Content.Daily;

/// <summary>What brings a player back each day: the reward popups, the check-in, the invest ladder and the campaigns.</summary>
public static class DailyContent
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(InvestRewardBGPanel), RewardPopups.Backdrop);
        catalog.AddTemplate(nameof(InvestRewardDetailsPanel), RewardPopups.Details);
        catalog.AddTemplate(nameof(InvestPanel), InvestTemplates.Panel);
    }
}
