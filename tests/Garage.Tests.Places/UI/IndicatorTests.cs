/*
 * Checks the rings, bubbles, sums, signs and words that hang over places in the garage: where they
 * land on the screen, how they give way to the HUD, the window's edge and the tutorial's dialog,
 * how they take clicks, and whether a reused one comes back clean. The layout tests resize the
 * window, step the host, turn a screen point into a world point with GroundAt, put an indicator
 * there and compare screen rectangles. GroundAt depends on the current camera and window, so the
 * resize and any camera flight must be finished before a place is chosen. Several tests also check
 * a second indicator in the open, so that fading everything would not pass.
 */
using Garage.Cars;
using Garage.Content;
using Garage.Content.Garages.Layout;
using Garage.Content.Markers;
using Garage.Content.UiKit;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Events;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Indicators;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.Overlay;
using Garage.UI.Hud;
using Garage.UI.Indicators;
using Garage.UI.Windows;

namespace Garage.Tests.UI;

public sealed class IndicatorTests
{
    /// <summary>
    /// Returns a new node on each call, so a test can move or destroy one without disturbing
    /// another indicator's target. A further At replaces the focus as its position.
    /// </summary>
    static Node Somewhere() => Node.Create("Somewhere").At(GaragePlan.First.Focus);

    [Fact]
    public void A_marker_stands_over_its_target_in_any_window_and_outlives_it() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.Draws = true;
            var target = Somewhere().At(GaragePlan.First.Focus + new Vector3(9, 0, -4));
            var face = EmotionIndicator.Create(EmotionType.Laugh, 1, target, Vector3.Zero)!;
            // The marker already exists when the window changes size, so the half-pixel check
            // below covers following the new layout and not only the first placement.
            host.World.Resize(1600, 900);
            host.Step(2);
            Assert.True(Vector2.Distance(PointerDriver.OnScreen(target.Position), face.Node.Position.XY()) < 0.5f);

