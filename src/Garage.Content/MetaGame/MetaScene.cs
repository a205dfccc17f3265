using Garage.Ads.Income;
using Garage.Content.Collection;
using Garage.Content.Daily;
using Garage.Content.Festival;
using Garage.Content.People;
using Garage.Missions;
using Garage.Tutorial;

namespace Garage.Content.MetaGame;

/// <summary>The managers of the game around the garages that every garage has one of.</summary>
public static class MetaScene
{
    const int DailyLadderDiamonds = 50;

    /// <summary>Comes after the garage's data, and before the HUD and the spots, which read the tutorial's flags.</summary>
    public static Node Build() =>
        new Node("MetaGame").With(
            Holding(new GuideStateManager { bubbleClickable = true }),
            Holding(new RewardGainMultiplierManager { RewardDiamonds = DailyLadderDiamonds }),
            Holding(SkinContent.Manager()),
            Holding(SkinContent.ManagerC()),
            Holding(new MissionManager()),
            Holding(EventStoreContent.Manager()),
            Holding(DailyContent.CheckIns()),
            Holding(DailyContent.Promotions()),
            Holding(ReportContent.Manager())
        );

    static Node Holding(Component manager) => new Node(manager.GetType().Name).With(manager);
}
