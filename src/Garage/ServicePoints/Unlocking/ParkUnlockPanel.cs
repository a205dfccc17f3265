/*
 * Fills a popup for one building on offer and carries out its purchase. SetParkInfo or
 * SetStoreInfo picks the building; each records its index and goes through Offer, which looks up
 * the BuildModel, writes the price and fills the page. Upgrade then spends the coins and upgrades
 * the building, while the VIP button leads to another panel. Both the cost button and Upgrade
 * depend on buildModel, and while it is null nothing can be bought.
 */
using System.Globalization;
using Garage.Core.Numbers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.ServicePoints.Unlocking;

/// <summary>Shows what a new spot or side store offers, and builds it for its price.</summary>
public sealed class ParkUnlockPanel : Panel
{
    const float CloseSeconds = 0.25f;

    BuildModel? buildModel;
    ServiceType parkType = ServiceType.None;
    int parkSerial;

    public required Button CloseBtn { get; init; }
    public required Button CostBtn { get; init; }
    public required Button VIPBtn { get; init; }
    public required Label CostText { get; init; }
    public required Label TitleText { get; init; }
    public required Label DescText { get; init; }
    public required Image IllustrationImg { get; init; }
    public required Node IconsRoot { get; init; }

    /// <summary>One icon of what the building offers, with an image "Icon".</summary>
    public required Template ServiceItemIcon { get; init; }

    /// <summary>
    /// False while no model is held or the building is at its maximum; only after both checks is
    /// the coin balance compared with the cost.
    /// </summary>
    bool CanBuild => buildModel is { isMax: false } model && GameHelper.CoinBalanceCheck(model.cost);

    /// <summary>
    /// A kind without an entry becomes None. Super is not among the results, so a store offer shows
    /// the cost button and not the VIP one.
    /// </summary>
    public static ServiceType ToServiceType(GameDataType buildType) =>
        buildType switch
        {
            GameDataType.BuildRestaurant => ServiceType.Restaurant,
            GameDataType.BuildCanteen => ServiceType.Canteen,
            GameDataType.BuildGas => ServiceType.Gas,
            GameDataType.BuildCafe => ServiceType.Cafe,
            GameDataType.BuildModificationWorkshop => ServiceType.Modification,
            GameDataType.BuildCarRentalCenter => ServiceType.Rental,
            GameDataType.BuildDisassemble => ServiceType.Disassemble,
            GameDataType.BuildOil => ServiceType.Oil,
            GameDataType.BuildWell => ServiceType.Well,
            GameDataType.BuildPeddler => ServiceType.Peddler,
            GameDataType.BuildGang => ServiceType.Gang,
            _ => ServiceType.None,
        };

    /// <summary>Offers the spot of that kind at that index.</summary>
    public void SetParkInfo(ServiceType parkType, int parkSerial)
    {
        // Disassemble is mapped by hand, without asking ParkKind. A kind that ParkKind does not
        // know leaves this null, which ends in a logged error and a closed panel.
        var buildType =
            parkType == ServiceType.Disassemble ? GameDataType.BuildDisassemble : ParkKind.Of(parkType)?.BuildType;
        if (buildType is null)
        {
            Log.Error($"错误的解锁类型:{parkType}");
            Close();
            return;
        }

        (this.parkType, this.parkSerial) = (parkType, parkSerial);
        // The fields must be set before this call, because InitPage puts parkSerial + 1 into the
        // title: index 0 is shown as 1.
        Offer(buildType.Value, parkType);
        OperationAnalytics(parkType, parkSerial + 1, "Click");
    }

    public void SetStoreInfo(GameDataType buildType, int serial)
    {
        // The test goes by the enum member's own name and is case-sensitive, so renaming a member
        // can decide whether its offer appears.
        if (!buildType.ToString().Contains("Build", StringComparison.Ordinal))
            return;
        (parkType, parkSerial) = (ServiceType.None, serial);
        // The page is looked up by the converted kind while parkType stays None, so the events of
        // a store carry an empty name and key.
        Offer(buildType, ToServiceType(buildType));
    }

    public override void Close() => CloseAfter(CloseSeconds, Node.Get<Animator>(), realTime: true);

