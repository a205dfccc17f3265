/*
 * Plays the club membership from end to end in a headless game: what joining pays, how the drone
 * empties filled stores, and when the offer opens for someone who has not joined. Game sessions
 * run inside Fresh.Run, and those given the same TempFolder load what the one before them saved,
 * so their order is part of the test. Join presses the purchase through with the pointer;
 * AwaitCollections and Follow then watch the drone frame by frame from inside RunUntil conditions.
 */
using Garage.Cars;
using Garage.Collection.Skins;
using Garage.Engine.Navigation;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.ServicePoints.SideStores;
using Garage.Store.Club;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Tests.Journeys;

public sealed class ClubJourneys
{
    const int DailyDiamonds = 100;
    /// <summary>
    /// RunUntil's limit for one awaited store. AwaitCollections multiplies it by the number of
    /// stores, so waiting for two allows 400 seconds.
    /// </summary>
    const double LongestFill = 200;
    const int SecondGarage = 2;

    /// <summary>
    /// Searches the stage on every read, so a test that changes garages does not hold on to the
    /// component of the garage it left. If there is none, the caller fails on the null.
    /// </summary>
    static SubscribeUAV Drone => Stage.Find<SubscribeUAV>(includeInactive: true)!;

    [Fact]
    public void Joining_the_club_pays_the_day_dresses_the_staff_and_brings_luxury_cars_until_the_next_day()
    {
        // The membership and the mark of the paid day reach the second and third sessions only
        // through this folder, so it has to outlive all three.
        using var folder = new TempFolder();
        var morning = new DateTime(2027, 5, 4, 9, 0, 0);
        Fresh.Run(() =>
        {
            using var player = new Player(folder, morning);
            var (diamonds, boxes) = (Player.Diamonds, GameDataManager.instance.freeGoldBoxNum.Value);
            Join(player);

            // Paid as the day is marked; the popups come after.
            Assert.Equal(
                (diamonds + DailyDiamonds, boxes + 1),
                (Player.Diamonds, GameDataManager.instance.freeGoldBoxNum.Value)
            );
            player.Host.RunUntil(() => Panel.IsOpened(nameof(RewardDetailsPanel)));
            Assert.True(player.Pointer.Find("SubscribePanel/Member").ActiveSelf);
            Assert.All(ClubSkinsOf(), skin => Assert.True(skin is { Unlocked: true, Equipped: true }));
            Assert.Equal(0.3f, Stage.Find<CarSpawnManager>()!.m_SpecificProbability);
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder, morning.AddHours(3));
            var diamonds = Player.Diamonds;
            player.Host.Run(3);
            Assert.True(SubscribeControl.instance.HasSubscribed);
            Assert.Equal(diamonds, Player.Diamonds);
            // Checked again because this spawn manager belongs to a new session: the club's
            // probability has to be set on loading too, not just at the moment of joining.
            Assert.Equal(0.3f, Stage.Find<CarSpawnManager>()!.m_SpecificProbability);
            Assert.True(HomePageButton("Subscribe").ActiveSelf);
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            // AddDays(1).Date drops the nine o'clock, so this session opens at 00:05 on 5 May.
            // That is only 15 hours and 5 minutes after joining, which shows that the payment goes
            // by the calendar date and not by a full 24 hours.
            using var player = new Player(folder, morning.AddDays(1).Date.AddMinutes(5));
            // Read after the game has started and before the day is paid: the 100 diamonds have to
            // arrive within the three seconds that follow.
            var diamonds = Player.Diamonds;
            player.Host.Run(3);
            Assert.Equal(diamonds + DailyDiamonds, Player.Diamonds);
        });
    }

    [Fact]
    public void The_drone_collects_every_full_store_in_turn_again_after_a_scene_change_and_a_restart()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            // Each frame stands for a tenth of a second, which keeps the long waits for filling
            // stores to a bearable number of steps: 200 seconds take 2000.
            player.Host.FrameSeconds = 0.1;
            Playtest.BuildEverything();
            Join(player);
            AwaitCollections(player, stores: 2);

            // Second garage first, then the first one, so that both turns of the loop are real
            // changes of scene, out and back.
            foreach (var garage in new[] { SecondGarage, GameConfig.FirstSceneSerial })
            {
                GameConfig.instance.SwitchScene(garage);
                player.Host.RunUntil(Playtest.IsInGarage);
                Assert.Equal(garage, GameConfig.instance.CurrentSceneSerial);
                Playtest.BuildEverything();
                AwaitCollections(player, stores: 1);
                // Inactive nodes count here, so a drone or a path mover left over from the garage
                // just left would be a second match and fail the test.
                Assert.Single(Stage.FindAll<SubscribeUAV>(includeInactive: true));
                Assert.Single(Stage.FindAll<PathMover>(includeInactive: true), mover => mover.Node.Name == "Drone");
            }
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            player.Host.FrameSeconds = 0.1;
            // Nothing is built or bought in this session: the stores and the membership have to
            // come back from the folder before anything can be collected.
            AwaitCollections(player, stores: 1);
            Assert.Empty(player.Host.Complaints);
            player.Host.Quit();
        });
        // A game that opens in the second garage, whose street has no stores, and drives over to the first.
        Fresh.Run(() =>
        {
            // The saved garage is changed before the game starts, and Join is not called, since
            // the membership is already in the folder.
            using var player = new Player(folder, before: () => Playtest.SaveGarage(SecondGarage));
            player.Host.FrameSeconds = 0.1;
            GameConfig.instance.SwitchScene(GameConfig.FirstSceneSerial);
            player.Host.RunUntil(Playtest.IsInGarage);
            AwaitCollections(player, stores: 1);
        });
    }

    // Both garages have a restaurant, and a path made for one garage's restaurant would do for the other's by its name.
    [Fact]
    public void A_store_that_fills_as_the_loading_screen_comes_up_leaves_the_next_garage_s_drone_alone() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => Playtest.SaveGarage(SecondGarage));
            player.Host.FrameSeconds = 0.1;
            Playtest.BuildEverything();
            Join(player);
            player.Host.RunUntil(() => Drone.Drone is not null);
            // Kept in a variable because Instance is asked again further down for the next
            // garage's manager, while the late report must go through this one.
            var left = SubStoreManager.Instance;
            left.StoreProfitFilled(left.GetSubStore(GameDataType.Cafe)!);
            // Flying without a target means that the cafe is done with and the drone is on its way
            // back.
            player.Host.RunUntil(() => Drone is { IsFlying: true, Target: null }, 60);

            GameConfig.instance.SwitchScene(GameConfig.FirstSceneSerial);
            player.Host.RunUntil(() => Stage.ActiveScene.Name == GameConfig.LoadingSceneName);
            // The old garage must still be on the stage while the loading scene is the active one.
            // Without that overlap the report on the next line would not test anything.
            Assert.Contains(left.Node.Scene!, Stage.Scenes);
            left.StoreProfitFilled(left.GetSubStore(GameDataType.Restaurant)!);
            player.Host.RunUntil(Playtest.IsInGarage);

            var restaurant = SubStoreManager.Instance.GetSubStore(GameDataType.Restaurant)!;
            player.Host.RunUntil(() => Drone.Drone is not null);
            SubStoreManager.Instance.StoreProfitFilled(restaurant);
            // The target is set while the drone is still on its way, so the end of its path is
            // awaited too; only then does the distance below measure where it came to rest. A path
            // made for the other garage's restaurant would end elsewhere.
            player.Host.RunUntil(() => Drone.Target == restaurant && !Drone.Drone!.IsPlaying, 60);
            Assert.True(Vector3.Distance(restaurant.CurBuildingUAVPoint!.Position, Drone.Drone!.Node.Position) < 0.1f);
            Assert.Single(Stage.FindAll<PathMover>(includeInactive: true), mover => mover.Node.Name == "Drone");
            player.Host.RunUntil(() => !Drone.IsFlying, 60);
        });

    [Fact]
    public void The_offer_comes_up_once_the_offline_takings_that_greeted_a_non_member_are_claimed()
    {
        using var folder = new TempFolder();
        var evening = new DateTime(2027, 5, 4, 20, 0, 0);
        // This session only provides an absence: closed at about 20:00 and opened again at 23:00,
        // the game has three hours of offline takings to greet the player with.
        Fresh.Run(() =>
        {
            using var player = new Player(folder, evening);
            player.Host.Run(2);
            Assert.False(Panel.IsOpened(SubscribeControl.PanelName));
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder, evening.AddHours(3));
            Assert.True(Panel.IsOpened(GameConstant.Panel_OfflineProfit));
            Assert.False(Panel.IsOpened(SubscribeControl.PanelName));

            player.Click("OfflineProfitPanel/Claim");
            player.Host.RunUntil(() => Panel.IsOpened(SubscribeControl.PanelName), 5);
        });
    }

    [Fact]
    public void The_offer_waits_for_a_guide_that_began_as_the_offline_takings_were_claimed()
    {
        using var folder = new TempFolder();
        var evening = new DateTime(2027, 5, 4, 20, 0, 0);
        Fresh.Run(() =>
        {
            using var player = new Player(folder, evening);
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var player = new Player(folder, evening.AddHours(3));
            // A guide whose moment has come: its own start rules are not what this is about.
            var guide = Stage.Find<Guide>(includeInactive: true)!;
            guide.Node.SetActive(true);
            // Closed directly, with the guide already active, so that the guide is running at the
            // very moment the offer would otherwise come up.
            Panel.Close(GameConstant.Panel_OfflineProfit);
            player.Host.Run(3);
            // The guide's own state is compared as well: had it ended during the three seconds, a
            // missing offer would say nothing about waiting for it.
            Assert.Equal((true, false), (guide.Node.ActiveSelf, Panel.IsOpened(SubscribeControl.PanelName)));

            guide.Node.SetActive(false);
            player.Host.RunUntil(() => Panel.IsOpened(SubscribeControl.PanelName), 5);
        });
    }

    [Fact]
    public void The_drone_keeps_to_the_order_of_filling_skips_a_tapped_store_and_turns_back_from_landing() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            Playtest.BuildEverything();
            Join(player);
            player.Host.RunUntil(() => Drone.Drone is not null);
            var stores = SubStoreManager.Instance.SubStores;
            List<SubStore> visited = [];

            // All are reported full before a frame passes, and the second is withdrawn at once. Of
            // the three stores the drone should therefore visit the first and the third, in that
            // order.
            foreach (var store in stores)
                Drone.StoreProfitFilled(store);
            Drone.StoreProfitCollected(stores[1]);
            // Follow has to stand on the left of the &&. On the right it would be skipped for as
            // long as the drone flies, and no visit would be noted.
            player.Host.RunUntil(() => Follow(visited) && !Drone.IsFlying, 120);
            Assert.Equal([stores[0], stores[2]], visited);

            Drone.StoreProfitFilled(stores[0]);
            player.Host.RunUntil(() => Drone is { IsFlying: true, Target: null }, 60);
            Drone.StoreProfitFilled(stores[1]);
            // No frame is run between the report and this check: a drone on its way to land must
            // take the new target within the call itself.
            Assert.Equal(stores[1], Drone.Target);
            player.Host.RunUntil(() => !Drone.IsFlying, 60);
            Assert.Empty(player.Host.Complaints);
        });

    // Notes each store the drone makes for, and answers whether it has finished with them.
    static bool Follow(List<SubStore> visited)
    {
        // A store stays the target for many frames, so it is added only when it differs from the
        // last one noted: frames that see A, A, C, C give A, C.
        if (Drone.Target is { } target && (visited.Count == 0 || visited[^1] != target))
            visited.Add(target);
        return Drone.Target is null;
    }

    /// <summary>
    /// Each click opens the panel that the next one needs, so the order is fixed. The second at the
    /// end lets callers see the results of the purchase and not just the frame of the click.
    /// </summary>
    static void Join(Player player)
    {
        player.Click("HomePage/Subscribe");
        player.Click("SubscribePanel/Subscribe");
        player.Click("PlayMoneyPanel/Buy");
        player.Host.Run(1);
    }

    // The player never taps a store here, so each full bar that empties was the drone's doing.
    static void AwaitCollections(Player player, int stores)
    {
        HashSet<SubStore> full = [],
            collected = [];
        var coins = Player.Coins;
        player.Host.RunUntil(
            () =>
            {
                // Remove answers true only for a store that was seen full in an earlier frame, so
                // one that has not filled yet is not taken for collected. As collected is a set,
                // the same store emptied twice still counts once.
                foreach (var store in SubStoreManager.Instance.SubStores)
                    if (store.ProfitFilled)
                        full.Add(store);
                    else if (full.Remove(store))
                        collected.Add(store);
                // The drone must also have come home, because its node is expected to be switched
                // off once the wait is over.
                return collected.Count >= stores && !Drone.IsFlying;
            },
            LongestFill * stores
        );
        Assert.True(Player.Coins > coins);
        Assert.False(Drone.Drone!.Node.ActiveSelf);
    }

    static IEnumerable<Skin> ClubSkinsOf() =>
        SkinManager.instance.GetSkinsData().Where(skin => skin.SkinData.Subscribe);

    static Node HomePageButton(string name) => Stage.Find<Garage.UI.Hud.HomePage>()!.Node.FindDeep(name)!;
}
