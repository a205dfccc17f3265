using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>
/// What a graphic paints with, in its node's own space. Pictures that are neither turned nor scaled land on whole pixels,
/// which keeps them crisp.
/// </summary>
public sealed class Brush
{
    // Up to this scale a pulsing widget reuses the pixels it has, instead of being drawn afresh every frame.
    const float StretchAllowed = 1.35f;
    const float SnapTolerance = 0.002f;
    const float SectorStep = 2;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly SKPaint paint = new();
    readonly SKRoundRect roundedClip = new();
    readonly Dictionary<int, SKPath> sectors = [];
    SKCanvas canvas = null!;
    Matrix3x2 screenToDevice;
    Matrix3x2 toDevice;
    Look look;
    (float Radius, SKImageFilter? Filter) blur;

    internal Brush() { }

    /// <summary>How many pixels a picture needs for each unit to be sharp.</summary>
    public float PixelsPerUnit { get; private set; }

    bool IsUpright =>
        Math.Abs(toDevice.M12) < 1e-5f && Math.Abs(toDevice.M21) < 1e-5f && toDevice.M11 > 0 && toDevice.M22 < 0;

    /// <summary>The largest rectangle of a given shape in the middle of an area.</summary>
    public static Rect Fit(Vector2 shape, Rect area)
    {
        var size =
            shape.X > 0 && shape.Y > 0 ? shape * Math.Min(area.Width / shape.X, area.Height / shape.Y) : Vector2.Zero;
        return new Rect(area.Center - size / 2, size);
    }

    public void Fill(Rect area, Color color)
    {
        paint.ColorFilter = look.FilterFor(SKColors.White);
        paint.Color = (color with { A = color.A * look.Alpha }).ToSkia();
        paint.IsAntialias = !IsUpright;
        Use(toDevice);
        canvas.DrawRect(ToSkia(area), paint);
    }

    public void Draw(SKImage image, Rect area, Color tint)
    {
        Tint(tint);
        var place = Enter(area, PixelsPerUnit);
        canvas.DrawImage(image, place, image.Width > 1.5f * place.Width ? Reduced : Smooth, paint);
    }

