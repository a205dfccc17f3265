using Garage.Engine.Widgets;
using Garage.UI.Tweens;

namespace Garage.Content.Interface;

/// <summary>Sets a store's coins beating once its till is full.</summary>
public sealed class FullTillBeat : Component
{
    public required Image Fill { get; init; }
    public required TweenScale Beat { get; init; }

    protected override void Update()
    {
        var full = Fill.FillAmount >= 1;
        if (Beat.Enabled && !full)
            Beat.Node.Scaled(1);
        Beat.Enabled = full;
    }
}