            target.Destroy();
            host.Run(1.5);
            Assert.False(face.Node.ActiveSelf);
            // Getting the same object back, with another emotion and no target, shows that a
            // marker whose target was destroyed is still kept for reuse.
            Assert.Same(face, EmotionIndicator.Create(EmotionType.Anger, 1, null, Vector3.Zero));
        });

    [Fact]
    public void The_check_ring_gets_the_click_even_where_a_later_bubble_stands_on_the_same_place() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var (place, clicks) = (Somewhere(), 0);
            var ring = CountdownCircle.Create(1000, place, Vector3.Zero)!;
            ring.onClick.Add(() => clicks++);
            // This bubble is clickable, created after the ring and given the same place and
            // offset, so it competes for the very click that the ring has to receive.
            RepairItemIndicator.Create(1000, null, false, Color.White, canClick: true, false, place, Vector3.Zero);
            host.Run(0.4);

            new PointerDriver(host).Click(ring.icon.Node.Position.XY());

            Assert.Equal(1, clicks);
        });

    [Fact]
    public void A_visitors_ring_does_not_keep_the_icon_of_the_store_that_had_it_last() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var coin = Resources.Require<Sprite>(Icons.Coin);
            // The first ring carries a coin and lasts 0.1 seconds, so the half-second run retires
            // it and the next Create can reuse it.
            var ring = FakeCountdownCircle.Create(0.1f, null, Vector3.Zero, coin)!;
            host.Run(0.5);

            // Reuse is checked first: a brand new ring would show the heart anyway, and the icon
            // check would then say nothing about leftovers. The second call passes no icon, so the
            // heart is the fallback.
            Assert.Same(ring, FakeCountdownCircle.Create(1, null, Vector3.Zero));
            Assert.Same(Resources.Require<Sprite>(Icons.Heart), ring.icon.Sprite);
        });

    [Theory]
    [InlineData(540, 960, "Coins")]
    [InlineData(1600, 900, "Coins")]
    [InlineData(540, 960, "Setting")]
    [InlineData(1600, 900, "Setting")]
    public void A_sum_fades_where_it_crosses_the_HUD_and_a_bubble_stands_beside_it(
        int width,
        int height,
        string part
    ) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.Draws = true;
            host.World.Resize(width, height);
            host.Step(2);
            var there = HudFigure.Shown.Single(figure => figure.Node.Name == part).ScreenRect;
            // Puts the place on the ground exactly behind the figure's centre, so both the sum and
            // the bubble start out in conflict with the HUD.
            var underTheHud = Somewhere().At(GroundAt(there.Center));

            var (crossing, clear) = (Sum(underTheHud), Sum(Somewhere()));
            var face = EmotionIndicator.Create(EmotionType.Laugh, 10, underTheHud, Vector3.Zero)!;
            var shownOverTheHud = 0;
            for (var frame = 0; frame < 40; frame++)
            {
                host.Step();
                var text = crossing.moneyText;
                // Counts only frames in which the text overlaps a figure at full strength.
                // Crossing the HUD is allowed as long as the alpha is below 1, so the whole
                // 40-step path is watched and not just its end.
                if (crossing.clearance.Alpha >= 1 && HudFigure.AnyOverlaps(text.Node.Rect.ScreenRectOf(text.TextRect)))
                    shownOverTheHud++;
            }

            // The second value guards the first: a sum over open ground must keep alpha 1, so
            // fading all sums would fail.
            Assert.Equal((0, 1f), (shownOverTheHud, clear.clearance.Alpha));
            var bubble = face.Node.Rect.ScreenRect;
            Assert.False(HudFigure.AnyOverlaps(bubble), $"The bubble at {bubble} is under the HUD.");
            // The bubble may not solve the conflict by leaving the window; its centre has to stay
            // inside.
            Assert.True(
                new Rect(0, 0, width, height).Contains(bubble.Center),
                $"The bubble at {bubble} is out of sight."
            );
        });

    // Just inside each edge, and just past it: a car's words are shown whole or not at all, never cut by the window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void Words_at_the_window_s_edge_are_shown_whole_or_not_at_all(int width, int height) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.Draws = true;
            host.World.Resize(width, height);
            host.Step(2);
            var window = new Rect(0, 0, width, height);
            var middle = window.Center;
            // The midpoints of the right, left, top and bottom limits of the window. With two
            // sides for each, the loops cover eight points.
            Vector2[] edges = [new(width, middle.Y), new(0, middle.Y), new(middle.X, height), new(middle.X, 0)];
            foreach (var edge in edges)
            foreach (var side in new[] { -1, 1 })
            {
                // Moves 30 pixels along the line from the middle through the edge. In a 540 by 960
                // window the point (540, 480) becomes (510, 480) for side -1, just inside, and
                // (570, 480) for side 1, just outside.
                var at = edge + Vector2.Normalize(edge - middle) * 30 * side;
                var words = TalkBoxIndicator.Create(
                    "I came for the engine!\nCan't you do that?",
                    10,
                    Somewhere().At(GroundAt(at)),
                    Vector3.Zero
                )!;
                host.Step(20);
                var text = words.contentText;
                var shown = text.Node.Rect.ScreenRectOf(text.TextRect);
                // Two outcomes pass: the text lies wholly within the window, or it does not touch
                // the window at all. Partial overlap is the failure.
                Assert.True(
                    shown is { XMin: >= 0, YMin: >= 0 } && shown.XMax <= width && shown.YMax <= height
                        || !window.Overlaps(shown),
                    $"The words over {at} stand at {shown}, cut by the window's edge."
                );
                // Gives the words back before the next point, so each placement is measured
                // without the previous one still standing.
                words.RecycleSelf();
            }
        });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void A_bubble_stands_beside_Gus_as_he_speaks_not_under_him(int width, int height) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.Draws = true;
            host.World.Resize(width, height);
            var dialog = GuideCanvas.instance.Show([], GuideStep.DialogHintPath)!.Get<HintDialogAnim>()!;
            host.Step(2);
            var words = dialog.dialogBox.Node.Rect.ScreenRect;
            // Aims at the centre of the dialog box, where the bubble would be fully covered unless
            // it moves aside.
            var face = EmotionIndicator.Create(
                EmotionType.Laugh,
                10,
                Somewhere().At(GroundAt(words.Center)),
                Vector3.Zero
            )!;

            host.Step(3);

            var bubble = face.Node.Rect.ScreenRect;
            Assert.False(bubble.Overlaps(words), $"The bubble at {bubble} is under Gus's words at {words}.");
        });

    // The figures are measured again only once they move: one that comes over a standing bubble moves it.
    [Theory]
    [InlineData(540, 960, "Setting")]
    [InlineData(1600, 900, "Coins")]
    public void A_bubble_steps_aside_for_a_figure_of_the_HUD_that_moves_over_it(int width, int height, string part) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.Draws = true;
            host.World.Resize(width, height);
            var face = EmotionIndicator.Create(EmotionType.Laugh, 10, Somewhere(), Vector3.Zero)!;
            host.Step(3);
            var (figure, stood) = (
                HudFigure.Shown.Single(figure => figure.Node.Name == part),
                face.Node.Rect.ScreenRect
            );
            // Confirms a clear start. If the bubble already overlapped the HUD, the later move
            // would prove nothing about stepping aside.
            Assert.False(HudFigure.AnyOverlaps(stood), $"The bubble at {stood} is under the HUD before.");

            // Shifts the figure by the difference between the two centres, which centres it on the
            // spot where the bubble stood.
            figure.Node.Position += new Vector3(stood.Center - figure.ScreenRect.Center, 0);
            host.Step(3);

            var (there, bubble) = (figure.ScreenRect, face.Node.Rect.ScreenRect);
            // Makes sure the figure really reached the old spot; otherwise the next check could
            // pass with a bubble that never moved.
            Assert.True(there.Overlaps(stood), $"The {part} at {there} did not come over the bubble at {stood}.");
            Assert.False(bubble.Overlaps(there), $"The bubble at {bubble} is under the {part} at {there}.");
        });

    [Theory]
    [InlineData(540, 960, "Coins")]
    [InlineData(1600, 900, "Setting")]
    public void A_build_marker_fades_where_it_would_pass_for_a_button_of_the_HUD(int width, int height, string part) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.Draws = true;
            host.World.Resize(width, height);
            host.Step(2);
            var there = HudFigure.Shown.Single(figure => figure.Node.Name == part).ScreenRect;
            // Takes a point outside the figure, a quarter of its height beyond YMin: for a height
            // of 80 and YMin 800 that is 780. The sign must fade when it is merely close enough to
            // look like part of the HUD.
            var beside = BuildMarker(new(there.Center.X, there.YMin - there.Height / 4));
            var open = BuildMarker(PointerDriver.OnScreen(GaragePlan.First.Focus));

            host.Run(1);

            Assert.Equal((0f, 1f), (beside.m_Sign.Color.A, open.m_Sign.Color.A));
        });

    [Theory]
    [InlineData(540, 960, "RemoveAd")]
    [InlineData(1600, 900, "Setting")]
    public void The_new_bay_words_fade_where_they_would_run_under_a_button_of_the_HUD(
        int width,
        int height,
        string part
    ) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.Draws = true;
            host.World.Resize(width, height);
            host.Step(2);
            // The camera flies to each bay as it is built.
            Playtest.Build(GameDataType.BuildRepair);
            // Ten seconds let the flights end. The words are placed through the camera's current
            // pose, so choosing their place in mid-flight would leave them over another screen
            // point afterwards.
            host.Run(10);
            var there = HudFigure.Shown.Single(figure => figure.Node.Name == part).ScreenRect;
            var (under, open) = (NewBayWords(there.Center), NewBayWords(new(width / 2, height / 2)));

            host.Run(1);

            Assert.Equal((0f, 1f), (under.Color.A, open.Color.A));
        });

    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(3, 540, 960)]
    [InlineData(3, 450, 800)]
    [InlineData(3, 1600, 900)]
    public void The_HUD_s_figures_stand_apart_and_a_parts_bubble_under_the_festival_s_countdown_stands_beside_it(
        int serial,
        int width,
        int height
    ) =>
        Fresh.Run(() =>
        {
            // Builds the host by hand instead of using Playtest.Start, because the finished
            // tutorials, the garage and the event have to be saved before StartGame brings the
            // game up.
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            Playtest.WriteFinishedTutorials();
            Playtest.SaveGarage(serial);
            Playtest.SaveEvent(HeadlessHost.DefaultStart.DateTime);
            host.StartGame();
            host.World.Resize(width, height);
            host.Run(2);

            var figures = HudFigure.Shown.Select(figure => (figure.Node.Name, figure.ScreenRect)).ToList();
            Assert.Contains(figures, figure => figure.Name == "Setting");
            // Checked in both directions: Parts has to be shown in garage 3 and must be absent in
            // garage 1.
            Assert.Equal(serial == 3, figures.Any(figure => figure.Name == "Parts"));
            // Compares each pair once, since Skip(a.Index + 1) passes over the figure itself and
            // those before it; four figures give six pairs. Each hit becomes a text, so a failure
            // names the figures that collide.
            var overlaps =
                from a in figures.Index()
                from b in figures.Skip(a.Index + 1)
                where a.Item.ScreenRect.Overlaps(b.ScreenRect)
                select $"{a.Item.Name} {a.Item.ScreenRect} over {b.Name} {b.ScreenRect}";
            Assert.Empty(overlaps);

            // Single also demands that exactly one countdown is shown, in garage 1 as well as in
            // garage 3.
            var countdown = figures.Single(figure => figure.Name == nameof(EventSceneTiming)).ScreenRect;
            var parts = ComponentPopupBubble.Create(
                "-1",
                Somewhere().At(GroundAt(countdown.Center)),
                Vector3.Zero,
                false
            )!;
            host.Run(0.5);
            var bubble = parts.componentNum.Node.Rect.ScreenRect;
            Assert.False(bubble.Overlaps(countdown), $"The bubble at {bubble} is under the countdown at {countdown}.");
        });

    // Stands its sign on a point of the screen.
    static UnlockIndicator BuildMarker(Vector2 screen)
    {
        var marker = UnlockMarker.Create("Next", "Unlock", new(6, 6)).Spawn();
        var sign = marker.Get<UnlockIndicator>()!.m_Sign.Node;
        // The sign hangs above its marker, so the ray is met at the sign's height and the marker
        // lowered by the same amount. With a sign 3 units up, the ray is cut at Y 3 and the marker
        // lands at Y 0, leaving the sign on the requested point.
        var height = sign.Position.Y - marker.Position.Y;
        marker.Position = GroundAt(screen, height) - new Vector3(0, height, 0);
        return marker.Get<UnlockIndicator>()!;
    }

    // With every bay built there is no plot for the words to follow, so they stay where they are put.
    static WorldText NewBayWords(Vector2 screen)
    {
        var bays = GarageManager.instance.GetParkManager(ServiceType.Repair)!;
        var words = new WorldText
        {
            Text = "Build a new bay!",
            FontSize = 2,
            FacesCamera = true,
        };
        new Node("Hint").With(words, new NewBayHint { Bays = bays }).Spawn().Position = GroundAt(screen, 12.5f);
        // These words share a node with the NewBayHint, so the caller can read the hint's fading
        // from their colour.
        return words;
    }

    /// <summary>
    /// Creates and fills the indicator directly, so the caller holds the instance whose text and
    /// clearance it has to watch.
    /// </summary>
    static MoneyIndicator Sum(Node over)
    {
        var sum = Indicator.Create<MoneyIndicator>(over, Vector3.Zero)!;
        sum.Init(1500, isSpe: false);
        return sum;
    }

    /// <summary>
    /// Finds where the ray through a screen point crosses the plane at the given height. From
    /// origin Y 20 with direction Y -0.5 and height 0, the quotient is -40; subtracting it moves 40
    /// lengths along the ray, to Y 0. The ray must not be level, since direction Y is the divisor,
    /// and a main camera must exist.
    /// </summary>
    static Vector3 GroundAt(Vector2 screen, float height = 0)
    {
        var ray = Camera.Main!.ScreenPointToRay(screen);
        return ray.Origin - ray.Direction * ((ray.Origin.Y - height) / ray.Direction.Y);
    }

    [Fact]
    public void A_reused_money_popup_looks_new() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            MoneyIndicator.ShowMoneyIndicator(-1500, Somewhere(), Vector3.Zero, isSpe: true);
            var popup = Stage.Find<MoneyIndicator>()!;
            Assert.Equal(("-1,500", 2), (popup.moneyText.Text, popup.Node.LocalScale.X));
            // The first popup has to finish before the second is shown, or it could not be reused.
            host.Run(2.6);

            MoneyIndicator.ShowMoneyIndicator(0, Somewhere(), Vector3.Zero);

            // Reads the popup found earlier, so the new values can only appear here if the second
            // call reused it. Text, scale, colour and the height of the text must all be reset,
            // and a sum of 0 gets a plus sign.
            var text = popup.moneyText;
            Assert.Equal(
                ("+0", 1, Color.White, 0),
                (text.Text, popup.Node.LocalScale.X, text.Color, text.Node.LocalPosition.Y)
            );
        });

    [Theory]
    [InlineData(true, 4, 0.2f)]
    [InlineData(false, 0, 0)]
    public void Each_click_on_the_check_ring_takes_a_twentieth_off_when_that_is_allowed(
        bool clickable,
        int heard,
        float gained
    ) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var player = new PointerDriver(host);
            GuideStateManager.instance.bubbleClickable = clickable;
            // So long a ring hardly fills by itself: 0.4 of 1000 seconds is 0.0004, well within
            // the tolerance of 0.01. What remains is the gain from clicks, 4 times 0.05, or 0.2.
            var ring = CountdownCircle.Create(1000, Somewhere(), Vector3.Zero)!;
            var clicks = 0;
            ring.onClick.Add(() => clicks++);
            host.Run(0.4);

            for (var i = 0; i < 4; i++)
                player.Click(ring);

            Assert.Equal(heard, clicks);
            Assert.Equal(gained, ring.fillImage.FillAmount, 0.01f);
            // Holds in both cases, so clicks that the ring ignores may not open the upgrade window
            // either.
            Assert.False(Launch.instance.IsWindowOpened<ItemUpgradeLuaWindow>());
        });

    /// <summary>
    /// The callback is due at (seconds - 0.4) / speed, but not before 0: 3 seconds give 2.6, at
    /// double speed 1.3, and both 0.4 and 0.1 give 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2.6)]
    [InlineData(3, 2, 1.3)]
    [InlineData(0.4f, 1, 0)]
    [InlineData(0.1f, 1, 0)]
    public void A_work_ring_is_full_a_moment_early_and_then_goes(float seconds, float speed, double fullAfter) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            // The start is read before the ring exists, so a callback at the very beginning counts
            // as 0. Times go into a list so that a second call would be noticed.
            var (start, calledAt) = (Time.Scaled, new List<double>());
            var ring = CountDownIndicator.Create(
                seconds,
                null,
                false,
                false,
                true,
                Somewhere(),
                Vector3.Zero,
                () => calledAt.Add(Time.Scaled - start)
            )!;
            // Set before the host runs, so the speed applies to the whole countdown.
            ring.TimeScale = speed;

            host.Run(4);

            // Single fails on no call or on two, and returns the one time to compare.
            Assert.Equal(fullAfter, Assert.Single(calledAt), 0.04);
            Assert.Equal((1, false), (ring.GetFillAmount(), ring.Node.ActiveSelf));
        });
}
