using Garage.Content.UiKit;
using Garage.Game;
using Garage.Platform.Social;

namespace Garage.Content.Platform;

/// <summary>The request for a rating, and the manager that times it.</summary>
public static class RatingContent
{
    const int Stars = 5;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(FiveStarsManager), () => new Node().With(new FiveStarsManager()));
        catalog.AddTemplate(GameConstant.Panel_FiveStars, Request);
    }

    static Node Request()
    {
        var root = Kit.Dialog(GameConstant.Panel_FiveStars, "FiveStarsTitle", out var body);
        var stars = Kit.Row("Stars");
        for (var i = 0; i < Stars; i++)
            stars.Add(Kit.Icon("Star", Icons.Star, 136).Holding(new Idle { Rock = i % 2 == 0 ? 6 : -6 }));

        body.Holding(
            stars,
            Kit.Paragraph("Message", "FiveStarsMessage"),
            Kit.Row(
                "Buttons",
                Kit.Button("NoButton", "FiveStarsNo", Tone.Quiet).Wide().As(out var no),
                Kit.Button("GetButton", "FiveStarsYes").Wide().As(out var yes)
            )
        );
        return root.With(new FiveStarsPanel { NoButton = no, GetButton = yes });
    }
}
