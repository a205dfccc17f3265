/*
 * Buys from the shop, the ad removal panel and the offers as a player would, confirming or
 * cancelling in the payment panel, and checks balances, buttons and what remains on screen.
 * Balances are read before a purchase and compared afterwards, so the tests depend on differences
 * more than on starting amounts. Panels have to close before the buttons behind them are used. One
 * test restarts over the same folder to see that a lasting purchase holds.
 */
using Garage.Ads.Income;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Platform;
using Garage.Store;
using Garage.Store.Diamonds;
using Garage.Store.Offers;
using Garage.Store.Shop;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Journeys;

public sealed class MainShopJourneys
{
    const int VideoMarket = 2;

    [Fact]
    public void The_shop_sells_six_packs_and_tickets_and_a_cancel_changes_nothing() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var before = Player.Diamonds;
            player.Click("HomePage/Store");
            var packs = Stage.FindAll<StorePanelBuyDiamondButton>();
            Assert.Equal(6, packs.Count);
            Assert.Equal("$4.99", packs[1].priceText.Text);
            Assert.True(Stage.Find<AdvertisementVolumePanel>()!.Node.ActiveInHierarchy);

            // Cancelling comes first and the same pack is bought next, so a payment wrongly made
            // on cancel would show up against the one baseline.
            player.Click(packs[1].button.Node);
            player.Click("PlayMoneyPanel/Cancel");
            Assert.Equal(before, Player.Diamonds);

