/*
 * Drives the upgrade window with the pointer and compares what it shows with the models and
 * balances behind it. Most tests start a playtest host inside Fresh.Run, open the sheet for one
 * item through ChooseTyres, change money, level or time, and let some frames pass before reading
 * labels and buttons. Those frames matter, because the sheet catches up with a change while the
 * host runs. Where a purchase must be refused, the button's Clicked event is raised directly,
 * which goes round the pointer.
 */
using Garage.Ads.Buffs;
using Garage.Ads.Income;
using Garage.Cars;
using Garage.Core.Numbers;
using Garage.Engine.Rendering;
using Garage.Engine.Scripting.Windows;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.Tools.Play;
using Garage.UI.Rewards;
using Garage.UI.Windows;

namespace Garage.Tests.Journeys;

/// <summary>Buying levels in the upgrade window.</summary>
public sealed class UpgradeJourneys
{
    const string CostButton = "Content/Detail/CostButton";

    /// <summary>
    /// Looked up at each use, so level and cost are the current ones: after a purchase, cost is the
    /// price of the next level. The last argument, 2, is the same serial as in Item2.
    /// </summary>
    static ItemUpgradeModel Tyres => GameDataManager.instance.GetItemUpgradeModel(GameDataType.RepairPoint, 1, 2)!;

    /// <summary>
    /// Clicks the first repair space in the world, waits half a second for the window, then picks
    /// the item. The host must be started; the pointer is returned for further clicks.
    /// </summary>
    static PointerDriver ChooseTyres(HeadlessHost host)
    {
        var player = new PointerDriver(host);
        player.ClickWorld(GarageManager.instance.GetParkManager(ServiceType.Repair)!.Parks[0].CenterTrans.Position);
        host.Run(0.5);
        player.Click("Content/Items/Item2");
        return player;
    }

    [Fact]
    public void Buying_moves_the_coins_the_level_and_the_income() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = ChooseTyres(host);
            var income = GameController.instance.GetGlobalProfitPerSec();
            Assert.False(player.Find(CostButton).Require<Button>().Interactable);

            // One coin more than the price, so exactly 1 must be left: a wrong charge shows in
            // either direction. The price is read before the purchase raises it.
            Playtest.GrantCoins(Tyres.cost + 1);
            host.Run(0.2);
            player.Click(CostButton);

