/*
 * Draws the card pictures as SVG text and turns them into sprites. Ground, Badge and CardIcon each
 * compose one document, and CardIcon picks its two symbols through Subject and Mark. Backgrounds
 * and LevelBadges are made once, when the class is initialised, while Icons reads the card table
 * again on each call. Documents gives the same texts without making sprites, so both paths show
 * the same drawings.
 */
using System.Text.Json;
using Garage.Collection.Cards;
using Garage.Content.Balance;
using Garage.Content.UiKit;
using Garage.Engine.Assets;
using Garage.Engine.Storage;
using Garage.Engine.Widgets;
using static Garage.Content.Collection.SvgArt;

namespace Garage.Content.Collection;

/// <summary>
/// The faces of the cards: a back for a card still to be found, a ground for each rarity, a badge for each level, and
/// for each card the thing it helps with, marked with what it does for it.
/// </summary>
public static class CardArt
{
    public const int Width = 192;
    public const int Height = 256;
    const int BadgeSide = 96;
    const int IconSide = 128;

    /// <summary>The back, then Legend, Epic and Rare: light, middle and dark of each.</summary>
    static readonly (string Light, string Middle, string Dark)[] Grounds =
    [
        ("#C9D2DF", "#A9B1BD", "#7D8797"),
        ("#FFE07A", "#FFC928", "#E09A12"),
        ("#D9A6FA", "#B45CF2", "#8536C2"),
        ("#8FC3FF", "#2F80ED", "#1E5BB8"),
    ];

    /// <summary>Bronze, silver, gold, emerald and ruby.</summary>
    static readonly string[] LevelColours = ["#D08A4E", "#C7D0DB", "#FFC928", "#3DC15B", "#EF4B4B"];

    /// <summary>
    /// Static initialisers run from top to bottom, so Grounds and LevelColours must stay above the
    /// sprite lists built from them; moved below, they would still be null here. Index 0 is the
    /// back.
    /// </summary>
    public static IReadOnlyList<Sprite> Backgrounds { get; } =
    [.. Grounds.Select((_, index) => Sprite($"card_ground_{index}", Ground(index)))];

    /// <summary>
    /// Names and Badge count levels from 1, but the list counts from 0: level 3 is at index 2.
    /// </summary>
    public static IReadOnlyList<Sprite> LevelBadges { get; } =
    [.. LevelColours.Select((_, index) => Sprite($"card_level_{index + 1}", Badge(index + 1)))];

    /// <summary>One for each row of the card table, in its order.</summary>
    public static IReadOnlyList<Sprite> Icons()
    {
        var table = Table();
        // Rows give the order and card ids give the names, so the card with id 3002 becomes
        // card_3002 wherever its row stands.
        return
        [
            .. Enumerable
                .Range(0, table.CardID.Count)
                .Select(row => Sprite($"card_{(int)table.CardID[row]}", CardIcon(table, row))),
        ];
    }

    /// <summary>The documents of every card picture, for the picture book.</summary>
    public static IEnumerable<string> Documents()
    {
        var table = Table();
        return
        [
            .. Grounds.Select((_, index) => Ground(index)),
            .. LevelColours.Select((_, index) => Badge(index + 1)),
            .. Enumerable.Range(0, table.CardID.Count).Select(row => CardIcon(table, row)),
        ];
    }

    static CardConfig Table()
    {
        // With no packed table the text is an empty JSON object, so the fields keep the values
        // CardConfig gives them. Malformed JSON still throws.
        var text = PackedFiles.ReadText(BalanceTables.PackedPath(nameof(CardConfig))) ?? "{}";
        // The serializer skips public fields unless IncludeFields is set, and the table's columns
        // would then stay unfilled.
        return JsonSerializer.Deserialize<CardConfig>(
            text,
            new JsonSerializerOptions { TypeInfoResolver = JsonFormat.OwnResolver(), IncludeFields = true }
        )!;
    }

    static string Ground(int index)
    {
        var (light, middle, dark) = Grounds[index];
        // Twelve wedges, one every 30 degrees and about 12.6 degrees wide (0.22 radians), spread
        // from (96, 118). Their length of 220 passes the farthest corner of the face, about 157
        // away, so no ray ends in view.
        var rays = string.Concat(
            Enumerable
                .Range(0, 12)
                .Select(i =>
                    $"""<path d="M96 118 L{N(96 + 220 * MathF.Cos(i * MathF.PI / 6))} {N(118 + 220 * MathF.Sin(i * MathF.PI / 6))} L{N(96 + 220 * MathF.Cos(i * MathF.PI / 6 + 0.22f))} {N(118 + 220 * MathF.Sin(i * MathF.PI / 6 + 0.22f))}z" fill="#FFFFFF" opacity="0.16"/>"""
                )
        );
        // The back has stars in place of rays. The column repeats after three: x runs 48, 96, 144,
        // 48, 96 while y steps from 70 to 182, staying above the band at 196.
        var pattern =
            index == 0
                ? string.Concat(Enumerable.Range(0, 5).Select(i => Star(48 + i % 3 * 48, 70 + i * 28, 9, "#DDE3EC")))
                : rays;
        // The clip follows the inner rectangle, cutting off the rays and the lower band, which
        // runs on to 256 where the face ends at 248.
        var body = $"""
            <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{middle}"/></linearGradient>
            <clipPath id="k"><rect x="8" y="8" width="176" height="240" rx="26"/></clipPath></defs>
            <rect x="4" y="4" width="184" height="248" rx="30" fill="{dark}"/>
            <rect x="8" y="8" width="176" height="240" rx="26" fill="url(#g)"/>
            <g clip-path="url(#k)">{pattern}<rect x="8" y="196" width="176" height="60" fill="{dark}" opacity="0.35"/></g>
            <rect x="16" y="16" width="160" height="224" rx="20" fill="none" stroke="#FFFFFF" stroke-width="4" opacity="0.55"/>
            """;
        return Document(Width, Height, body);
    }

