/*
 * Drives widgets through pointer and key input and checks what they do: clicks, hits, scrolling,
 * paging, toggles, sliders and text fields. Input goes in through the host's world or the driver,
 * the host is stepped where time must pass, and the result is read from the widgets or from the
 * shared click counter. Pointer positions are in pixels with y growing upwards, while widget sizes
 * and anchored positions are in canvas units, two to a pixel.
 */
using Garage.Engine.Input;
using Garage.Engine.Widgets;

namespace Garage.Engine.Tests.Widgets;

public sealed class PointerTests : WidgetTest
{
    /// <summary>
    /// Centre of the 540 by 960 screen, where a box lies unless it is moved.
    /// </summary>
    static readonly Vector2 Middle = new(270, 480);

    /// <summary>
    /// Shared by the buttons made with Counted. xUnit builds a new instance for each test, so it
    /// starts at zero.
    /// </summary>
    int clicks;

    [Fact]
    public void Clicks_made_within_one_frame_all_count()
    {
        Counted("Buy");
        Host.World.Input.MovePointer(Middle);
        // Even turns press and odd turns release, so 40 changes make 20 full clicks, all sent
        // before the host takes a step.
        for (var i = 0; i < 40; i++)
            Host.World.Input.SetButton(i % 2 == 0);

        Host.Step(40);

        Assert.Equal(20, clicks);
    }

    [Fact]
    public void Nothing_lies_under_a_pointer_that_has_not_come_yet_however_far_a_widget_reaches()
    {
        var curtain = NewButton("Curtain");
        // 2000 pixels each way around the centre, so it covers the screen and reaches far past its
        // corners. A pointer without a position must still not count as over it.
        curtain.Node.Rect.Size = new(4000, 4000);
        Host.Step(8);
        Assert.False(Pointer.WantsHand);

        Host.World.Input.MovePointer(Middle);
        Host.Step();
        Assert.True(Pointer.WantsHand);
    }

