/*
 * Builds small node trees from the widget kit, each around a component that is handed references
 * to the very parts placed in its tree. The parts are therefore made first and the component after
 * them. Most builders return the component, from which its node can be reached, while the progress
 * strips come back as a plain node. Nothing is added to a scene here; that is left to the caller.
 */
using Garage.Cars.FixProgress;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.UI.Effects;
using Garage.UI.Touch;
using Garage.UI.Widgets.Paging;
using Garage.UI.Widgets.Texts;

namespace Garage.Tools.Play;

/// <summary>Small, detached examples of the components that no garage uses, for tests and pictures.</summary>
public static class Samples
{
    public static EmojiText RichText(string text, float width, float height) =>
        Kit.Box("RichText")
            .Sized(width, height)
            .Add(
                new EmojiText
                {
                    Text = text,
                    Color = Palette.Ink,
                    FontSize = 44,
                    Align = Align.Start,
                }
            );

    public static Marquee Marquee(params int[] litAt)
    {
        var bulb = Kit.Shape("Off", Shapes.Circle, Palette.Groove).Sized(44).Astride(Anchor.Center, 0, 150);
        var lit = bulb.Node.Add(Kit.Shape("On", Shapes.Circle, Palette.Video).Stretched(-6));
        // Only one bulb is built, however many numbers are given; each number becomes one light
        // state, in the order passed.
        return Kit.Box("Marquee", Kit.Box("Bulb", bulb, new MarqueeLight { onImage = lit }))
            .Sized(360)
            .Add(new Marquee { lightStates = [.. litAt.Select(index => new Marquee.LightState(index))] });
    }

    /// <summary>
    /// The caller makes the joystick, and so chooses its settings; this only puts it on a box with
    /// a bed and a stick.
    /// </summary>
    public static RyVirtualJoystick Joystick(RyVirtualJoystick joystick)
    {
        var stick = Kit.Shape("Stick", Shapes.Circle, Palette.Header).Sized(110);
        var bed = Kit.Shape("Bed", Shapes.Circle, Palette.Groove).Sized(220).Holding(stick);
        return Kit.Box("Joystick", new Image { Color = Color.Clear }, bed).Sized(400, 300).Add(joystick);
    }

    public static Tap TimingGame()
    {
        // Each As hands out a part while the tree is still being put together, so that the game
        // below can be given the same inner, outer, tick and counter that are shown.
        var root = Kit.Box(
                "Tap",
                new Image { Color = Color.Clear },
                Kit.Shape("Inner", Shapes.Circle, Palette.Coin).Sized(150).As(out var inner),
                Kit.Shape("Outer", Shapes.Ring, Palette.Header).Sized(300).As(out var outer),
                Kit.Icon("Correct", Icons.Tick).As(out var correct),
                Kit.Figure("Counter").Pinned(Anchor.TopRight).As(out var counter)
            )
            .Sized(300);
        var game = root.Add(
            new Tap
            {
                inner = inner,
                outer = outer,
                correct = correct,
                counter = counter,
            }
        );
        // The button comes last because its click needs the game's OnTap; it sits on the root,
        // beside the game.
        root.Add(new Button()).Clicked.AddAuthored(game.OnTap);
        return game;
    }

    public static RarityTag Rarity(int rarity)
    {
        var (star, text) = (Kit.Shape("Star", Shapes.Circle).Sized(28), Kit.Figure("Text").Points(30).Outlined());
        var plate = Kit.Shape("Plate", Shapes.Rounded(20)).Sized(190, 60).Holding(text.Stretched(8));
        return Kit.Row("Rarity", star, plate)
            .Spaced(6)
            .Snug()
            .Add(
                new RarityTag
                {
                    bg = plate,
                    star = star,
                    text = text,
                    rarity = rarity,
                }
            );
    }

    /// <summary>A view 450 long, over numbered tiles of 100 that stand 10 apart.</summary>
    public static ScrollView List(int count, bool vertical, int columns = 1, bool snaps = false)
    {
        const float Length = 450,
            Tile = 100,
            Gap = 10;
        // Both branches set the content that the rest of the method fills. In the upright list,
        // three columns take 3 × 100 + 2 × 10 = 320 of the 340 across; a fourth would need 430.
        var view = vertical
            ? Kit.List("List", Length, out var content).Width(340)
            : Kit.Strip("List", 140, out content).Width(Length);
        if (columns > 1)
        {
            // The kit's content comes with a stack layout, which has to be gone at once, before
            // the grid takes its place on the same node. The spacing and padding are set further
            // down, once the final layout is there.
            content.Require<StackLayout>().DestroyNow();
            content.Add(new GridLayout { Columns = columns, CellSize = new(Tile) });
        }

        // With snapping, the padding lets the first and the last tile reach the middle of the
        // view: (450 - 100) / 2 = 175 before the first tile puts its centre at 225, half of 450.
        var margin = snaps ? (Length - Tile) / 2 : 0;
        var number = Kit.Figure("Number").Outlined().Stretched();
        content.Spaced(Gap).Padded(vertical ? new(0, margin) : new(margin, 0));
        // A single tile goes into the content whatever the count, which is passed only to the
        // ScrollList.
        content.Holding(
            Kit.Shape("Tile", Shapes.Rounded(20), Palette.Header)
                .Sized(Tile)
                .Holding(number, new NumberedItem { Number = number })
        );
        // The centre mark is added to the view and not to the content, so that it keeps its place
        // while the tiles scroll past.
        content.Add(
            new ScrollList { itemCount = count, snapCenter = snaps ? view.Node.Add(Kit.Box("Centre")).Rect : null }
        );
        return view;
    }

    /// <summary>
    /// The controller is given the method that builds a strip, not a finished strip.
    /// </summary>
    public static Node FixProgressStrips() =>
        Kit.Layer(
            "Strips",
            new CarFixProgressShowContorller { template = new(FixProgressStrip), followOffset = new(0, 5, 0) }
        );

    static Node FixProgressStrip()
    {
        // The same three icons stand in the row and fill icon1 to icon3 below, so the order here
        // is the order on the strip.
        Image[] icons = [.. Enumerable.Range(1, 3).Select(place => Kit.Icon($"Icon{place}", size: 72))];
        var bar = Kit.Bar("Bar", height: 24);
        var progress = new CarFixProgress
        {
            carWash = Resources.Require<Sprite>(Icons.Wash),
            completeSprite = Resources.Require<Sprite>(Icons.Tick),
            failSprite = Resources.Require<Sprite>(Icons.Warning),
            index1 = bar.Fill,
            icon1 = icons[0],
            icon2 = icons[1],
            icon3 = icons[2],
        };
        return Kit.Card("Strip", Kit.Row("Icons", icons), bar, progress, new CarFixProgressUi()).Width(310);
    }

    sealed class NumberedItem : ScrollListItem
    {
        public required Label Number { get; init; }

        /// <summary>
        /// The index counts from 0 and the label from 1: index 0 shows "1".
        /// </summary>
        public override void Load() => Number.Text = $"{index + 1}";

        public override void Unload() => Number.Text = "";
    }
}
