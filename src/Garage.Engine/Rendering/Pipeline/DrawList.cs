namespace Garage.Engine.Rendering.Pipeline;

/// <summary>One picture, culled and sorted: all that a graphics device needs to draw it. Reused from frame to frame.</summary>
public sealed class DrawList
{
    const int StillTexels = 2048;
    const int MovingTexels = 1024;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Viewpoint View { get; private set; }
    public Matrix4x4 WorldToClip { get; private set; }
    public Sunlight Light { get; private set; } = Sunlight.Noon;
    public Vector3 ToSun { get; private set; }
    public Color Background { get; internal set; }
    public float Greyness { get; internal set; }

    /// <summary>Nearest first.</summary>
    public List<MeshDraw> Opaque { get; } = [];

    /// <summary>Farthest first.</summary>
    public List<MeshDraw> Blended { get; } = [];
    public QuadList Quads { get; } = new();

    /// <summary>Small opaque meshes, placed in the world and drawn together, in an orthographic view.</summary>
    public MeshStream Streamed { get; } = new();

    /// <summary>Whether small meshes go to <see cref="Streamed"/>; only an orthographic view can drop their far sides once for all.</summary>
    internal bool Streams { get; set; }

    /// <summary>The shadows of the merged scenery, kept over many frames.</summary>
    public ShadowLayer Still { get; } = new(StillTexels);

    /// <summary>The shadows of everything else.</summary>
    public ShadowLayer Moving { get; } = new(MovingTexels, streamsSmall: true);

    /// <summary>
    /// In a window, what has stood still for a while: kept out of <see cref="Moving"/>, its shadows are drawn with the
    /// scenery's.
    /// </summary>
    public RestingCasters? Resting { get; internal set; }

    internal void Begin(in Viewpoint view, int width, int height, Sunlight light)
    {
        (View, WorldToClip, Width, Height) = (view, view.WorldToClip, width, height);
        (Light, ToSun) = (light, light.Direction(view.LevelRight));
        Opaque.Clear();
        Blended.Clear();
        Streamed.Clear();
        Quads.Begin(view.Forward);
        Resting?.Begin();
    }

    internal bool Sees(Extent extent) => extent.IsSeenBy(WorldToClip);

    internal void Add(Mesh mesh, in Matrix4x4 world, in Appearance appearance, bool castsShadow)
    {
        var extent = mesh.Extent.Transformed(world);
        var opaque = appearance.Blend == BlendMode.Opaque;
        if (castsShadow && opaque && Resting?.Offer(mesh, world, extent) != true)
            Moving.Add(mesh, world, extent);
        if (appearance.Tint.W <= 0 || !Sees(extent))
            return;
        if (Streams && MeshStream.Takes(mesh, appearance))
            Streamed.PutLit(mesh, world, appearance, -View.Forward);
        else
            (opaque ? Opaque : Blended).Add(
                new MeshDraw(mesh, world, appearance, Vector3.Dot(extent.Center, View.Forward))
            );
    }

    /// <summary>A merged mesh of scenery, already in the world and kept on the graphics device from frame to frame.</summary>
    /// <param name="underneath">
    /// Lies under the rest, as the ground does, and is drawn after all that is opaque (<see cref="MeshDraw.IsUnderneath"/>):
    /// its middle may be far off, but whatever stands on it would cover it, shaded for nothing, if it came first.
    /// </param>
    internal void AddScenery(Mesh mesh, bool underneath = false) =>
        Opaque.Add(
            new MeshDraw(
                mesh,
                Matrix4x4.Identity,
                Appearance.Plain,
                underneath ? float.PositiveInfinity : Vector3.Dot(mesh.Extent.Center, View.Forward)
            )
        );

    internal void End()
    {
        // Placed while what is drawn before them is sent: the still shadows for the one, the shadows and worn meshes for the other.
        Moving.SmallCasters.PlaceAside();
        Streamed.PlaceAside();
        Opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        Blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Quads.End();
        Resting?.End();
    }
}