    static string Badge(int level)
    {
        var colour = LevelColours[level - 1];
        var shield = "M48 6 L86 18 L86 50 Q86 78 48 92 Q10 78 10 50 L10 18 Z";
        var stars = string.Concat(
            Enumerable
                .Range(0, level)
                .Select(i =>
                {
                    // Up to three stars share one row; beyond that the first three stay on top and
                    // the rest go below. Each row is centred on x = 48: at level 5 the lower row
                    // has two stars, at 37 and 59.
                    var (row, column) = level <= 3 ? (0, i) : (i < 3 ? 0 : 1, i < 3 ? i : i - 3);
                    var across = row == 0 ? Math.Min(level, 3) : level - 3;
                    var x = 48 + (column - (across - 1) / 2f) * 22;
                    var y = level <= 3 ? 48 : 38 + row * 24;
                    return Star(x, y, 11, "#FFFFFF");
                })
        );
        var body = $"""
            <path d="{shield}" fill="none" stroke="{Ink}" stroke-width="{N(Outline)}" stroke-linejoin="round"/>
            <path d="{shield}" fill="{colour}"/>
            <path d="M48 14 L78 24 L78 36 Q48 28 18 36 L18 24 Z" fill="#FFFFFF" opacity="0.35"/>
            {stars}
            """;
        return Document(BadgeSide, BadgeSide, body);
    }

    static string CardIcon(CardConfig table, int row)
    {
        var id = (int)table.CardID[row];
        // The first matching arm wins, so ids 3002 and 3003 must come before the areas, and
        // numbered items before their area's catch-all. UiKit.Icons is written in full because
        // Icons alone means the method here.
        var subject = Subject(id, (CardWorkArea)(int)table.EffectArea[row], (int)table.EffectItem[row]);
        // Ids 3001 to 3004 have marks of their own, whatever their effect. Cost turns the up arrow
        // by 180 degrees to point down.
        var (mark, turn) = Mark(id, (CardEffectType)(int)table.EffectType[row]);
        var body = $"""
            <circle cx="64" cy="62" r="50" fill="#FFFFFF" opacity="0.5"/>
            {Icon(subject, 60, 60, 100)}
            <circle cx="98" cy="98" r="26" fill="#FFFBF2" stroke="{Ink}" stroke-width="5"/>
            {Icon(mark, 98, 98, 40, turn)}
            """;
        return Document(IconSide, IconSide, body);
    }

    /// <summary>What the card helps with.</summary>
    static string Subject(int id, CardWorkArea area, int item) =>
        (area, item, id) switch
        {
            (_, _, 3002) => UiKit.Icons.Speed,
            (_, _, 3003) => UiKit.Icons.Gift,
            (CardWorkArea.RepairPoint, 2, _) => UiKit.Icons.Tyre,
            (CardWorkArea.RepairPoint, 3, _) => UiKit.Icons.Bonnet,
            (CardWorkArea.RepairPoint, 4, _) => UiKit.Icons.Window,
            (CardWorkArea.RepairPoint, 5, _) => UiKit.Icons.Engine,
            (CardWorkArea.RepairPoint, 6, _) => UiKit.Icons.Chassis,
            (CardWorkArea.RepairPoint, _, _) => UiKit.Icons.Wrench,
            (CardWorkArea.WashPoint, 2, _) => UiKit.Icons.WaterGun,
            (CardWorkArea.WashPoint, 3, _) => UiKit.Icons.Polish,
            (CardWorkArea.WashPoint, 4, _) => UiKit.Icons.Brush,
            (CardWorkArea.WashPoint, 5, _) => UiKit.Icons.Foam,
            (CardWorkArea.WashPoint, _, _) => UiKit.Icons.Wash,
            (CardWorkArea.ParkingLot, _, _) => UiKit.Icons.Parking,
            (CardWorkArea.AdRate, _, _) => UiKit.Icons.Billboard,
            (CardWorkArea.VIP, _, _) => UiKit.Icons.Crown,
            (CardWorkArea.NoDust, _, _) => UiKit.Icons.Spray,
            (CardWorkArea.Dismantle, _, _) => UiKit.Icons.Parts,
            _ => UiKit.Icons.Super,
        };

    /// <summary>What it does there.</summary>
    static (string Icon, float Turn) Mark(int id, CardEffectType effect) =>
        (id, effect) switch
        {
            (3001, _) or (3004, _) => (UiKit.Icons.Tick, 0),
            (3002, _) => (UiKit.Icons.Clock, 0),
            (3003, _) => (UiKit.Icons.Multiplier, 0),
            (_, CardEffectType.Profit) => (UiKit.Icons.Coin, 0),
            (_, CardEffectType.Cost) => (UiKit.Icons.ArrowUp, 180),
            (_, CardEffectType.Double) => (UiKit.Icons.Multiplier, 0),
            _ => (UiKit.Icons.Star, 0),
        };
}
