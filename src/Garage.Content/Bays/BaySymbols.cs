/*
 * Holds closed outlines as point lists, which BayStyle pairs with a colour for each service. The
 * symmetrical ones written by hand give just their right half, and Mirrored supplies the left.
 */
using Garage.Engine.Rendering;

namespace Garage.Content.Bays;

/// <summary>The outlines that stand for the services on signs and floors, each about two units tall and centred.</summary>
public static class BaySymbols
{
    public static readonly (float X, float Y)[] Spanner = Mirrored(
        (0.1f, -1),
        (0.2f, -0.88f),
        (0.17f, 0.15f),
        (0.45f, 0.42f),
        (0.47f, 0.75f),
        (0.2f, 1),
        (0.2f, 0.55f)
    );

    public static readonly (float X, float Y)[] Drop = [(0, 1), .. Outlines.Arc(0.68f, 150, 390, 8, y: -0.3f)];

    public static readonly (float X, float Y)[] SprayCan = Mirrored(
        (0.48f, -1),
        (0.48f, 0.3f),
        (0.3f, 0.58f),
        (0.15f, 0.6f),
        (0.15f, 0.75f),
        (0.26f, 0.75f),
        (0.26f, 1)
    );

    public static readonly (float X, float Y)[] Bolt =
    [
        (0.4f, 1),
        (-0.6f, -0.15f),
        (-0.08f, -0.15f),
        (-0.4f, -1),
        (0.6f, 0.2f),
        (0.08f, 0.2f),
    ];

    public static readonly (float X, float Y)[] Star = Outlines.Star(1, 0.48f);

    /// <summary>
    /// The half runs from bottom to top and returns reversed with x negated, so the outline never
    /// crosses itself: the spanner's first point (0.1, -1) comes back last as (-0.1, -1).
    /// </summary>
    static (float X, float Y)[] Mirrored(params (float X, float Y)[] half) =>
        [.. half, .. half.Reverse().Select(point => (-point.X, point.Y))];
}
