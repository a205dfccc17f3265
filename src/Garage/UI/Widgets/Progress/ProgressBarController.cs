/*
 * Passes progress straight to the fill amount of its image and reads it back, keeping no copy.
 */
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Progress;

/// <summary>A bar that is simply set.</summary>
public sealed class ProgressBarController : Component
{
    public required Image m_FillImage { get; init; }

    public float progress
    {
        get => m_FillImage.FillAmount;
        set => m_FillImage.FillAmount = value;
    }
}
