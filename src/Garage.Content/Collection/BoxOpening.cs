using Garage.Content.Interface;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.UI.Widgets;

namespace Garage.Content.Collection;

/// <summary>Where a box of cards or of directors is opened: the parts that the opening's rules light and hide.</summary>
static class BoxOpening
{
    /// <summary>The three shows of an opening, named as the rules find them.</summary>
    public sealed record Effects(Image Light, Image Idle, WidgetBurst Burst);

    /// <summary>
    /// A square stage at the given height from the screen's centre: rays that shine once the box is open, a glow that
    /// swells while it waits, the boxes, and a burst of sparks as the lid flies.
    /// </summary>
    public static Node Stage(float y, out Effects effects, params IEnumerable<Image> boxes)
    {
        var stage = Kit.Box("Stage").Sized(640).Pinned(Anchor.Center, 0, y);
        var light = Kit.Sunburst("BOXLIGHT", 900).Hidden();
        var idle = Kit.Shape("BOXOpenIdle", Shapes.Glow, Palette.Coin.WithAlpha(0.7f))
            .Sized(560)
            .Astride(Anchor.Center)
            .Swelling(0.08f);
        var burst = Sparks.Build(320);
        burst.Node.Name = "BOXopen";
        stage.Holding(light, idle);
        foreach (var box in boxes)
            stage.Add(box);
        stage.Add(burst);
        effects = new(light, idle, burst);
        return stage;
    }
}
