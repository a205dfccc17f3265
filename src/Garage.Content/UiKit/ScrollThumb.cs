using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>Shows beside a list how much of it is in view, when that is not all of it.</summary>
public sealed class ScrollThumb : Component
{
    public required ScrollView View { get; init; }
    public required Image Thumb { get; init; }

    protected override void LateUpdate()
    {
        var (shown, whole) = (View.Viewport.Size.Y, View.Content.Size.Y);
        Thumb.Enabled = whole > shown + 1;
        if (!Thumb.Enabled)
            return;
        var length = shown * shown / whole;
        Thumb.Rect.SizeDelta = Thumb.Rect.SizeDelta with { Y = length };
        Thumb.Rect.AnchoredPosition = Thumb.Rect.AnchoredPosition with
        {
            Y = (length - shown) * (1 - View.NormalizedPosition.Y),
        };
    }
}
