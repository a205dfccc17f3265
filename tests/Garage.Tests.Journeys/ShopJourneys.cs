/*
 * Drives the shop, the play-money checkout and the rewarded videos through a Player that clicks
 * buttons by panel and name. A purchase opens the checkout, the checkout's buttons settle it, and
 * the tests then compare diamonds, callbacks and the flags in IAPResults. Where a test starts two
 * games, both use one folder, so the second sees what the first left behind. Double clicks are
 * used on purpose, to show that one decision has one effect.
 */
using Garage.Ads;
using Garage.Ads.Buffs;
using Garage.Ads.Pacing;
using Garage.Content.MetaGame;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game.Hud;
using Garage.Platform;
using Garage.Platform.Analytics;
using Garage.Platform.Local;
using Garage.Store;
using Garage.Store.Diamonds;
using Garage.Store.Shop;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Journeys;

public sealed class ShopJourneys
{
    const int VideoMarket = 2;
    /// <summary>
    /// This and the next constant are positions in the product list, the form in which
    /// PurchaseProduct takes a product.
    /// </summary>
    const int RemoveAds = 6;
    const int DismantlingManager = 23;

    [Fact]
    public void Too_few_diamonds_lead_to_the_shop_where_play_money_buys_a_pack_once() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var before = Player.Diamonds;
            player.OpenOffer(AdvertisingBuffType.Sponsor);
            player.Click("BuffADConfirmPanel/Diamonds");
            player.Click("AskGoToStorePanel/Yes");

            player.DoubleClick("ActivityStorePanel/Buy");
            // Choosing the pack only opens the checkout; the diamonds arrive when the checkout
            // itself is confirmed, and only once despite the double click.
            Assert.Equal(before, Player.Diamonds);
            player.DoubleClick("PlayMoneyPanel/Buy");

            Assert.Equal(before + 80, Player.Diamonds);
            Assert.IsType<ActivityStorePanel>(Panel.top);
            Assert.Equal(UserCategoryManager.iapUser, UserCategoryManager.instance.userCategory.Value);

