/*
 * Draws the interface's sprites with Skia and hands them out. Those of one fixed size are static
 * properties; the others go through Once, which keeps them in Made, so that asking again for the
 * same shape, size and tone gives the same sprite. Sliced works out the canvas, the box to draw in
 * and the borders of a square nine-slice sprite, while Ribbon sets its own. Drawings are layered
 * from back to front, so the order of the calls decides what shows.
 */
using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Content.UiKit;

/// <summary>The sprites that the kit is cut from. Shadows and gradients are baked into them, so none costs anything to show.</summary>
public static class Shapes
{
    // The stretchable middle of a nine-slice sprite.
    const float Middle = 8;
    /// <summary>
    /// Height of the lit or dark line along an upper edge. Shapes with such a line add it to their
    /// corner, because the curve under the line ends this much lower and must stay in the border
    /// that does not stretch.
    /// </summary>
    const float Rim = 4;

    /// <summary>
    /// For sliced shapes, Radius is the whole corner given to Sliced, not the caller's radius:
    /// Card(20) is kept under 44.
    /// </summary>
    static readonly Dictionary<(string Shape, float Radius, Tone Tone), Sprite> Made = [];

    /// <summary>White, for tinting, like the next four.</summary>
    public static Sprite Circle { get; } =
        Sprite.Drawn(new(128), canvas => Fill(canvas, SKRect.Create(128, 128), 64, Color.White));

    public static Sprite Ring { get; } =
        Sprite.Drawn(new(128), canvas => Stroke(canvas, SKRect.Create(128, 128), 64, 16));

    public static Sprite Glow { get; } =
        Sprite.Drawn(
            new(128),
            canvas =>
            {
                // The gradient's centre and radius are both 64, so it fades to nothing just at the
                // edge of the 128 canvas.
                using var paint = Fading(64);
                canvas.DrawCircle(64, 64, 64, paint);
            }
        );

    public static Sprite Sunburst { get; } = Sprite.Drawn(new(512), DrawSunburst);

    /// <summary>The tail of a speech bubble, pointing down.</summary>
    public static Sprite Tail { get; } =
        Sprite.Drawn(new(48, 28), canvas => Fill(canvas, "M0 0H48L29 24Q24 30 19 24z", Color.White));

    /// <summary>A white rounded rectangle. With a radius of half its height or more, a pill.</summary>
    public static Sprite Rounded(float radius) =>
        Sliced(nameof(Rounded), radius, default, 0, (canvas, box) => Fill(canvas, box, radius, Color.White));

    /// <summary>A white line round a rounded rectangle: the mark of the chosen card.</summary>
    public static Sprite Frame(float radius) =>
        Sliced(nameof(Frame), radius, default, 0, (canvas, box) => Stroke(canvas, box, radius, 8));

    /// <summary>Paper with a lip and a soft shadow.</summary>
    public static Sprite Card(float radius) =>
        Sliced(
            nameof(Card),
            radius + 24,
            default,
            64,
            (canvas, box) =>
            {
                // Dropped 20, and all but gone three blurs (42) further on, the shadow ends about
                // 62 below the box, within the bleed of 64.
                Shadow(canvas, box, radius, blur: 14, drop: 20, 0.35f);
                Fill(canvas, Moved(box, 10), radius, Palette.Groove);
                // Covers all of the lip but the lowest 10, by which the lip was moved down.
                Fill(canvas, box, radius, Palette.Paper);
            }
        );

    /// <summary>A hollow in the paper, a little darker along its upper edge. White, for tinting.</summary>
    public static Sprite Well(float radius) =>
        Sliced(
            nameof(Well),
            radius + Rim,
            default,
            0,
            (canvas, box) =>
            {
                Fill(canvas, box, radius, Color.White.Darker(0.07f));
                // Starts Rim lower than the darker fill, which is left showing only along the top.
                Fill(canvas, box with { Top = box.Top + Rim }, radius, Color.White);
            }
        );

