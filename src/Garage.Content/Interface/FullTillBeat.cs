using Garage.Content.UiKit;
using Garage.Engine.Widgets;

namespace Garage.Content.Interface;

/// <summary>Sets a store's coins beating once its till is full.</summary>
public sealed class FullTillBeat : Component
{
    public required Image Fill { get; init; }
    public required Idle Beat { get; init; }

    protected override void Update()
    {
        var full = Fill.FillAmount >= 1;
        if (Beat.Enabled && !full)
            Beat.Node.Scaled(1).Turned(0);
        Beat.Enabled = full;
    }
}