            Assert.Equal((2, 1), (Tyres.level, GameHelper.CoinBalance()));
            Assert.True(GameController.instance.GetGlobalProfitPerSec() > income);
            Assert.Equal($"Level 2 / {Tyres.maxLevel}", player.Find("Detail/Level").Require<Label>().Text);
            // The cost is read again here, so the label must already show the price of level 3,
            // not the one just paid.
            Assert.Equal(Tyres.cost.ToBigNumber(), player.Find("CostButton/Price").Require<Label>().Text);
        });

    [Fact]
    public void Holding_the_button_buys_until_the_money_runs_out_and_never_past_the_top() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            Playtest.GrantCoins(Tyres.cost * 5);
            var player = ChooseTyres(host);

            player.Hold(player.Find(CostButton), 2);
            // From level 1, five times the first price buys at most five levels if prices do not
            // fall, hence 6. A single click would give 2, so 3 proves that holding repeats.
            Assert.InRange(Tyres.level, 3, 6);
            // What is left may not exceed the next price, which shows that the money ended the
            // buying and not the two seconds.
            Assert.InRange(GameHelper.CoinBalance(), 0, Tyres.cost);

            Playtest.GrantCoins(1e12);
            host.Run(0.2);
            player.Hold(player.Find(CostButton), 6);
            var left = GameHelper.CoinBalance();
            // Raised directly, so it reaches the handler whatever state the button is in. At the
            // top level it must neither add a level nor take coins.
            player.Find(CostButton).Require<Button>().Clicked.Raise();
            Assert.Equal((Tyres.maxLevel, left), (Tyres.level, GameHelper.CoinBalance()));
        });

    [Theory]
    [InlineData(9, 1, "At level 10: Tyre rack")]
    [InlineData(10, 2, "At level 25: Tyre changer")]
    [InlineData(25, 3, "On the way to level 50")]
    public void The_sheet_pictures_the_stage_an_item_is_in_and_names_the_one_to_come(
        int level,
        int stage,
        string toCome
    ) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = ChooseTyres(host);

            // The level is raised with the sheet already open, so the picture and the name must
            // change without choosing the item again.
            Playtest.Raise(GameDataType.RepairPoint, 1, 2, level);
            host.Run(0.2);

            // Same compares references, so it must be the very sprite found under that path: level
            // 10 asks for the one ending in 1_2, level 9 for 1_1.
            Assert.Same(
                GameHelper.GetSprite($"{Tyres.iconPath}1_{stage}"),
                player.Find("Portrait/Picture").Require<Image>().Sprite
            );
            Assert.Equal(toCome, player.Find("StageName").Require<Label>().Text);
        });

    [Fact]
    public void A_diamond_item_is_paid_in_diamonds_alone() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            // Set by reflection before the sheet opens, so the sheet is built for a diamond price.
            // This relies on the manager handing out the same model object at each call.
            typeof(ItemUpgradeModel).GetProperty(nameof(ItemUpgradeModel.isDiamond))!.SetValue(Tyres, true);
            Playtest.GrantCoins(1e6);
            var button = ChooseTyres(host).Find(CostButton).Require<Button>();
            button.Clicked.Raise();
            Assert.Equal(1, Tyres.level);

            // Earning exactly the price and spending it must bring the balance back to this
            // figure, while the million coins stay untouched.
            var diamonds = GameHelper.DiamondBalance();
            GameHelper.DiamondEarn((int)Tyres.cost);
            button.Clicked.Raise();

            Assert.Equal((2, 1e6, diamonds), (Tyres.level, GameHelper.CoinBalance(), GameHelper.DiamondBalance()));
        });

    [Fact]
    public void Every_item_of_every_place_can_be_shown_and_only_one_window_is_ever_open() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            Playtest.BuildEverything();
            foreach (var kind in GameDataManager.instance.upgradeCounts.Select(point => point.dataType).Distinct())
            {
                // Two kinds are opened with place 0 and the rest with 1, although the models are
                // fetched with 1 for all of them.
                var serial = kind is GameDataType.ParkingLot or GameDataType.AdRateConfig ? 0 : 1;
                foreach (var item in GameDataManager.instance.GetItemUpgradeModels(kind, 1)!)
                {
                    // Item serials count from 1 and the window's argument from 0, so item 2 is
                    // asked for as 1.
                    Launch.instance.ShowUpgradeWindow(kind, serial, item.serial - 1);
                    // Asked for before a frame has passed: it may neither add a second upgrade
                    // window nor replace the texts of the item just opened.
                    Launch.instance.ShowWash(1, 0);
                    host.Run(0.3);

                    var texts = Assert
                        .Single(Stage.FindAll<ItemUpgradeLuaWindow>())
                        .Node.GetAllInChildren<Label>()
                        .ConvertAll(label => label.Text);
                    Assert.Contains(item.GetName(), texts);
                    // Catches missing texts, unfilled placeholders such as {0}, and numbers that
                    // came out as nan or inf. The word boundary keeps "finance" from matching by
                    // its middle.
                    Assert.All(texts, text => Assert.DoesNotMatch(@"NoDefine|[{}]|\b(nan|inf)", text));
                }
            }

            Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
            host.Run(0.5);
            // Inactive windows are counted too, so a closed window must be gone and not just
            // hidden.
            Assert.Empty(Stage.FindAll<Window>(includeInactive: true));
        });

    [Fact]
    public void The_open_sheet_follows_claimed_coins_bonuses_and_boosts() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = ChooseTyres(host);
            var button = player.Find(CostButton).Require<Button>();
            Assert.False(button.Interactable);

            RewardEffectSpawners.instance.ClaimCoinsWithSpecificCount(Tyres.cost, 3, "test");
            // A single frame must be enough for the button to notice the claimed coins.
            host.Step();
            Assert.True(button.Interactable);

            AssertChanges("Effect/Now", RewardGainMultiplierManager.instance.IncrementGainId);
            AssertChanges(
                "TimeText",
                () => AdvertisingBuffMgr.instance.BuffStart(AdvertisingBuffType.AccelerateRepair)
            );

            // Reads the label, causes the change and allows two frames. The label is found again
            // afterwards, so it does not matter if the sheet rebuilt it.
            void AssertChanges(string label, Action cause)
            {
                var before = player.Find(label).Require<Label>().Text;
                cause();
                host.Step(2);
                Assert.NotEqual(before, player.Find(label).Require<Label>().Text);
            }
        });

    [Fact]
    public void An_idle_sheet_allocates_nothing() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            ChooseTyres(host);
            host.Run(1);

            // Cars that come and go allocate now and then; a sheet that polled would in every frame.
            Time.Scale = 0;
            host.Run(1);
            // The count covers this thread alone, so tests running beside this one do not add to
            // it. The seconds run beforehand keep the cost of opening the window out of it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(30);

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });

    [Fact]
    public void A_locked_item_is_a_ghost_until_it_is_bought_and_nothing_flashes_after_the_sheet() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = ChooseTyres(host);
            Playtest.GrantCoins(1e6);
            var tyres = Flashing();

            player.Click("Content/Items/Item4");
            var ghost = Flashing();
            Assert.All(ghost, part => Assert.True(part.FlashOnly));
            Assert.Empty(ghost.Intersect(tyres));

            player.Click(CostButton);
            // The same parts must still flash after the purchase; the change is that they are now
            // drawn as solid too.
            Assert.Equal(ghost, Flashing());
            Assert.All(ghost, part => Assert.False(part.FlashOnly));

            player.Escape();
            host.Run(1);
            // Closing ends the flash but must leave the bought parts standing in the world.
            Assert.All(ghost, part => Assert.True(part is { FlashStrength: 0, Node.ActiveInHierarchy: true }));

            static List<MeshRenderer> Flashing()
            {
                List<MeshRenderer> parts = [.. Stage.FindAll<MeshRenderer>().Where(part => part.FlashStrength > 0)];
                // Assert.All passes on an empty list, so without this check the callers would
                // prove nothing when no part flashes.
                Assert.NotEmpty(parts);
                return parts;
            }
        });
}
