/*
 * Exercises the user interface widgets on a canvas in a headless host, from buttons and toasts to
 * paging and model views. Each test goes through Fresh.Run and then OnCanvas, which hands the body
 * a running host and a newly spawned canvas. The body adds its widgets, moves time on with
 * host.Step (a number of frames) or host.Run (seconds), sends input through a PointerDriver, and
 * then reads the nodes back. Time moves only through the host and the driver, so a widget that
 * needs some frames to lay itself out has to be stepped before it is pressed or measured.
 */
using Garage.Content;
using Garage.Content.Interface;
using Garage.Content.UiKit;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.UI.Hud;
using Garage.UI.Widgets.Buttons;
using Garage.UI.Widgets.Layout;
using Garage.UI.Widgets.Models;
using Garage.UI.Widgets.Paging;
using Garage.UI.Widgets.Progress;
using Garage.UI.Widgets.Texts;

namespace Garage.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// The host is built first because the canvas is spawned into it, and it is disposed as soon as
    /// the body returns. A body must therefore finish its checks before returning and keep no node
    /// for later.
    /// </summary>
    static void OnCanvas(Action<HeadlessHost, Node> body)
    {
        using var host = new HeadlessHost(GameContent.CreateCatalog());
        body(host, Kit.Canvas("MainCanvas").Spawn());
    }

    /// <summary>
    /// The three short holds, up to 0.37 seconds, must give exactly one click, so repeating starts
    /// later than that. Two seconds must give 22 to 28 clicks, a range that leaves room for frame
    /// timing while still requiring the repeats to come quickly.
    /// </summary>
    [Theory]
    [InlineData(0.15, 1, 1)]
    [InlineData(0.25, 1, 1)]
    [InlineData(0.37, 1, 1)]
    [InlineData(2, 22, 28)]
    public void A_held_button_repeats_ever_faster_and_adds_no_click_on_release(double seconds, int fewest, int most) =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    var button = canvas.Add(Kit.Button<LPressButton>("Buy", null));
                    var clicks = 0;
                    button.Clicked.Add(() => clicks++);

                    new PointerDriver(host).Hold(button.Node, seconds);
                    // A further second after the release would let a stray click arrive and be
                    // counted. It also gives the pressed button time to return to its full scale.
                    host.Run(1);

                    Assert.InRange(clicks, fewest, most);
                    Assert.Equal(Vector3.One, button.Node.LocalScale);
                }
            )
        );

    [Fact]
    public void A_burst_flies_out_each_time_it_is_played_and_hides_its_pieces_in_between() =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    var burst = Sparks.Build(radius: 100);
                    canvas.Add(burst.Node);
                    // This is a function and not a number, so each call counts the active pieces
                    // afresh at that moment.
                    var shown = () => burst.Node.Children.Count(piece => piece.ActiveSelf);
                    host.Run(1);
                    Assert.Equal(0, shown());

                    // Playing three times shows that the pieces can be used again. Six frames in,
                    // all of them must be visible and between 40 and 100 units from the centre,
                    // 100 being the radius given to Build. A second later none may be left
                    // showing.
                    for (var play = 0; play < 3; play++)
                    {
                        burst.Play();
                        host.Step(6);
                        Assert.Equal(burst.Node.ChildCount, shown());
                        Assert.All(
                            burst.Node.Children,
                            piece => Assert.InRange(piece.LocalPosition.XY().Length(), 40, 100)
                        );
                        host.Run(1);
                        Assert.Equal(0, shown());
                    }
                }
            )
        );

    /// <summary>
    /// The later text belongs to 2.5 seconds after the start, when two whole seconds have been
    /// taken off: 300 becomes 298, shown as 04:58, and 3601 becomes 3599, shown as 59:59 without an
    /// hour part. The one-second case has run out by then and must stay at 00:00.
    /// </summary>
    [Theory]
    [InlineData(300, "05:00", "04:58")]
    [InlineData(3601, "01:00:01", "59:59")]
    [InlineData(1, "00:01", "00:00")]
    public void A_countdown_shows_hours_only_when_it_has_some_and_finishes_once(
        int seconds,
        string atFirst,
        string later
    ) =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    var label = canvas.Add(Kit.Figure("Time"));
                    var countdown = label.Node.Add(new CountdownTime { initSeconds = seconds });
                    var finishes = 0;
                    countdown.onFinish.Add(() => finishes++);
                    // The first text is checked before any frame has run, so the countdown has to
                    // write its label as soon as it is added.
                    Assert.Equal(atFirst, label.Text);

                    host.Run(2.5);

                    // Only the one-second case may have finished, and only once, although the host
                    // ran on for another second and a half after it reached zero.
                    Assert.Equal((later, seconds == 1 ? 1 : 0, Palette.Ink), (label.Text, finishes, label.Color));
                }
            )
        );

    /// <summary>
    /// A sixth is about 0.167 of a page, so 0.1 falls short and 0.2 is enough. Dragging two pages'
    /// worth still turns one page, because a single drag moves by one at most.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(2, 1)]
    public void A_drag_turns_the_page_once_it_is_past_a_sixth(float pagesDragged, int page) =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    const float Width = 900;
                    var content = Kit.Box("Content", new PaginationViewContent { calRectSize = true })
                        .Sized(Width)
                        .Pinned(Anchor.Left);
                    for (var i = 0; i < 10; i++)
                        content.Add(Kit.Box("Cell"));
                    canvas.Add(
                        Kit.Box(
                                "View",
                                new Image(),
                                content,
                                new PaginationView
                                {
                                    Content = content.Rect,
                                    Horizontal = true,
                                    Vertical = false,
                                }
                            )
                            .Sized(Width)
                    );
                    host.Step(2);
                    // The tenth cell must lie exactly one page width to the right of the first.
                    // That proves there is a second page to turn to before the drag is tried.
                    Assert.Equal(
                        Width,
                        content.Children[9].LocalPosition.X - content.Children[0].LocalPosition.X,
                        0.01f
                    );

                    // The pointer travels half the page width for each page dragged: 0.2 gives 0.2
                    // * 900 / 2 = 90, from x 400 to 310. The two-page case ends at x -500, beyond
                    // the left edge.
                    new PointerDriver(host).Drag(
                        new Vector2(400, 480),
                        new Vector2(400 - pagesDragged * Width / 2, 480)
                    );
                    host.Run(2);

                    // Turning forward moves the content to the left, so page 1 rests at -900 and
                    // page 0 at 0. The two seconds before this let the content settle on a page.
                    Assert.Equal(-page * Width, content.Rect.AnchoredPosition.X, 0.01f);
                }
            )
        );

    [Fact]
    public void A_health_bar_drops_in_front_first_and_dies_once() =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    var (front, back) = (Bar(), Bar());
                    var health = canvas.Add(new HealthBar { primaryBar = front, secondaryBar = back });
                    var deaths = 0;
                    health.onDead.Add(() => deaths++);

                    health.Hurt(30);
                    host.Run(0.2);
                    // Shortly after the hit the front bar is already on its way from 1 to 0.7,
                    // while the back bar has not moved. Both must meet at 0.7 once the health bar
                    // is idle again.
                    Assert.True(front.value < 0.8f && back.value == 1);
                    host.Run(2);
                    Assert.Equal((0.7f, 0.7f, HealthBar.State.Idle), (front.value, back.value, health.state));

                    // The 70 points left are taken in one hit, which brings health to 0. The extra
                    // hit must not raise onDead again, and the healing must not bring the dead
                    // back, so health stays at 0 with one death.
                    health.Hurt(70);
                    health.Hurt(1);
                    health.Heal(50);
                    Assert.Equal((0, 1), (health.hp, deaths));

                    ProgressImage Bar() => canvas.Add(Kit.Shape("Bar", null)).Node.Add(new ProgressImage());
                }
            )
        );

    [Fact]
    public void Rows_close_the_gap_that_one_of_them_leaves() =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    var list = canvas.Add(new RYVerticalLayout());
                    Node[] rows = [Kit.Box("A"), Kit.Box("B"), Kit.Box("C"), Kit.Box("D")];
                    Array.ForEach(rows[..3], list.AddItem);

                    list.RemoveItem(rows[1]);
                    list.AddItem(rows[3]);
                    host.Run(0.5);

                    // The rows left are A, C and D, placed 110 units apart from -10 downwards. C
                    // has moved up from the third place to the second, and D, added after the
                    // removal, takes the third at -230. The half second before this lets the rows
                    // finish moving.
                    Assert.Equal(
                        [new(0, -10, 0), new(0, -120, 0), new(0, -230, 0)],
                        canvas.Children.Select(row => row.LocalPosition).ToArray<Vector3>()
                    );
                }
            )
        );

    [Fact]
    public void A_toast_rises_by_a_share_of_the_canvas_in_any_window_and_is_reused() =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    // Both heights divide evenly by 16, giving windows of 540 by 960 and 1350 by
                    // 2400 with the same shape. Dividing the toast's position by the height makes
                    // one expected share, 0.6, fit both.
                    foreach (var height in new[] { 960, 2400 })
                    {
                        host.World.Resize(height / 16 * 9, height);
                        host.Step();
                        Toast.Show("Hello");
                        host.Run(0.35);
                        Assert.Equal(0.6f, Stage.Find<Toast>()!.Node.Position.Y / height, 0.01f);
                        host.Run(3);
                    }
                    // Two toasts were shown, yet the canvas holds one child, and it is inactive.
                    // The second call must have taken up the node that the first one left hidden.
                    Assert.False(Assert.Single(canvas.Children).ActiveSelf);
                }
            )
        );

    [Fact]
    public void A_red_dot_that_goes_leaves_its_successor_registered() =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    // Both dots share one category and exist together before the old one goes. The
                    // cleanup of the old dot must therefore take away its own entry only, or the
                    // call to ShowRedDot would no longer reach the successor.
                    var (old, successor) = (Dot(), Dot());
                    old.Destroy();
                    host.Step(2);

                    RedDot.ShowRedDot("Skin", true);

                    Assert.True(successor.Children[0].ActiveSelf);

                    // The red dot is the first thing put in the box, which is why the test finds
                    // it as Children[0].
                    Node Dot() => canvas.Add(Kit.Box("Button", Kit.RedDot(), new RedDot { category = "Skin" }));
                }
            )
        );

    [Fact]
    public void A_model_view_tells_models_apart_by_their_whole_names_and_survives_a_missing_one() =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    Resources.Catalog.AddTemplate("Models/Expert1", () => new Node());
                    Resources.Catalog.AddTemplate("Models/Expert10", () => new Node());
                    var stand = Node.Create("Stand");
                    var view = Node.Create("View").With(new Camera()).Add(new ModelDisplayOnUi { m_Container = stand });

                    // The order matters. Nobody has no template and must not stop the calls after
                    // it, and Expert10 comes before Expert1 because its name begins with the
                    // shorter one. A comparison by prefix would take Expert1 for the model already
                    // on show and leave Expert10 standing.
                    foreach (var path in new[] { "Models/Nobody", "Models/Expert10", "Models/Expert1" })
                        view.SetPath(path);
                    var shown = Assert.Single(stand.Children);
                    view.SetPath("Models/Expert1");

                    Assert.Equal("Expert1", shown.Name);
                    // Setting the same path again must keep the very same node and neither rebuild
                    // the model nor add a second.
                    Assert.Same(shown, Assert.Single(stand.Children));
                }
            )
        );

    [Fact]
    public void A_link_is_underlined_to_its_length_and_opens_its_address() =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    const string Address = "https://example.org/";
                    var label = Kit.Text("Text").Sized(600, 60);
                    canvas.Add(Kit.Box("Link", label, new LinkButton { key = "Setting_Restore", link = Address }));
                    host.Step(2);

                    new PointerDriver(host).Click(label);

                    var underline = label.Node.Find("Underline")!.Require<Label>();
                    // The underline is a label of its own below the text, so its width only
                    // approximates the text's. A tenth either way is accepted.
                    Assert.InRange(underline.PreferredWidth / label.PreferredWidth, 0.9, 1.1);
                    Assert.Equal([new Uri(Address)], host.Device.OpenedLinks);
                }
            )
        );

    [Fact]
    public void The_page_bar_has_a_toggle_for_each_page_and_turns_to_it() =>
        Fresh.Run(() =>
            OnCanvas(
                (host, canvas) =>
                {
                    // One column and one row put a single cell on a page, so the number of cells
                    // is also the number of pages.
                    var pages = new PaginationViewContent
                    {
                        calRectSize = true,
                        MaxHCount = 1,
                        MaxVCount = 1,
                    };
                    var content = Kit.Box("Content", pages, Kit.Box("1"), Kit.Box("2")).Sized(900).Pinned(Anchor.Left);
                    var view = new PaginationView { Content = content.Rect, Horizontal = true };
                    canvas.Add(Kit.Box("View", content, view).Sized(900));
                    var bar = canvas.Add(
                        Kit.Box("Bar", Kit.Box("Dot", new Toggle()), new PaginationViewBar { scrollViewPage = view })
                    );
                    host.Step(3);

                    content.Add(Kit.Box("3"));
                    host.Step(3);
                    // The bar was given a single toggle and has to make the others, also for the
                    // page added after it started. Turning on the last of three moves the content
                    // two pages on, to -2 * 900 = -1800.
                    bar.GetAllInChildren<Toggle>()[^1].IsOn = true;
                    host.Run(2);

                    Assert.Equal((3, -1800), (bar.GetAllInChildren<Toggle>().Count, content.Rect.AnchoredPosition.X));
                }
            )
        );
}
