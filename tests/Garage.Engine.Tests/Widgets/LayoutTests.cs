/*
 * Tests how widgets are placed and sized: by anchors and offsets, and by stack and grid layouts.
 * Sizes are in units of a canvas of 1080 by 1920, which is scaled to the window, so screen figures
 * are smaller by that scale. After a change of window, text or sizing, the tests step the host so
 * that the layout is worked out again before they read it.
 */
using Garage.Engine.Text;
using Garage.Engine.Widgets;

namespace Garage.Engine.Tests.Widgets;

public sealed class LayoutTests : WidgetTest
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. At 1600 by 900 the height
    /// decides, 900 / 1920; at 540 by 1200 the width does, 0.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1600, 900, 900 / 1920f)]
    [InlineData(540, 1200, 0.5f)]
    public void A_corner_widget_keeps_to_its_corner_in_any_window(int width, int height, float scale)
    {
        var rect = Box("Corner", 100, 100).Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new(-40, -80);

        Host.World.Resize(width, height);
        Host.Step();

        // Y grows upwards, so Max is the upper right corner: at 540 by 960 it lies at 520, 920.
        AssertNear(new Vector2(width, height) - new Vector2(40, 80) * scale, rect.ScreenRect.Max);
        AssertNear(new(100 * scale), rect.ScreenRect.Size);
    }

    [Fact]
    public void Moving_the_node_moves_its_anchored_position_and_reparenting_keeps_the_one_asked_for()
    {
        var rect = Box("Mover", 100, 100).Rect;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Node.Position = new(50, 100, 0);
        // Positions of nodes are in screen pixels and the scale is 0.5, so 50, 100 becomes 100,
        // 200 in canvas units, counted from the lower left anchor.
        AssertNear(new(100, 200), rect.AnchoredPosition);

        rect.Node.SetParent(Box("Small", 400, 400));
        AssertNear(new(50, 100), rect.ScreenRect.Center);

        var anchored = rect.AnchoredPosition;
        // Without the world pose the anchored position is carried over as it is, so the box moves
        // on screen.
        rect.Node.SetParent(Root, keepWorldPose: false);
        AssertNear(anchored, rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_badge_kept_to_its_parent_shrinks_its_long_word_instead_of_sticking_out(bool kept, bool shrinks)
    {
        var card = Box("Card", 200, 300);
        var badge = Box("Badge", 0, 52, card);
        badge.Rect.IgnoresLayout = true;
        (badge.Rect.WidthSizing, badge.Rect.NoWiderThanParent) = (Sizing.Content, kept);
        badge.With(new StackLayout { Padding = new(18, 0) });
        var text = Node.Create("Text", badge)
            .Add(
                new Label
                {
                    Text = "Nouveauté !",
                    FontSize = 40,
                    Wrap = false,
                }
            );
        text.Rect.WidthSizing = Sizing.Content;
        Host.Step();

        // The card is 200 wide and the padding takes 18 on either side, which leaves the word 164.
        // When the badge isn't kept to its parent it must really exceed 200, or the case would
        // prove nothing.
        Assert.Equal(kept, badge.Rect.Size.X <= 200);
        Assert.Equal(shrinks, text.FittedFontSize < 40);
        Assert.InRange(text.TextRect.Width, 1, text.Rect.Size.X + 0.1f);
    }

    [Theory]
    [InlineData("en", true, false)]
    [InlineData("ar", true, true)]
    [InlineData("ar", false, false)]
    public void A_row_of_figures_reads_from_the_right_in_Arabic_and_other_rows_keep_their_order(
        string language,
        bool inReadingOrder,
        bool firstOnTheRight
    )
    {
        var before = Font.Language;
        Font.Language = language;
        try
        {
            var row = Box("Row", 600, 100).With(new StackLayout { InReadingOrder = inReadingOrder });
            var (first, second) = (Box("Profit", 200, 100, row), Box("Time", 200, 100, row));
            Host.Step();

            // Only Arabic together with InReadingOrder puts the first child on the right.
            Assert.Equal(firstOnTheRight, first.Rect.ScreenRect.Center.X > second.Rect.ScreenRect.Center.X);
        }
        finally
        {
            Font.Language = before;
        }
    }

    [Fact]
    public void A_stretched_widget_built_apart_and_its_clone_fill_their_parents()
    {
        var label = new Node("Sheet").Add(new Label { Text = "Hello", FontSize = 50 });
        (label.Rect.AnchorMin, label.Rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        label.Rect.SetOffsets(new(10, 20), new(-30, -40));

        Root.Add(label);
        // Cloned after the label has been sized by the root, so the checks show that the copy
        // takes its size from its own parent.
        var copy = label.Node.Clone(Box("Small", 400, 400));

        // The offsets take 10 + 30 from the width and 20 + 40 from the height: 1080 by 1920 leaves
        // 1040 by 1860, and 400 by 400 leaves 360 by 340.
        AssertNear(new(1040, 1860), label.Rect.Size);
        AssertNear(new(360, 340), copy.Rect.Size);
        AssertNear(new(10, 20), copy.Rect.OffsetMin);
        Assert.Equal(("Hello", 50), (copy.Require<Label>().Text, copy.Require<Label>().FontSize));
    }

    [Fact]
    public void A_column_grows_with_its_text_and_closes_the_gap_of_a_hidden_child()
    {
        var column = Box("Column", 400, 0)
            .With(
                new StackLayout
                {
                    Vertical = true,
                    Padding = 20,
                    Spacing = new(10),
                }
            );
        column.Rect.HeightSizing = Sizing.Content;
        var text = Box("Text", 0, 0, column).Add(new Label { Text = "Short", FontSize = 40 });
        (text.Rect.WidthSizing, text.Rect.HeightSizing) = (Sizing.Fill, Sizing.Content);
        var picture = Box("Picture", 100, 100, column);
        Host.Step();
        // Padding above and below, one line of text, the gap and the picture: 200.
        Assert.Equal(40 + 50 + 10 + 100, column.Rect.Size.Y, 0.01);

        text.Text = "Long enough to need a second line";
        Host.Step();
        Assert.Equal(40 + 100 + 10 + 100, column.Rect.Size.Y, 0.01);
        // The column is now 250 high, so its top is at 125. Less 20 of padding, 100 of text and
        // the gap of 10, the picture starts at -5 and has its centre 50 lower.
        Assert.Equal(-55, picture.LocalPosition.Y, 0.01);

        picture.SetActive(false);
        Host.Step();
        // The hidden picture gives up its gap of 10 as well as its height.
        Assert.Equal(40 + 100, column.Rect.Size.Y, 0.01);
    }

    [Fact]
    public void A_row_shares_what_is_left_and_squeezes_text_that_is_too_long()
    {
        var row = Box("Row", 500, 100).With(new StackLayout());
        Box("Icon", 100, 100, row);
        var text = Box("Text", 0, 100, row)
            .Add(new Label { Text = "Far too long for the room that the row has left", Wrap = false });
        text.Rect.WidthSizing = Sizing.Content;
        Host.Step();
        // The icon takes 100 of the 500, so the text is held to 400 however long it is.
        Assert.Equal(400, text.Rect.Size.X, 0.01);

        // Two children that fill share the same 400 equally.
        text.Rect.WidthSizing = Box("Other", 0, 100, row).Rect.WidthSizing = Sizing.Fill;
        Host.Step();
        Assert.Equal(200, text.Rect.Size.X, 0.01);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_and_centres_the_last()
    {
        var grid = Box("Grid", 410, 210)
            .With(
                new GridLayout
                {
                    Columns = 2,
                    CellSize = new(0, 100),
                    Spacing = new(10),
                }
            );
        var cells = Enumerable.Range(0, 3).Select(_ => Box("Cell", 1, 1, grid)).ToList();
        Host.Step();

        // A cell width of 0 means an equal share: (410 - 10) / 2 = 200. Centres thus lie 105
        // either side of the middle, rows 55 above and below it, and the single cell of the last
        // row stands at 0.
        Assert.Equal([new(-105, 55), new(105, 55), new(0, -55)], cells.Select(cell => cell.Rect.AnchoredPosition));
    }
}
