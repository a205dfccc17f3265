/*
 * Keeps a clickable button with a fill bar over a side store. Create takes an indicator from the
 * pool and hands it the click action, and Progress then turns a share of takings into the drawn
 * fill.
 */
using Garage.Engine.Widgets;
using Garage.UI.Indicators;

namespace Garage.ServicePoints.Indicators;

/// <summary>The button over a side store, which fills up with the store's takings.</summary>
public sealed class SubStoreButton : Indicator
{
    public required Button button { get; init; }
    public required Image fill { get; init; }

    /// <summary>How full an empty bar is drawn.</summary>
    public float fillBegin { get; init; } = 0.3f;

    public Action? onClick { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        // The bar is drawn between fillBegin and 1, so with 0.3 a Progress of 0.5 sets FillAmount
        // to 0.65, and reading it back gives 0.5 again.
        get => Scalar.InverseLerp(fillBegin, 1, fill.FillAmount);
        set => fill.FillAmount = Scalar.Lerp(fillBegin, 1, value);
    }

    protected override bool StaysOnTop => true;

    public static SubStoreButton Create(Node follow, Vector3 offset, Action onClick)
    {
        var created =
            Create<SubStoreButton>(follow, offset)
            ?? throw new InvalidOperationException("Every side store keeps a button: their pool must be able to grow.");
        created.onClick = onClick;
        return created;
    }

    public void Active(bool active) => Node.SetActive(active);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The handler reads onClick at the moment of the click, so an action set or replaced later
        // still takes effect.
        button.Clicked.Add(() => onClick?.Invoke());
    }
}
