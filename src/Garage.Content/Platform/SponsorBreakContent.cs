/*
 * Builds the full-screen sponsor break and the posters shown in it. Build makes a dialog with a
 * billboard, caption and progress bar, and passes those widgets to the SponsorBreak component,
 * which is given everything it needs here. The posters go in as templates, one for each row of
 * Shops, so Advert runs only when a template is built. Advert wraps its moving parts in Cued,
 * which brings them in one after another.
 */
using Garage.Content.Audio;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Advertising;
using Garage.UI.Tweens;

namespace Garage.Content.Platform;

/// <summary>The sponsor break, and the adverts of the town's shops that it shows in turn.</summary>
public static class SponsorBreakContent
{
    const int AboveEverything = 30_000;
    /// <summary>
    /// Also sets the dialog's width (900 + 80 = 980), the rays and the awning. The name (840) and
    /// slogan (800) have fixed widths and must still fit if this shrinks.
    /// </summary>
    const float PosterWidth = 900;
    const float PosterHeight = 1160;

    /// <summary>
    /// A row's first value forms its text keys: Coffee needs SponsorCoffeeName, SponsorCoffeeSlogan
    /// and SponsorCoffeeOffer. The second names its picture under Sponsors/.
    /// </summary>
    static readonly Shop[] Shops =
    [
        new("Doughnuts", "doughnuts", Color.Hex(0x63CDE8)),
        new("Coffee", "coffee", Color.Hex(0x8F7BE8)),
        new("IceCream", "ice_cream", Color.Hex(0x4FD1B5)),
        new("Flowers", "flowers", Color.Hex(0xFFB067)),
    ];

    public static Node Build()
    {
        var frame = Kit.Dialog("Frame", "SponsorBreak", out var body, out var close, Tone.Video, PosterWidth + 80);
        body.Holding(
            Kit.Box("Billboard").Sized(PosterWidth, PosterHeight).As(out var billboard),
            Kit.Figure("Caption").Wide().As(out var caption),
            Kit.Bar("Progress", Tone.Positive).As(out var bar)
        );
        // Kept in a variable because the same instance goes into the canvas, after the frame, and
        // into the component's Curtain.
        var curtain = new CanvasGroup();
        return Kit.Canvas(nameof(SponsorBreak), AboveEverything)
            .Holding(frame, curtain)
            .With(
                new SponsorBreak
                {
                    Curtain = curtain,
                    Billboard = billboard,
                    Adverts = [.. Shops.Select(shop => new Template(() => Advert(shop)))],
                    CloseButton = close,
                    ProgressBar = bar.Fill,
                    Caption = caption,
                    Jingle = SoundEffects.SponsorJingle,
                }
            );
    }

    static Node Advert(Shop shop)
    {
        // The idle motion belongs to the picture, while Cued scales a box around it, so the two
        // movements work on separate nodes.
        var product = Kit.Icon("Product", $"Sponsors/{shop.Picture}", 600)
            .Pinned(Anchor.Center)
            .Rocking(5, 1.6f)
            .Swelling(0.03f, 1.6f);

        var sticker = Kit.Icon("Sticker", "Sponsors/sticker", 260).Pinned(Anchor.Center);
        // The offer is held by the sticker, so it rocks along with it.
        sticker.Holding(Kit.Figure("Offer", $"Sponsor{shop.Key}Offer").Stretched(44)).Rocking(9, 0.9f);

        var name = Kit.Title("Name", $"Sponsor{shop.Key}Name").Points(80).Outlined().Sized(840, 120);
        var slogan = Kit.Shape("Slogan", Shapes.Rounded(Kit.CardRadius), Palette.Paper)
            .Sized(800, 104)
            .Holding(Kit.Figure("Text", $"Sponsor{shop.Key}Slogan").Points(40).Stretched(16));

        // Rays and awning are there from the start. The cued parts begin at 0.1, 0.6, 1.2 and 2
        // seconds and take 0.45 each, so one has settled before the next starts: the product ends
        // at 0.55, the name begins at 0.6.
        return Kit.Shape(shop.Key, Shapes.Rounded(Kit.CardRadius), shop.Backdrop)
            .Stretched()
            .Holding(
                Kit.Sunburst("Rays", PosterWidth).Pinned(Anchor.Center, 0, 50),
                Kit.Icon("Awning", "Sponsors/awning").Sized(PosterWidth, 190).Pinned(Anchor.Top),
                Cued(product, 0.1f, 0, 50),
                Cued(name, 0.6f, 0, -340),
                Cued(slogan, 1.2f, 0, -480),
                Cued(sticker, 2, 300, 290)
            )
            .Node;
    }

    /// <summary>Springs into view after so many seconds.</summary>
    static Node Cued(Component widget, float seconds, float x, float y) =>
        Kit.Box(
                "Cue",
                widget,
                new TweenScale
                {
                    delay = seconds,
                    time = 0.45f,
                    easeType = Ease.OutBack,
                    useRealTime = true,
                }
            )
            .Scaled(0)
            .Pinned(Anchor.Center, x, y);

    sealed record Shop(string Key, string Picture, Color Backdrop);
}