    /// <summary>The darker body of a button, which shows as its edge and lip.</summary>
    public static Sprite Lip(Tone tone, float radius) =>
        Sliced(
            nameof(Lip),
            radius,
            tone,
            16,
            (canvas, box) =>
            {
                // Reaches about 5 + 3 * 3 = 14 below the box, within the bleed of 16.
                Shadow(canvas, box, radius, blur: 3, drop: 5, 0.25f);
                Fill(canvas, box, radius, Palette.Shade(tone));
            }
        );

    /// <summary>The lit top of a button, a bar or a badge.</summary>
    public static Sprite Face(Tone tone, float radius) =>
        Sliced(nameof(Face), radius + Rim, tone, 0, (canvas, box) => Gloss(canvas, box, radius, tone));

    /// <summary>A whole button in one picture, for rules that swap a button's sprite.</summary>
    public static Sprite Button(Tone tone, float radius) =>
        Sliced(
            nameof(Button),
            radius + 16,
            tone,
            0,
            (canvas, box) =>
            {
                Fill(canvas, box, radius, Palette.Shade(tone));
                // The body shows 3 wide round the face and 14 high beneath it. With a radius of 20
                // the box is 80 square and the face 74 by 63. Its radius is 3 less so that the
                // upper curves run parallel.
                Gloss(canvas, new SKRect(box.Left + 3, box.Top + 3, box.Right - 3, box.Bottom - 14), radius - 3, tone);
            }
        );

    /// <summary>The coloured top of a card.</summary>
    public static Sprite Header(Tone tone, float radius) =>
        Sliced(
            nameof(Header),
            radius + Rim,
            tone,
            0,
            (canvas, box) =>
            {
                // The face runs on past the bottom of the canvas, which cuts off its lower round
                // corners and leaves a straight edge to meet the card.
                Gloss(canvas, box with { Bottom = box.Bottom + radius }, radius, tone);
                Fill(canvas, box with { Top = box.Bottom - 8 }, 0, Palette.Shade(tone));
            }
        );

    /// <summary>A banner with folded ends, which stretches in width.</summary>
    public static Sprite Ribbon(Tone tone)
    {
        // The left end only, with a notch reaching in to x = 32. The loop below mirrors it for the
        // right.
        const string End = "M4 28H104V136H4L32 82z";
        const string Fold = "M64 108H104V136z";
        var size = new Vector2(240, 136);
        return Once(
            (nameof(Ribbon), 0, tone),
            () =>
                Sprite.Drawn(
                    size,
                    canvas =>
                    {
                        // Each pass ends by mirroring the canvas about x = 120. The first flip
                        // puts the second pass on the right; the second flip restores the canvas
                        // for the band. An odd number of passes would leave it mirrored.
                        for (var side = 0; side < 2; side++)
                        {
                            Fill(canvas, End, Palette.Shade(tone));
                            Fill(canvas, Fold, Color.Lerp(Palette.Shade(tone), Palette.Ink, 0.5f));
                            canvas.Scale(-1, 1, size.X / 2, 0);
                        }
                        // Drawn last, to cover the inner parts of the ends. It stops at y = 110,
                        // so the folds, which reach 136, show beneath it. The side borders of 112
                        // hold both ends and folds, leaving the 16 in the middle to stretch.
                        Gloss(canvas, new SKRect(64, 0, size.X - 64, 110), 12, tone);
                    },
                    new Edges(112, 16, 112, 16)
                )
        );
    }

    /// <summary>
    /// A hit never runs make, so whatever changes the picture must be in the key or be fixed for
    /// that shape. Nothing is ever removed from Made.
    /// </summary>
    static Sprite Once((string, float, Tone) key, Func<Sprite> make) =>
        Made.TryGetValue(key, out var sprite) ? sprite : Made[key] = make();

