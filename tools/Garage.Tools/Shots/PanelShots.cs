/*
 * Finds the panel templates in the resource catalogue and pictures each in a game that has been
 * given coins, built bays and a waiting rewarded video. For each path the loop clears the stage,
 * runs the opener listed in Openers or else a plain Panel.Open, waits, and captures. A panel that
 * needs data before it shows anything must have an entry in Openers, keyed by its exact catalogue
 * path.
 */
using Garage.Ads.Buffs;
using Garage.Ads.Buffs.Views;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.Missions.CheckIn;
using Garage.Platform.Advertising;
using Garage.ServicePoints;
using Garage.ServicePoints.Unlocking;
using Garage.Store;
using Garage.Store.Gifts;
using Garage.Store.Purchasing;
using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Tools.Shots;

/// <summary>Every template whose root is a panel, at both window shapes. A new panel is pictured without being listed.</summary>
public sealed class PanelShots : IShots
{
    /// <summary>For the panels that are empty until their opener has filled them in.</summary>
    static readonly Dictionary<string, Action> Openers = new()
    {
        [nameof(BuffADConfirmPanel)] = () =>
            AdvertisingBuffMgr.instance.OnBuffClick(AdvertisingBuffType.Sponsor, false),
        [nameof(PlayMoneyPanel)] = () => IAPManager.instance.PurchaseProduct(2, null),
        [nameof(SpecialOfferPopopPanel)] = () => Open<SpecialOfferPopopPanel>().Init(1_250_000),
        [nameof(TaskPanel)] = () => MissionManager.instance.DisplayMissionPanel(),
        [nameof(ParkUnlockPanel)] = () => Open<ParkUnlockPanel>().SetParkInfo(ServiceType.Repair, 2),
        [nameof(LoadingPanel)] = () => Open<LoadingPanel>().InitPanel(RebirthManager.instance.GetLoadingInfo(2)),
        [nameof(GameCheckInPanel)] = () => CheckInMgr.instance.OpenCheckInPanel(),
        [nameof(InvestRewardDetailsPanel)] = () => RewardParade.Show(Picture(Icons.CoinsLarge), "+12.5K"),
        [nameof(RewardDetailsPanel)] = () => Open<RewardDetailsPanel>().Setup(Picture(Icons.Diamonds3), "x50"),
        [nameof(RewardPanel)] = () =>
            RewardPanel.Open(
                null,
                [
                    new CommonReward(Picture(Icons.CoinsLarge), "12,500"),
                    new CommonReward(Picture(Icons.Diamonds3), "20"),
                ]
            ),
    };

    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        Playtest.Build(GameDataType.BuildRepair, 2);
        Playtest.RaiseEverything(level: 4);
        Playtest.GrantCoins(123_456);
        // Waits for a rewarded video to be ready before any panel opens, so that panels which
        // depend on one are pictured with it available.
        host.RunUntil(ReRur.IsRewardedVideoReady);
        host.Away(TimeSpan.FromHours(3));
        host.Run(3);

        // ToList finishes the search, which builds templates to inspect them, before the first
        // panel is opened.
        foreach (var path in Resources.Catalog.PathsOf<Template>().Where(IsPanel).ToList())
        {
            // Also removes panels that the game opened unasked, such as after the three hours
            // away.
            foreach (var open in Stage.FindAll<Panel>())
                open.Node.Destroy();
            host.Step();
            // The lookup uses the whole path, while the picture's name below drops any folder. A
            // key that does not match the path falls through to Panel.Open, and the panel is shown
            // unfilled.
            Openers.GetValueOrDefault(path, () => Panel.Open(path))();
            host.Run(0.9);
            studio.CaptureBoth($"panel-{Path.GetFileName(path)}");
        }
    }

    /// <summary>
    /// Builds the template and looks for a Panel on its root, so a template that only holds a panel
    /// deeper down is not counted.
    /// </summary>
    static bool IsPanel(string path) => Resources.Require<Template>(path).Build().Get<Panel>() is not null;

    /// <summary>
    /// Relies on the panel's path being the same as its class name.
    /// </summary>
    static T Open<T>()
        where T : Panel => Panel.Open<T>(typeof(T).Name)!;

    static Sprite Picture(string icon) => Resources.Require<Sprite>(icon);
}