    [Fact]
    public void A_press_that_slips_still_clicks_but_one_that_leaves_the_button_does_not()
    {
        // The button spans x 170 to 370. A drag to x 310 ends on it and clicks; one to y 780 ends
        // far above its upper edge at 530 and does not.
        Counted("Buy");
        Driver.Drag(Middle, Middle + new Vector2(40, 0));
        Driver.Drag(Middle, Middle + new Vector2(0, 300));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_cannot_be_used_swallows_the_click_and_shows_no_hand()
    {
        // Made first, so it lies under the second button, which has the same size and place.
        Counted("Beneath");
        var group = Box("Group", 10, 10).Add(new CanvasGroup());
        var button = Counted("Buy", group.Node);
        Driver.MoveTo(button.Node);
        Assert.True(Pointer.WantsHand);

        // The button stays a target for hits, so the click ends there and does not fall through to
        // the one beneath.
        group.Interactable = false;
        Driver.Click(button);
        Assert.Equal((0, false), (clicks, Pointer.WantsHand));

        // Now the group is left out of hit testing altogether, and the same spot reaches the
        // button below.
        group.BlocksRaycasts = false;
        Driver.Click("Beneath");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hits_follow_sort_order_masks_and_filters()
    {
        var lifted = Box("Lifted", 100, 100).With(new Canvas { OverrideSorting = true, SortOrder = 1 }, new Image());
        var plain = Box("Plain", 400, 400).With(new Image());
        var masked = Box("Masked", 400, 400, Box("Mask", 100, 100).With(new Mask())).With(new Image());
        var holed = Box("Holed", 400, 400).With(new HoleInTheMiddle());

        // The lifted box was made first but its own sort order puts it in front; the others come
        // with the latest sibling first. The holed box refuses points within 20 pixels of the
        // middle.
        Assert.Equal([lifted, masked, plain], Pointer.RaycastAll(Middle));
        // At 60 pixels to the side the lifted box and the mask, both reaching 25 pixels, are left
        // behind. The masked box is large enough but cut off there.
        Assert.Equal([holed, plain], Pointer.RaycastAll(Middle + new Vector2(60, 0)));
    }

    [Fact]
    public void The_driver_names_what_covers_its_target_while_a_click_from_code_gets_through()
    {
        var button = Counted("Buy");
        Box("Curtain", 2000, 2000).With(new Image());

        var failure = Assert.Throws<UnreachableWidgetException>(() => Driver.Click("Canvas/Buy"));
        // Sent straight to the node without a hit test, so the curtain does not stop it. The
        // single click counted below also shows that the failed attempt delivered none.
        Pointer.SendClick(button.Node);

        Assert.Equal("Canvas/Buy is covered by Canvas/Curtain.", failure.Message);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_clicks_nothing_and_the_list_coasts_to_its_end()
    {
        var list = List(rows: 6);
        // 80 pixels are 160 units, so the list has moved at least that far when released. The
        // speed of the short drag then carries it on to its end: 6 rows of 200 less the view of
        // 600 leaves 600.
        Driver.Drag(Middle, Middle + new Vector2(0, 80), seconds: 0.05);
        var released = list.Content.AnchoredPosition.Y;
        Host.Run(4);

        Assert.Equal(0, clicks);
        Assert.InRange(released, 160, 220);
        Assert.Equal(600, list.Content.AnchoredPosition.Y, 0.5);
    }

    [Fact]
    public void The_wheel_stops_at_the_ends_and_the_driver_scrolls_to_a_far_row()
    {
        var list = List(rows: 20);
        Driver.MoveTo(Middle);
        Driver.Wheel(-2);
        Host.Run(1);
        // Two notches move 320 units, so one is 160. Ten notches back would overshoot the top by
        // far, and the list stops at 0, where the normalized position is 1.
        Assert.Equal(320, list.Content.AnchoredPosition.Y, 0.5);

        Driver.Wheel(10);
        Host.Run(1);
        Assert.Equal(1, list.NormalizedPosition.Y, 0.001);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.5);

        // Row 17 starts 3400 units down in a view of 600, so the click can land only if the driver
        // scrolls to it first.
        Driver.Click("Row17");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pager_turns_on_a_short_drag_and_loops_backwards()
    {
        var content = Box("Pages", 800, 400).With(new Image());
        var pages = Enumerable.Range(0, 3).Select(_ => Box("Page", 800, 400, content)).ToList();
        var pager = content.Add(new SnapPager { Content = content.Rect });

        // A page is 400 pixels wide. 30 pixels fall back to the same page, while 120 turn it, and
        // dragging right from page 0 leads to the last page.
        Driver.Drag(Middle, Middle + new Vector2(30, 0));
        Assert.Equal(0, pager.Page);
        Driver.Drag(Middle, Middle + new Vector2(120, 0));
        Host.Run(1);

        Assert.Equal(2, pager.Page);
        AssertNear(Middle, pages[2].Rect.ScreenRect.Center);
    }

    [Fact]
    public void One_toggle_of_a_group_is_on_and_a_click_cannot_switch_it_off()
    {
        var group = Root.Add(new ToggleGroup());
        var first = Box("First", 200, 200)
            .At(-200, 0, 0)
            .With(new Image())
            .Add(new Toggle { Group = group, IsOn = true });
        var second = Box("Second", 200, 200).With(new Image()).Add(new Toggle { Group = group });

        Driver.Click(second);
        // The second click hits a toggle that is already on, which would switch it off if it had
        // no group.
        Driver.Click(second);

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    [Fact]
    public void A_slider_follows_the_pointer_up_to_its_limit()
    {
        var slider = Box("Slider", 400, 100).With(new Image()).Add(new Slider { Max = 8 });
        // The slider spans 200 pixels from x 170, so x 220 is a quarter of the way and gives 2 of
        // 8. The drag below ends 150 pixels past the right edge and is held at exactly 8.
        Driver.Click(Middle - new Vector2(50, 0));
        Assert.Equal(2, slider.Value, 0.01);

        Driver.Drag(slider.Node, new(250, 0));
        Assert.Equal(8, slider.Value);
    }

    [Fact]
    public void A_field_takes_keys_only_between_a_click_and_enter()
    {
        var node = Box("Field", 400, 100).With(new Image());
        var field = node.Add(new InputField { Label = Box("Text", 400, 100, node).Add(new Label()) });

        Driver.Type("early");
        Driver.Click(field);
        // The emoji takes two chars in a .NET string, so one backspace has to remove both to leave
        // "van".
        Driver.Type("van🚐");
        Driver.Tap(Key.Backspace);
        Driver.Tap(Key.Enter);
        Driver.Type("late");

        Assert.Equal("van", field.Label.Text);
    }

    Button Counted(string name, Node? parent = null)
    {
        var button = NewButton(name, parent);
        button.Clicked.Add(() => clicks++);
        return button;
    }

    ScrollView List(int rows)
    {
        var view = Box("List", 400, 600).With(new Mask());
        var content = Box("Content", 400, 0, view).With(new StackLayout { Vertical = true }).Rect;
        // Anchored and pivoted at the top, so position 0 shows the first row and a growing y moves
        // the content up to reveal later ones. The height comes from the rows, 200 units each.
        content.AnchorMin = content.AnchorMax = content.Pivot = new(0.5f, 1);
        content.HeightSizing = Sizing.Content;
        for (var row = 0; row < rows; row++)
            Counted($"Row{row}", content.Node);
        return view.Add(new ScrollView { Content = content });
    }

    sealed class HoleInTheMiddle : Image
    {
        public override bool IsRaycastLocationValid(Vector2 screenPoint) => Vector2.Distance(screenPoint, Middle) > 20;
    }
}
