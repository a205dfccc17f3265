using Garage.Content.UiKit;
using Garage.Engine.Scripting.Windows;
using Garage.Engine.Widgets;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Widgets.Layout;
using Garage.UI.Windows;
using Garage.UI.World;

namespace Garage.Content.Interface;

/// <summary>What every garage scene is seen and steered through: the camera, the main canvas, and all that hangs on it.</summary>
public static class GarageInterface
{
    // A hand on a mouse slips in a click; this is about where a drag begins in a window of the usual size.
    const float ClickSlipPixels = 12;

    /// <param name="focus">The ground that the camera looks at first.</param>
    /// <param name="panArea">The ground that it can be dragged to look at.</param>
    /// <param name="flight">What the camera flies over when a guide asks it to, if anything.</param>
    /// <param name="hud">Other features' parts of the HUD, which lie under every window and panel.</param>
    public static IEnumerable<Node> Roots(
        Vector3 focus,
        Rect panArea,
        IReadOnlyList<Vector3>? flight,
        params Node[] hud
    ) => [CameraRig.Build(focus, flight), WorldEffects.Pools(), MainCanvas(CameraRig.Mover(panArea), hud)];

    static Node MainCanvas(CameraMoverAndZoomer mover, Node[] hud)
    {
        var safeArea = Kit.Layer("SafeArea", HudPage.Build())
            .With(hud)
            .Holding(Kit.Layer("Windows", new GlobalWindowManager(), new Launch()));
        var adapter = Kit.Layer("UIAdapter", safeArea);
        adapter.Add(new UIAdapter { self = adapter.Rect, safeArea = safeArea.Rect });

        return Kit.Canvas("MainCanvas")
            .Holding(new CanvasGroup(), new PanelController { root = safeArea }, DragSurface(mover), adapter)
            .Holding(RewardFlights.Build(), Kit.Layer("Toasts", new ToastManager()).Untouchable());
    }

    // The markers are its children, so a drag or a turn of the wheel that begins on one still moves the camera.
    // It stays off the interface's layer, or no tap would ever reach the garage.
    static Node DragSurface(CameraMoverAndZoomer mover) =>
        Kit.Blocker("Indicator")
            .Node.OnLayer(Layers.Default)
            .With(mover, new BuildOperate { maxAnswerDistance = ClickSlipPixels }, MarkerTemplates.Pools());
}
