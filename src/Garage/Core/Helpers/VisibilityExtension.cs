using Garage.Engine.Rendering;

namespace Garage.Core.Helpers;

/// <summary>Switches the renderers of a node and of its active descendants, and leaves everything else running.</summary>
public static class VisibilityExtension
{
    public static void Show(this Node node) =>
        node.GetAllInChildren<Renderer>().ForEach(renderer => renderer.Enabled = true);

    public static void Hide(this Node node) =>
        node.GetAllInChildren<Renderer>().ForEach(renderer => renderer.Enabled = false);

    public static void Blink(this Node node) =>
        node.GetAllInChildren<Renderer>().ForEach(renderer => renderer.Enabled = !renderer.Enabled);
}
