/*
 * Holds the rules of the boxes tab, keyed by box id: whether a box can be opened, what it costs,
 * how it looks, and what opening it spends. Init makes a CardPanelBox per entry of boxIds, and
 * those boxes query the methods here when they redraw. A tap comes back through OnClickedBox,
 * which checks the rules, records the box id in CardManager and runs the opening for that kind.
 * Each opening shows a flip panel, which draws the cards as it starts, and counts towards the
 * missions. Observers set up in OnCreated keep the coin price and the promise texts current.
 */
using Garage.Ads;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Wallet;
using Garage.Missions;
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.Store;
using Garage.Tutorial;
using Garage.UI.Panels;

namespace Garage.Collection.Cards.Panels;

/// <summary>The two pictures of a raised button: the lip it stands on, and its face.</summary>
public sealed record ButtonLook(Sprite Lip, Sprite Face);

/// <summary>The boxes tab of the cards panel: which boxes can be opened, what each costs, and the opening itself.</summary>
public sealed class CardPanelBoxesArea : Component
{
    /// <summary>
    /// These ids also index boxIcons and buttonIcons, so a picture for BigDiamondBox must stand at
    /// index 3. They are not slots: with the default boxIds, that box sits in slot 2.
    /// </summary>
    public const int AdBox = 0;
    public const int DiamondBox = 1;
    public const int CoinBox = 2;
    public const int BigDiamondBox = 3;
    public const string FlipPanel = "CardFlipPanel";
    public const string MultiFlipPanel = "CardFlipMultiPanel";
    const string FallSound = "Cardbox_falling_down";
    const double FirstBoxWait = 10;
    const int DailyAdBoxes = 5;

    DoubleObservableProperty? coinBoxPrice;

    public required Template boxPrototype { get; init; }
    public required Node boxArea { get; init; }
    public List<CardPanelBox> boxes { get; } = [];
    public double adBoxCdSeconds { get; init; } = 900;
    public int diamondBoxCost { get; init; } = 50;
    public int diamondBoxBigCost { get; init; } = 200;
    public double baseCoinBoxCost { get; init; } = 100000;
    public double coinBoxMul { get; init; } = 10;
    public IReadOnlyList<int> boxIds { get; init; } = [AdBox, DiamondBox, BigDiamondBox];

    /// <summary>By box id.</summary>
    public IReadOnlyList<Sprite> boxIcons { get; init; } = [];
    public IReadOnlyList<Sprite> buttonIcons { get; init; } = [];
    public Color ColorBlue { get; init; }
    public Color ColorYellow { get; init; }
    public Color ColorGreen { get; init; }
    public required ButtonLook YellowBtnBG { get; init; }
    public required ButtonLook GreenBtnBG { get; init; }

    public IntPersistentProperty coinsBoxOpenTimes { get; } = new("CoinsBoxOpenTimes");
    public IntPersistentProperty diamondBoxOpenTimes { get; } = new("DiamondBoxOpenTimes");
    public IntPersistentProperty diamondBoxBigOpenTimes { get; } = new("DiamondBoxBigOpenTimes");

    /// <summary>
    /// Created on first use, because baseCoinBoxCost can be set by an object initializer, which
    /// runs after the field initializers.
    /// </summary>
    public DoubleObservableProperty coinBoxCost => coinBoxPrice ??= new(baseCoinBoxCost);

    static GameDataManager Data => GameDataManager.instance;
    static CardManager Cards => CardManager.instance;
    static bool FreeBoxTaken => GuideStateManager.instance.guideHaveGetFreeCard.Value;
    static bool AdsRemoved => IAPResults.IsPurchased(IAPType.RemoveAD);

    /// <summary>
    /// Can be called again: boxes already made are reused, missing ones are added, and any beyond
    /// the end of boxIds are hidden.
    /// </summary>
    public void Init()
    {
        while (boxes.Count < boxIds.Count)
            boxes.Add(boxPrototype.Instantiate<CardPanelBox>(boxArea));
        for (var slot = 0; slot < boxes.Count; slot++)
        {
            boxes[slot].Node.SetActive(slot < boxIds.Count);
            if (slot >= boxIds.Count)
                continue;
            boxes[slot].Init(boxIds[slot], this);
            boxes[slot].UpdateRewardText(OpenCount(boxIds[slot]));
        }
    }

    /// <summary>
    /// Decides which of a box's two buttons is shown. The ad box runs out with adsBoxNum, and this
    /// holds for its free first opening too.
    /// </summary>
    public bool BoxEnable(int id) =>
        id switch
        {
            AdBox => Data.adsBoxNum.Value > 0,
            DiamondBox or CoinBox or BigDiamondBox => true,
            _ => false,
        };

    /// <summary>
    /// The diamond boxes pass even when the player is short of diamonds, because OpenDiamondBox
    /// then leads to the store. A coin box that is too dear is stopped here.
    /// </summary>
    public bool BoxCanOpen(int id) =>
        id switch
        {
            AdBox => !FreeBoxTaken || ReRur.IsRewardedVideoReady() || AdsRemoved,
            DiamondBox or BigDiamondBox => true,
            CoinBox => DataManager.instance.dCoins.Value >= coinBoxCost.Value,
            _ => false,
        };

