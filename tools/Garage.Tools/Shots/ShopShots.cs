/*
 * Opens the shops by raising the clicks of the HUD's buttons and pictures each panel in two screen
 * shapes. Both sets share ShopSheets.Take, where the paid flag chooses the doors: eight pictures
 * with purchases, four with videos. The game is started in there, so whatever must hold from the
 * start has to be set before the call.
 */
using Garage.Platform.Market;
using Garage.Store;
using Garage.Store.Gifts;
using Garage.Tools.Play;
using Garage.UI.Hud;
using Garage.UI.Panels;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>The shops behind the HUD's buttons, each as the player first opens it, tall and wide.</summary>
public sealed class ShopShots : IShots
{
    public void Take(Studio studio) => ShopSheets.Take(studio, "shops", paid: true);
}

/// <summary>The same where videos stand in for purchases.</summary>
public sealed class VideoShopShots : IShots
{
    const int VideoMarket = 2;

    public void Take(Studio studio)
    {
        // Set before ShopSheets starts the game, so the HUD comes up with this market already
        // chosen.
        CountryABC.Instance.type.Value = VideoMarket;
        ShopSheets.Take(studio, "video-shops", paid: false);
    }
}

static class ShopSheets
{
    public static void Take(Studio studio, string name, bool paid)
    {
        var host = studio.Host.StartAfterTutorial();
        Playtest.BuildEverything();
        host.Run(3);
        var hud = Stage.Find<HomePage>()!;
        List<(string, SKImage)> tall = [];
        List<(string, SKImage)> wide = [];

        Show("shop", hud.storeButton);
        if (paid)
        {
            Show("no-ads", hud.removeAdIapButton);
            Show("manager", hud.offlineIapButton);
            Show("double-income", hud.doubleIapButton);
            Show("gift-packs", hud.giftBtn);
            // The gift panel is looked up inside the callback because it is needed only after the
            // door has been opened and given time to appear.
            Show("cash-pack", hud.giftBtn, () => Stage.Find<CashpackGift>()!.moneyDescribeBtn.Clicked.Raise());
            // Comes after the no-ads picture, since from here on the game counts that purchase as
            // made.
            IAPResults.SetPurchase(IAPType.RemoveAD);
            Show("shop-without-tickets", hud.storeButton);
        }
        else
        {
            Show("manager", hud.offlineIapButton);
            Show("double-income", hud.doubleAdButton);
        }
        Show("outfits", hud.skinButton);
        studio.Sheet($"{name}-tall", tall, columns: 5);
        studio.Sheet($"{name}-wide", wide, columns: 3);

        // Pictures one open panel tall and then wide, resizing the screen in between, and closes
        // all panels so that the next door starts from the bare HUD.
        void Show(string caption, HudButton door, Action? then = null)
        {
            door.Button.Clicked.Raise();
            host.Run(1.2);
            if (then is not null)
            {
                then();
                host.Run(1.2);
            }
            tall.Add((caption, studio.Picture(Studio.Tall)));
            wide.Add((caption, studio.Picture(Studio.Wide)));
            PanelController.instance.CloseAllPanel();
            host.Run(1.5);
        }
    }
}
