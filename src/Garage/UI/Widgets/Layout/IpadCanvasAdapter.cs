using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Layout;

/// <summary>Scales a canvas by its height on squat screens, and by its width on slim ones.</summary>
public sealed class IpadCanvasAdapter : Component
{
    const float SlimFrom = 1.5f;

    public required CanvasScaler canvasScaler { get; init; }

    protected override void OnStarted()
    {
        Screen.Resized.Add(Adapt);
        Adapt();
    }

    void Adapt() => canvasScaler.Match = (float)Screen.Height / Screen.Width >= SlimFrom ? 0 : 1;
}
