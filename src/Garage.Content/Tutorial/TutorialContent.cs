/*
 * Describes the first garage's guides as a table of paths and builders, and registers the
 * templates of the whole tutorial. Register must run before a template is asked for by its path.
 * It adds the overlay's hints, the guides of the table, and those of the next garage and the
 * warehouse. Root then makes a scene's part: the overlay, and a GuideManager that gets the guides
 * as a list of paths. The builders below write the steps with GuideScript, in the order in which
 * they are listed.
 */
using Garage.Content.Garages.Layout;
using Garage.ServicePoints.Indicators;
using Garage.Tutorial;
using Garage.Tutorial.FirstRun;
using Garage.Tutorial.SideStore;
using Garage.UI.Indicators;

namespace Garage.Content.Tutorial;

/// <summary>The guides of the first garage: what each step says and points at.</summary>
public static class TutorialContent
{
    const string FirstBay = "/Garage/Repair/Repair0";
    /// <summary>
    /// Built on the path of the bay, /Garage/Repair/Repair0/Next, so a renamed bay is changed in
    /// one place.
    /// </summary>
    const string FirstBayPlot = FirstBay + "/Next";
    const string FirstSpace = "/Garage/Parking/Parking0";
    const string Restaurant = "/Stores/Restaurant/Model";
    const string RestaurantPlot = "/Stores/Restaurant/Indicator";
    const string Markers = "/MainCanvas/Indicator/";
    /// <summary>
    /// The markers are found by the name of their class, so each node must bear exactly that name.
    /// Because of nameof, renaming a class changes the path too.
    /// </summary>
    const string CheckBubble = Markers + nameof(CountdownCircle);
    const string RepairBubble = Markers + nameof(RepairItemIndicator);
    const string Till = Markers + nameof(SubStoreButton);
    /// <summary>
    /// A bare name with no parents, used for both the first bay and the first store.
    /// </summary>
    const string BuildButton = "CostBtn";
    const string Sheet = "ItemUpgradeWindow/Content/";
    const string TyreCell = Sheet + "Items/Item2";
    const string BodyworkCell = Sheet + "Items/Item3";
    const string BuyButton = Sheet + "Detail/CostButton";
    const string CloseSheet = Sheet + "BackBtn";

    // A guide is saved as done under the last step of its path, so none may be named like a saved value.
    static readonly (string Path, Func<Node> Build)[] FirstGarageGuides =
    [
        ("Guides/Guide1", Welcome),
        ("Guides/Guide2", FirstCheck),
        ("Guides/Guide3", FirstRepair),
        ("Guides/Guide4", FirstWash),
        ("Guides/GuideFirstStore", FirstStore),
        ("Guides/GuideCard", CollectionGuides.Cards),
        ("Guides/GuideDirectorCard", () => CollectionGuides.Directors("DirectorAreas/Scenes1RepairPoint")),
    ];

    /// <summary>
    /// Makes a new list at each read, in the order of the table, so the paths cannot drift from the
    /// templates registered.
    /// </summary>
    public static IReadOnlyList<string> FirstGaragePaths => [.. FirstGarageGuides.Select(guide => guide.Path)];

    public static void Register(Catalog catalog)
    {
        GuideOverlay.Register(catalog);
        // The table is the one source of both path and builder: a guide added there is registered
        // here and listed in FirstGaragePaths with no further change.
        foreach (var (path, build) in FirstGarageGuides)
            catalog.AddTemplate(path, build);
        // The billboard guide needs the plan of the garage that it plays in, for the billboard's
        // position and models.
        NextGarageGuides.Register(catalog, GaragePlan.First);
        WarehouseGuides.Register(catalog);
    }

    /// <summary>A scene's guides and their overlay. It comes after everything that they point at.</summary>
    public static Node Root(IReadOnlyList<string> guidePaths) =>
        new Node("Tutorial").With(
            GuideOverlay.Build(),
            new Node(nameof(GuideManager)).With(new GuideManager { guidePaths = guidePaths })
        );

    /// <summary>
    /// The single step is also the last, so without leadsOn its hasNextGuide would be false and the
    /// overlay could go before the first check begins. Guides 1, 2 and 3 lead on in this way and
    /// Guide4 ends the run.
    /// </summary>
    static Node Welcome() =>
        GuideScript.Of(new Guide1(), leadsOn: true, new Guide1Step1().Says("Guide_Welcome", Mood.Laughing));

