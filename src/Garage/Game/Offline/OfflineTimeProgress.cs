using Garage.Engine.Widgets;

namespace Garage.Game.Offline;

/// <summary>A bar of hours, filled as far as the offline limit, with a marker on the end of the fill.</summary>
public sealed class OfflineTimeProgress : Component
{
    public required Image fillImg { get; init; }

    /// <summary>The marker, a child of the bar.</summary>
    public required RectTransform indicatorTrans { get; init; }

    public void Show(float share)
    {
        fillImg.FillAmount = share;
        indicatorTrans.AnchorMin = indicatorTrans.AnchorMax = indicatorTrans.AnchorMin with { X = share };
    }
}
