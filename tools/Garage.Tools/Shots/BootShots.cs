/*
 * Follows one launch from the first screen to a switch of scene, taking pictures at set moments on
 * the way. Take boots the host itself, so the launch screen can be caught 2.2 seconds in, before
 * the wait for the garage. The HUD and the offline panels come next, and the switch of scene is
 * last because the garage is left behind by it.
 */
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Game.Offline;
using Garage.Platform;
using Garage.Tools.Play;
using Garage.UI.Panels;

namespace Garage.Tools.Shots;

/// <summary>The launch screen, the HUD bar, the map, the offline panels and the loading screen.</summary>
public sealed class BootShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host;
        Playtest.WriteFinishedTutorials();
        PlatformServices.Ads = null;
        host.Start();
        host.Run(2.2);
        studio.CaptureBoth("launch");
        host.RunUntil(Playtest.IsInGarage);

        GameHelper.CoinEarn(123_456);
        // Makes 45 rounds over items 1 to 3, 135 calls in all, so the three items rise side by
        // side. The coins are earned first.
        for (var level = 0; level < 45; level++)
            foreach (var item in new[] { 1, 2, 3 })
                GameHelper.ItemUpgrade("Scenes1RepairPoint1Config", item);
        host.Run(0.2);
        studio.Capture("new-star");
        host.Run(8);
        studio.CaptureBoth("hud");

        host.Away(TimeSpan.FromHours(3));
        Show(GameConstant.Panel_OfflineProfit);
        GameDataManager.instance.advertisementVolumeNum.Value = 3;
        Show(GameConstant.Panel_OfflineProfit, "offline-with-tickets");
        Show(GameConstant.Panel_Rebirth);
        Show(OfflineManagerPanel.HostPanelName);
        Show(OfflineManagerPanelC.PanelName);

        Panel.Open<LoadingPanel>(GameConstant.Panel_Loading)!.InitPanel(RebirthManager.instance.GetLoadingInfo(2));
        GameConfig.instance.SwitchScene(2);
        host.Run(0.3);
        studio.CaptureBoth("loading");
        host.Run(3);
        studio.Capture("loading-failed");

        // The picture takes the panel's name unless another is given. The offline profit panel is
        // shown twice, so its second picture needs a name of its own.
        void Show(string panel, string? picture = null)
        {
            Panel.Open(panel);
            host.Run(1.5);
            studio.CaptureBoth(picture ?? panel);
            Panel.Close(panel);
            host.Run(1);
        }
    }
}
