/*
 * Plays the festival garage through a simulated player, with clicks, stepped time and a calendar
 * that is moved by hand. Test bodies run inside Fresh.Run and build a Player, usually with a
 * before callback that writes the saved state the game then starts from. A test acts by clicking
 * or by calling the game's managers, steps the host until the game has caught up, and reads the
 * outcome from EventSceneManager, the reward panel or saved properties. The stepping matters
 * because scene changes and panels arrive over later frames, so an assertion made too early would
 * read the old state.
 */
using Garage.Cars;
using Garage.Collection.Skins;
using Garage.Content.Festival;
using Garage.Content.Garages;
using Garage.Events;
using Garage.Events.Rewards;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Platform.Market;
using Garage.Reactive.Saving;
using Garage.ServicePoints;
using Garage.ServicePoints.Animations;
using Garage.ServicePoints.Kinds;
using Garage.ServicePoints.Unlocking;
using Garage.Store;
using Garage.Store.Shop;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.Events;
using Garage.UI.Panels;

namespace Garage.Tests.Events;

/// <summary>The festival garage as a player meets it: the way in from the second garage, its rewards, and the way out.</summary>
public sealed class EventGarageJourneys
{
    const int Festival = GameConfig.FirstEventSerial;

    static EventSceneManager Event => EventSceneManager.instance;
    /// <summary>
    /// The null-forgiving mark only silences the compiler. With no panel on the stage the caller
    /// fails on a null reference, so open the panel or wait for it with Stage.Find before using
    /// this.
    /// </summary>
    static EventSceneRewardPanel RewardPanel => Stage.Find<EventSceneRewardPanel>()!;
    static int Serial => GameConfig.instance.CurrentSceneSerial;