    public string GetTitleText(int id) =>
        Localization.GetMultilineText(
            id switch
            {
                AdBox or CoinBox => "EpicUpgradeBoxType1",
                DiamondBox => "EpicUpgradeBoxType2",
                BigDiamondBox => "EpicUpgradeBoxType3",
                _ => "noooooooo",
            }
        );

    public Color GetTitleTextColor(int id) =>
        id switch
        {
            DiamondBox => ColorYellow,
            BigDiamondBox => ColorGreen,
            _ => ColorBlue,
        };

    /// <summary>Yellow for a price, green for a gift or a video.</summary>
    public ButtonLook GetButtonBG(int id) => id is DiamondBox or BigDiamondBox ? YellowBtnBG : GreenBtnBG;

    public Sprite? GetBoxIcon(int id) => Pick(boxIcons, id);

    /// <summary>
    /// With ads removed there is no video to watch, so the ad box gets no icon, and RefreshBox
    /// hides the image on null.
    /// </summary>
    public Sprite? GetButtonIcon(int id) => id == AdBox && AdsRemoved ? null : Pick(buttonIcons, id);

    /// <summary>
    /// The icon goes with a price or a video, so it is hidden while the next opening is free.
    /// </summary>
    public bool GetButtonIconShow(int id) =>
        id switch
        {
            AdBox => FreeBoxTaken,
            DiamondBox => Data.freeBoxNum.Value < 1,
            BigDiamondBox => Data.freeGoldBoxNum.Value < 1,
            _ => true,
        };

    public string GetButtonDesc(int id) =>
        id switch
        {
            AdBox when !FreeBoxTaken => Localization.GetText("FreeButton"),
            AdBox => Localization.GetText(AdsRemoved ? "GetReward" : "WatchAds"),
            DiamondBox => Data.freeBoxNum.Value < 1 ? $"{diamondBoxCost}" : Localization.GetText("FreeButton"),
            CoinBox => Digit.Format(coinBoxCost.Value),
            BigDiamondBox => Data.freeGoldBoxNum.Value < 1
                ? $"{diamondBoxBigCost}"
                : Localization.GetText("FreeButton"),
            _ => "No define",
        };

    public string GetBoxDisabledDesc(int id) =>
        id switch
        {
            AdBox when !FreeBoxTaken => Localization.GetText("CardFree"),
            AdBox or CoinBox => GetButtonDesc(id),
            DiamondBox => Data.freeBoxNum.Value < 1 ? $"{diamondBoxCost}" : Localization.GetText("CardGet2Button"),
            BigDiamondBox => Data.freeGoldBoxNum.Value < 1
                ? $"{diamondBoxBigCost}"
                : Localization.GetText("CardGet2Button"),
            _ => "not define",
        };

    /// <summary>
    /// The dot counts openings in hand: ad boxes left, or free boxes that are used before any
    /// diamonds. The ad box shows it only after its first free opening.
    /// </summary>
    public bool ShowRedDot(int id) =>
        id switch
        {
            AdBox => Data.adsBoxNum.Value > 0 && FreeBoxTaken,
            DiamondBox => Data.freeBoxNum.Value > 0,
            BigDiamondBox => Data.freeGoldBoxNum.Value > 0,
            _ => false,
        };

    public string GetRedDotStr(int id) =>
        id switch
        {
            AdBox => $"{Data.adsBoxNum.Value}",
            DiamondBox => $"{Data.freeBoxNum.Value}",
            BigDiamondBox => $"{Data.freeGoldBoxNum.Value}",
            _ => "",
        };

    public void OnClickedBox(int id, Action refreshBox)
    {
        if (!BoxCanOpen(id) || !BoxEnable(id))
            return;
        // Set before the opening, because the flip panel reads boxId when it starts, to choose the
        // pictures of the box.
        Cards.boxId = id;
        switch (id)
        {
            case AdBox:
                // The refresh is handed over rather than called here, since a video finishes later
                // than this method returns.
                OpenAdBox(refreshBox);
                break;
            case DiamondBox:
                OpenDiamondBox(Data.freeBoxNum, diamondBoxCost, FlipPanel, "Diamond", diamondBoxOpenTimes);
                // Comes after the opening, so that the redraw sees the free box already spent.
                refreshBox();
                break;
            case BigDiamondBox:
                OpenDiamondBox(
                    Data.freeGoldBoxNum,
                    diamondBoxBigCost,
                    MultiFlipPanel,
                    "DiamondBig",
                    diamondBoxBigOpenTimes
                );
                refreshBox();
                break;
            case CoinBox:
                OpenCoinBox();
                refreshBox();
                break;
        }
    }

