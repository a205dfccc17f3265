using Garage.Ads.CoinIncrease;
using Garage.Ads.Interstitials;
using Garage.Missions.Invest;
using Garage.Missions.Login;
using Garage.Missions.Lucky;
using Garage.Missions.Quests;
using Garage.UI.Rewards;

namespace Garage.Content.Daily;

/// <summary>What brings a player back each day: the reward popups, the check-in, the invest ladder and the campaigns.</summary>
public static class DailyContent
{
    /// <summary>The check-in's manager, with its seven days.</summary>
    public static Component CheckIns() => CheckInTemplates.Manager();

    /// <summary>
    /// The managers of the login ladder, the daily quests and the lucky wheel, in the order they need each other. No
    /// garage starts them yet; a scene that offers those panels lists these among its managers.
    /// </summary>
    public static readonly string[] DormantManagers =
    [
        nameof(OfflineTimeManager),
        nameof(CheckInManager),
        nameof(QuestManager),
        nameof(LuckyDrawManager),
    ];

    /// <summary>The campaigns' manager, with its four campaigns.</summary>
    public static Component Promotions() => PromoContent.Manager();

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(InvestRewardBGPanel), RewardPopups.Backdrop);
        catalog.AddTemplate(nameof(InvestRewardDetailsPanel), RewardPopups.Details);
        catalog.AddTemplate(nameof(InvestPanel), InvestTemplates.Panel);
        CheckInTemplates.Register(catalog);
        LoginLadderTemplates.Register(catalog);
        QuestTemplates.Register(catalog);
        LuckyWheelTemplates.Register(catalog);
        EnergyDrinkTemplate.Register(catalog);
        catalog.AddTemplate(ManagementLayout.Path, ManagementLayout.Build);
        catalog.AddTemplate(InterstitialAdsManager.PanelName, GiftTemplates.InterstitialGift);
        catalog.AddTemplate(nameof(CoinIncreaseUIPanel), CoinBoostHud.Panel);
    }
}
