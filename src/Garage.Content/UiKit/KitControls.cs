/*
 * Builds the interactive widgets of the kit as detached trees and wires the parts into a component
 * on the root, which then drives them. Three private helpers carry the shared work: Scrolling puts
 * content behind a masked viewport, Switching pairs a toggle with the nodes it shows, and Knob
 * draws the round handle. Pictures made by Kit.Shape and Kit.Icon ignore the pointer, so most
 * roots get a clear Image to catch it. Children added later are drawn over earlier ones, so the
 * order of Holding and Add matters.
 */
using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>The kit's lists, tabs, switches, bars and fields.</summary>
public static class KitControls
{
    extension(Kit)
    {
        /// <summary>A column that scrolls, at the path "Viewport/Content".</summary>
        public static ScrollView List(string name, float height, out Node content)
        {
            content = Kit.Column("Content").Padded(new(0, 8)).Aligned(Align.Start);
            var view = Scrolling(name, content, vertical: true).Height(height);
            // The thumb belongs to the view, not to the viewport, whose mask would clip it: the
            // offset of 24 puts it beyond the right edge.
            var thumb = Kit.Shape("Thumb", Shapes.Rounded(5), Palette.Groove).Width(10).Pinned(Anchor.TopRight, 24);
            return view.Holding(thumb, new ScrollThumb { View = view, Thumb = thumb });
        }

        /// <summary>A row that scrolls sideways, at the path "Viewport/Content".</summary>
        public static ScrollView Strip(string name, float height, out Node content)
        {
            content = Kit.Row("Content").Padded(8).Aligned(Align.Start);
            return Scrolling(name, content, vertical: false).Height(height);
        }

        /// <summary>Pages that loop. Add each to the content with <c>Stretched()</c>.</summary>
        public static SnapPager Pager(string name, float height, out Node content)
        {
            content = Kit.Layer("Content");
            // Here the root carries the mask itself, so pages waiting at the side stay hidden, and
            // the clear Image lets a drag begin anywhere on the pager.
            return Kit.Box(name, new Image { Color = Color.Clear }, new Mask(), content)
                .Height(height)
                .Wide()
                .Add(new SnapPager { Content = content.Rect });
        }

        /// <summary>A bar of tabs, one to a text key and named after it, of which the first is on.</summary>
        public static Node Tabs(string name, out Toggle[] tabs, params string[] keys)
        {
            var bar = Kit.InsetRow(name).Padded(8).Spaced(8);
            // The group has to exist before the tabs, since each one is handed it as it is made.
            var group = bar.Add(new ToggleGroup());
            // The spread runs the query once and at once, so the tabs join the bar in the order of
            // the keys. With no keys the array is empty and nothing is on.
            tabs = [.. keys.Select((key, index) => bar.Add(Tab(key, group, index == 0)))];
            return bar;
        }

        /// <summary>A switch with the children "On" and "Off".</summary>
        public static Toggle Switch(string name, bool isOn = true)
        {
            var (on, off) = (Kit.SwitchFace("On", true), Kit.SwitchFace("Off", false));
            return Switching(Kit.Box(name).Sized(168, 88), on, off, isOn);
        }

        /// <summary>One state of a switch, covering its parent, for a button that shows and hides the states itself.</summary>
        public static Node SwitchFace(string name, bool on) =>
            Kit.Shape(name, Shapes.Well(40), on ? Palette.Positive : Palette.Disabled)
                .Stretched()
                .Holding(Knob("Knob", 72).Pinned(on ? Anchor.Right : Anchor.Left, on ? -8 : 8))
                .Node;

        // There is no node for the off state: the well stays in sight in both, and only the tick
        // comes and goes over it.
        public static Toggle Checkbox(string name, bool isOn = false) =>
            Switching(
                Kit.Box(name, Kit.Shape("Well", Shapes.Well(16), Palette.Groove).Stretched(8)).Sized(88),
                Kit.Icon("On", Icons.Tick, 80).Node,
                null,
                isOn
            );

        /// <summary>A progress bar: set its <c>Fill.FillAmount</c>, and its <c>Caption</c> if it should say anything.</summary>
        public static Bar Bar(string name, Tone tone = Tone.Positive, float height = 48)
        {
            const float Rim = 5;
            // The radius follows the height: at 48 it is 24 - 5 - 4 = 15, inside a track rounded
            // by 20. A height of 18 or less would leave no radius at all.
            var fill = Kit.Shape("Fill", Shapes.Face(tone, height / 2 - Rim - 4)).Stretched(Rim);
            (fill.Fill, fill.FillAmount) = (FillMethod.Horizontal, 0);
            // The negative margin lets the caption reach 8 units above and below the bar, so that
            // a thin bar does not squeeze it.
            var caption = Kit.Figure("Text").Points(KitTexts.NoteSize).Outlined().Stretched(new Edges(16, -8));
            var track = Kit.Shape(name, Shapes.Rounded(height / 2 - 4), Palette.Ink.Lighter(0.12f))
                .Height(height)
                .Wide();
            return track.Holding(fill, caption).Node.Add(new Bar { Fill = fill, Caption = caption });
        }

