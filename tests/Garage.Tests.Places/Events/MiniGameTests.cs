/*
 * Plays the two mini-games, tyre repair and interior cleaning, through a MiniGameManager frame
 * made from its template. LoadGame returns the game's controller, the test drives it with the
 * pointer or ends it outright, and the frame's settlement window then pays the reward and runs the
 * end callback. Progress is read from each controller's state machine, whose states mark the
 * phases of play. Pointer positions are screen coordinates worked out from world positions, and
 * several checks depend on how long the pointer is held.
 */
using Garage.Core.StateMachines;
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Events.MiniGames;
using Garage.Events.MiniGames.InteriorClean;
using Garage.Events.MiniGames.RepairTire;
using Garage.ServicePoints;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Events;

public sealed class MiniGameTests
{
    /// <summary>
    /// Every call makes a new frame. A test about loading a game twice must keep one frame and call
    /// LoadGame on it again.
    /// </summary>
    static MiniGameManager Frame() =>
        Resources.Require<Template>(nameof(MiniGameManager)).Instantiate().Require<MiniGameManager>();

    /// <summary>
    /// The amount loaded is 100, so the window offers 5 × 100 = 500. The doubled claim pays 1000,
    /// yet the window still reads 500 beforehand, because the doubling belongs to the button.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, false, 500)]
    [InlineData(RewardType.Coin, true, 1000)]
    [InlineData(RewardType.Diamond, false, 500)]
    public void A_finished_game_shows_five_times_its_amount_and_pays_it_once_or_doubled(
        RewardType kind,
        bool doubled,
        double paid
    ) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var frame = Frame();
            var (coins, diamonds, ended) = (Player.Coins, Player.Diamonds, 0);
            var game = frame.LoadGame(
                MiniGameType.RepairTire,
                null,
                new(ServiceType.Repair, 0, kind, 100),
                () => ended++
            );
            // Ends the game without playing it, which leads to the same settlement window.
            game.GameOver();
            player.Host.Step();
            Assert.Equal("500", frame.SettlementWindow.ProfitText.Text);

