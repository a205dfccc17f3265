/*
 * Plays the advertising boosts from start to end in a headless game: an offer appears at the side,
 * is opened, paid for by video, ticket or diamonds, takes effect, counts down and ends. Tests
 * drive time and clicks through a player or a bare host, then read the effect from coins, speed
 * factors, counters and the widgets on stage. Game state is reached through static instances, so
 * each run is wrapped in Fresh.Run, and restarts are played as several runs over one save folder.
 */
using Garage.Ads;
using Garage.Ads.Buffs;
using Garage.Ads.Buffs.Views;
using Garage.Ads.Pacing;
using Garage.Cars;
using Garage.Core.Numbers;
using Garage.Engine.Physics;
using Garage.Engine.Widgets;
using Garage.Events;
using Garage.Game;
using Garage.Game.Hud;
using Garage.Game.Scenery;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.Store;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Panels;
using static Garage.Ads.Buffs.AdvertisingBuffType;

namespace Garage.Tests.Journeys;

public sealed class BoostJourneys
{
    /// <summary>
    /// Paths of the form panel/button. They are constants because attribute arguments, as in the
    /// VIP theory, must be.
    /// </summary>
    const string WatchButton = "BuffADConfirmPanel/Watch";
    const string DiamondButton = "BuffADConfirmPanel/Diamonds";

    [Fact]
    public void Offers_come_by_themselves_stack_at_the_side_and_leave_when_ignored() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // The limit follows the boost's own wait time with ten seconds to spare, so a changed
            // table does not break the test.
            player.Host.RunUntil(() => Player.Offers.Count > 0, withinSeconds: Player.Boost(Sponsor).waitTime + 10);
            // Evaluated left to right: the first offer has to be alone before the wait for the
            // second begins.
            var (vip, guest) = (Player.Offers.Single(), player.AwaitOffer(SpecialCar));

            Assert.Equal(Sponsor, vip.buffType);
            Assert.True(SceneItemManager.instance.VIPCar!.ActiveSelf);
            // Screen y grows upwards, so the later offer lies wholly below the first without
            // overlap.
            Assert.True(guest.Node.Rect.ScreenRect.Max.Y < vip.Node.Rect.ScreenRect.Min.Y);

