/*
 * Ties the top bar's labels to the game: the Setup methods write values that callers push in, and
 * OnStarted wires the rest once. That wiring points the reward effects at their balance labels,
 * hooks the diamond button to BuyDiamonds and starts the routine that keeps the bar in front.
 * BuyDiamonds decides whether a shop may open and which one.
 */
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Platform.Market;
using Garage.Tutorial;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Game.Hud;

/// <summary>The bar at the top of the screen: coins, income, stars and diamonds. It stays in front of every panel.</summary>
public sealed class GameInfoBar : Component
{
    const float RaiseInterval = 0.3f;
    const string Shop = "StorePanel";
    const string FullShop = "ActivityStorePanel";
    const string VariantC = "C";

    /// <summary>
    /// Both shops with and without the suffix, so BuyDiamonds finds an open one whichever edition
    /// it belongs to.
    /// </summary>
    static readonly string[] Shops = [Shop, Shop + VariantC, FullShop, FullShop + VariantC];

    public required Label m_CoinText { get; init; }
    public required Label m_DiamondText { get; init; }
    public required Label m_GlobalProfitText { get; init; }
    public required SceneLevel m_SceneLevel { get; init; }
    public required Button buyDiamondButton { get; init; }

    /// <summary>The stock of car parts, in the garage that has one.</summary>
    public Label? m_ComponentText { get; init; }

    public void SetupGlobalProfit(double value) => m_GlobalProfitText.Text = value.ToBigNumber() + "/min";

    public void SetupSceneLevel(int level, bool isLevelUp) => m_SceneLevel.SetupStars(level, isLevelUp);

    public void SetupSceneUpgradeProgress(float progress) => m_SceneLevel.SetupProgress(progress);

    protected override void OnStarted()
    {
        buyDiamondButton.Clicked.Add(BuyDiamonds);
        Aim(Stage.Find<RewardDCoinEffectSpawner>(), m_CoinText);
        Aim(Stage.Find<RewardDiamondEffectSpawner>(), m_DiamondText);
        if (GameConfig.instance.ShowCarPart && m_ComponentText is not null)
            Aim(Stage.Find<RewardComponentEffectSpawner>(), m_ComponentText);
        StartRoutine(StayInFront());
    }

    static void Aim<T>(RewardEffectSpawner<T>? flyingIcons, Label balance)
        where T : struct, INumber<T>
    {
        // A stage without this spawner has nothing to aim, so the label is simply left alone.
        if (flyingIcons is null)
            return;
        flyingIcons.target = balance.Node.Rect;
        flyingIcons.targetObserverObject = balance.Node;
    }

    static void BuyDiamonds()
    {
        GameHelper.PlaySound(GameConstant.Sound_Click);
        var tutorial = GuideStateManager.instance;
        // A shop that is already closing does not count as open, so a click during its closing can
        // open a new one.
        if (!tutorial.Guide1To4Finish.Value || Shops.Any(name => Panel.GetExist<Panel>(name) is { IsClosing: false }))
            return;

        GameHelper.PlaySound(GameConstant.Sound_PopupOpen);
        var edition = CountryABC.Instance.IsC ? VariantC : "";
        // The full shop needs both the finished card guide and a template for this edition. With
        // edition C and no ActivityStorePanelC, the click opens StorePanelC.
        var hasFullShop = tutorial.GuideCardFinish.Value && Resources.Exists<Template>(FullShop + edition);
        var shop = (hasFullShop ? FullShop : Shop) + edition;
        (Panel.Open(shop) as IDiamondShop)?.Jump2Diamond();
    }

    IEnumerator<Wait> StayInFront()
    {
        while (true)
        {
            // One move would hold only until another node went to the front, hence the repeat
            // every 0.3 seconds.
            Node.MoveToFront();
            yield return Wait.Seconds(RaiseInterval);
        }
    }
}

/// <summary>A shop with more than diamonds in it, which can scroll to them.</summary>
public interface IDiamondShop
{
    void Jump2Diamond();
}
