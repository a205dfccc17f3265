/*
 * Tweens the height of its rectangle from wherever it stands to a target. Expand, Shrink and
 * SetExpanded pass a time of 0; ChangeHeightTo takes any height and time. OnStarted has to run
 * before an expansion, because that is where the full height is read.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Layout;

/// <summary>Folds its rectangle down to a strip, and out again to the height it started with.</summary>
public sealed class VerticalExpandLayout : Component
{
    float expandHeight;

    public required float shrinkHeight { get; init; }

    public void Expand() => ChangeHeightTo(expandHeight, 0);

    public void Shrink() => ChangeHeightTo(shrinkHeight, 0);

    public void SetExpanded(bool expanded) => ChangeHeightTo(expanded ? expandHeight : shrinkHeight, 0);

    public void ChangeHeightTo(float height, float time) =>
        Tween.Float(Node.Rect.SizeDelta.Y, height, time, OnHeightUpdate, Node).SetEase(Ease.InBack);

    protected override void OnStarted() => expandHeight = Node.Rect.SizeDelta.Y;

    /// <summary>
    /// Only Y is replaced, so the width can change during a tween.
    /// </summary>
    void OnHeightUpdate(float height) => Node.Rect.SizeDelta = Node.Rect.SizeDelta with { Y = height };
}