    public void Draw(Sprite sprite, Rect area, Color tint)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        area = new Rect(area.Min - new Vector2(sprite.Bleed.Left, sprite.Bleed.Bottom), area.Size + sprite.Bleed.Total);
        var sliced = sprite.Border != default;
        var pixels = (sliced ? sprite.Size : area.Size) * PixelsPerUnit;
        if (sprite.Raster(Round(pixels.X), Round(pixels.Y)) is not { } image)
            return;
        if (sliced)
            DrawSliced(image, sprite, area, tint);
        else
            Draw(image, area, tint);
    }

    /// <summary>Draws a Skia path given in the node's own space, for shapes that no sprite can stand for.</summary>
    public void Fill(SKPath path, Color color)
    {
        paint.ColorFilter = look.FilterFor(SKColors.White);
        paint.Color = (color with { A = color.A * look.Alpha }).ToSkia();
        paint.IsAntialias = true;
        Use(toDevice);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Blurs what has been painted in an area so far.</summary>
    public void BlurBehind(Rect area, float radius)
    {
        if (blur.Filter is null || blur.Radius != radius)
        {
            blur.Filter?.Dispose();
            blur = (radius, SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp));
        }

        PushClip(area);
        canvas.SaveLayer(new SKCanvasSaveLayerRec { Backdrop = blur.Filter });
        canvas.Restore();
        PopClip();
    }

    public void PushClip(Rect area, float cornerRadius = 0)
    {
        canvas.Save();
        Use(toDevice);
        if (cornerRadius <= 0)
        {
            canvas.ClipRect(ToSkia(area));
            return;
        }
        roundedClip.SetRect(ToSkia(area), cornerRadius, cornerRadius);
        canvas.ClipRoundRect(roundedClip, antialias: true);
    }

    /// <summary>Clips to everything but a rounded rectangle.</summary>
    public void PushHole(Rect area, float cornerRadius)
    {
        canvas.Save();
        Use(toDevice);
        roundedClip.SetRect(ToSkia(area), cornerRadius, cornerRadius);
        canvas.ClipRoundRect(roundedClip, SKClipOperation.Difference, antialias: true);
    }

    /// <summary>Clips to a share of a full turn, clockwise from the top; anticlockwise when negative.</summary>
    public void PushSector(Rect area, float turn)
    {
        var steps = Round(turn * 360 / SectorStep);
        if (!sectors.TryGetValue(steps, out var sector))
        {
            using var outline = new SKPathBuilder();
            outline.MoveTo(0, 0);
            outline.ArcTo(
                new SKRect(-1, -1, 1, 1),
                90,
                Math.Clamp(-steps * SectorStep, -359.9f, 359.9f),
                forceMoveTo: false
            );
            outline.Close();
            sectors[steps] = sector = outline.Detach();
        }
        canvas.Save();
        Use(Matrix3x2.CreateScale(area.Size) * Matrix3x2.CreateTranslation(area.Center) * toDevice);
        canvas.ClipPath(sector);
    }

    public void PopClip() => canvas.Restore();

    internal void Begin(SKCanvas target, float screenHeight)
    {
        canvas = target;
        var own = target.TotalMatrix;
        screenToDevice =
            new Matrix3x2(1, 0, 0, -1, 0, screenHeight)
            * new Matrix3x2(own.ScaleX, own.SkewY, own.SkewX, own.ScaleY, own.TransX, own.TransY);
    }

    /// <summary>Moves to a widget. False when it is scaled to nothing.</summary>
    internal bool MoveTo(RectTransform rect, Look inherited, float canvasScale)
    {
        look = inherited;
        toDevice = rect.ToScreen * screenToDevice;
        var scale =
            Math.Max(new Vector2(toDevice.M11, toDevice.M12).Length(), new Vector2(toDevice.M21, toDevice.M22).Length())
            / canvasScale;
        PixelsPerUnit = canvasScale * (scale > StretchAllowed ? MathF.Ceiling(scale) : 1);
        return Math.Abs(toDevice.GetDeterminant()) > 1e-8f;
    }

    static int Round(float value) => (int)MathF.Floor(value + 0.5f);

    static SKRect ToSkia(Rect area) => SKRect.Create(area.Min.X, area.Min.Y, area.Width, area.Height);

    void DrawSliced(SKImage image, Sprite sprite, Rect area, Color tint)
    {
        var border = sprite.Border;
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var (left, top) = (Round(border.Left * density.X), Round(border.Top * density.Y));
        var centre = new SKRectI(
            left,
            top,
            Math.Max(left + 1, image.Width - Round(border.Right * density.X)),
            Math.Max(top + 1, image.Height - Round(border.Bottom * density.Y))
        );

        // In a rectangle too small for them, the corners shrink without losing their shape.
        var room = area.Size / Vector2.Max(border.Total, Vector2.One);
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        var madeToMeasure = Math.Abs(image.Width - sprite.Size.X * PixelsPerUnit) <= 1;
        Tint(tint);
        canvas.DrawImageNinePatch(
            image,
            centre,
            Enter(area, (madeToMeasure ? PixelsPerUnit : density.X) / shrink),
            SKFilterMode.Linear,
            paint
        );
    }

    void Tint(Color tint)
    {
        paint.ColorFilter = look.FilterFor(tint.ToSkia());
        paint.Color = (Color.White with { A = tint.A * look.Alpha }).ToSkia();
        paint.IsAntialias = false;
    }

    /// <summary>Sets the canvas up in a picture's pixels, from the area's top left corner, and answers the area in those.</summary>
    SKRect Enter(Rect area, float density)
    {
        var corner = new Vector2(area.Min.X, area.Max.Y);
        var size = area.Size * density;
        if (
            IsUpright
            && Math.Abs(toDevice.M11 / density - 1) < SnapTolerance
            && Math.Abs(toDevice.M22 / density + 1) < SnapTolerance
        )
        {
            var origin = Vector2.Transform(corner, toDevice);
            Use(Matrix3x2.Identity);
            return SKRect.Create(
                Round(origin.X),
                Round(origin.Y),
                Math.Max(1, Round(size.X)),
                Math.Max(1, Round(size.Y))
            );
        }
        Use(Matrix3x2.CreateScale(1 / density, -1 / density) * Matrix3x2.CreateTranslation(corner) * toDevice);
        return SKRect.Create(size.X, size.Y);
    }

    void Use(Matrix3x2 matrix)
    {
        var converted = new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
        canvas.SetMatrix(in converted);
    }
}
