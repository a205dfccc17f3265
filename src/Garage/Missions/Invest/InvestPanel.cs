using System.Globalization;
using Garage.Ads;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Rewards;
using Garage.UI.Widgets.Texts;

namespace Garage.Missions.Invest;

/// <summary>
/// The invest ladder: six sponsor videos, each filling a rung, paid out together sixteen hours after the first, or at
/// once when all six are filled. The payout is credited at the press; its popups only show it.
/// </summary>
public sealed class InvestPanel : DialogPanel
{
    readonly DoubleClickGuard presses = new();
    int shownFilled = -1;

    /// <summary>For each rung from the first: minutes of income for a coin rung, else a count.</summary>
    public IReadOnlyList<int> rewardNum { get; init; } = [15, 30, 35, 70, 1, 2];

    /// <summary>How many rungs the ladder has.</summary>
    public int investNum { get; init; } = GameDataManager.rewardsOfInvestmentMax;

    public required IReadOnlyList<InvestItem> items { get; init; }
    public required CountdownTime cdt { get; init; }
    public required AdPriceButton watchAds { get; init; }
    public required Button receiveButton { get; init; }
    public required Node investmentTipsObj { get; init; }
    public required Node hintGo { get; init; }
    public required Node countDownGo { get; init; }

    /// <summary>Coins, diamonds, a free card box and a free gold box, as the payout shows them.</summary>
    public required IReadOnlyList<Sprite?> icons { get; init; }

    protected override bool IsFullScreen => true;

    static GameDataManager Data => GameDataManager.instance;

    public bool CanWatchAD() => InvestLadder.Filled < investNum;

    public bool IsRemoveAD() => Data.IsRemoveAD();

    /// <summary>The popups of a payout, in the order the rungs were filled: coins, diamonds, boxes, gold boxes.</summary>
    public List<ShownReward> Stages(InvestPayout payout)
    {
        List<ShownReward> stages = [];
        if (payout.Coins > 0)
            stages.Add(new(icons[0], "+" + payout.Coins.ToBigNumber()));
        if (payout.Diamonds > 0)
            stages.Add(new(icons[1], Plus(payout.Diamonds)));
        if (payout.Boxes > 0)
            stages.Add(new(icons[2], Localization.Format("InvestFreeBox", payout.Boxes)));
        if (payout.GoldBoxes > 0)
            stages.Add(new(icons[3], Localization.Format("InvestGoldBox", payout.GoldBoxes)));
        return stages;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (var i = 0; i < items.Count; i++)
            items[i].reward = rewardNum[Math.Min(i, rewardNum.Count - 1)];
        watchAds.button.Clicked.Add(Watch);
        receiveButton.Clicked.Add(Receive);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        investmentTipsObj.SetActive(!IsRemoveAD());
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        var receivable = InvestLadder.IsReceivable;
        var running = Data.isRuningInvest && InvestLadder.Filled > 0;
        receiveButton.Node.SetActive(receivable);
        receiveButton.Interactable = !RewardParade.IsShowing;
        watchAds.Node.SetActive(!receivable);
        watchAds.Show(CanWatchAD() ? AdPayment.Current(IsRemoveAD()) : AdPrice.Unavailable);
        hintGo.SetActive(running && !receivable);
        countDownGo.SetActive(running && !receivable);
        if (shownFilled == InvestLadder.Filled)
            return;
        shownFilled = InvestLadder.Filled;
        if (running)
            cdt.Duration = (int)InvestLadder.SecondsLeft;
    }

    void Watch()
    {
        if (!CanWatchAD() || RewardedVideo.IsPending || !presses.Accept())
            return;
        UiSounds.Click();
        var byVideo = AdPayment.Current(IsRemoveAD()) == AdPrice.Video;
        AdPayment.Pay(IsRemoveAD(), () => Fill(byVideo));
    }

    void Fill(bool byVideo)
    {
        var rung = InvestLadder.Filled;
        if (rung >= items.Count || !InvestLadder.Fill(items[rung].investType, items[rung].reward, investNum))
            return;
        if (byVideo)
            VaRuvadorur.LogEvent("DailyReward", "Reward" + InvestLadder.Filled, 0);
    }

    void Receive()
    {
        if (RewardParade.IsShowing || !presses.Accept())
            return;
        UiSounds.Click();
        VaRuvadorur.LogEvent("DailyReward", "Receive", 0);
        var payout = InvestLadder.Receive(Name);
        if (payout.IsEmpty)
            return;
        RewardParade.Show(Stages(payout), () => HomePage.instance?.RefreshInvestBtnState());
        HomePage.instance?.RefreshInvestBtnState();
    }

    static string Plus(int count) => "+" + count.ToString(CultureInfo.InvariantCulture);
}
