/*
 * Supplies the catalog with two templates for the map of garages: a manager node that holds the
 * data and a panel that shows it. Manager turns the Garages table into one RebirthScene node per
 * garage, a sprite dictionary and the loading infos. Panel builds the dialog and gives its list a
 * template, Card, which in turn uses StarBar. The builders capture the parts they create in out
 * variables and then assign them to the component that drives them, so that component goes on
 * last.
 */
using Garage.Content.Boot;
using Garage.Content.Bridge;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Game.Map;
using SkiaSharp;

namespace Garage.Content.Map;

/// <summary>The map of garages: its entries, its panel and their cards.</summary>
public static class MapContent
{
    const float CardHeight = 340;

    /// <summary>
    /// One row per garage, with the stars it needs. Zero stars also means unlocked from the start,
    /// so garage 1 and the event garage begin open while garage 2 waits for 3 stars and garage 3
    /// for 8.
    /// </summary>
    static readonly (int Serial, int Stars)[] Garages = [(1, 0), (2, 3), (3, 8), (GameConfig.FirstEventSerial, 0)];

    /// <summary>
    /// Hands over the builder methods rather than finished nodes. The panel's key is also the name
    /// its dialog is built with.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(RebirthManager), Manager);
        catalog.AddTemplate(GameConstant.Panel_Rebirth, Panel);
    }

    public static Sprite Picture(int serial) => Resources.Require<Sprite>(PicturePath(serial));

    /// <summary>
    /// The path does double duty: it loads the picture, and it is the key under which Manager
    /// stores that picture and the IconName by which a scene refers to it. Serial 2 gives
    /// "Map/garage2".
    /// </summary>
    static string PicturePath(int serial) => $"Map/garage{serial}";

    static Node Manager()
    {
        var root = new Node();
        // Card backgrounds under fixed keys; the loop below adds the garage pictures to the same
        // dictionary, so the two sets of keys must not collide.
        var sprites = new Dictionary<string, Sprite>
        {
            ["di_o"] = CardOf(Palette.Wash(Tone.Video)),
            ["di_gray"] = CardOf(Palette.Inset),
            ["di_blue"] = CardOf(Palette.Wash(Tone.Primary)),
            ["di_white"] = CardOf(Palette.Wash(Tone.Positive)),
        };
        foreach (var (serial, stars) in Garages)
        {
            var isEvent = serial == GameConfig.FirstEventSerial;
            // An event garage that does not ship gets no entry. An ordinary one that does not ship
            // keeps its entry, with IsActive false.
            if (isEvent && !BootContent.Ships(serial))
                continue;
            sprites[PicturePath(serial)] = Picture(serial);
            root.Add(new Node($"Garage{serial}"))
                .Add(
                    new RebirthScene
                    {
                        SceneIndex = serial,
                        LocalTitle = $"Garage{serial}_Name",
                        LocalDesc = $"Garage{serial}_Desc",
                        IconName = PicturePath(serial),
                        NeedStars = stars,
                        DefaultUnlockValue = stars == 0,
                        IsActive = BootContent.Ships(serial),
                        IsActivityScene = isEvent,
                    }
                );
        }
        // The loading infos run over the whole table, including an event garage that the loop
        // skipped, so its picture is required either way. Those of the bridge levels follow.
        return root.With(
            new RebirthManager
            {
                iconSprites = sprites,
                LoadingInfos =
                [
                    .. Garages.Select(garage => LoadingInfoOf(garage.Serial)),
                    .. BridgeLevels.LoadingInfos,
                ],
            }
        );
    }

    /// <summary>
    /// Uses the same text keys as the scene entry in Manager, such as "Garage2_Name", so the two
    /// places have to change together.
    /// </summary>
    static LoadingInfo LoadingInfoOf(int serial) =>
        new(
            serial,
            $"Garage{serial}_Name",
            $"Garage{serial}_Desc",
            Picture(serial),
            Resources.Load<Sprite>(StreetBackdrop.Sky)
        );

    /// <summary>
    /// Draws a 96 by 96 rounded square in one colour. The border marks off the edges so that the
    /// sprite can be stretched over a larger card without distorting them.
    /// </summary>
    static Sprite CardOf(Color color)
    {
        const int Side = 96;
        return Sprite.Drawn(
            new(Side),
            canvas =>
            {
                // The three-argument SKColorF is opaque, so an alpha in the given colour is
                // dropped. The paint holds native memory and is disposed after each drawing.
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    Color = (SKColor)new SKColorF(color.R, color.G, color.B),
                };
                canvas.DrawRoundRect(0, 0, Side, Side, Kit.InsetRadius, Kit.InsetRadius, paint);
            },
            border: Kit.CardRadius
        );
    }

    static Node Panel()
    {
        var root = Kit.Dialog(GameConstant.Panel_Rebirth, "Map_Title", out var body, out var close, width: 1000);
        // The list is 3 * 340 = 1020 high plus three gaps, room for three cards; further ones have
        // to be scrolled to.
        body.Holding(
            Kit.Row(
                "Total",
                Kit.Text("Hint", "Map_Hint").Left(),
                Kit.Amount("Stars", Icons.Star, 72).Snug().As(out var stars)
            ),
            Kit.List("Garages", 3 * CardHeight + 3 * Kit.Gap, out var cards)
        );
        return root.With(
            new RebirthPanel
            {
                StarText = stars.Caption,
                CloseBtn = close,
                RebirthSceneContent = cards,
                RebirthSceneItemPref = new(Card),
            }
        );
    }

    /// <summary>
    /// Passed to the panel as a template, so each card gets its own nodes and its own
    /// RebirthSceneItem wired to them.
    /// </summary>
    static Node Card()
    {
        // The "You" and "Soon" badges share one spot on the lower edge, so they would cover each
        // other if both were shown.
        var picture = Kit.Box(
                "Picture",
                Kit.Shape("Sky", Shapes.Rounded(Kit.InsetRadius), Palette.Header.Lighter(0.6f)).Stretched(),
                Kit.Icon("Garage").Stretched(8).As(out var garage),
                Kit.Badge("You", "Map_You", Tone.Positive).Astride(Anchor.Bottom, 0, 8).As(out var you),
                Kit.Badge("Soon", "Map_Soon", Tone.Quiet).Astride(Anchor.Bottom, 0, 8).As(out var soon)
            )
            .Sized(320, 280);
        var details = Kit.Column(
                "Details",
                Kit.Figure("Title").Left().As(out var title),
                Kit.Note("Description").Left().As(out var description),
                Kit.Row(
                    "Foot",
                    Kit.Column(
                            "Facts",
                            StarBar(out var starBar),
                            Kit.Row(
                                    "Coins",
                                    Kit.Icon("Icon", Icons.Coin, 44),
                                    Kit.Text("Amount").Left().As(out var coins)
                                )
                                .Spaced(8)
                                .As(out var coinLine),
                            Kit.Row(
                                    "Offline",
                                    Kit.Icon("Icon", Icons.Clock, 44),
                                    Kit.Icon("Full", Icons.Warning, 44).As(out var full),
                                    Kit.Text("Time").Left().As(out var time)
                                )
                                .Spaced(8)
                                .As(out var offlineLine)
                        )
                        .Spaced(0),
                    Kit.Button("Go", null, Tone.Primary).Width(220).As(out var go)
                )
            )
            .Spaced(4);
        // White is the neutral tint: a background sprite set on the card's image keeps its own
        // colours.
        var card = Kit.InsetRow("Card", picture, details).Height(CardHeight).Tinted(Color.White);
        // Some names differ from what they hold: UnlockGo and UnlockTimeText are the offline row
        // and its time. The warning icon lies inside that row and disappears with it.
        return card.With(
            new RebirthSceneItem
            {
                ItemBg = card.Require<Image>(),
                IllustrationsImg = garage,
                TitleText = title,
                DescText = description,
                RebirthStarBar = starBar,
                UnlockGo = offlineLine,
                UnlockTimeText = time,
                WarningGo = full.Node,
                CoinGo = coinLine,
                CoinText = coins,
                GetBtn = go,
                GetBtnText = go.Caption,
                YouGo = you.Node,
                SoonGo = soon.Node,
                ActivityColor = Palette.Deep(Tone.Video),
                SelectTextColor = Palette.Ink,
                NotSelectTextColor = Palette.SoftInk,
            }
        );
    }

    /// <summary>
    /// Builds two rows, the stars earned and the stars needed to open, and leaves the choice
    /// between them to the RebirthStarBar returned through the out parameter.
    /// </summary>
    static Node StarBar(out RebirthStarBar bar)
    {
        var earned = Kit.Row("Earned").Spaced(0).Aligned(Align.Start);
        var stars = new List<Node>();
        // Each full star is a child that covers its empty one, and the list collects the full ones
        // from first to last. Hiding an entry therefore uncovers the empty star without shifting
        // the row.
        for (var star = 0; star < RebirthManager.sceneMaxStar; star++)
            stars.Add(
                earned
                    .Add(Kit.Icon("Empty", Icons.StarEmpty, 52))
                    .Node.Add(Kit.Icon("Full", Icons.Star).Stretched().Node)
            );

        var needed = Kit.Row(
                "Needed",
                Kit.Icon("Lock", Icons.Lock, 52),
                Kit.Figure("Amount").As(out var amount),
                Kit.Icon("Star", Icons.Star, 52),
                Kit.Text("ToOpen", "Map_ToOpen").Left()
            )
            .Spaced(8)
            .Aligned(Align.Start);
        var root = Kit.Column("StarBar", earned, needed);
        bar = root.Add(
            new RebirthStarBar
            {
                StarContentGo = earned,
                NeedStarGo = needed,
                Stars = stars,
                NeedStarValueText = amount,
            }
        );
        return root;
    }
}
