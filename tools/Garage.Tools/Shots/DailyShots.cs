/*
 * Walks through the daily rewards in the order a player would change them: payout, check-in,
 * investments, campaigns, coin boost and gift. Plain panels go through the local Show, which
 * opens, pictures and cancels. Steps that must act on a panel while it is open are written out in
 * Take. State carries over from step to step, so the check-in and the ladder have to be pictured
 * in this order.
 */
using Garage.Ads.CoinIncrease;
using Garage.Ads.Income;
using Garage.Ads.Interstitials;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Missions;
using Garage.Missions.CheckIn;
using Garage.Missions.Invest;
using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.Rewards;
using Garage.UI.Windows;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>The daily rewards: the popups of a payout, the check-in, the invest ladder and the campaigns.</summary>
public sealed class DailyShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        host.Run(3);
        List<(string, SKImage)> sheet = [];

        // The two rewards appear one after the other: the coins are pictured at 0.6 seconds and
        // the diamonds at 2.
        RewardParade.Show([new(Picture(Icons.CoinsLarge), "+12.5K"), new(Picture(Icons.Diamonds3), "+100")]);
        host.Run(0.6);
        sheet.Add(("payout-coins", studio.Picture(Studio.Tall)));
        host.Run(1.4);
        sheet.Add(("payout-diamonds", studio.Picture(Studio.Tall)));
        studio.Capture("daily-payout-wide", Studio.Wide);
        host.Run(2);

        Show("checkin-first", CheckInMgr.instance.OpenCheckInPanel, wideToo: true);
        // Opened a second time because Show cancelled the panel without checking in. This time the
        // reward is taken, doubled, and the later "checkin-taken" picture shows the result.
        CheckInMgr.instance.OpenCheckInPanel();
        host.Run(1);
        Panel.GetExist<GameCheckInPanel>(nameof(GameCheckInPanel))!.CheckIn(isWatchAD: true);
        host.Run(0.5);
        sheet.Add(("checkin-doubled", studio.Picture(Studio.Tall)));
        host.Run(2);
        Panel.top!.Cancel();
        host.Run(1);
        Show("checkin-taken", CheckInMgr.instance.OpenCheckInPanel);

        Show("invest-empty", () => Panel.Open(nameof(InvestPanel)));
        // Fills rungs 0, 1 and 2 with 15, 30 and 45.
        for (var rung = 0; rung < 3; rung++)
            InvestLadder.Fill((InvestType)rung, 15 * (rung + 1));
        Show("invest-three", () => Panel.Open(nameof(InvestPanel)));
        // Fills rungs 3, 4 and 5 with 1, 2 and 3, which completes the ladder for the next picture.
        for (var rung = 3; rung < 6; rung++)
            InvestLadder.Fill((InvestType)rung, rung - 3 + 1);
        host.Run(0.5);
        Show("invest-full", () => Panel.Open(nameof(InvestPanel)), wideToo: true);

        // The coins are granted before the promotion opens.
        Playtest.GrantCoins(30_000);
        Launch.instance.ShowManagementPromo();
        host.Run(1);
        sheet.Add(("campaigns", studio.Picture(Studio.Tall)));
        studio.Capture("daily-campaigns-wide", Studio.Wide);
        PromoManager.instance.Run(1);
        host.Run(1);
        sheet.Add(("campaign-running", studio.Picture(Studio.Tall)));
        // Found by its path inside the management window, so that window must still be open.
        Stage.Find<ManagementWindow>()!.Node.Find("Content/Switch/GARAGE")!.Require<Button>().Clicked.Raise();
        host.Run(1);
        sheet.Add(("management-garage", studio.Picture(Studio.Tall)));
        Launch.instance.CloseWindow<ManagementWindow>();
        host.Run(1);
        sheet.Add(("hud", studio.Picture(Studio.Tall)));
        Stage.Find<CoinIncreasePanel>()!.coinIncreaseButton.Clicked.Raise();
        host.Run(2);
        sheet.Add(("coin-boost", studio.Picture(Studio.Tall)));
        studio.Capture("daily-coin-boost-wide", Studio.Wide);

        // The manager is put on the stage by hand and given two frames before its instance is
        // asked to open a panel.
        Node.Create(nameof(InterstitialAdsManager)).Add(new InterstitialAdsManager());
        host.Step(2);
        Show("interstitial-gift", () => InterstitialAdsManager.instance.OpenPanel());
        Show("coin-rush-panel", () => Panel.Open(nameof(CoinIncreaseUIPanel)));

        studio.Sheet("daily-panels", sheet, columns: 4);

        // Takes the wide picture before the tall one when asked. The action must leave its panel
        // on top, since that is the one cancelled.
        void Show(string name, Action open, bool wideToo = false)
        {
            open();
            host.Run(1);
            if (wideToo)
                studio.Capture($"daily-{name}-wide", Studio.Wide);
            sheet.Add((name, studio.Picture(Studio.Tall)));
            Panel.top!.Cancel();
            host.Run(1.5);
        }
    }

    /// <summary>
    /// Require is used so that a missing icon stops the run here.
    /// </summary>
    static Sprite Picture(string icon) => Resources.Require<Sprite>(icon);
}
