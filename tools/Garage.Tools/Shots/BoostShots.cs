/*
 * Prepares a garage with offers to show, captures the HUD, then pictures a run of panels one at a
 * time. Take builds and raises the garage, starts two buffs and steps the gain multiplier twice
 * before the HUD picture. From then on the local Show opens a panel, adds a tall picture to a
 * shared list and cancels the panel, and the list becomes one sheet at the end. Game values are
 * changed between the calls to Show, so their order decides the state in which a panel is met.
 */
using Garage.Ads.Buffs;
using Garage.Ads.Income;
using Garage.Ads.Pacing;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.Missions.Report;
using Garage.Platform.Advertising;
using Garage.Reactive.Saving;
using Garage.Store;
using Garage.Store.Diamonds;
using Garage.Tools.Play;
using Garage.UI.Panels;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>Offers and countdowns on the HUD, and the panels of boosts, the shops, missions and the report.</summary>
public sealed class BoostShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        var boosts = AdvertisingBuffMgr.instance;
        Playtest.Build(GameDataType.BuildRepair, 2);
        Playtest.RaiseEverything(level: 4);
        host.RunUntil(ReRur.IsRewardedVideoReady);
        boosts.BuffStart(AdvertisingBuffType.AccelerateRepair);
        boosts.BuffStart(AdvertisingBuffType.AccelerateWash);
        RewardGainMultiplierManager.instance.IncrementGainId();
        RewardGainMultiplierManager.instance.IncrementGainId();
        host.Run(30);
        PanelController.instance.CloseAllPanel();
        // The waits are zeroed after the long run, and the 2 seconds that follow let the game
        // react before the HUD is captured.
        foreach (var buff in boosts.buffs)
            buff.waitTime = 0;
        host.Run(2);
        studio.CaptureBoth("boosts-hud");

        List<(string, SKImage)> sheet = [];
        Show("vip", () => boosts.OnBuffClick(AdvertisingBuffType.Sponsor, false));
        Show("special-car", () => boosts.OnBuffClick(AdvertisingBuffType.SpecialCar, false));
        // The count is 2 just for the "ticket" picture and is back at 0 before the next panel
        // opens.
        GameDataManager.instance.advertisementVolumeNum.Value = 2;
        Show("ticket", () => boosts.OnBuffClick(AdvertisingBuffType.Science, false));
        GameDataManager.instance.advertisementVolumeNum.Value = 0;
        Show("double-income", () => Panel.Open(nameof(RewardGainMultiplierPanel)));
        Show("announcement", () => Panel.Open(nameof(InterstitialAdPanel)));
        Show("too-few", () => Panel.Open(nameof(AskGoToStorePanel)));
        Show("shop", () => Panel.Open(nameof(StorePanel)), wideToo: true);
        Show("checkout", () => IAPManager.instance.PurchaseProduct(2, null));
        // These property objects are made only to write their keys, which has to happen before the
        // video shop opens.
        new IntPersistentProperty("storeProgressNum1").Value = 3;
        new BoolPersistentProperty("haveGetDiamod0").Value = true;
        new DateTimePersistentProperty("getDiamondlastTime0").Value = Time.Now;
        Show("video-shop", () => Panel.Open(nameof(StorePanelC)));
        Show("missions", MissionManager.instance.DisplayMissionPanel);
        Show("report", () => Panel.Open(nameof(ReportPanel)), wideToo: true);
        Show(
            "report-arrivals",
            () =>
            {
                // The typed panel is needed to reach its tabs. Two frames pass before the click,
                // and Show then runs another second, so the picture has the second tab.
                var report = Panel.Open<ReportPanel>(nameof(ReportPanel))!;
                host.Step(2);
                report.ReportTabs.ClickTab(1);
            }
        );
        studio.Sheet("boosts-panels", sheet, columns: 4);

        // The action must leave its panel on top, because Panel.top is what gets cancelled after
        // the picture.
        void Show(string name, Action open, bool wideToo = false)
        {
            open();
            host.Run(1);
            if (wideToo)
                studio.CaptureBoth($"boosts-{name}");
            sheet.Add((name, studio.Picture(Studio.Tall)));
            Panel.top!.Cancel();
            host.Run(1.5);
        }
    }
}
