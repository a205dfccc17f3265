/*
 * Puts the launch screen together from the shared street backdrop, a rocking logo and a column
 * with a bar and a tip. Widgets that change later are caught through out variables while the tree
 * is built, then handed to LaunchProgressbar, which goes on the canvas node last.
 */
using Garage.Content.Map;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game.Boot;
using Garage.Game.Loading;

namespace Garage.Content.Boot;

/// <summary>The first thing the player sees: the title over the garage's street, a bar, and a tip.</summary>
static class LaunchScreen
{
    public static Node Build()
    {
        var screen = StreetBackdrop.Canvas(BootContent.LaunchScene + "SceneCanvas", out _, out var garage);
        // The backdrop creates its garage icon without a picture, so each screen that shows one
        // has to supply it.
        garage.Sprite = MapContent.Picture(GameConfig.FirstSceneSerial);
        screen.Holding(
            Kit.Box(
                    "Logo",
                    Kit.Icon("Sign", "Launch/sign").Stretched(),
                    Word("First", "Title_Corner", 132, 98),
                    Word("Second", "Title_Garage", 196, -64).Tinted(Palette.Coin)
                )
                .Rocking(1.2f, 4)
                .Sized(980, 560)
                .Astride(Anchor.Center, 0, 590),
            Kit.Column(
                    "Progress",
                    Kit.Bar("Bar", Tone.Positive, 72).As(out var bar),
                    Kit.Paragraph("Tip").Points(40).Outlined().As(out var tip)
                )
                .Width(860)
                .Astride(Anchor.Bottom, 0, 210)
        );
        return screen.With(
            new LaunchProgressbar
            {
                fill = bar.Fill,
                loadingText = bar.Caption.Points(38),
                loadingDescText = tip,
            }
        );
    }

    /// <summary>
    /// The box is 1.4 times as tall as the type: 132 points gives 184.8, and 196 gives 274.4.
    /// </summary>
    static Label Word(string name, string key, float size, float y) =>
        Kit.Title(name, key).Points(size).Sized(840, size * 1.4f).Astride(Anchor.Center, 0, y);
}