            player.DoubleClick("ActivityStorePanel/CloseButton");
            player.Click("BuffADConfirmPanel/Diamonds");
            // The sponsor costs 100 diamonds and the pack brings 80. Starting with 30, for
            // example, the player is turned away at first, holds 110 after the purchase and keeps
            // 10.
            Assert.Equal(before + 80 - 100, Player.Diamonds);
            Assert.Empty(player.Host.Complaints);
        });

    /// <summary>
    /// The null row leaves by Escape instead of a button.
    /// </summary>
    [Theory]
    [InlineData("PlayMoneyPanel/Cancel")]
    [InlineData("PlayMoneyPanel/CloseButton")]
    [InlineData(null)]
    public void Leaving_the_checkout_changes_nothing(string? button) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            List<string> answers = [];
            IAPManager.instance.PurchaseProduct(
                RemoveAds,
                _ => answers.Add("bought"),
                (_, reason) => answers.Add($"{reason}")
            );
            // Gives the checkout time to open before it is answered.
            player.Host.Run(0.6);

            if (button is null)
                player.Pointer.Escape();
            else
                player.DoubleClick(button);
            // Restoring after the cancel must find nothing, so no product flag is set, and the
            // only answer recorded stays the cancellation.
            IAPManager.instance.RestorePurchasedProducts();

            Assert.Equal(["UserCancelled"], answers);
            Assert.Equal(0, IAPResults.Results.Value);
        });

    [Fact]
    public void A_restore_brings_back_what_was_bought_for_good_after_the_save_is_lost()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            // Product 0 is bought along with the two lasting ones so that the restore can be seen
            // to leave it out.
            foreach (var product in (int[])[0, RemoveAds, DismantlingManager])
            {
                IAPManager.instance.PurchaseProduct(product, null);
                player.Host.Run(0.6);
                player.Click("PlayMoneyPanel/Buy");
            }
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            var (diamonds, answer) = (Player.Diamonds, "none");
            // The flags start empty in the new game, so those found after the restore can only
            // have come from the restore.
            Assert.Equal(0, IAPResults.Results.Value);

            IAPManager.instance.RestorePurchasedProducts(() => answer = "restored", () => answer = "failed");

            // The balance must stay the same: a restore brings back the two lasting products but
            // does not pay out diamonds again.
            Assert.Equal(("restored", diamonds), (answer, Player.Diamonds));
            Assert.Equal(IAPType.RemoveAD | IAPType.carDismantling, (IAPType)IAPResults.Results.Value);
            Assert.Empty(player.Host.Complaints);
        });
    }

    [Fact]
    public void Where_videos_earn_diamonds_a_pack_keeps_its_progress_and_pays_once_a_day()
    {
        using var folder = new TempFolder();
        // Ten minutes before midnight, so the test can reopen the game on the same day and then
        // step into the next.
        var evening = new DateTime(2027, 3, 2, 23, 50, 0);
        Fresh.Run(() =>
        {
            using var player = Player.InMarket(VideoMarket, folder, evening);
            OpenShop(player);
            // A video left early must not count. Together with the full one watched next, it has
            // to give 1/2 in the second game and not 2/2.
            player.WalkOutOfVideo("ActivityStorePanelC/Watch");
            player.Click("ActivityStorePanelC/Watch");

            // The window is closed in the very frame of the reward.
            player.Host.RunUntil(() => !RewardedVideo.IsPending);
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = Player.InMarket(VideoMarket, folder, evening.AddSeconds(20));
            var (before, pack) = (Player.Diamonds, OpenShop(player));
            Assert.Equal("1/2", pack.progressText.Text);

            player.Watch("ActivityStorePanelC/Watch");
            Assert.Equal(before + 80, Player.Diamonds);
            Assert.True(pack.TomorrowBtn.ActiveSelf);

            player.Click("ActivityStorePanelC/CloseButton");
            player.Host.RunUntil(() => Panel.top is null);
            // From about 23:50:20 this passes midnight, so the pack must be back at 0/2 with its
            // watch button showing.
            player.Host.Calendar.Now += TimeSpan.FromMinutes(10);
            pack = OpenShop(player);
            Assert.Equal(("0/2", true), (pack.progressText.Text, pack.watchAdBtn.Node.ActiveSelf));
        });

        // Clicks the first button of the info bar and looks the pack up again, since the shop may
        // have been closed in between. A caller must close open panels first, so that the bar can
        // be clicked.
        static StorePanelBuyDiamondButtonC OpenShop(Player player)
        {
            player.Click(Stage.Find<GameInfoBar>()!.Node.GetInChildren<Button>()!.Node);
            return Stage.Find<StorePanelBuyDiamondButtonC>()!;
        }
    }

    [Fact]
    public void A_purchase_button_works_again_after_a_cancel_but_not_after_a_sale_and_a_restore_button_answers() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Both buttons are built by hand and hung under the panel root, so they are tested
            // without the shop around them.
            var buy = Kit.Button("BuyForGood", null).Node.Add(new IAPPurchaseButton { productIndex = 6 });
            var restore = Kit.Button("Restore", null).Node.Add(new IAPRestoreButton());
            PanelController.instance.rootTransform.Add(
                Kit.Row("Buttons", buy.Node.Wide(), restore.Node.Wide()).Sized(600, 120).Pinned(Anchor.Center)
            );
            List<string> answers = [];
            buy.onPurchaseFailed.Add(failure => answers.Add($"{failure.Reason}"));
            buy.onPurchaseSucceeded.Add(product => answers.Add(product.Definition.Id));
            restore.onRestoreSucceeded.Add(() => answers.Add("restored"));
            player.Host.Step();

            // The first purchase is cancelled and the second goes through, which shows that a
            // cancel leaves the button usable. Each outcome adds one answer, in the order of the
            // clicks.
            foreach (
                var button in (string[])
                    ["BuyForGood", "PlayMoneyPanel/Cancel", "BuyForGood", "PlayMoneyPanel/Buy", "Buttons/Restore"]
            )
                player.Click(button);

            Assert.Equal(["UserCancelled", "RemoveADS7", "restored"], answers);
            Assert.False(buy.Node.Require<Button>().Interactable);
        });

    [Fact]
    public void A_product_outside_the_catalogue_is_refused_without_an_answer() =>
        Fresh.Run(() =>
        {
            using var player = new Player();

            // The count is one past the last valid position. Either callback would fail the test,
            // so the refusal may show only as a complaint, and no checkout may open.
            IAPManager.instance.PurchaseProduct(
                StoreContent.Products.Count,
                _ => Assert.Fail(),
                (_, _) => Assert.Fail()
            );

            Assert.Contains("Product id is empty!", Assert.Single(player.Host.Complaints));
            Assert.Null(Panel.top);
        });

    [Fact]
    public void A_sale_hands_its_receipt_to_analytics_and_attribution_and_the_log_never_holds_it()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var player = new Player();
            var logFile = Path.Combine(folder, "services.log");
            var log = new LocalLog(logFile);
            // The listeners wrap the local services, so the test sees the values handed over while
            // the log is still written as usual.
            var analytics = new ListeningAnalytics(new LocalAnalytics(log));
            var attribution = new ListeningAttribution(new LocalAttribution(log));
            (PlatformServices.Analytics, PlatformServices.Attribution) = (analytics, attribution);

            IAPManager.instance.PurchaseProduct(RemoveAds, null);
            player.Host.Run(0.6);
            player.Click("PlayMoneyPanel/Buy");

            var sale = Assert.Single(analytics.Sales);
            Assert.StartsWith("local-RemoveADS7", attribution.TransactionId);
            Assert.Contains(attribution.TransactionId, sale.Receipt);
            var written = File.ReadAllText(logFile);
            // Finding the product in the log shows that the sale was written at all; without that,
            // the absence of the transaction id would prove nothing.
            Assert.Contains("RemoveADS7", written);
            Assert.DoesNotContain(attribution.TransactionId, written);
        });
    }

    /// <summary>
    /// Keeps the id of the last purchase and passes the call on unchanged. The id is an empty
    /// string until a purchase is reported.
    /// </summary>
    sealed class ListeningAttribution(IAttributionService inner) : IAttributionService
    {
        public string TransactionId { get; private set; } = "";

        public void ReportPurchase(string productId, decimal price, string currency, string transactionId)
        {
            TransactionId = transactionId;
            inner.ReportPurchase(productId, price, currency, transactionId);
        }
    }
}
