/*
 * Plays the two gift packs through the real panels: a player opens the gift panel, buys by
 * clicking, and the balances, popups and button states are checked afterwards. Open brings the
 * panel up for both tests, while Vera and DiamondsInFlight read live state whenever they are
 * asked. The welcome pack needs two sessions over one folder, so the second can only know of the
 * purchase through what the first left there.
 */
using Garage.Collection.Directors;
using Garage.Game.Data;
using Garage.Store;
using Garage.Store.Gifts;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Tests.Journeys;

public sealed class GiftJourneys
{
    [Fact]
    public void The_welcome_pack_pays_at_the_sale_shows_the_director_then_the_diamonds_and_stays_sold()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            // Read before the panel opens, so the differences below come from the purchase alone.
            var (diamonds, copies) = (Player.Diamonds, Vera.cardNum.Value);
            var card = Open(player).Node.GetInChildren<NewuserGift>()!;

            player.Click(card.buyBtn.Node);
            player.Click("PlayMoneyPanel/Buy");

            Assert.Equal((diamonds + 300, copies + 1), (Player.Diamonds, Vera.cardNum.Value));
            List<string> shown = [];
            var coveredByIcons = false;
            // The condition doubles as a sampler, noting the popup's amount whenever it is
            // evaluated. It needs shown.Count > 0, because a parade that has not begun would
            // otherwise end the wait at once.
            player.Host.RunUntil(
                () =>
                {
                    if (Panel.GetExist<InvestRewardDetailsPanel>(RewardParade.Popup) is { IsClosing: false } popup)
                    {
                        shown.Add(popup.amountText.Text);
                        coveredByIcons |= DiamondsInFlight;
                    }
                    return shown.Count > 0 && !RewardParade.IsShowing;
                },
                10
            );
            // One popup is sampled repeatedly, so Distinct reduces the samples to the amounts in
            // order of first appearance.
            Assert.Equal(["+1", "+300"], shown.Distinct());
            Assert.False(coveredByIcons);
            player.Host.RunUntil(() => DiamondsInFlight, 1);
            Assert.Equal((false, "Owned"), (card.buyBtn.Interactable, card.buyText.Text));
            Assert.False(card.purchaseObj.ActiveSelf);
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            Open(player);
            Assert.True(IAPResults.IsPurchased(IAPType.NewUserGifts));
            Assert.False(Stage.Find<NewuserGift>()!.buyBtn.Interactable);
        });
    }

    [Fact]
    public void The_cash_pack_sells_again_and_again_for_five_hours_of_income_as_its_popup_says() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var card = Open(player).Node.GetInChildren<CashpackGift>()!;
            // An income of 2 per second gives 2 * 5 * 3600 = 36,000 coins; the 1% tolerance below
            // then allows a difference of 360.
            var fiveHours = GameDataManager.instance.GetGlobalProfitPerSec() * 5 * 3600;

            player.Click(card.moneyDescribeBtn.Node);
            var popup = Assert.IsType<SpecialOfferPopopPanel>(Panel.top);
            Assert.Contains("5 hours", popup.topTitle.Text);
            player.DoubleClick("SpecialOfferPopopPanel/CloseButton");
            Assert.Null(Panel.GetExist<SpecialOfferPopopPanel>(nameof(SpecialOfferPopopPanel)));

            for (var sale = 1; sale <= 2; sale++)
            {
                // Fresh baselines per round make the second sale prove itself separately.
                var (coins, diamonds) = (Player.Coins, Player.Diamonds);
                player.Click(card.buyBtn.Node);
                player.Click("PlayMoneyPanel/Buy");
                Assert.Equal(diamonds + 200, Player.Diamonds);
                Assert.Equal(coins + fiveHours, Player.Coins, fiveHours * 0.01);
            }
            Assert.False(Stage.Find<ComponentGift>(includeInactive: true)!.Node.ActiveSelf);
        });

    static bool DiamondsInFlight => Stage.FindAll<RewardDiamondEffect>().Count > 0;

    static DirectorCardInfo Vera => DirectorCardManager.GetDirectorCardInfo(NewuserGift.CardId)!;

    static GiftPackPopopPanel Open(Player player)
    {
        Panel.Open(nameof(GiftPackPopopPanel));
        player.Host.Run(1);
        return Assert.IsType<GiftPackPopopPanel>(Panel.top);
    }
}
