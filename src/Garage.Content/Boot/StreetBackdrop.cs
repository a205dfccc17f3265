using Garage.Content.UiKit;
using Garage.Engine.Widgets;

namespace Garage.Content.Boot;

/// <summary>The street that the launch and loading screens share. It fills a window of any shape.</summary>
static class StreetBackdrop
{
    public const string Sky = "Launch/sky";

    const int AboveEverything = 1000;
    const float StripWidth = 1200;
    const float StripHeight = 1100;
    const int StripsToEachSide = 2;

    /// <summary>A canvas over everything, whose sky hides the world behind it.</summary>
    public static Node Canvas(string name, out Image sky, out Image garage)
    {
        var canvas = Kit.Canvas(name, AboveEverything);
        canvas.Get<Canvas>()!.HidesWorld = true;
        return canvas.Holding(Build(out sky, out garage));
    }

    public static Node Build(out Image sky, out Image garage)
    {
        var street = Kit.Layer(
            "Street",
            Kit.Blocker("Blocker"),
            Kit.Shape("Sky", Resources.Load<Sprite>(Sky)).Stretched().As(out sky)
        );
        foreach (
            var (x, y, size) in new[]
            {
                (-1250, 620, 420),
                (-760, 260, 300),
                (-400, 850, 260),
                (430, 250, 280),
                (880, 720, 460),
                (1400, 330, 320),
            }
        )
            street.Add(Kit.Icon("Cloud", "Launch/cloud", size).Astride(Anchor.Center, x, y));

        // The strips overlap a little, so that no seam shows between them.
        for (var strip = -StripsToEachSide; strip <= StripsToEachSide; strip++)
            street.Add(
                Kit.Shape("Town", Resources.Load<Sprite>("Launch/town"))
                    .Sized(StripWidth + 4, StripHeight)
                    .Pinned(Anchor.Bottom, strip * StripWidth)
            );

        return street.Holding(
            Kit.Icon("Garage").Sized(960, 720).Pinned(Anchor.Bottom, 0, 540).As(out garage),
            Kit.Icon("Car", "Launch/car")
                .Sized(420, 220)
                .Pinned(Anchor.Bottom, -270, 372)
                .Rocking(1, 0.5f)
                .Swelling(0.01f, 0.5f)
        );
    }
}