    /// <summary>
    /// Draw gets the box without its bleed, and may paint outside it as far as the bleed goes. Lip
    /// with a radius of 20 has a box of 48 on a canvas of 80; its borders of 36 leave the 8 of
    /// Middle to stretch.
    /// </summary>
    static Sprite Sliced(string shape, float corner, Tone tone, float bleed, Action<SKCanvas, SKRect> draw)
    {
        var side = 2 * corner + Middle;
        return Once(
            (shape, corner, tone),
            () =>
                Sprite.Drawn(
                    new(side + 2 * bleed),
                    canvas => draw(canvas, SKRect.Create(bleed, bleed, side, side)),
                    corner + bleed,
                    bleed
                )
        );
    }

    static SKRect Moved(SKRect box, float down) => box with { Top = box.Top + down, Bottom = box.Bottom + down };

    static SKPaint Paint(Color color) => new() { IsAntialias = true, Color = color.ToSkia() };

    static void Fill(SKCanvas canvas, SKRect box, float radius, Color color)
    {
        using var paint = Paint(color);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>
    /// The outline is SVG path data in canvas units and is not scaled, so it must be written for
    /// the size of its sprite.
    /// </summary>
    static void Fill(SKCanvas canvas, string outline, Color color)
    {
        using var paint = Paint(color);
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// A stroke lies half on each side of its path, so the path is drawn in by half the width to
    /// keep the line inside the box. Ring's path has a radius of 56 and covers 48 to 64.
    /// </summary>
    static void Stroke(SKCanvas canvas, SKRect box, float radius, float width)
    {
        using var paint = Paint(Color.White);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        canvas.DrawRoundRect(
            SKRect.Inflate(box, -width / 2, -width / 2),
            radius - width / 2,
            radius - width / 2,
            paint
        );
    }

    /// <summary>
    /// Must be called before the body is filled, or it would darken it. Blur is the sigma of the
    /// Gaussian, so the shadow spreads about three times that far.
    /// </summary>
    static void Shadow(SKCanvas canvas, SKRect box, float radius, float blur, float drop, float strength)
    {
        using var paint = Paint(Palette.Ink.Darker(0.4f).WithAlpha(strength));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawRoundRect(Moved(box, drop), radius, radius, paint);
    }

    /// <summary>
    /// A much lighter fill goes down first, then the gradient starting Rim lower, so that the light
    /// one remains as a highlight along the top.
    /// </summary>
    static void Gloss(SKCanvas canvas, SKRect box, float radius, Tone tone)
    {
        var color = Palette.Of(tone);
        Fill(canvas, box, radius, color.Lighter(0.5f));
        using var paint = Paint(color);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top),
            new SKPoint(0, box.Bottom),
            [color.Lighter(0.16f).ToSkia(), color.ToSkia()],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRoundRect(box with { Top = box.Top + Rim }, radius, radius, paint);
    }

    /// <summary>
    /// Three evenly spaced stops: opaque in the centre, alpha 170 halfway and clear at the radius.
    /// The centre is at (radius, radius), so the canvas must be twice the radius each way. The
    /// caller disposes of the paint.
    /// </summary>
    static SKPaint Fading(float radius)
    {
        var paint = Paint(Color.White);
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(radius, radius),
            radius,
            [SKColors.White, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        return paint;
    }

    static void DrawSunburst(SKCanvas canvas)
    {
        const int Rays = 14;
        const float Radius = 256;
        using var paint = Fading(Radius);
        // A ray starts every 360 / 14 = 25.7 degrees and is half that wide, so rays and gaps are
        // equal.
        for (var ray = 0; ray < Rays; ray++)
            canvas.DrawArc(
                SKRect.Create(2 * Radius, 2 * Radius),
                ray * 360f / Rays,
                180f / Rays,
                useCenter: true,
                paint
            );
        // Shrinks the gradient along with the circle, for a glow of radius 153.6 over the middle
        // of the rays. Anything drawn after this would shrink too.
        canvas.Scale(0.6f, 0.6f, Radius, Radius);
        canvas.DrawCircle(Radius, Radius, Radius, paint);
    }
}
