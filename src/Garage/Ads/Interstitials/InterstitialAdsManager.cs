using System.Globalization;
using Garage.Ads.Pacing;
using Garage.Core;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Reactive.Saving;
using Garage.UI;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Ads.Interstitials;

/// <summary>
/// A small gift offered with an interstitial: a few minutes of income, a handful of diamonds, or an ad card box. A
/// player who closes two offers in a row gets the card box next. Nothing in the game opens it yet.
/// </summary>
public sealed class InterstitialAdsManager : Singleton<InterstitialAdsManager>
{
    public const string PanelName = "InterstitialAdsPanel";
    const int MostIcons = 50;

    public IntPersistentProperty SkipNum => field ??= new("InterstitialAds_SkipNum");

    public List<InterstitialAds_Rewardinfo> RewardInfo { get; } = [];
    public InterstitialAds_Rewardinfo? CurrRewardinfo { get; private set; }
    public Sprite? icon_Sprite { get; private set; }

    public void InitManager()
    {
        _ = SkipNum;
        RewardInfo.Clear();
        RewardInfo.AddRange([
            new()
            {
                probability = 60,
                type = InterstitialGiftType.Coins,
                Min = 3,
                Max = 6,
            },
            new()
            {
                probability = 30,
                type = InterstitialGiftType.Diamonds,
                Min = 10,
                Max = 15,
            },
            new()
            {
                probability = 10,
                type = InterstitialGiftType.CardBox,
                Min = 1,
                Max = 1,
            },
        ]);
    }

    /// <summary>Draws a row by weight, and its amount. After two closed offers, the card box.</summary>
    public InterstitialAds_Rewardinfo GetRandomReward()
    {
        if (SkipNum.Value > 1)
        {
            SkipNum.Value = 0;
            return Drawn(RewardInfo[^1]);
        }
        var sum = 0;
        foreach (var row in RewardInfo)
            sum += Math.Max(0, row.probability);
        var draw = Rng.Range(1, sum + 1);
        var running = 0;
        InterstitialAds_Rewardinfo? last = null;
        foreach (var row in RewardInfo)
        {
            if (row.probability <= 0)
                continue;
            last = row;
            running += row.probability;
            if (running >= draw)
                return Drawn(row);
        }
        return Drawn(last ?? RewardInfo[^1]);
    }

    public InterstitialAdsPanel? OpenPanel()
    {
        CurrRewardinfo = GetRandomReward();
        UiSounds.Open();
        var panel = Panel.Open<InterstitialAdsPanel>(PanelName);
        panel?.SetRewardinfo(CurrRewardinfo);
        icon_Sprite = panel?.icon_3.Sprite;
        return panel;
    }

    /// <summary>Pays the row drawn last: coins and diamonds fly to their counters, a card box is counted at once.</summary>
    public void GetReward()
    {
        if (CurrRewardinfo is not { } gift)
            return;
        CurrRewardinfo = null;
        var rewards = RewardEffectSpawners.instance;
        switch (gift.type)
        {
            case InterstitialGiftType.Diamonds:
                rewards.ClaimDiamonds((int)gift.Num, Math.Max(1, (int)gift.Num / MostIcons), "");
                break;
            case InterstitialGiftType.Coins:
                rewards.ClaimCoinsWithSpecificCount(gift.Num, (int)Math.Min(gift.Num, MostIcons), "");
                break;
            default:
                GameDataManager.instance.adsBoxNum.Value += 1;
                ShowReward(icon_Sprite, 1);
                break;
        }
    }

    public void SkipNumChanger()
    {
        SkipNum.Value++;
        SetShowInterstitialTime();
    }

    public void SetShowInterstitialTime() => UserCategoryManager.instance.SetLastShowInterstitial();

    /// <summary>Shows what was already paid, for a second, in the reward popup.</summary>
    public void ShowReward(Sprite? sprite, int num, Action? action = null) =>
        RewardParade.Show(sprite, "+" + num.ToString(CultureInfo.InvariantCulture), action);

    protected override void OnStarted() => InitManager();

    static InterstitialAds_Rewardinfo Drawn(InterstitialAds_Rewardinfo row)
    {
        double count = Rng.Range(row.Min, row.Max + 1);
        if (row.type == InterstitialGiftType.Coins)
            count *= Math.Floor(GameDataManager.instance.GetGlobalProfitPerSec() * GameConstant.SecondsPerMin);
        row.Num = count;
        return row;
    }
}
