/*
 * Registers the rating manager and three dialogs. Both rating requests are built by Asking, which
 * lays out the dialog and hands its two buttons back, so that each caller can give them to its own
 * panel component. The promotion dialog is built apart, and connects its buttons to the panel's
 * methods itself.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Promotion;
using Garage.Platform.Social;

namespace Garage.Content.Platform;

/// <summary>The requests for a rating, the manager that times them, and the panel that promotes another app.</summary>
public static class RatingContent
{
    const int Stars = 5;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(FiveStarsManager), () => new Node().With(new FiveStarsManager()));
        catalog.AddTemplate(GameConstant.Panel_FiveStars, Request);
        catalog.AddTemplate(nameof(RatePanel), PlainRequest);
        catalog.AddTemplate(nameof(PromoPanel), Promotion);
    }

    static Node Request() =>
        Asking(GameConstant.Panel_FiveStars, "FiveStarsYes", out var yes, out var no)
            .With(new FiveStarsPanel { NoButton = no, GetButton = yes });

    /// <summary>
    /// Differs from Request only in its name, the key on the agreeing button and the component that
    /// receives the buttons.
    /// </summary>
    static Node PlainRequest() =>
        Asking(nameof(RatePanel), "RateNow", out var yes, out var no)
            .With(new RatePanel { laterButton = no, rateButton = yes });

    static Node Promotion()
    {
        var root = Kit.Dialog(nameof(PromoPanel), "PromoTitle", out var body, out var close);
        body.Holding(
            Kit.Inset("Poster", Kit.Icon("Picture", "Sponsors/doughnuts", 480)),
            Kit.Button("DownloadButton", "PromoDownload").Wide().As(out var download)
        );

        // The panel has to exist before the buttons are connected, because the listeners are
        // methods of this instance.
        var panel = root.Add(new PromoPanel());
        download.Clicked.AddAuthored(panel.Download);
        close.Clicked.AddAuthored(panel.Cancel);
        return root;
    }

    static Node Asking(string name, string yesKey, out Button yes, out Button no)
    {
        var root = Kit.Dialog(name, "FiveStarsTitle", out var body);
        var stars = Kit.Row("Stars");
        // Neighbours rock in opposite directions: the five stars get 6, -6, 6, -6, 6.
        for (var i = 0; i < Stars; i++)
            stars.Add(Kit.Icon("Star", Icons.Star, 136).Rocking(i % 2 == 0 ? 6 : -6));

        body.Holding(
            stars,
            Kit.Paragraph("Message", "FiveStarsMessage"),
            Kit.Row(
                "Buttons",
                Kit.Button("NoButton", "FiveStarsNo", Tone.Quiet).Wide().As(out no),
                Kit.Button("GetButton", yesKey).Wide().As(out yes)
            )
        );
        return root;
    }
}
