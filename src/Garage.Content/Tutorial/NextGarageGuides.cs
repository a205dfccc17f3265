/*
 * Holds the templates of four guides: the billboard, the map, the promotion and the welcome to the
 * next garage. Register puts a builder for each into the catalog under its public path, and a
 * builder makes its steps when the template is built. GuideScript.Of strings the steps together,
 * and Says, PointsAt and Remarks give each its text key and its way of showing it. None of the
 * four leads on, so the overlay may go after the last step of each. The target paths must match
 * the names of the nodes in the scene and the windows.
 */
using Garage.Content.Frontage;
using Garage.Content.Garages.Layout;
using Garage.Content.Markers;
using Garage.Tutorial.NextGarage;
using Garage.UI.Windows;

namespace Garage.Content.Tutorial;

/// <summary>The guides that lead from the first garage to the next: the billboard, the map, promotions, and the welcome there.</summary>
public static class NextGarageGuides
{
    public const string AdRatePath = "Guides/GuideUpgradeAd";
    public const string MapPath = "Guides/Guide5";

    /// <summary>No garage lists it: nothing makes it ready, and the management window that it shows is still to come.</summary>
    public const string PromotionPath = "Guides/Guide6";
    public const string WelcomePath = "Guides/Guide7";

    // What the billboard guide pays for: enough for its first four upgrades, and a little over.
    const double AdRateGift = 12_000;

    /// <summary>
    /// The billboard guide passes this path to its money step as adPos. It names a scene node, so
    /// renaming that node means changing it here.
    /// </summary>
    const string Billboard = "/Cars/Spawner/Billboard";
    const string MapButton = "HomePage/RightButtons/Rebirth";
    const string NextGarageButton = "RebirthSceneItem2/Details/Foot/Go";
    const string NextCarNotice = "/Cars/Spawner/NextCarNotice";
    /// <summary>
    /// A prefix shared by the buttons of the upgrade window: BuyButton comes out as
    /// ItemUpgradeWindow/Content/Detail/CostButton.
    /// </summary>
    const string Sheet = "ItemUpgradeWindow/Content/";
    const string BuyButton = Sheet + "Detail/CostButton";
    const string CloseSheet = Sheet + "BackBtn";
    const string FirstSpace = "/Garage/Parking/Parking0";

    public static void Register(Catalog catalog, GaragePlan first)
    {
        // The plan is captured here and read when the template is built. The other three builders
        // need no plan, so they are passed as they are.
        catalog.AddTemplate(AdRatePath, () => AdRate(first));
        catalog.AddTemplate(MapPath, Map);
        catalog.AddTemplate(PromotionPath, Promotion);
        catalog.AddTemplate(WelcomePath, Welcome);
    }

    static Node AdRate(GaragePlan plan)
    {
        // The arrow is made before the guide because it is used twice: the money step holds a
        // reference to it, and the guide's node takes it as a child. It stays inactive until
        // something switches it on.
        var arrow = PointingArrow.Create(height: 0).At(plan.Billboard.Position).Inactive();
        return GuideScript
            .Of(
                new GuideUpgradeAd(),
                leadsOn: false,
                new GuideUpgradeAdStepDialog1().Says("Guide_AdIdea", Mood.Winking),
                new GuideUpgradeAdStepSendMoneyAndFollowAd
                {
                    adPos = Billboard,
                    sendMoney = AdRateGift,
                    arrow = arrow,
                    models = FrontageItems.BillboardModelsOf(plan),
                }.Says("Guide_AdBillboard", Mood.Laughing),
                new GuideUpgradeAdStepUpgrade().PointsAt(BuyButton, "Guide_AdUpgrade"),
                new GuideUpgradeAdStepDialog2().Says("Guide_AdDone", Mood.Laughing)
            )
            .With(arrow);
    }

    /// <summary>
    /// With leadsOn false, the first four steps get hasNextGuide true and the fifth gets false, so
    /// the overlay lasts through the map's opening and ends with the tap on the next garage.
    /// </summary>
    static Node Map() =>
        GuideScript.Of(
            new Guide5(),
            leadsOn: false,
            new Guide5Step1().Says("Guide_MapNews", Mood.Laughing),
            new Guide5Step2().Says("Guide_MapStars", Mood.Winking),
            new Guide5Step3().PointsAt(MapButton, "Guide_MapOpen"),
            new Guide5Step4().Says("Guide_MapSeaside"),
            new Guide5Step5().PointsAt(NextGarageButton, "Guide_MapGo")
        );

    /// <summary>
    /// The seventh step is added after GuideScript.Of has run, so it gets no text and its
    /// hasNextGuide is left alone. Step 6 counts as the last and gets false. Moving step 7 into the
    /// list would change both flags.
    /// </summary>
    static Node Promotion() =>
        GuideScript
            .Of(
                new Guide6(),
                leadsOn: false,
                new Guide6Step1().Says("Guide_PromoIdea"),
                new Guide6Step2().Remarks("Guide_PromoNotice", Mood.Winking),
                new Guide6Step2_2().Says("Guide_PromoWindow"),
                new Guide6Step2_3().Says("Guide_PromoWhy", Mood.Winking),
                new Guide6Step3().PointsAt("ManagementWindow/Content/Items/Item1", "Guide_PromoChoose"),
                new Guide6Step4().PointsAt(BuyButton, "Guide_PromoBuy"),
                new Guide6Step5().Says("Guide_PromoDone", Mood.Laughing),
                new Guide6Step6().PointsAt(CloseSheet, "Guide_PromoClose")
            )
            .With(new Node(nameof(Guide6Step7)).With(new Guide6Step7()));

    /// <summary>
    /// Only the last step names something to highlight, the first parking space. The other dialogs
    /// pass no paths, so their target list is empty.
    /// </summary>
    static Node Welcome() =>
        GuideScript.Of(
            new Guide7(),
            leadsOn: false,
            new Guide7Step1().Says("Guide_SeasideHello", Mood.Laughing),
            new Guide7Step2().Says("Guide_SeasideYard"),
            new Guide7Step3().Says("Guide_SeasideBooth", Mood.Winking),
            new Guide7Step4().Says("Guide_SeasideCafe"),
            new Guide7Step5().Remarks("Guide_SeasideFirstCar"),
            new Guide7Step6().Says("Guide_SeasideGift", Mood.Laughing, FirstSpace)
        );
}
