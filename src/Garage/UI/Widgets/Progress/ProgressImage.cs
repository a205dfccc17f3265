/*
 * Draws an eased number as the fill of the image on the same node. Each change of the value
 * arrives in OnValueChanging, which copies it to the image before the base class goes on. The
 * coloured kind overrides that step to pick a colour for the value first.
 */
using Garage.Core.Containers;
using Garage.Engine.Widgets;
using Garage.Reactive.Easing;

namespace Garage.UI.Widgets.Progress;

/// <summary>An image whose fill eases toward a share.</summary>
public class ProgressImage : LerpFloat
{
    public Color color
    {
        get => image.Color;
        set => image.Color = value;
    }

    public Sprite? sprite
    {
        get => image.Sprite;
        set => image.Sprite = value;
    }

    Image image => field ??= Node.Require<Image>();

    protected override void OnCreated()
    {
        if (image.Fill == FillMethod.None)
            image.Fill = FillMethod.Horizontal;
    }

    protected override void OnValueChanging()
    {
        image.FillAmount = value;
        base.OnValueChanging();
    }
}

/// <summary>A progress image that changes colour by thresholds.</summary>
public sealed class ColorProgressImage : ProgressImage
{
    Color originColor;

    /// <summary>From the highest threshold down.</summary>
    public required ColorSection[] colorSections { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The image's own colour must be taken before OnValueChanging, which overwrites it.
        originColor = color;
        OnValueChanging();
    }

    protected override void OnValueChanging()
    {
        color = ColorSection.GetValue(
            colorSections,
            value,
            static (share, threshold) => share >= threshold,
            originColor
        );
        base.OnValueChanging();
    }

    public sealed class ColorSection : Section<Color, float>;
}
