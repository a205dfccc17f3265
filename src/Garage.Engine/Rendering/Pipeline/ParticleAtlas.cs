/*
 * Draws the particle shapes once, when Image is first read, into a square picture of 4 by 4 cells,
 * and keeps it for later reads. Uv turns a shape's number into its cell, and Draw places the
 * shapes by the same Uv, so the picture and the coordinates given to quads cannot drift apart.
 * Each shape is drawn in a unit circle that the canvas scales to its cell.
 */
using SkiaSharp;

namespace Garage.Engine.Rendering.Pipeline;

/// <summary>Every <see cref="ParticleShape"/> side by side in one picture, so that all particles are one draw.</summary>
static class ParticleAtlas
{
    const int CellPixels = 64;
    const int Columns = 4;

    static readonly SKColor Shade = new(214, 220, 232);

    public static SKImage Image => field ??= Draw();

    /// <summary>Where a shape lies, from 0 to 1.</summary>
    public static SKRect Uv(ParticleShape shape)
    {
        // Cells fill row by row: number 6 is column 2, row 1, from (0.5, 0.25) to (0.75, 0.5).
        // Numbers from 16 up would fall below the picture.
        const float side = 1f / Columns;
        return SKRect.Create((int)shape % Columns * side, (int)shape / Columns * side, side, side);
    }

    static SKImage Draw()
    {
        const int side = CellPixels * Columns;
        // 28.8 of the 32 pixels to the cell's edge, so that a clear margin keeps neighbouring
        // shapes out of each other's cells.
        const float radius = CellPixels * 0.45f;
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var shape in Enum.GetValues<ParticleShape>())
        {
            // A new paint for each shape, because drawing one may leave its colour, shader or
            // stroke style changed.
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            // Translate and Scale add to the matrix already there, so the last shape's must be
            // dropped first.
            surface.Canvas.ResetMatrix();
            surface.Canvas.Translate(Uv(shape).MidX * side, Uv(shape).MidY * side);
            surface.Canvas.Scale(radius);
            DrawInUnitCircle(shape, surface.Canvas, paint);
        }
        return surface.Snapshot();
    }

    static void DrawInUnitCircle(ParticleShape shape, SKCanvas canvas, SKPaint paint)
    {
        switch (shape)
        {
            case ParticleShape.Puff:
                Cloud(Shade, 0, 0);
                // Smaller and shifted up and left, it leaves the shade showing mostly at the lower
                // right.
                Cloud(SKColors.White, -0.06f, 0.1f);
                break;
            case ParticleShape.Soft:
                paint.Shader = SKShader.CreateRadialGradient(
                    default,
                    1,
                    [SKColors.White, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawCircle(0, 0, 1, paint);
                break;
            case ParticleShape.Dot or ParticleShape.Streak:
                canvas.DrawCircle(0, 0, 1, paint);
                break;
            case ParticleShape.Bubble:
                Circle(SKColors.White.WithAlpha(80), 0, 0, 0.92f);
                Circle(SKColors.White, -0.35f, -0.35f, 0.2f);
                // Comes last, since Ring leaves the paint stroking and the discs before it must be
                // filled.
                Ring(0.16f);
                break;
            case ParticleShape.Star:
                Star(0.5f, 5);
                break;
            case ParticleShape.Sparkle:
                Star(0.26f, 4);
                break;
            case ParticleShape.Confetti:
                canvas.DrawRoundRect(-0.8f, -0.45f, 1.6f, 0.9f, 0.15f, 0.15f, paint);
                break;
            case ParticleShape.Coin:
                Circle(new SKColor(205, 165, 110), 0, 0, 1);
                // Set a little high, so the darker rim is 0.21 wide below and 0.11 above.
                Circle(SKColors.White, 0, -0.05f, 0.84f);
                Circle(new SKColor(235, 205, 160), 0, -0.05f, 0.6f);
                paint.Color = SKColors.White;
                canvas.DrawRoundRect(-0.12f, -0.43f, 0.24f, 0.76f, 0.1f, 0.1f, paint);
                break;
            case ParticleShape.Ripple:
                Ring(0.12f);
                break;
        }

        void Circle(SKColor color, float x, float y, float radius)
        {
            paint.Color = color;
            canvas.DrawCircle(x, y, radius, paint);
        }

        void Cloud(SKColor color, float shift, float shrink)
        {
            Circle(color, shift, shift - 0.32f, 0.64f - shrink);
            Circle(color, shift - 0.42f, shift + 0.25f, 0.54f - shrink);
            Circle(color, shift + 0.36f, shift + 0.27f, 0.6f - shrink);
        }

        void Ring(float width)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
            // A stroke lies half on either side of its circle: width 0.16 at radius 0.92 reaches
            // from 0.84 to exactly 1.
            Circle(SKColors.White, 0, 0, 1 - width / 2);
        }

        void Star(float inner, int tips)
        {
            using var builder = new SKPathBuilder();
            // The y of each point is negated because the canvas counts y downwards.
            builder.AddPoly(
                [.. Outlines.Star(1, inner, tips).Select(point => new SKPoint(point.X, -point.Y))],
                close: true
            );
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
    }
}