        /// <summary>A ring that fills clockwise.</summary>
        public static Bar Ring(string name, Tone tone = Tone.Positive, float size = 128)
        {
            var fill = Kit.Shape("Fill", Shapes.Ring, Palette.Of(tone)).Stretched();
            (fill.Fill, fill.FillAmount) = (FillMethod.Radial, 0);
            var caption = Kit.Figure("Text").Stretched(size / 6);
            return Kit.Shape(name, Shapes.Ring, Palette.Groove)
                .Sized(size)
                .Holding(fill, caption)
                .Node.Add(new Bar { Fill = fill, Caption = caption });
        }

        public static Slider Slider(string name, Tone tone = Tone.Primary)
        {
            // Held by the track and astride its left end, the knob starts where an empty fill
            // does.
            var knob = Knob("Handle", 72).Astride(Anchor.Left);
            // The margins match the other sizes: 88 - 2 * 26 = 36 is the height the bar was built
            // for, and 36 at each side is half the knob, which so stays within the root at both
            // ends.
            var bar = Kit.Bar("Track", tone, 36).Stretched(new Edges(36, 26)).Holding(knob);
            return Kit.Box(name, new Image { Color = Color.Clear }, bar)
                .Height(88)
                .Wide()
                .Add(new Slider { FillImage = bar.Fill, Handle = knob.Rect });
        }

        public static InputField Field(string name, string? placeholderKey = null)
        {
            // Text and placeholder share one margin, so that typed words begin just where the hint
            // stood.
            var margin = new Edges(Kit.Gap, 8);
            var text = Kit.Text("Text").Stretched(margin).Left();
            var placeholder = Kit.Text("Placeholder", placeholderKey).Stretched(margin).Left().Tinted(Palette.SoftInk);
            var caret = Kit.Shape("Caret", null, Palette.Header).Sized(4, 48);
            return Kit.Box(
                    name,
                    new Image { Sprite = Shapes.Well(Kit.InsetRadius), Color = Palette.Inset },
                    placeholder,
                    text,
                    caret
                )
                .Height(104)
                .Wide()
                .Add(
                    new InputField
                    {
                        Label = text,
                        Placeholder = placeholder.Node,
                        Caret = caret,
                    }
                );
        }
    }

    /// <summary>
    /// The top disc is inset by 6 at the bottom and 2 at the sides, which leaves the lip showing
    /// below it.
    /// </summary>
    static Image Knob(string name, float size) =>
        Kit.Shape(name, Shapes.Lip(Tone.Paper, size / 2 - 4))
            .Sized(size)
            .Holding(Kit.Shape("Top", Shapes.Circle).Stretched(new Edges(2, 0, 2, 6)));

    /// <summary>
    /// Both faces carry the same caption, since the toggle swaps whole nodes instead of recolouring
    /// one. The key also names the tab's node, so a repeated key gives two tabs of one name.
    /// </summary>
    static Toggle Tab(string key, ToggleGroup group, bool isOn)
    {
        var on = Kit.Shape("On", Shapes.Button(Tone.Primary, 20)).Stretched();
        on.Holding(
            Kit.Figure("Text", key).Points(KitTexts.BodySize).Outlined(Tone.Primary).Stretched(new Edges(16, 0, 16, 10))
        );
        var off = Kit.Figure("Off", key).Points(KitTexts.BodySize).Tinted(Palette.SoftInk).Stretched(new Edges(16, 0));
        var tab = Switching(Kit.Box(key).Height(96).Wide(), on.Node, off.Node, isOn);
        tab.Group = group;
        return tab;
    }

    /// <summary>
    /// Adds both faces to the box and leaves it to the Toggle which one shows. Without an off node,
    /// whatever the box already holds is all that is seen when off.
    /// </summary>
    static Toggle Switching(Node box, Node on, Node? off, bool isOn)
    {
        box.Holding(new Image { Color = Color.Clear }, on);
        if (off is not null)
            box.Add(off);
        return box.Add(
            new Toggle
            {
                ShownWhenOn = on,
                ShownWhenOff = off,
                IsOn = isOn,
            }
        );
    }

    /// <summary>
    /// Overrides the sizing that Kit.Row or Kit.Column gave the content, so it must come after
    /// them. Along the scroll the content is as long as its children; across it, the anchors span
    /// the viewport and a SizeDelta of zero adds nothing. Vertical content hangs from the top edge,
    /// (0, 1) to (1, 1), and a strip from the left edge, (0, 0) to (0, 1). The pivot at the top
    /// left makes them grow downwards or to the right.
    /// </summary>
    static ScrollView Scrolling(string name, Node content, bool vertical)
    {
        var rect = content.Rect;
        (rect.WidthSizing, rect.HeightSizing) = vertical
            ? (Sizing.Fixed, Sizing.Content)
            : (Sizing.Content, Sizing.Fixed);
        (rect.AnchorMin, rect.AnchorMax) = vertical ? (Vector2.UnitY, Vector2.One) : (Vector2.Zero, Vector2.UnitY);
        (rect.Pivot, rect.SizeDelta) = (Vector2.UnitY, Vector2.Zero);
        var viewport = Kit.Layer("Viewport", new Mask(), content);
        return Kit.Box(name, new Image { Color = Color.Clear }, viewport)
            .Wide()
            .Add(
                new ScrollView
                {
                    Content = rect,
                    Viewport = viewport.Rect,
                    Vertical = vertical,
                    Horizontal = !vertical,
                }
            );
    }
}
