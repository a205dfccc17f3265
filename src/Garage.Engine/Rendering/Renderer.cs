using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Rendering;

/// <summary>A component that cameras see while it is enabled.</summary>
public abstract class Renderer : Component
{
    int slot;

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds => LocalExtent.Transformed(Node.WorldMatrix).ToBounds();

    /// <summary>Every enabled renderer, in no particular order.</summary>
    internal static List<Renderer> All => World.System<RenderScene>().Renderers;

    internal virtual Extent LocalExtent => default;

    internal abstract void Submit(DrawList list);

    protected override void OnEnabled()
    {
        slot = All.Count;
        All.Add(this);
    }

    protected override void OnDisabled()
    {
        var last = All[^1];
        All[slot] = last;
        last.slot = slot;
        All.RemoveAt(All.Count - 1);
    }
}
