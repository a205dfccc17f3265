using Garage.Engine.Rendering.Pipeline;
using SkiaSharp;

namespace Garage.Engine.Rendering;

/// <summary>An unlit picture in the world, centred on its node in the x-y plane and read looking along z.</summary>
public abstract class FlatRenderer : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Turns to the camera, whichever way the node does.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>Higher ones are drawn over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>In the node's units.</summary>
    private protected abstract Vector2 PictureSize { get; }
    private protected abstract SKImage? Picture { get; }

    internal override Extent LocalExtent => new(new Vector3(-PictureSize / 2, 0), new Vector3(PictureSize / 2, 0));

    internal override void Submit(DrawList list)
    {
        var world = Node.WorldMatrix;
        var across = Vector3.TransformNormal(Vector3.UnitX * PictureSize.X / 2, world);
        var along = Vector3.TransformNormal(Vector3.UnitY * PictureSize.Y / 2, world);
        if (FacesCamera)
            (across, along) = (list.View.Right * across.Length(), list.View.Up * along.Length());

        var reach = Vector3.Abs(across) + Vector3.Abs(along);
        if (list.Sees(new Extent(world.Translation - reach, world.Translation + reach)) && Picture is { } picture)
            list.Quads.Add(picture, world.Translation, across, along, QuadList.Ink(Color), SortingOrder);
    }
}
