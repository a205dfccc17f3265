namespace Garage.Engine.Widgets;

/// <summary>How an image that is partly filled is cut.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite tinted by its colour, or a plain rectangle of that colour when it has none.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it. Such an image shows nothing without a sprite.</summary>
    public bool KeepAspect { get; set; }

    public FillMethod Fill { get; set; }

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>How far what lies behind its rectangle is blurred, in canvas units. Dear: it is redone every frame.</summary>
    public float BackdropBlur { get; set; }

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.Size;
    }

    public override float Measure(int axis) => Sprite?.Size[axis] ?? 0;

    protected internal override void Paint(Brush brush)
    {
        var partly = Fill != FillMethod.None && FillAmount < 1;
        if ((partly && FillAmount <= 0) || (KeepAspect && Sprite is null))
            return;
        var area = KeepAspect ? Brush.Fit(Sprite!.Size, Rect.LocalRect) : Rect.LocalRect;
        if (BackdropBlur > 0)
            brush.BlurBehind(area, BackdropBlur);
        if (partly && Fill == FillMethod.Radial)
            brush.PushSector(area, FillReversed ? -FillAmount : FillAmount);
        else if (partly)
            brush.PushClip(FilledPartOf(area));

        if (Sprite is null)
            brush.Fill(area, Color);
        else
            brush.Draw(Sprite, area, Color);

        if (partly)
            brush.PopClip();
    }

    Rect FilledPartOf(Rect area)
    {
        var size =
            area.Size * (Fill == FillMethod.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
        return new Rect(FillReversed ? area.Max - size : area.Min, size);
    }
}