    [Fact]
    public void The_countdown_shows_the_rewards_and_Go_opens_the_festival_with_two_cars_at_once_and_a_welcome() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => InSecondGarage(welcomed: false));
            GameConfig.instance.SetSceneLevel(2, 1);
            player.Host.Run(1);
            Assert.True(Event.TimingVisible);

            player.Click(nameof(EventSceneTiming));
            var cells = RewardPanel.cellContainer.GetAllInChildren<EventSceneRewardCell>();
            // One reward is shown without an EventSceneRewardCell, hence one cell fewer than there
            // are rewards.
            Assert.Equal(EventRewardContent.Rewards.Count - 1, cells.Count);
            Assert.Equal(("0/30,000", "Go"), (cells[0].m_ProgressText.Text, RewardPanel.switchSceneBtnText.Text));

            player.Click(EventRewardContent.SwitchButton);
            player.Host.RunUntil(() => Serial == Festival && Playtest.IsInGarage());
            // The clock starts after the arrival, so loading time is not counted. The wait allows
            // 3 seconds but the assertion accepts at most 2, so cars that come after 2.5 seconds
            // end the wait and still fail the test.
            var start = player.Host.SteppedSeconds;
            player.Host.RunUntil(() => Yard.Spawner.cars.Count >= 2, withinSeconds: 3);
            Assert.InRange(player.Host.SteppedSeconds - start, 0, 2);
            // The garage the player left is remembered here. Leaving the festival reads it to
            // choose where to go back to.
            Assert.Equal(2, Event.m_PrevScene.Value);
            // The guide can still start because InSecondGarage saved its finish flag as false.
            player.Host.RunUntil(() => GuideManager.instance.Running is GuideEventSceneEnd);
        });

    [Fact]
    public void Earnings_raise_the_rewards_a_reached_one_pays_once_and_the_countdown_shows_a_red_dot() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => Playtest.SaveGarage(Festival));
            Assert.Equal(Festival, Serial);
            // Earning 40,000 and spending 30,000 leaves 10,000, which is below the first objective
            // of 30,000. The total still reads 40,000 and the first reward counts as reached, so
            // progress follows what was earned and not the balance.
            GameHelper.CoinEarn(40_000);
            GameHelper.CoinSpand(30_000);
            player.Host.Run(1);
            Assert.Equal((40_000d, 1), (Event.Rewards.EventSceneTotalCoin, Event.UncollectedFlags));
            Assert.True(Event.Timing!.redDot.ActiveSelf);

            player.Click(nameof(EventSceneTiming));
            var first = RewardPanel.cellContainer.GetAllInChildren<EventSceneRewardCell>()[0];
            // The same button reads Go outside the festival and OK inside it.
            Assert.Equal("OK", RewardPanel.switchSceneBtnText.Text);
            // Read before the click, because the check below is on the difference of 20 and not on
            // an absolute balance.
            var diamonds = Player.Diamonds;
            player.Click(first.Node);
            player.Host.Run(2);
            Assert.Equal(diamonds + 20, Player.Diamonds);
            Assert.Equal((true, 0), (first.IsCollected, Event.UncollectedFlags));
            Assert.False(Event.Timing.redDot.ActiveSelf);
            // A second attempt at the same reward returns false, which is how callers learn that
            // nothing was paid.
            Assert.False(Event.CollectReward(0));
        });

    [Fact]
    public void After_the_festival_OK_returns_to_the_garage_the_player_came_from_and_later_prizes_wait_there() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => InSecondGarage(welcomed: true));
            GameConfig.instance.SetSceneLevel(2, 1);
            player.Host.Run(1);
            // Enters directly through the manager, without the panel. This path also has to record
            // garage 2 as the one to return to, which the wait for serial 2 further down relies
            // on.
            Event.SwitchScene();
            player.Host.RunUntil(() => Serial == Festival && Playtest.IsInGarage());
            GameHelper.CoinEarn(200_000);
            // Takes reward 0 alone. Reward 1 must stay uncollected, since the end of the test
            // checks that it can still be claimed back in garage 2.
            Assert.True(Event.CollectReward(0));

            // The stored end is a tick count, read here as a time with zero offset to match the
            // calendar. One minute past it the festival is over as soon as the host steps again.
            player.Host.Calendar.Now = new(new DateTime(Event.EventEndDateTicks.Value).AddMinutes(1), TimeSpan.Zero);
            // Nothing is clicked here: the end of the festival opens the panel by itself. The
            // IsClosing test rejects a panel that is found but already on its way out.
            player.Host.RunUntil(() => Stage.Find<EventSceneRewardPanel>() is { IsClosing: false });
            player.Host.Run(1);
            // With the close button hidden, the player cannot dismiss the panel that way and is
            // led to OK.
            Assert.False(RewardPanel.closeBtn.Node.ActiveSelf);
            Assert.Equal("OK", RewardPanel.switchSceneBtnText.Text);

            player.Click(EventRewardContent.SwitchButton);
            player.Host.RunUntil(() => Serial == 2 && Playtest.IsInGarage());
            // The panel opens a second time without a click, now in garage 2, while a reached
            // reward is still waiting.
            player.Host.RunUntil(() => Stage.Find<EventSceneRewardPanel>() is not null);
            Assert.Equal(200_000, Event.Rewards.EventSceneTotalCoin);
            Assert.True(Event.Rewards.CanCollect(Event.Rewards.Configs[1]));
        });

    [Fact]
    public void A_festival_entered_from_the_map_leaves_for_the_first_garage_and_a_restart_after_it_opens_the_last_one() =>
        Fresh.Run(() =>
        {
            // Both sessions below use this folder, so the second start finds what the first one
            // saved.
            var folder = Directory.CreateTempSubdirectory().FullName;
            using (var player = new Player(folder, before: () => Playtest.SaveGarage(Festival)))
            {
                // The save places the player in the festival without a switch from another garage,
                // so no previous garage is recorded. Zero is the case in which leaving falls back
                // to garage 1, as the wait below shows.
                Assert.Equal(0, Event.m_PrevScene.Value);
                player.Host.Calendar.Now = new(
                    new DateTime(Event.EventEndDateTicks.Value).AddMinutes(1),
                    TimeSpan.Zero
                );
                player.Host.RunUntil(() => Stage.Find<EventSceneRewardPanel>() is { IsClosing: false });
                player.Host.Run(1);
                player.Click(EventRewardContent.SwitchButton);
                player.Host.RunUntil(() => Serial == 1 && Playtest.IsInGarage());
                player.Host.Quit();
            }

            Fresh.Run(() =>
            {
                // Five days after the default start the festival in the save has ended. The
                // callback puts the player back in it with garage 2 as the previous one, and the
                // start must then open garage 2 instead of the festival.
                using var player = new Player(
                    folder,
                    now: HeadlessHost.DefaultStart.DateTime.AddDays(5),
                    before: () =>
                    {
                        Playtest.SaveGarage(Festival);
                        // The key has to match the one under which the game keeps the previous
                        // garage. With a different key the value 2 would go unread and the start
                        // would not lead to garage 2.
                        new IntPersistentProperty("EventScenePrevScene").Value = 2;
                    }
                );
                Assert.Equal(2, Serial);
            });
        });

    [Fact]
    public void Each_festival_starts_from_nothing_and_offers_an_outfit_not_yet_owned_or_else_diamonds() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => Playtest.SaveGarage(Festival));
            var rewards = Event.Rewards;
            // Kept in a local because the next festival replaces rewards.m_Skin, and both the
            // unlocking and the later comparison need this first outfit.
            var offered = rewards.m_Skin!;
            Assert.False(offered.Unlocked);
            Assert.False(offered.SkinData.Subscribe);
            // The last objective is earned in one go, and the last reward is the outfit:
            // collecting index Count - 1 is what unlocks it.
            GameHelper.CoinEarn(EventRewardContent.Rewards[^1].objective);
            Assert.True(Event.CollectReward(EventRewardContent.Rewards.Count - 1));
            Assert.True(offered.Unlocked);
            // Gives the festival garage progress that can be lost. After the reset the count must
            // be back at 1, which would prove nothing had it never been higher.
            Playtest.Build(GameDataType.BuildRepair, 3);

            NextFestival(player);
            Assert.Equal((0d, 0), (rewards.EventSceneTotalCoin, Event.UncollectedFlags));
            Assert.Equal(
                (1, 0d),
                (GameDataManager.instance.GetBuildModel(GameDataType.BuildRepair)!.count, Player.Coins)
            );
            // The first outfit is owned by now, so the new offer has to be another one that is
            // still locked.
            Assert.NotEqual(offered.ID, rewards.m_Skin!.ID);
            Assert.False(rewards.m_Skin.Unlocked);

            // With every outfit unlocked there is none left to offer, so m_Skin becomes null and
            // the last reward turns into the diamond substitute. The comparison below is by value,
            // on a copy of Substitute whose serial is set to 6.
            foreach (var skin in SkinManager.instance.GetSkinsData())
                skin.OnUnlock(true);
            NextFestival(player);
            Assert.Null(rewards.m_Skin);
            Assert.Equal(EventRewardContent.Substitute with { serial = 6 }, rewards.Configs[^1]);
        });

    [Fact]
    public void Boosters_open_showroom_bays_in_the_festival_and_the_VIP_pass_unlocks_the_rest_a_moment_apart() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => Playtest.SaveGarage(Festival));
            var store = Garage.Store.Event.ActivityStoreManager.instance;
            var showrooms = Yard.Manager<SuperManager>();
            Assert.Equal(0, showrooms.GetParkCount());
            Assert.Equal(
                "UnlockCarHire_Title",
                ParkUnlockManager.instance.GetUnlockItemData(Festival, ServiceType.Rental)!.LocalTitle
            );

            // One package has two effects, checked together: it opens the first showroom bay and
            // raises CarLevel to 1.
            store.UnlockPackage(1);
            Assert.Equal((1, 1), (showrooms.GetParkCount(), Event.CarLevel.Value));
            Assert.True(showrooms.Parks[0].IsUnlock);

            // The second pack's festival fever adds half the tyres' own pay to what the bay pays, from the next car on.
            var tyres = GameDataManager.instance.GetItemUpgradeModel(
                GameDataType.RepairPoint,
                1,
                CarControl.Repair_Tyre
            )!;
            // The tyres are raised before their figures are read, and both figures are read before
            // the pass is unlocked, because unlocking changes effect. As an example, with before
            // at 300 and own at 200 the result must be 400, whereas half of before would give 450.
            Playtest.Raise(tyres, 1);
            var (before, own) = (tyres.effect, GameData.instance.GetGameDataValue(tyres.dataKey, tyres.level));
            // The purchase is recorded first, and the unlocking that follows from it is started
            // separately by the next call.
            IAPResults.SetPurchase(IAPType.SuperParking);
            store.UnlockVIPPackage();
            // The packages open in a staggered sequence, so the times are part of the check. After
            // 0.1 seconds package 2 is open and 3 is not, 1.5 seconds later 3 is open too, and
            // after another 1.5 the whole pass reports completion.
            player.Host.Run(0.1);
            Assert.Equal((true, false), (store.GetPackage(2)!.IsUnlock, store.GetPackage(3)!.IsUnlock));
            Assert.Equal(before + own / 2, tyres.effect, 6);
            player.Host.Run(1.5);
            Assert.True(store.GetPackage(3)!.IsUnlock);
            Assert.Equal(3, showrooms.GetParkCount());
            player.Host.Run(1.5);
            Assert.True(store.VipPackage.IsUnlockComplete);
        });

    [Fact]
    public void A_showroom_pays_each_service_its_first_level_whatever_the_bays_have_been_raised_to() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => Playtest.SaveGarage(Festival));
            var data = GameDataManager.instance;
            var repairs = data.GetRepairUpgradeModels(1);
            // The repair constants count from 1 and the list from 0, hence the subtraction.
            var (tyres, chassis) = (repairs[CarControl.Repair_Tyre - 1], repairs[CarControl.Repair_Chassis - 1]);
            // Tyres and wash items are raised while the chassis is left alone, so the test covers
            // raised services as well as one the bays do not yet offer.
            Playtest.Raise(tyres, 3);
            foreach (var item in data.GetItemUpgradeModels(GameDataType.WashPoint, 1)!)
                Playtest.Raise(item, 3);
            Garage.Store.Event.ActivityStoreManager.instance.UnlockPackage(1);
            var showrooms = Yard.Manager<SuperManager>();

            // Raised tyres and wash items, and a chassis the bays have not unlocked: all at their first level's figures.
            var jobs = showrooms.CreateServiceItems([
                new(ServiceType.Wash, ""),
                new(ServiceType.Repair, "", [CarControl.Repair_Tyre, CarControl.Repair_Chassis]),
                new(ServiceType.None, ""),
            ]);
            // The second request holds two repairs and yields two jobs, so the order is wash,
            // tyres, chassis. No claim is made about the request of kind None.
            Assert.Equal(
                (data.GetBasicReward(GameDataType.WashPoint, 1), tyres.effectBasic, chassis.effectBasic),
                (jobs[0].reward, jobs[1].reward, jobs[2].reward)
            );
            // Guards the comparison above. If raising had changed nothing, or the chassis paid
            // zero, equal figures would prove nothing. The ratio above 1 shows that these rewards
            // are held without the showroom's multiplier.
            Assert.True(Yard.Wash.GetProfit(1) > jobs[0].reward && tyres.effect > tyres.effectBasic);
            Assert.True(chassis.effectBasic > 0 && showrooms.GetRewardRatio(0) > 1);
        });

    [Fact]
    public void The_festival_wash_plays_each_of_its_items_in_turn() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => Playtest.SaveGarage(Festival));
            Yard.CustomerAt(Yard.Wash, Yard.Service(ServiceType.Wash));
            var park = Yard.Wash.Parks[0];
            var point = BTManager.instance.GetParkPoint(EParkType.Wash, 0)!;
            List<int> steps = [];
            // The condition doubles as a sampler, running on each poll and noting a step only when
            // it differs from the last one noted. Readings of 0, 0, 1, 1, 2 become 0, 1, 2, so a
            // skipped or repeated step would show in the list. It stops past 0.9, before the wash
            // ends, which leaves out whatever the step does afterwards.
            player.Host.RunUntil(() =>
            {
                if (steps.Count == 0 || steps[^1] != point.Scene3WashStep)
                    steps.Add(point.Scene3WashStep);
                return park.GetServiceProgress() > 0.9f;
            });
            Assert.Equal([0, 1, 2, 3, 4], steps);
        });

    [Fact]
    public void The_game_ships_without_the_audit_switch_which_would_open_the_first_festival_at_once() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Looks through the scene roots of each shipped garage. Assert.All passes on an empty
            // sequence, so a garage without a GuideStateManager is accepted.
            foreach (var garage in ShippedGarages.All)
                Assert.All(
                    GarageScene.Roots(garage).SelectMany(root => root.GetAllInChildren<GuideStateManager>(true)),
                    flags => Assert.False(flags.audit)
                );

            player.Host.Run(1);
            Assert.True(Event.HasNotBeenLaunched());
            // Garage 2 was not reached in this test, so the switch alone must account for the
            // festival becoming active. The static auditState has to follow the instance field.
            GuideStateManager.instance.audit = true;
            player.Host.Run(0.5);
            Assert.True(Event.IsEventActive());
            Assert.True(GuideStateManager.auditState.Value);
        });

    [Fact]
    public void The_countdown_runs_on_while_the_window_has_lost_the_focus() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => Playtest.SaveGarage(Festival));
            player.Host.Run(1);
            var before = Event.Timing!.countdownText.Text;
            player.Host.World.Pause();
            // Two hours are enough to change a text that shows days and hours, such as 3d8h
            // turning into 3d6h, while the single second stepped afterwards need not be.
            player.Host.Calendar.Now += TimeSpan.FromHours(2);
            player.Host.Run(1);
            Assert.NotEqual(before, Event.Timing.countdownText.Text);
        });

    [Fact]
    public void A_video_towards_a_booster_is_kept_when_it_pays_though_the_shop_is_closed_at_once() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () =>
            {
                // The country is set before the game starts.
                CountryABC.Instance.type.Value = (int)CountryType.CountryC;
                Playtest.SaveGarage(Festival);
            });
            Panel.Open(nameof(ActivityStorePanelC));
            player.Host.Run(1);
            player.Watch("Booster1/Foot/Watch");
            // Closed before the host steps again, so the payment has to reach the saved progress
            // without the open panel.
            Panel.Close(nameof(ActivityStorePanelC));
            player.Host.Run(1);
            Assert.Equal(1, new IntPersistentProperty("UIStrengenPackageProgress1").Value);
            // One video counts as one step of progress and is not enough to open the package.
            Assert.False(Garage.Store.Event.ActivityStoreManager.instance.GetPackage(1)!.IsUnlock);
        });

    /// <summary>
    /// Meant for a Player's before callback, since these values must be saved before the game reads
    /// them. With welcomed false the festival's guide still counts as unfinished and will run on
    /// arrival; with true it counts as done.
    /// </summary>
    static void InSecondGarage(bool welcomed)
    {
        Playtest.WriteFinishedTutorials();
        Playtest.SaveGarage(2);
        new BoolPersistentProperty("GuideEventSceneEndFinish").Value = welcomed;
    }

    /// <summary>A festival is over: the player goes to the first garage, and into the next festival from there.</summary>
    static void NextFestival(Player player)
    {
        // Clearing comes before leaving, so the next entry starts from the cleared state. The wait
        // expects garage 1, so call this only when the player has no previous garage recorded or
        // came from the first one. Otherwise the wait for serial 1 would not be met.
        Event.ClearData();
        Event.LeaveEventScene();
        player.Host.RunUntil(() => Serial == 1 && Playtest.IsInGarage());
        Event.SwitchScene();
        player.Host.RunUntil(() => Serial == Festival && Playtest.IsInGarage());
        player.Host.Run(1);
    }
}