            player.Click(packs[1].button.Node);
            player.Click("PlayMoneyPanel/Buy");
            Assert.Equal(before + 500, Player.Diamonds);
            Assert.Empty(player.Host.Complaints);
        });

    [Theory]
    [InlineData("buy1", 10)]
    [InlineData("buy2", 30)]
    public void Tickets_fly_to_a_counter_that_ends_on_the_new_count(string pack, int tickets) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            player.Click("HomePage/Store");
            var block = Stage.Find<AdvertisementVolumePanel>()!;

            player.Click($"ActivityStorePanel/{pack}");
            player.Click("PlayMoneyPanel/Buy");

            // The balance must be right as soon as the sale is made, while the label gets two
            // seconds because it changes with the flying tickets.
            Assert.Equal(tickets, Player.Tickets.Value);
            player.Host.Run(2);
            Assert.Equal($"{tickets}", block.adVolumeText.Text);
            // The flying icons must have been removed from their container too, or they would
            // gather there with each purchase.
            Assert.Null(Stage.Find<AdvertisementVolumePanel>()!.Node.Find("Flights")!.Children.FirstOrDefault());
        });

    [Fact]
    public void Removing_ads_turns_tickets_into_diamonds_and_the_ticket_block_stays_gone_after_a_restart_and_a_restore()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            var before = Player.Diamonds;
            player.Click("HomePage/Store");
            // Buys ten tickets first, so that the ad removal has something to convert.
            player.Click("ActivityStorePanel/buy1");
            player.Click("PlayMoneyPanel/Buy");
            player.DoubleClick("ActivityStorePanel/CloseButton");

            player.Click("HomePage/RemoveAd");
            player.Click("RemoveADPanel/Buy");
            player.Click("PlayMoneyPanel/Buy");

            // Ten tickets become 60 diamonds, six for each, and none may remain.
            Assert.Equal((0, before + 60), (Player.Tickets.Value, Player.Diamonds));
            var offer = Stage.Find<LastingOfferButton>()!;
            Assert.False(offer.buyBtn.Interactable);
            Assert.True(offer.purchasedText.Node.ActiveSelf);
            player.DoubleClick("RemoveADPanel/CloseButton");
            player.Click("HomePage/Store");
            // The block is expected to be hidden, so the search has to include inactive nodes; a
            // null result would fail at .Node instead of testing visibility.
            Assert.False(Stage.Find<AdvertisementVolumePanel>(includeInactive: true)!.Node.ActiveInHierarchy);
            // The packs alone are shorter than the list was, which leaves no gap below them.
            var list = Stage.Find<ActivityStorePanel>()!.ContentTrans;
            // The last argument is a precision, so the two heights have to agree to one decimal
            // place.
            Assert.Equal(list.Content.Size.Y, list.Node.Rect.Size.Y, 1);
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            // Taken after the restart and before the restore, which must bring back the ownership
            // without paying diamonds a second time.
            var diamonds = Player.Diamonds;
            IAPManager.instance.RestorePurchasedProducts();
            player.Click("HomePage/Store");

            Assert.True(IAPResults.IsPurchased(IAPType.RemoveAD));
            Assert.Equal(diamonds, Player.Diamonds);
            Assert.False(Stage.Find<AdvertisementVolumePanel>(includeInactive: true)!.Node.ActiveInHierarchy);
        });
    }

    [Fact]
    public void The_offers_loop_with_a_dot_a_page_and_double_income_bought_for_good_greys_its_button() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            player.Click("HomePage/Offline");
            var offers = Assert.IsType<IAPManagerPanel>(Panel.top);
            Assert.Equal(2, offers.count);
            Assert.True(player.Pointer.Find("IAPManagerPanel/Dot1/Large").ActiveSelf);

            player.Click("IAPManagerPanel/Next");
            player.Click("IAPManagerPanel/Next");
            // There are two pages, so two steps forward lead from 0 over 1 back to 0. One step
            // back then wraps the other way, to the second dot.
            Assert.Equal(0, offers.m_view.Page);
            player.Click("IAPManagerPanel/Previous");
            Assert.True(player.Pointer.Find("IAPManagerPanel/Dot2/Large").ActiveSelf);

            player.Click("DoubleProfit/Buy");
            player.Click("PlayMoneyPanel/Buy");

            Assert.True(RewardGainMultiplierManager.IsEndless);
            Assert.False(Stage.Find<DoubleProfitPanel>()!.offer.buyBtn.Interactable);
            player.DoubleClick("DoubleProfit/Back");
            player.Host.RunUntil(() => Panel.top is null);
            player.Click("RewardGainMul");
            // The purchase was made in the offers, yet the separate income panel has to refuse a
            // further one as well.
            Assert.False(Stage.Find<RewardGainMultiplierPanel>()!.hireButton.Interactable);
        });

    [Fact]
    public void Where_videos_earn_diamonds_the_prompt_opens_the_video_shop_and_a_shop_closed_mid_bar_keeps_its_video() =>
        Fresh.Run(() =>
        {
            // The market is chosen when the player is created, and here the prompt leads to
            // ActivityStorePanelC instead of the usual shop.
            using var player = Player.InMarket(VideoMarket);
            Panel.Open(nameof(AskGoToStorePanel));
            player.Host.Run(0.6);
            player.Click("AskGoToStorePanel/Yes");
            var shop = Assert.IsType<ActivityStorePanelC>(Panel.top);
            Assert.True(shop.offlineManagerStorePanel.Node.ActiveSelf);

            player.Watch("ActivityStorePanelC/Packs/Pack/Watch");
            // The shop is closed straight after the video, without waiting for its progress bar;
            // the reopened shop must nevertheless show one of two videos.
            player.DoubleClick("ActivityStorePanelC/CloseButton");
            player.Host.RunUntil(() => Panel.top is null);

            player.Click("HomePage/Store");
            Assert.Equal("1/2", Stage.FindAll<StorePanelBuyDiamondButtonC>()[0].progressText.Text);
        });

    [Theory]
    [InlineData("ActivityStorePanel", "HomePage/Store")]
    [InlineData("IAPManagerPanel", "HomePage/Offline")]
    [InlineData("RemoveADPanel", "HomePage/RemoveAd")]
    [InlineData("SubscribePanel", "HomePage/Subscribe")]
    public void A_double_click_on_close_closes_once(string panel, string opener) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Wraps the service in place, and has to be installed before the panel opens so that
            // the close event is heard.
            var analytics = new ListeningAnalytics(PlatformServices.Analytics);
            PlatformServices.Analytics = analytics;
            player.Click(opener);

            player.DoubleClick($"{panel}/CloseButton");
            player.Host.RunUntil(() => Panel.top is null);

            // The filter leaves other events aside. Exactly one close may be reported: none means
            // the click was lost, two that the second click closed again.
            Assert.Single(analytics.Events, name => name == $"{panel}:Close");
            Assert.Empty(player.Host.Complaints);
        });
}
