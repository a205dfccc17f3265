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

    /// <summary>How many times the picture repeats across and up, from the lower left corner.</summary>
    public Vector2 Tiles { get; set; } = Vector2.One;

    /// <summary>In the node's units.</summary>
    private protected abstract Vector2 PictureSize { get; }

    /// <summary>How wide and high the picture stands in the world.</summary>
    public Vector2 WorldSize => PictureSize * Node.WorldScale.XY();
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
        if (!list.Sees(new Extent(world.Translation - reach, world.Translation + reach)) || Picture is not { } picture)
            return;

        var corner = world.Translation - across - along;
        (across, along) = (across / Tiles.X, along / Tiles.Y);
        for (var row = 0; row < Tiles.Y; row++)
        {
            for (var column = 0; column < Tiles.X; column++)
            {
                var (wide, tall) = (Math.Min(1, Tiles.X - column), Math.Min(1, Tiles.Y - row));
                var middle = corner + across * (2 * column + wide) + along * (2 * row + tall);
                var shown = new SKRect(0, 1 - tall, wide, 1);
                list.Quads.Add(picture, middle, across * wide, along * tall, QuadList.Ink(Color), SortingOrder, shown);
            }
        }
    }
}