    protected override void OnCreated()
    {
        base.OnCreated();
        cancelByBack = true;
        CloseBtn.Clicked.Add(ClosePanel);
        CostBtn.Clicked.Add(Upgrade);
        VIPBtn.Clicked.Add(UnlockVIP);
        GameHelper.BalanceChangedDelegate += OnBalanceChanged;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        LocalFonts.Apply(TitleText, DescText);
    }

    protected override void OnDestroyed()
    {
        // Pairs with the subscription in OnCreated; without it the static delegate would go on
        // calling a destroyed panel.
        GameHelper.BalanceChangedDelegate -= OnBalanceChanged;
        base.OnDestroyed();
    }

    static void OperationAnalytics(ServiceType parkType, int serial, string operate)
    {
        // Parking, repair and wash spots have names here, and other kinds send empty strings. Wash
        // with serial 2 gives "BuildArea" and "CarWashLot2".
        var (name, key) = parkType switch
        {
            ServiceType.Parking => ("BuildParkingLot", $"ParkingLot{serial}"),
            ServiceType.Repair => ("BuildArea", $"CarRepairLot{serial}"),
            ServiceType.Wash => ("BuildArea", $"CarWashLot{serial}"),
            _ => ("", ""),
        };
        GameController.instance.QueueEvent(name, key, operate);
    }

    void Offer(GameDataType buildType, ServiceType page)
    {
        AudioManager.instance.PlaySound(GameConstant.Sound_PopupOpen);
        // Must come before RefreshCostButton, which reads this field. A missing model leaves the
        // price empty and the button disabled.
        buildModel = GameDataManager.instance.GetBuildModel(buildType);
        CostText.Text = buildModel?.cost.ToBigNumber() ?? "";
        RefreshCostButton();
        InitPage(GameConfig.instance.CurrentSceneSerial, page);
    }

    void InitPage(int sceneIndex, ServiceType serviceType)
    {
        var page = ParkUnlockManager.instance.GetUnlockItemData(sceneIndex, serviceType);
        // The translated title is a format string whose {0} takes the number counted from one.
        TitleText.Text = page is null
            ? ""
            : string.Format(CultureInfo.InvariantCulture, Localization.GetText(page.LocalTitle), parkSerial + 1);
        DescText.Text = page is null ? "" : Localization.GetText(page.LocalDesc);
        IllustrationImg.Sprite = page is null ? null : ParkUnlockManager.GetSprite(page.IllustrationIcon);

        // Old icons go first, so that a second offer on the same panel does not add to them. The
        // copy keeps the loop independent of the child list that it empties.
        foreach (var old in IconsRoot.Children.ToArray())
            old.DestroyNow();
        foreach (var icon in page?.ServiceIcons ?? [])
            ServiceItemIcon.Instantiate(IconsRoot).Find("Icon")!.Require<Image>().Sprite = ParkUnlockManager.GetSprite(
                icon
            );

        CostBtn.Node.SetActive(serviceType != ServiceType.Super);
        VIPBtn.Node.SetActive(serviceType == ServiceType.Super);
    }

    /// <summary>
    /// Neither argument matters: a change in any purse rechecks the whole condition.
    /// </summary>
    void OnBalanceChanged(string purse, double value) => RefreshCostButton();

    // The button greys itself when it cannot be used.
    void RefreshCostButton() => CostBtn.Interactable = CanBuild;

    void Upgrade()
    {
        // The conditions are checked again at the click, and the model is kept in a local because
        // the field is cleared before the cost and owner are read.
        if (IsClosing || !CanBuild || buildModel is not { } model)
            return;

        // One opening buys one building, however fast the clicks come.
        buildModel = null;
        AudioManager.instance.PlaySound(GameConstant.Sound_Click);
        OperationAnalytics(parkType, parkSerial, "Build");
        // Should spending raise the balance delegate, the cleared model already keeps the cost
        // button disabled.
        GameHelper.CoinSpand(model.cost);
        GameDataManager.instance.BuildItemUpgrade(model.owner);
        ClosePanel();
    }

    void UnlockVIP()
    {
        Open(GameConstant.Panel_VIP);
        Close();
    }

    /// <summary>
    /// The close button and a finished purchase come through here. UnlockVIP and the unknown-kind
    /// branch call Close directly, and so send no "Close" event.
    /// </summary>
    void ClosePanel()
    {
        if (IsClosing)
            return;
        OperationAnalytics(parkType, parkSerial, "Close");
        UiSounds.Close();
        Close();
    }
}