            // One second past the sponsor's closing delay no popup may be left, and the count the
            // manager keeps has to agree with the stage.
            player.Host.Run(Player.Boost(Sponsor).delayCloseTime + 1);
            Assert.Empty(Stage.FindAll<UIBuffPopup>());
            Assert.Equal(0, Player.Boosts.showBuffPopupCount);
            Assert.Empty(player.Host.Complaints);
        });

    /// <summary>
    /// After the payment come the tickets, diamonds and videos it should cost. With ads removed all
    /// three are zero, though two tickets are at hand.
    /// </summary>
    [Theory]
    [InlineData("video", 0, 0, 1)]
    [InlineData("ticket", 1, 0, 0)]
    [InlineData("diamonds", 0, 100, 0)]
    [InlineData("no ads", 0, 0, 0)]
    public void A_boost_is_paid_for_once_counts_down_and_ends(string payment, int tickets, int diamonds, int videos) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            Player.Tickets.Value = payment is "ticket" or "no ads" ? 2 : 0;
            GameHelper.DiamondEarn(500);
            if (payment == "no ads")
                IAPResults.SetPurchase(IAPType.RemoveAD);
            // Read after the gifts above, so the differences below hold only what the boost cost.
            var (ticketsBefore, diamondsBefore, starts) = (Player.Tickets.Value, Player.Diamonds, 0);
            Player.Boosts.onAdsBuffStart += _ => starts++;
            Yard.Customer();

            player.OpenOffer(Science);
            player.Watch(payment == "diamonds" ? DiamondButton : WatchButton);

            // One start and a doubled parking speed: paying must not trigger the boost twice.
            Assert.Equal((1, 2f), (starts, Yard.Parking.SpeedUp));
            Assert.Equal((tickets, diamonds), (ticketsBefore - Player.Tickets.Value, diamondsBefore - Player.Diamonds));
            Assert.Equal(videos, UserCategoryManager.instance.totalRewardVideoWatched.Value);
            Assert.Equal(videos, AdCountManager.instance.watchRewardAdCount.Value);
            // Matches 1:50 to 1:59, which leaves room for the seconds that pass between the start
            // of the boost and this check.
            Assert.StartsWith("01:5", Stage.Find<UIBuffStatusItem>()!.TimeText.Text);

            // 120 seconds outlast what is left on the clock, so the speed is back at 1 and the
            // status item is gone.
            player.Host.Run(120);
            Assert.Equal(1, Yard.Parking.SpeedUp);
            Assert.Null(Stage.Find<UIBuffStatusItem>());
            Assert.Empty(player.Host.Complaints);
        });

    [Theory]
    [InlineData(AccelerateWash, 2)]
    [InlineData(Accelerate, 5)]
    public void A_boosted_wash_is_over_sooner(AdvertisingBuffType boost, int factor) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var plain = WashSeconds();
            // Coins arrive as the wash is paid, which need not be when the bay is free. Waiting
            // for it to empty keeps the first car from delaying the second measurement.
            player.Host.RunUntil(() => Yard.Wash.OccupiedCount == 0);
            Player.Boosts.BuffStart(boost);

            Assert.Equal(plain / factor, WashSeconds(), tolerance: 0.3);

            // The boosted wash has already used part of the duration, so running all of it again
            // is sure to pass the end.
            player.Host.Run(Player.Boost(boost).duration);
            Assert.Equal(plain, WashSeconds(), tolerance: 0.3);
            // These two rates are static and shared by all cars, so a boost that failed to reset
            // them would go on speeding up the garage.
            Assert.Equal((1, 1), (CarControl.SpeedRate, CarDispatchManager.LineUpSpeedRate));

            double WashSeconds()
            {
                var before = Player.Coins;
                Yard.CustomerAt(Yard.Wash, Yard.Service(ServiceType.Wash));
                // Measures from the customer's arrival to the first rise in coins, in game
                // seconds.
                return player.Host.Timed(() => Player.Coins > before);
            }
        });

    [Fact]
    public void A_garage_with_queues_is_offered_every_boost_that_can_help_it_and_no_other() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            // Coarse frames keep ten minutes of play affordable: 600 seconds take 6000 frames.
            host.FrameSeconds = 0.1;
            HashSet<AdvertisingBuffType> offered = [];
            // A set, because the same boost may be offered several times in ten minutes.
            Player.Boosts.onAdsBuffAppear += buff => offered.Add(buff.buffType);
            Playtest.Build(GameDataType.BuildParkingSpace, 3);
            Playtest.Raise(GameDataType.AdRateConfig, 1, 1, level: 50);
            Playtest.Raise(GameDataType.RepairPoint, 1, 1, level: 50);
            // A speed below the normal 1 slows the wash, so that cars pile up there.
            Yard.Wash.ChangeSpeedUp(0.3f, 1, 1);

            host.Run(600);

            // Order sorts by the enum's numeric value, so the expected list has to be written in
            // that order too. A boost too many fails as surely as one missing.
            Assert.Equal(
                [Sponsor, Accelerate, Science, AccelerateWash, AccelerateRepair, BridgingGame, SpecialCar],
                offered.Order()
            );
        });

    [Fact]
    public void A_boost_resumes_after_a_restart_and_does_not_come_back_once_it_has_ended()
    {
        using var folder = new TempFolder();
        // The runs share nothing but the folder, so what the next one knows has come from the
        // save.
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            Player.Boosts.BuffStart(AccelerateRepair);
            player.Host.Run(70);
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            Assert.Equal(2, Yard.Repair.SpeedUp);
            Assert.NotNull(Stage.Find<UIBuffStatusItem>());
            // 70 seconds were used before the restart and 44 to 50 remain, so the countdown goes
            // on from where it stopped and does not start over.
            Assert.InRange(player.Host.Timed(() => Yard.Repair.SpeedUp == 1), 44, 50);

            // The game is killed.
            player.Host.Save();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            Assert.Equal(1, Yard.Repair.SpeedUp);
        });
    }

    [Theory]
    [InlineData(WatchButton)]
    [InlineData(DiamondButton)]
    public void The_VIP_pays_what_was_shown_once_and_is_gone(string button) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            GameHelper.DiamondEarn(500);
            // The amount is taken from the offer before it is accepted, so a payout worked out
            // anew at another profit rate would show up as a difference.
            var shown = player.OpenOffer(Sponsor).currencyText.Text;

            player.Watch(button);
            player.Host.Run(3);

            Assert.Equal(shown, Player.Coins.ToBigNumber());
            // Between three and five minutes of the garage's profit, with a little room for
            // rounding.
            Assert.InRange(Player.Coins / GameController.instance.GetGlobalProfitPerSec(), 180.9, 300.1);
            Assert.False(SceneItemManager.instance.VIPCar!.ActiveSelf);
            Assert.Equal(1, Player.Boosts.totalSponsorBuffCount.Value);
        });

    [Fact]
    public void A_click_on_the_VIP_car_opens_its_offer() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var car = SceneItemManager.instance.VIPCar!;
            player.AwaitOffer(Sponsor);
            player.Host.Run(12);
            player.Host.LookAt(car);

            // Aims one unit above the collider's node, through the world and not through the
            // popup, so the car itself has to take the click.
            player.Pointer.ClickWorld(car.Require<Collider>().Node.Position + Vector3.UnitY);

            Assert.Equal(Player.Boost(Sponsor).GetBuffName(), player.Pointer.Find<BuffADConfirmPanel>().titleText.Text);
            Assert.Empty(Player.Offers);
        });

    [Fact]
    public void Walking_out_of_a_video_grants_nothing_and_escape_lets_the_offer_come_again() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            player.OpenOffer(Sponsor);
            player.WalkOutOfVideo(WatchButton);
            player.Pointer.Escape();
            player.Host.Run(1);

            // A new game starts without coins, so zero means that nothing was paid for the
            // unfinished video.
            Assert.Equal(0, Player.Coins);
            Assert.Null(Panel.top);
            // This wait is itself the check: the sponsor has to be offered again after being
            // turned away.
            player.OpenOffer(Sponsor);
        });

    [Fact]
    public void The_special_car_that_comes_is_the_one_that_was_offered_whatever_took_its_place_on_the_HUD() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            player.Host.Run(1);
            var view = player.AwaitOffer(SpecialCar);
            // Copied now, because the same popup object is later reused for another offer and its
            // fields then no longer describe this car.
            var (picture, index) = (view.icon.Sprite, view.specarIndex);
            player.Click(view.m_ClickBtn.Node);
            Assert.Same(picture, player.Pointer.Find<BuffADConfirmPanel>().iconImg.Sprite);
            player.Host.Run(1);
            // The sponsor takes over the very popup the open panel came from, which is the
            // situation under test.
            Assert.Same(view, player.AwaitOffer(Sponsor));
            List<CarControl> guests = [];
            Yard.Spawner.onSpeCarSpawned += guests.Add;

            player.Watch(WatchButton);

            // The car's number is 9001 plus the index, so index 2 gives 9003. Exactly one guest
            // may come.
            Assert.Contains($"{9001 + index}", Assert.Single(guests).Name);
        });

    [Fact]
    public void A_bridge_that_was_won_pays_without_a_price() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var diamonds = Player.Diamonds;
            player.AwaitOffer(Sponsor);

            // Raises the win directly while another offer is waiting. That offer must stay
            // counted, no diamonds may be taken and no panel may open.
            BridgeGameDataManager.instance.winComplete!();
            player.Host.Run(3);

            Assert.Equal(BridgeGameDataManager.instance.rewardCoin, Player.Coins.ToBigNumber());
            Assert.Equal((diamonds, 1), (Player.Diamonds, Player.Boosts.showBuffPopupCount));
            Assert.Null(Panel.top);
        });
}
