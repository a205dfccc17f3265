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
    readonly Stack<(ulong Mark, SKRect Bounds)> clipsAbove = [];
    SKCanvas canvas = null!;
    ChangedRows? changed;

    /// <summary>What the canvas draws with: its matrix, as last set, and the paint's settings and the clip, as marks.</summary>
    SKMatrix matrix;
    ulong paintMark;
    (ulong Mark, SKRect Bounds) clip;
    Matrix3x2 screenToDevice;
    Matrix3x2 toDevice;
    Look look;
    (float Radius, SKImageFilter? Filter) blur;

    internal Brush() { }

    /// <summary>How many pixels a picture needs for each unit to be sharp.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>Whether the canvas's matrix keeps rectangles' edges on the pixels' rows and columns.</summary>
    bool IsStraight => matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0;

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
        SetPaint(SKColors.White, color, !IsUpright);
        Use(toDevice);
        canvas.DrawRect(ToSkia(area), paint);
        Touch(ToSkia(area), 1);
    }

    public void Draw(SKImage image, Rect area, Color tint)
    {
        Tint(tint);
        var place = Enter(area, PixelsPerUnit);
        var reduced = image.Width > 1.5f * place.Width;
        canvas.DrawImage(image, place, reduced ? Reduced : Smooth, paint);
        Touch(place, ChangedRows.Mix(ChangedRows.Mix(2, image.UniqueId), reduced ? 1UL : 0));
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
        SetPaint(SKColors.White, color, true);
        Use(toDevice);
        canvas.DrawPath(path, paint);
        // A path's points are not marked, so a picture with one is painted whole.
        changed?.Spoil();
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
        // The blur reads what lies around its area too, and painting it in parts would change it.
        changed?.Spoil();
    }

    public void PushClip(Rect area, float cornerRadius = 0)
    {
        canvas.Save();
        Use(toDevice);
        var rect = ToSkia(area);
        Clip(1, cornerRadius, rect, curved: cornerRadius > 0);
        if (cornerRadius <= 0)
        {
            canvas.ClipRect(rect);
            return;
        }
        roundedClip.SetRect(rect, cornerRadius, cornerRadius);
        canvas.ClipRoundRect(roundedClip, antialias: true);
    }

    /// <summary>Clips to everything but a rounded rectangle.</summary>
    public void PushHole(Rect area, float cornerRadius)
    {
        canvas.Save();
        Use(toDevice);
        var rect = ToSkia(area);
        Clip(2, cornerRadius, rect, curved: true, outside: true);
        roundedClip.SetRect(rect, cornerRadius, cornerRadius);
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
        Clip(3, steps, new SKRect(-1, -1, 1, 1), curved: true);
        canvas.ClipPath(sector);
    }

    public void PopClip()
    {
        canvas.Restore();
        if (clipsAbove.Count > 0)
            clip = clipsAbove.Pop();
    }

    /// <param name="changed">Told what each call draws and where; null where no one asks.</param>
    internal void Begin(SKCanvas target, float screenHeight, ChangedRows? changed = null)
    {
        canvas = target;
        this.changed = changed;
        clipsAbove.Clear();
        clip = (0, new SKRect(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue));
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
        var place = Enter(area, (madeToMeasure ? PixelsPerUnit : density.X) / shrink);
        canvas.DrawImageNinePatch(image, centre, place, SKFilterMode.Linear, paint);
        var sliced = ChangedRows.Mix(ChangedRows.Mix(3, image.UniqueId), MarkOf(centre));
        Touch(place, sliced);
    }

    void Tint(Color tint) => SetPaint(tint.ToSkia(), Color.White with { A = tint.A }, false);

    void SetPaint(SKColor filterTint, Color color, bool antialias)
    {
        paint.ColorFilter = look.FilterFor(filterTint);
        paint.Color = (color with { A = color.A * look.Alpha }).ToSkia();
        paint.IsAntialias = antialias;
        if (changed is null)
            return;
        var mark = ChangedRows.Mix(ChangedRows.Mix((ulong)(uint)filterTint, (uint)paint.Color), antialias ? 1UL : 0);
        paintMark = ChangedRows.Mix(ChangedRows.Mix(mark, look.Grey ? 1UL : 0), look.Light);
    }

    /// <summary>Marks what a call drew, in the canvas's present space, in the strips that it may have reached.</summary>
    void Touch(SKRect drawn, ulong what)
    {
        if (changed is null)
            return;
        var bounds = matrix.MapRect(drawn);
        // Smoothed edges reach into the next pixel.
        bounds.Inflate(1, 1);
        bounds.Intersect(clip.Bounds);
        var mark = ChangedRows.Mix(ChangedRows.Mix(ChangedRows.Mix(what, MarkOf(drawn)), paintMark), clip.Mark);
        changed.Add(bounds, ChangedRows.Mix(mark, MarkOf(matrix)));
        if (!IsStraight)
            changed.Join(bounds);
    }

    /// <summary>Narrows the clip to a shape, given in the canvas's present space, or to all but it.</summary>
    /// <param name="kind">Which shape, with <paramref name="detail"/>, such as its corners' radius.</param>
    /// <param name="curved">Whether the shape's edges are other than the pixels' own.</param>
    void Clip(ulong kind, float detail, SKRect area, bool curved, bool outside = false)
    {
        clipsAbove.Push(clip);
        if (changed is null)
            return;
        var reached = matrix.MapRect(area);
        reached.Inflate(1, 1);
        reached.Intersect(clip.Bounds);
        if (curved || !IsStraight)
            changed.Join(reached);
        var what = ChangedRows.Mix(ChangedRows.Mix(ChangedRows.Mix(kind, detail), MarkOf(area)), MarkOf(matrix));
        clip = (ChangedRows.Mix(clip.Mark, what), outside ? clip.Bounds : reached);
    }

    static ulong MarkOf(SKRect area) =>
        ChangedRows.Mix(
            ChangedRows.Mix(ChangedRows.Mix(ChangedRows.Mix(0, area.Left), area.Top), area.Right),
            area.Bottom
        );

    static ulong MarkOf(SKMatrix matrix)
    {
        var mark = ChangedRows.Mix(ChangedRows.Mix(ChangedRows.Mix(0, matrix.ScaleX), matrix.SkewX), matrix.TransX);
        return ChangedRows.Mix(ChangedRows.Mix(ChangedRows.Mix(mark, matrix.SkewY), matrix.ScaleY), matrix.TransY);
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
        this.matrix = new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
        canvas.SetMatrix(in this.matrix);
    }
}