            player.Click((doubled ? frame.SettlementWindow.ClaimMultipleBtn : frame.SettlementWindow.ClaimBtn).Node);
            var gained = kind == RewardType.Coin ? Player.Coins - coins : Player.Diamonds - diamonds;
            Assert.Equal((paid, 1, false), (gained, ended, frame.SettlementWindow.Node.ActiveSelf));
        });

    [Fact]
    public void The_cleaning_game_is_rubbed_clean_then_tidied_into_the_bin() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var frame = Frame();
            var ended = 0;
            var game = (InteriorCleanController)
                frame.LoadGame(
                    MiniGameType.InteriorClean,
                    null,
                    new(ServiceType.Wash, 0, RewardType.Coin, 10),
                    () => ended++
                );
            // Loading the same kind again after recycling must reuse the controller. The search
            // includes inactive objects, so a hidden second copy would be found. Both loads count
            // into ended, so the final value of 1 also shows that the recycled round never
            // reported an end.
            frame.Recycle();
            var again = frame.LoadGame(
                MiniGameType.InteriorClean,
                null,
                new(ServiceType.Wash, 0, RewardType.Coin, 10),
                () => ended++
            );
            Assert.Same(game, again);
            Assert.Single(Stage.FindAll<InteriorCleanController>(includeInactive: true));
            player.Host.Step();
            Assert.Equal((3, 3), (game.CurrentDirts.Count, game.CurrentRubbishes.Count));
            var pointer = player.Pointer;

            var patch = game.CurrentDirts[0];
            var spot = Aim(game, patch.Node);
            pointer.MoveTo(spot);
            pointer.Press();
            // Pressing may already clean a little. Taking the rate now shows that 30 frames with a
            // still finger add nothing.
            var touched = patch.GetRate();
            player.Host.Step(30);
            Assert.Equal(touched, patch.GetRate());
            // Each moving frame cleans 0.01, so a patch takes about 100 frames. Dividing touched
            // by 0.01 turns what the press cleaned into frames: a touched of 0.01 leaves 99 to
            // rub, 100 in all. The cap of 200 stops the loop if the patch never disappears.
            var frames = 0;
            for (; patch.Node.ActiveSelf && frames < 200; frames++)
                pointer.MoveTo(spot + new Vector2(frames % 2 == 0 ? 3 : -3, 0));
            pointer.Release();
            // Two seconds of rubbing, a fixed step of 0.02 s for each frame in which the finger moved.
            Assert.InRange(frames + touched / 0.01f, 99, 101);
            foreach (var other in game.CurrentDirts.Skip(1))
                Rub(player, Aim(game, other.Node));
            player.Host.Step(2);
            Assert.Equal(FSMStateID.MiniGame_InteriorClean_Rubbish, game.Fsm.mCurrentStateID);

            var pieces = game.CurrentRubbishes;
            var start = pieces[0].Node.Position;
            // A quick drag of 0.3 seconds leaves the piece where it was. The loop below holds for
            // 0.6 seconds before moving, and then the piece does go along.
            pointer.Drag(Aim(game, pieces[0].Node), Aim(game, pieces[0].Node) + new Vector2(60, 40), 0.3);
            player.Host.Step();
            Assert.Equal(start, pieces[0].Node.Position);

            var emptied = new List<int>();
            foreach (var piece in pieces)
            {
                // Comparing the empty indicators before and after each piece shows which one that
                // piece cleared. The wait of 0.7 seconds before the second reading gives the piece
                // time to go into the bin.
                var before = Empty(game);
                var from = Aim(game, piece.Node);
                pointer.MoveTo(from);
                pointer.Press();
                player.Host.Run(0.6);
                pointer.MoveTo(game.uiCameraSpace.GarbageCan.Node.Rect.ScreenRect.Center);
                pointer.Release();
                player.Host.Run(0.7);
                emptied.AddRange(Empty(game).Except(before));
            }
            player.Host.Step(2);
            // The indicators empty from the last to the first, one for each piece.
            Assert.Equal([2, 1, 0], emptied);
            Assert.All(pieces, piece => Assert.False(piece.Node.ActiveSelf));
            Assert.Equal(
                (true, FSMStateID.MiniGame_InteriorClean_Wait),
                (frame.SettlementWindow.Node.ActiveSelf, game.Fsm.mCurrentStateID)
            );
            player.Click(frame.SettlementWindow.ClaimBtn.Node);
            Assert.Equal(1, ended);
        });

    [Fact]
    public void The_wheel_comes_off_only_while_held_and_goes_on_after_an_interlude_that_plays_by_itself() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var frame = Frame();
            var game = (RepairTireController)
                frame.LoadGame(MiniGameType.RepairTire, null, new(ServiceType.Repair, 0, RewardType.Coin, 1), null);
            player.Host.Step(3);
            Assert.Equal(FSMStateID.MiniGame_RepairTire_Disassemble, game.m_Fsm.mCurrentStateID);

            player.Pointer.Press();
            // Stops just short of 8.5 seconds, where the phase changes. A second without holding
            // must not carry the animation over that point.
            player.Host.RunUntil(() => game.GetAnimationCurrentTime() >= 8.4f);
            player.Pointer.Release();
            player.Host.Run(1);
            Assert.Equal(FSMStateID.MiniGame_RepairTire_Disassemble, game.m_Fsm.mCurrentStateID);

            player.Pointer.Press();
            // Read as soon as the pointer is pressed again. A value below 8.5 proves that the
            // animation stood still during the pause.
            var before = game.GetAnimationCurrentTime();
            player.Host.RunUntil(() => game.m_Fsm.mCurrentStateID != FSMStateID.MiniGame_RepairTire_Disassemble);
            // ConvertToInt scales by 100 here, so 850 stands for 8.5 seconds.
            Assert.True(RepairTireController.ConvertToInt(game.GetAnimationCurrentTime(), 100) >= 850 && before < 8.5f);
            // The pointer stays up from here until the install phase begins, so the interlude
            // cannot depend on holding.
            player.Pointer.Release();
            player.Host.RunUntil(
                () => game.m_Fsm.mCurrentStateID == FSMStateID.MiniGame_RepairTire_Install,
                withinSeconds: 9
            );

            player.Pointer.Press();
            player.Host.RunUntil(() => frame.SettlementWindow.Node.ActiveSelf, withinSeconds: 10);
            player.Pointer.Release();
            // Kept for comparison, because loading the game again replaces the machine on the same
            // controller.
            var machine = game.m_Fsm;
            frame.LoadGame(MiniGameType.RepairTire, null, new(ServiceType.Repair, 0, RewardType.Coin, 1), null);
            Assert.NotSame(machine, game.m_Fsm);
        });

    [Fact]
    public void A_cursor_at_the_middle_of_the_screen_is_at_its_canvas_origin_and_a_disabled_handler_is_deaf() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var game = (InteriorCleanController)
                Frame().LoadGame(MiniGameType.InteriorClean, null, new(ServiceType.Wash, 0, RewardType.Coin, 1), null);
            // The middle of the screen maps to local zero, so canvas positions count from the
            // centre and not from a corner.
            game.uiOverlay.Cursor.Move(new(Screen.Size / 2, 0));
            Assert.Equal(Vector3.Zero, game.uiOverlay.Cursor.Node.LocalPosition);
            game.ShoutDown();
            player.Host.Step();

            var middle = Camera.Main!.ViewportToWorldPoint(new(0.5f, 0.6f, 60));
            var target = Node.Create("Target").At(middle).With(new BoxCollider { Size = new(6, 6, 6) });
            var handler = target.Add(new MouseHandler { mouseDisabled = true });
            var heard = 0;
            handler.onMouseDown += () => heard++;
            handler.onMouseDrag += () => heard++;
            handler.onMouseUp += () => heard++;
            player.Pointer.ClickWorld(middle);
            Assert.Equal(0, heard);
            handler.mouseDisabled = false;
            player.Pointer.ClickWorld(middle);
            // Three events are subscribed, but a click without movement raises two of them.
            Assert.Equal(2, heard);
        });

    static List<int> Empty(InteriorCleanController game) =>
        [
            .. game
                .uiOverlay.Indicators.Select((indicator, i) => (indicator, i))
                .Where(pair => pair.indicator.Color.A == 0)
                .Select(pair => pair.i),
        ];

    /// <summary>
    /// Valid for the node's present position only, so work it out again after the node or camera
    /// has moved.
    /// </summary>
    static Vector2 Aim(InteriorCleanController game, Node node) => game.Cam.WorldToScreenPoint(node.Position).XY();

    static void Rub(Player player, Vector2 spot)
    {
        player.Pointer.MoveTo(spot);
        player.Pointer.Press();
        // At 0.01 a frame, 110 frames exceed the 100 a patch needs. The offset flips between 3 and
        // -3 because a still finger cleans nothing.
        for (var frame = 0; frame < 110; frame++)
            player.Pointer.MoveTo(spot + new Vector2(frame % 2 == 0 ? 3 : -3, 0));
        player.Pointer.Release();
    }
}
