/*
 * Eases its rectangle along one axis toward the size that the progress setter stores, by one step
 * in each Update. Reading progress gives the size reached so far, not the target, and the text
 * follows that.
 */
using System.Globalization;
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Progress;

/// <summary>A bar that grows by resizing its rectangle, with an optional percentage.</summary>
public sealed class ProgressBar : Component
{
    Vector2 targetSize;
    /// <summary>
    /// NaN equals nothing, so the first Update writes the text.
    /// </summary>
    float shownProgress = float.NaN;

    /// <summary>
    /// The numbers index SizeDelta, 0 for x and 1 for y, so the order matters.
    /// </summary>
    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    public Label? progressText { get; init; }
    public Direction direction { get; init; }
    public required float maxSize { get; init; }
    public float minProgress { get; init; } = 0.2f;
    public string progressFormat { get; init; } = "{0:0%}";
    public float updateSpeed { get; init; } = 5;

    public float progress
    {
        get => Node.Rect.SizeDelta[(int)direction] / maxSize;
        // With a maxSize of 300, a value of 0.05 is raised to 0.2 and gives 60.
        set => targetSize[(int)direction] = MathF.Max(minProgress, value) * maxSize;
    }

    protected override void OnCreated() => targetSize = Node.Rect.SizeDelta;

    protected override void Update()
    {
        if (progressText is not null && shownProgress != progress)
            progressText.Text = string.Format(CultureInfo.InvariantCulture, progressFormat, shownProgress = progress);
        Node.Rect.SizeDelta = Vector2.Lerp(Node.Rect.SizeDelta, targetSize, Scalar.Clamp01(updateSpeed * Time.Delta));
    }
}