    /// <summary>
    /// The check bubble is used twice: first a dialog highlights it, then the hand points at it.
    /// The quiet step before them shows no hint of its own.
    /// </summary>
    static Node FirstCheck() =>
        GuideScript.Of(
            new Guide2(),
            leadsOn: true,
            new Guide2Step1().Remarks("Guide_CarComes"),
            new Guide2Step2().Says("Guide_CheckFirst", Mood.Smiling, FirstSpace),
            new Guide2Step3_0().Quietly(),
            new Guide2Step3_1().Says("Guide_CheckBubble", Mood.Winking, CheckBubble),
            new Guide2Step3().PointsAt(CheckBubble, "Guide_KeepClicking"),
            new Guide2Step4().Says("Guide_Findings"),
            new Guide2Step5().Says("Guide_NoBay", Mood.Worried)
        );

    /// <summary>
    /// The sheet is visited twice, for tyres and for bodywork, with the same buttons but other text
    /// keys. Step 3 has both a dialog and Quietly: the text and target are stored, but showHint is
    /// false, so the dialog waits for the step itself to ask for it. The order of the two calls
    /// does not matter, as they set different fields.
    /// </summary>
    static Node FirstRepair() =>
        GuideScript.Of(
            new Guide3(),
            leadsOn: true,
            new Guide3Step1New().PointsAt(FirstBayPlot, "Guide_ClickPlot"),
            new Guide3Step2New().PointsAt(BuildButton, "Guide_BuildBay"),
            new Guide3Step3New().Says("Guide_BayBuilt", Mood.Laughing, FirstBay).Quietly(),
            new Guide3Step4New().PointsAt(FirstBay, "Guide_ClickBay"),
            new Guide3Step5New().PointsAt(TyreCell, "Guide_ChooseTyres"),
            new Guide3Step6New().PointsAt(BuyButton, "Guide_UnlockTyres"),
            new Guide3Step7New().PointsAt(CloseSheet, "Guide_CloseSheet"),
            new Guide3Step8_0().Remarks("Guide_CarToBay"),
            new Guide3Step8_1().Says("Guide_RepairBubble", Mood.Smiling, RepairBubble),
            new Guide3Step8New().Remarks("Guide_WatchTyre"),
            new Guide3Step9New().Quietly(),
            new Guide3Step10New().Says("Guide_NoBodywork", Mood.Worried),
            new Guide3Step11New().PointsAt(FirstBay, "Guide_ClickBayAgain"),
            new Guide3Step12New().PointsAt(BodyworkCell, "Guide_ChooseBodywork"),
            new Guide3Step13New().PointsAt(BuyButton, "Guide_UnlockBodywork"),
            new Guide3Step14New().PointsAt(CloseSheet, "Guide_BackToWork"),
            new Guide3Step15_0().Quietly(),
            new Guide3Step15New().Remarks("Guide_WatchDent", Mood.Laughing),
            new Guide3Step16New().Says("Guide_ToTheWash")
        );

    /// <summary>
    /// The end of the opening run: leadsOn is false, so the last remark gets hasNextGuide false and
    /// the overlay may go.
    /// </summary>
    static Node FirstWash() =>
        GuideScript.Of(
            new Guide4(),
            leadsOn: false,
            new Guide4Step1().Remarks("Guide_WatchWash"),
            new Guide4Step2().Says("Guide_Farewell", Mood.Laughing),
            new Guide4Step3().Remarks("Guide_LookAround", Mood.Winking)
        );

    /// <summary>
    /// The restaurant has two paths: its indicator is pointed at before the building stands, and
    /// its model is highlighted once it is built.
    /// </summary>
    static Node FirstStore() =>
        GuideScript.Of(
            new GuideSubStore(),
            leadsOn: false,
            new Guide_SubStore_Dialog1().Says("Guide_StoreIdea", Mood.Winking),
            new Guide_SubStore_MoveToStore().Quietly(),
            new Guide_SubStore_WaitForBuild().PointsAt(RestaurantPlot, "Guide_StorePlot"),
            new Guide_SubStore_ShowBuildPanel().PointsAt(BuildButton, "Guide_BuildStore"),
            new Guide_SubStore_Dialog2().Says("Guide_StoreBuilt", Mood.Laughing, Restaurant),
            new Guide_SubStore_CreateCar().Remarks("Guide_FirstGuest"),
            new Guide_SubStore_GainMoney().PointsAt(Till, "Guide_Collect"),
            new Guide_SubStore_Dialog3().Says("Guide_StoreAdvice")
        );
}
