using Garage.Engine.Rendering.Pipeline;
using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Engine.Rendering;

/// <summary>
/// Pictures of 3D models for the interface, on a clear ground and framed to fit. A model is built and photographed
/// once, when its sprite is first shown; without a window that never happens.
/// </summary>
public static class ModelPicture
{
    const float Margin = 1.04f;

    static readonly Dictionary<string, Sprite> named = [];

    /// <summary>What takes the pictures; the window's renderer sets it.</summary>
    public static Func<DrawList, SKImage>? Photographer { get; set; }

    /// <param name="model">Builds a detached node tree, of which the active mesh renderers are shown.</param>
    /// <param name="yaw">The camera's heading. At 180 it faces the front of a model that looks along z.</param>
    public static Sprite Of(Func<Node> model, int width = 256, int height = 256, float yaw = 220, float pitch = 26) =>
        Sprite.From(new Photo(width, height, () => Take(model, width, height, Rotations.Euler(pitch, yaw, 0))));

    public static Sprite Of(Mesh mesh, int width = 256, int height = 256, float yaw = 220, float pitch = 26) =>
        Of(() => new Node("Model").With(mesh), width, height, yaw, pitch);

    /// <summary>The same sprite for every call with this key, which is also its name.</summary>
    public static Sprite Of(
        string key,
        Func<Node> model,
        int width = 256,
        int height = 256,
        float yaw = 220,
        float pitch = 26
    )
    {
        if (!named.TryGetValue(key, out var sprite))
        {
            var rotation = Rotations.Euler(pitch, yaw, 0);
            named[key] = sprite = Sprite.From(
                new Photo(width, height, () => Take(model, width, height, rotation)) { Name = key }
            );
        }
        return sprite;
    }

    static SKImage? Take(Func<Node> model, int width, int height, Quaternion rotation)
    {
        if (Photographer is null)
            return null;
        var parts = new List<MeshRenderer>();
        Gather(model(), parts);

        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var (seen, whole) = (Extent.Empty, Extent.Empty);
        foreach (var part in parts)
        {
            whole = whole.Including(part.LocalExtent.Transformed(part.Node.WorldMatrix));
            var partToView = part.Node.WorldMatrix * toView;
            foreach (var vertex in part.Mesh!.Vertices)
                seen = seen.Including(Vector3.Transform(vertex.Position, partToView));
        }
        if (seen.IsEmpty)
            seen = whole = new Extent(Vector3.Zero, Vector3.One);

        var aspect = (float)width / height;
        var halfHeight = Math.Max(seen.Size.Y, seen.Size.X / aspect) / 2 * Margin;
        var eye = Vector3.Transform(seen.Center with { Z = seen.Min.Z - 1 }, rotation);
        var view = new Viewpoint(eye, rotation, new Vector2(aspect, 1) * halfHeight, true, 0, seen.Size.Z + 2);

        var list = new DrawList();
        list.Begin(view, width, height, Sunlight.Noon);
        list.Moving.Begin(ShadowRegion.Around(whole, view.LevelRight, list.ToSun));
        foreach (var part in parts)
            part.Submit(list);
        list.End();
        return Photographer(list);
    }

    static void Gather(Node node, List<MeshRenderer> parts)
    {
        if (node.Get<MeshRenderer>() is { Enabled: true, Mesh: not null } renderer)
            parts.Add(renderer);
        foreach (var child in node.Children)
            if (child.ActiveSelf)
                Gather(child, parts);
    }

    sealed class Photo(int width, int height, Func<SKImage?> take) : Texture(take)
    {
        public override int Width => width;
        public override int Height => height;
    }
}