    protected override void OnCreated()
    {
        // Opening a coin box raises the saved count, and this observer turns it into the next
        // price.
        coinsBoxOpenTimes.AddObserver(_ => coinBoxCost.Value = CoinPrice(), this);
        coinBoxCost.Value = CoinPrice();
        // The first argument is a slot, not a box id. Slots 1 and 2 hold the diamond boxes in the
        // default boxIds, so a new order there needs these numbers changed too.
        Cards.box1OpenCount.AddObserver(count => RefreshPity(1, count), this);
        Cards.box3OpenCount.AddObserver(count => RefreshPity(2, count), this);
    }

    /// <summary>
    /// The price multiplies with each coin box opened: with the defaults 100000, then 1000000, then
    /// 10000000.
    /// </summary>
    double CoinPrice() => baseCoinBoxCost * Math.Pow(coinBoxMul, coinsBoxOpenTimes.Value);

    void RefreshPity(int slot, double count)
    {
        // A count can change before Init has made the boxes, and is then ignored; Init reads the
        // current count itself.
        if (slot < boxes.Count)
            boxes[slot].UpdateRewardText(count);
    }

    double OpenCount(int id) =>
        id switch
        {
            AdBox => Cards.box0OpenCount.Value,
            DiamondBox => Cards.box1OpenCount.Value,
            BigDiamondBox => Cards.box3OpenCount.Value,
            _ => -1,
        };

    /// <summary>
    /// Tries three ways to pay, in order: the free first box, then removed ads or a ticket, then a
    /// video. The free one leaves adsBoxNum untouched and sets a wait of 10 seconds instead of
    /// adBoxCdSeconds.
    /// </summary>
    void OpenAdBox(Action refreshBox)
    {
        var nextTime = CardsPanelButtonArea.nextTimeAdBoxCouldOpen;
        if (!FreeBoxTaken)
        {
            GuideStateManager.instance.guideHaveGetFreeCard.Value = true;
            ShowDraw(FlipPanel);
            nextTime.Value = Time.Now.AddSeconds(FirstBoxWait);
            VaRuvadorur.LogEvent("Guide", "Card", "Get");
        }
        else if (AdsRemoved || Data.advertisementVolumeNum.Value > 0)
        {
            // A player with ads removed keeps any tickets.
            if (!AdsRemoved)
                Data.advertisementVolumeNum.Value--;
            SpendAdBox();
        }
        else
        {
            // The box is spent, drawn and counted only inside the first callback, so a video that
            // does not lead there costs nothing.
            RewardedVideo.Show(
                () =>
                {
                    SpendAdBox();
                    refreshBox();
                    // Logged after SpendAdBox has lowered the count: with 4 boxes left it records
                    // 1.
                    VaRuvadorur.LogEvent("CardBox_Ads", "show", DailyAdBoxes - Data.adsBoxNum.Value);
                    MissionManager.instance.RecordCardBoxOpenCount();
                },
                refreshBox
            );
            // Leaves before the shared lines below, which would count a box for the missions while
            // the video has yet to pay for it.
            return;
        }
        refreshBox();
        MissionManager.instance.RecordCardBoxOpenCount();
    }

    void SpendAdBox()
    {
        Data.adsBoxNum.Value--;
        ShowDraw(FlipPanel);
        CardsPanelButtonArea.nextTimeAdBoxCouldOpen.Value = Time.Now.AddSeconds(adBoxCdSeconds);
    }

    /// <summary>
    /// Uses a free box first and asks for diamonds only when there is none. The mission count at
    /// the end is reached by both kinds of opening, but not by a refused payment.
    /// </summary>
    void OpenDiamondBox(IntPersistentProperty free, int price, string panel, string word, IntPersistentProperty paid)
    {
        if (free.Value > 0)
        {
            ShowDraw(panel);
            VaRuvadorur.LogEvent("CardBox", "CheckIn", "CheckIn");
            // Only paid openings raise the paid counter; a free one lowers its own stock instead.
            free.Value--;
        }
        else if (DataManager.instance.CostDiamonds(price) < 0)
        {
            Panel.Open(GameConstant.Panel_GoToStore);
            return;
        }
        else
        {
            ShowDraw(panel);
            // Logs the count before raising it, so the first paid box is recorded as 0.
            VaRuvadorur.LogEvent("CardBox", word, paid.Value);
            paid.Value++;
        }
        MissionManager.instance.RecordCardBoxOpenCount();
    }

    void OpenCoinBox()
    {
        // The coins are taken before the counter below goes up, since raising it changes
        // coinBoxCost to the price of the next box.
        if (DataManager.instance.CostCoins(coinBoxCost.Value) < 0)
            return;
        ShowDraw(FlipPanel);
        VaRuvadorur.LogEvent("CardBox", "Cash", coinsBoxOpenTimes.Value);
        coinsBoxOpenTimes.Value++;
        MissionManager.instance.RecordCardBoxOpenCount();
    }

    static void ShowDraw(string panel)
    {
        Panel.Open(panel);
        AudioManager.instance.PlaySound(FallSound);
    }

    /// <summary>
    /// An id outside the list gives null instead of throwing, so the picture lists may be shorter
    /// than the ids.
    /// </summary>
    static Sprite? Pick(IReadOnlyList<Sprite> sprites, int id) => id >= 0 && id < sprites.Count ? sprites[id] : null;
}
