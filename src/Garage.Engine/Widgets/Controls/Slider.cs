namespace Garage.Engine.Widgets;

/// <summary>A value between two limits, shown as a bar and set by pressing or dragging along it.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    [Authored]
    float value;

    // One that cannot be moved serves as a progress bar.
    public Slider() => GreysWhenDisabled = false;

    public Signal<float> Changed { get; } = new();

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>A filled image that follows the value.</summary>
    public Image? FillImage { get; init; }

    /// <summary>Anchored along its parent by the value.</summary>
    public RectTransform? Handle { get; init; }

    public float Value
    {
        get => Math.Clamp(value, Min, Math.Max(Min, Max));
        set
        {
            var before = Value;
            this.value = WholeNumbers ? MathF.Round(value) : value;
            if (Value != before)
                Changed.Raise(Value);
        }
    }

    public float NormalizedValue
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = Min + (Max - Min) * Math.Clamp(value, 0, 1);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.ParentRect ?? Node.Rect;
        if (IsUsable && track.Size.X > 0)
            NormalizedValue = (track.ScreenToLocal(pointer.Position).X - track.LocalRect.Min.X) / track.Size.X;
    }

    protected override void LateUpdate()
    {
        FillImage?.FillAmount = NormalizedValue;
        if (Handle is null)
            return;
        Handle.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
        Handle.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
    }
}
