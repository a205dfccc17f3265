namespace Garage.Engine.Rendering.Pipeline;

/// <summary>Turns what cameras see into draw lists. A list holds until the next call of the same method.</summary>
public sealed class SceneCollector
{
    /// <summary>How far the view can pan, in world units, before the scenery's shadows are drawn again.</summary>
    const float PanMargin = 28;
    const float ZoomSlack = 1.35f;

    readonly StaticBatch batch = new();
    readonly DrawList window = new() { Resting = new() };
    readonly DrawList offscreen = new();
    int shadowedLayers;

    /// <summary>How many pieces of scenery have been merged so far.</summary>
    public int Merges => batch.Merges;

    /// <summary>Whether, in the last window's list, scenery that had come to rest was left to be merged later.</summary>
    public bool IsMerging => batch.Waiting > 0;

    /// <param name="mayMerge">Asked before each piece of scenery is merged; what it refuses is drawn by itself this time.</param>
    public DrawList CollectWindow(Camera camera, Func<bool>? mayMerge = null)
    {
        Begin(window, camera);
        window.Streams = camera.Orthographic;
        var inView = ShadowRegion.Under(window.View, window.ToSun);
        window.Moving.Begin(inView.Steadied(0, window.Moving.Texels));
        foreach (var renderer in Renderer.All)
        {
            var merged =
                renderer is MeshRenderer { IsStatic: true, Halo: null, Mesh: { } mesh } still
                && batch.Offer(still, mesh, mayMerge);
            if (!merged && Sees(camera, renderer.Node.Layer))
                renderer.Submit(window);
        }

        var changed =
            batch.Commit(camera.Orthographic ? window.View.Forward : default) || shadowedLayers != camera.LayerMask;
        var withMargin = inView.Steadied(PanMargin, window.Still.Texels);
        if (changed || !window.Still.Region.Serves(inView, withMargin.Box.Size.Y / inView.Box.Size.Y * ZoomSlack))
            CastStillShadows(camera, withMargin);
        foreach (var cell in batch.Cells)
        {
            if (!Sees(camera, cell.Key.Layer) || !window.Sees(cell.Mesh.Extent))
                continue;
            cell.Seen();
            if ((camera.Orthographic ? cell.SeenAlong(window.View.Forward) : cell.Mesh) is { } mesh)
                window.AddScenery(mesh, underneath: cell.Key.IsLong);
        }
        window.End();
        return window;
    }

    /// <summary>For a camera with a target, which is taken to look at a small model that may stand anywhere.</summary>
    public DrawList CollectTexture(Camera camera)
    {
        Begin(offscreen, camera);
        offscreen.Streams = false;
        var seen = Extent.Empty;
        foreach (var renderer in Renderer.All)
        {
            var extent = renderer.LocalExtent.Transformed(renderer.Node.WorldMatrix);
            if (Sees(camera, renderer.Node.Layer) && offscreen.Sees(extent))
                seen = seen.Including(extent);
        }
        offscreen.Moving.Begin(
            ShadowRegion.Around(seen.IsEmpty ? default : seen, offscreen.View.LevelRight, offscreen.ToSun)
        );
        foreach (var renderer in Renderer.All)
            if (Sees(camera, renderer.Node.Layer))
                renderer.Submit(offscreen);
        offscreen.End();
        return offscreen;
    }

    static bool Sees(Camera camera, int layer) => Layers.Contains(camera.LayerMask, layer);

    static void Begin(DrawList list, Camera camera)
    {
        list.Begin(camera.Viewpoint, camera.PixelWidth, camera.PixelHeight, camera.Light);
        (list.Background, list.Greyness) = (camera.Background, camera.Greyness);
    }

    void CastStillShadows(Camera camera, ShadowRegion region)
    {
        shadowedLayers = camera.LayerMask;
        window.Still.Begin(region);
        foreach (var cell in batch.Cells)
            if (cell.Key.CastsShadow && Sees(camera, cell.Key.Layer))
                window.Still.Add(cell.Mesh, Matrix4x4.Identity, cell.Mesh.Extent);
    }
}
