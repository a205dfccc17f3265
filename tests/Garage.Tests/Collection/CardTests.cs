/*
 * Checks the card rules on CardManager directly, without opening a panel. Tests hand out copies
 * with AddCarNum or draw them with GetRandomCardID2, then read levels, bonuses and the tyres'
 * price and effect. Two of them rewrite the manager's own tables, and the expected totals count
 * from an empty collection, so both depend on Fresh.Run starting from a new game. The last test
 * gathers text keys from several managers and looks them up in Localization.
 */
using Garage.Ads.Buffs.Kinds;
using Garage.Ads.Income;
using Garage.Collection.Cards;
using Garage.Collection.Directors;
using Garage.Content.MetaGame;
using Garage.Game.Data;
using Garage.Platform.Languages;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Collection;

public sealed class CardTests
{
    const string Bay = "Scenes1RepairPoint1Config";
    const int TyreProfit = 1001,
        RepairProfit = 2013,
        AllProfit = 2021,
        RepairDiscount = 2016,
        AllDiscount = 2022,
        RepairDouble = 2018;

    static CardManager Cards => CardManager.instance;

    [Fact]
    public void The_first_copy_unlocks_a_card_and_later_ones_buy_its_levels() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var plain = Player.Tyres().effect;

            Cards.AddCarNum(TyreProfit, 1);
            // The tuple is evaluated from left to right, so level and spare copies are read before
            // the upgrade is tried. The first copy went into level 1, which leaves 0 spares, and
            // the upgrade is refused.
            Assert.Equal(
                (1, 0, false),
                (Cards.GetCardLevelForID(TyreProfit), Cards.GetCardNumForID(TyreProfit), Cards.CardLevelUp(TyreProfit))
            );
            Assert.Equal(1.1 * plain, Player.Tyres().effect, tolerance: 1e-3);

            Cards.AddCarNum(TyreProfit, 1000);
            Assert.True(Cards.showCollectRedPoint);
            // CardLevelUp returns false once it can't raise the card, which ends the loop. The
            // four levels cost 6 + 12 + 24 + 48 = 90 copies, so 910 remain and it is the top
            // level, not a lack of copies, that stops it.
            while (Cards.CardLevelUp(TyreProfit)) { }
            Assert.Equal(
                (5, 1000 - 6 - 12 - 24 - 48),
                (Cards.GetCardLevelForID(TyreProfit), Cards.GetCardNumForID(TyreProfit))
            );
            // A level is worth a tenth of the plain effect: 1.1 times at level 1, 1.5 times at
            // level 5.
            Assert.Equal(1.5 * plain, Player.Tyres().effect, tolerance: 1e-3);
            // The red point goes out although 910 spares are left, because they can no longer buy
            // a level.
            Assert.False(Cards.showCollectRedPoint);
            Assert.NotNull(Cards.GetCardSprite(cardID: 42));
        });

    [Fact]
    public void Cards_for_an_item_an_area_and_everywhere_add_up_where_they_apply() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Must be read before the cards are handed out, since the discounts among them lower
            // it.
            var price = Player.Tyres().cost;
            foreach (
                var card in (int[])
                    [TyreProfit, RepairProfit, AllProfit, RepairDiscount, AllDiscount, RepairDouble, 3002, 3003]
            )
                Cards.AddCarNum(card, 1);

            // Item 2 gets the sum of three scopes: 0.1 for the tyres, 0.08 for the repair area and
            // 0.15 for everywhere make 0.33. Item 3 lacks the tyre card and gets 0.23. No
            // tolerance is given, so even a changed order of adding could show up here.
            Assert.Equal([0, 0.33, 0.23], ((int[])[1, 2, 3]).Select(item => Cards.GetCardProfitEffect(Bay, item)));
            // Only the bonus for everywhere reaches the wash point.
            Assert.Equal(0.15, Cards.GetCardProfitEffect("Scenes1WashPoint1Config", 2));
            Assert.Equal(-0.06, Cards.GetCardProfitEffect("Scenes3WareHouse1Config", 2));
            Assert.Equal(
                (3, 0),
                (Cards.GetCardDoubleProfitEffect("RepairPoint", 0), Cards.GetCardDoubleProfitEffect("WashPoint", 0))
            );
            Assert.Equal(0.94 * price, Player.Tyres().cost, tolerance: 1);
            Assert.Equal(0.05f, GameDataManager.instance.doubleBoxRate.Value);
            Assert.Equal((14, 8), (Cards.GetItemScene("Vip"), Cards.GetItemScene("Scenes100RepairPoint1Config")));
            Assert.Empty(player.Host.Complaints);
        });

    [Fact]
    public void Every_tenth_big_box_holds_a_legend_and_warehouse_cards_never_drop_here() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            Cards.boxId = 3;
            // A copy of the record with one field changed replaces the entry that boxId selects.
            // The list of legends below is exact, so one drawn by chance in the seventh box, say,
            // would fail the test.
            Cards.cardBoxInfoDic[3] = Cards.cardBoxInfoDic[3] with { Rare = 1 };

            // ToList performs the 40 draws once and in order. Left lazy, the three checks below
            // would each open boxes again and shift the count to ten.
            var boxes = Enumerable.Range(1, 40).Select(opening => (opening, Ids: Cards.GetRandomCardID2(1))).ToList();

            Assert.Equal(
                [10, 20, 30, 40],
                boxes
                    .Where(box => box.Ids.Any(id => Cards.GetCardRarityForId(id) == CardRarities.Legend))
                    .Select(box => box.opening)
            );
            Assert.DoesNotContain(boxes.SelectMany(box => box.Ids), id => id > 3000);
            // Nothing here adds cards by hand, so the total shows that GetRandomCardID2 puts what
            // it draws into the collection as well as returning the ids.
            Assert.Equal(
                40 * CardManager.CardsPerBox,
                Cards.cardIds.Sum(id => Cards.GetCardNumForID(id) + Cards.GetCardLevelForID(id))
            );
        });

    [Fact]
    public void A_box_still_gives_its_cards_when_a_rarity_has_none() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // With a single card left, the other rarities are empty, and a draw that lands on one
            // of them has to fall back to this card.
            Cards.cardIds.RemoveAll(id => id != RepairProfit);

            Assert.All(Cards.GetRandomCardID2(1), id => Assert.Equal(RepairProfit, id));
        });

    [Fact]
    public void Every_card_expert_and_product_has_its_texts() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            string[] keys =
            [
                .. Cards.cardInfoDict.Values.SelectMany(card =>
                    (string[])[$"Card{card.Id}Tittle", card.localization, card.localization2]
                ),
                .. DirectorCardManager.cardInfoDict.Values.Select(card => $"Area{card.Area}"),
                .. MarketExpertManager.instance.expertList.SelectMany(expert =>
                    (string[])[expert.ExpertType, expert.ExpertName, expert.ExpertDes]
                ),
                .. StoreContent.Products.SelectMany(product =>
                    (string[])[$"Product_{product.Id}", $"Product_{product.Id}_Desc"]
                ),
                .. Player.Boosts.buffs.SelectMany(buff => (string[])[buff.nameKey, buff.descriptionKey]),
                .. Player.Boosts.buffs.OfType<SpeedBuff>().Select(buff => buff.rewardDescriptionKey),
            ];

            // The key doubles as the failure message, so a missing text is named in the test
            // output.
            Assert.All(keys, key => Assert.True(Localization.HasText(key), key));
        });
}
