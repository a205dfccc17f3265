using System.Runtime.InteropServices;
using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;
using Silk.NET.OpenGL;
using Resting = (
    Garage.Engine.Rendering.Mesh Mesh,
    System.Numerics.Matrix4x4 World,
    Garage.Engine.Rendering.Pipeline.Extent Extent
);

namespace Garage.Desktop.Graphics;

/// <summary>
/// Draws a <see cref="DrawList"/>: shadow maps, solid meshes, blended meshes, then quads. A software rasteriser's
/// threads sit idle until a flush, and take up every tile of the target again for each portion flushed. The shadows go
/// whole: the lit meshes are sent meanwhile. The lit pass goes in two portions (<see cref="Draw"/>), for its threads
/// would otherwise start on it only once it was all sent, and the next frame would meet them still drawing it.
/// </summary>
sealed class SceneRenderer
{
    /// <summary>Around the part of the sun's map under the view, for the soft edges' taps.</summary>
    const int SpareTexels = 4;

    readonly GL gl;
    readonly MeshCache meshes;
    readonly SceneryCuller scenery;

    /// <summary>Which of the scenery's triangles win a pixel, while the view holds.</summary>
    readonly SeenScenery seen;

    /// <summary>Whether the lit pass draws the scenery with only its triangles seen.</summary>
    bool seenOnly;

    /// <summary>The same for the shadow maps, whose views are not the window's.</summary>
    readonly SceneryCuller shadowScenery;

    /// <summary>Of the meshes placed by their own matrices, those that are lit.</summary>
    readonly FacingCuller placed;

    /// <summary>The view of the list being drawn, and the size of its target.</summary>
    Matrix4x4 worldToClip;
    Vector2 pixels;

    /// <summary>The list being drawn, until its quads' pictures are on the device.</summary>
    DrawList? picturesToHold;
    readonly PictureCache pictures;
    readonly MeshProgram clean;
    readonly MeshProgram worn;

    /// <summary>
    /// Linked when first drawn with: the driver keeps most of a megabyte for each program it has linked, and the window
    /// draws plainly only where the benchmark holds the game against that least cost.
    /// </summary>
    MeshProgram? plain;
    readonly ShaderProgram shadow;
    readonly ShaderProgram quad;
    readonly uint wearPattern;
    readonly uint quadArray;
    readonly uint quadBuffer;
    readonly StreamBuffer litStream;
    readonly StreamBuffer shadowStream;
    ShadowMap? sunMap;
    TouchedTiles? touched;
    KeptTiles? underMovers;

    /// <summary>The size of <see cref="quadBuffer"/>'s storage in bytes, which is written in place each frame.</summary>
    nuint quadRoom;

    /// <summary>More squares of stirring casters at once than this, and the still shadows are drawn again whole.</summary>
    const int MostStirred = 8;

    /// <summary>More casters stirring at once than this are not joined into fewer squares, but drawn again whole.</summary>
    const int MostJoined = 64;

    /// <summary>The version of the scenery's shadows that the sun's map holds; 0 for none.</summary>
    int stillHeld;

    /// <summary>The resting casters as drawn into the sun's map.</summary>
    readonly List<Resting> rested = [];
    int restedVersion;
    readonly List<(int X, int Y, int Width, int Height)> stirred = [];
    readonly List<Resting> settled = [];
    HashSet<(Mesh Mesh, Matrix4x4 World)>? keptRest;
    bool windsBackwards;
    int triangles;
    int drawCalls;

    /// <summary>How many meshes and pictures have been copied to the device so far.</summary>
    public int CopiesMade => meshes.Made + pictures.Made;

    /// <param name="software">Whether the driver keeps its copies in the game's own memory.</param>
    public SceneRenderer(GL gl, bool software)
    {
        this.gl = gl;
        var leavesCorners = software && gl.IsExtensionPresent("GL_ARB_buffer_storage");
        (meshes, pictures) = (new MeshCache(gl, leavesCorners), new PictureCache(gl));
        (scenery, shadowScenery) = (new SceneryCuller(gl, meshes), new SceneryCuller(gl, meshes));
        seen = new SeenScenery(gl, scenery);
        placed = new FacingCuller(gl, meshes);
        (clean, worn) = (new MeshProgram(gl, MeshLook.Clean), new MeshProgram(gl, MeshLook.Worn));
        (shadow, quad) = (new ShaderProgram(gl, "shadow"), new ShaderProgram(gl, "quad"));
        wearPattern = WearPattern.Upload(gl);
        (litStream, shadowStream) = (new StreamBuffer(gl, holdsShapes: false), new StreamBuffer(gl, holdsShapes: true));
        (quadArray, quadBuffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(quadArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadBuffer);
        gl.DescribeVertex<QuadVertex>(floats: [3, 2], packedColors: 1);
    }

    /// <param name="plainly">Without shadows or wear, in lit colour alone: the least that a frame of it can cost.</param>
    /// <param name="shadowsSent">
    /// Called once the shadows are sent, before the lit meshes: their first draw waits for the driver to have drawn the
    /// shadows, and whatever else waits on the driver may as well wait then. The quads' new pictures are copied to the
    /// device after it, unless it has <see cref="HoldPictures"/> copy them sooner.
    /// </param>
    public FrameStatistics Draw(DrawList list, ISceneTarget target, bool plainly = false, Action? shadowsSent = null)
    {
        ResetState();
        (triangles, drawCalls, worldToClip, pixels) = (0, 0, list.WorldToClip, new(list.Width, list.Height));
        seenOnly = false;
        if (plainly)
            return DrawPlainly(list, target);
        // A pixel of many samples may show a triangle that holds none of their centres.
        seenOnly = target is EdgeFilter && seen.Begin(list);
        picturesToHold = list;
        CastSunlight(list);
        shadowsSent?.Invoke();
        HoldPictures();
        // What was sent meanwhile, the last frame's filter, leaves the state as it pleases: without the faces turned
        // away culled, the inside of a swollen rim of light would cover its mesh.
        ResetState();
        var (shadowTriangles, shadowDrawCalls) = (triangles, drawCalls);

        Clear(list, target);
        gl.BindToUnit(sunMap!.Texture, MeshProgram.ShadowUnit);
        gl.BindToUnit(wearPattern, MeshProgram.WearUnit);
        worn.Prepare(list);
        DrawOpaque(list, worn);
        clean.Prepare(list);
        DrawStream(list.Streamed, clean);
        // Some half of the lit triangles, drawn while the scenery and the rest are sent.
        gl.Flush();
        DrawOpaque(list, clean);

        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        DrawBlended(list);
        DrawQuads(list);
        if (target is EdgeFilter)
            seen.End(list, target);
        gl.BindVertexArray(0);
        return new FrameStatistics(
            triangles - shadowTriangles,
            drawCalls - shadowDrawCalls,
            shadowTriangles,
            shadowDrawCalls
        );
    }

    /// <summary>
    /// Copies to the device, before they are first drawn, the meshes and pictures of a list, as many as time allows.
    /// </summary>
    /// <param name="mayGoOn">Asked after each copy made.</param>
    /// <returns>Whether the device holds them all.</returns>
    public bool Hold(DrawList list, Func<bool> mayGoOn)
    {
        ResetState();
        var all = HoldAll(list, mayGoOn);
        gl.BindVertexArray(0);
        return all;
    }

    bool HoldAll(DrawList list, Func<bool> mayGoOn)
    {
        foreach (var draw in list.Opaque.Concat(list.Blended))
            if (meshes.Hold(draw.Mesh) && !mayGoOn())
                return false;
        foreach (var (mesh, _) in list.Still.Casters.Concat(list.Moving.Casters))
            if (meshes.Hold(mesh) && !mayGoOn())
                return false;
        foreach (var run in list.Quads.Runs)
            if (pictures.Hold(run.Picture) && !mayGoOn())
                return false;
        return true;
    }

    /// <summary>
    /// Copies to the device the new pictures of the quads of the list being drawn, once its shadows are sent and before
    /// its lit meshes, if they are not yet. Where a picture's smaller sizes are left to the driver, it draws each from the
    /// last once it has drawn all it was sent. At the frame's start that was the last frame's lit pass, still being drawn
    /// whenever that frame ran late; once the shadows are sent it is the shadows, which the first lit mesh waits for
    /// anyway, or nothing at all just after a frame is shown, which waits for all.
    /// </summary>
    public void HoldPictures()
    {
        if (picturesToHold is not { } list)
            return;
        picturesToHold = null;
        var made = pictures.Made;
        foreach (var run in list.Quads.Runs)
            pictures.Hold(run.Picture);
        if (pictures.Made != made)
            gl.BindToUnit(0, 0);
    }

    FrameStatistics DrawPlainly(DrawList list, ISceneTarget target)
    {
        Clear(list, target);
        var plain = this.plain ??= new MeshProgram(gl, MeshLook.Plain);
        plain.Prepare(list);
        DrawStream(list.Streamed, plain);
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(list.Opaque))
            DrawLit(draw, plain);
        gl.BindVertexArray(0);
        return new FrameStatistics(triangles, drawCalls, 0, 0);
    }

    void Clear(DrawList list, ISceneTarget target)
    {
        target.Bind(list.Width, list.Height);
        var back = list.Background;
        gl.ClearColor(back.R * back.A, back.G * back.A, back.B * back.A, back.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Gives the meshes back what they left with the device, which is about to go.</summary>
    public void GiveCornersBack() => meshes.GiveCornersBack();

    public void EndFrame()
    {
        meshes.EndFrame();
        scenery.EndFrame();
        shadowScenery.EndFrame();
        placed.EndFrame();
        pictures.EndFrame();
    }

    // Skia shares the context and leaves it as it pleases.
    void ResetState()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.Dither);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.Multisample);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.StencilMask(uint.MaxValue);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.FrontFace(FrontFaceDirection.CW);
        windsBackwards = false;
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.BindToUnit(0, 0);
    }

    /// <summary>
    /// Draws into one map the scenery's shadows, those of what rests and those of what moves, so that a pixel asks one
    /// map where the sun reaches. The scenery's and the resting ones are drawn whole only when they are stale; what moves
    /// is drawn only over the part of the map under the view, and the squares it is drawn over are kept as they were
    /// (<see cref="KeptTiles"/>) and put back the next frame, and drawn again where something came to rest or stirred.
    /// The rest keeps the still shadows from the last whole drawing, for what stands high at the view's edges.
    /// </summary>
    void CastSunlight(DrawList list)
    {
        sunMap ??= new ShadowMap(gl, list.Still.Texels);
        touched ??= new TouchedTiles(sunMap.Side);
        underMovers ??= new KeptTiles(gl, sunMap.Side);
        if (list.Still.Version == 0)
        {
            // A lone model's shadows, drawn over the scenery's: those must all be drawn again.
            if (!sunMap.BeginIfStale(list.Moving))
                return;
            Cast(list.Moving, list.Moving.WorldToClip);
            stillHeld = 0;
            underMovers.Forget();
            return;
        }
        if (!sunMap.BeginIfStale(list.Moving, clears: false))
            return;
        var drawnWhole = stillHeld != list.Still.Version;
        if (drawnWhole)
        {
            gl.Clear(ClearBufferMask.DepthBufferBit);
            CastStill(list);
            underMovers.Forget();
        }
        else
        {
            underMovers.PutBack(sunMap);
            if (list.Resting is { } resting && resting.Version != restedVersion)
                drawnWhole = CastRestingAnew(list, resting);
        }
        stillHeld = list.Still.Version;
        (int X, int Y, int Width, int Height) whole = (0, 0, sunMap.Side, sunMap.Side);
        var part = drawnWhole ? whole : list.Still.Region.TexelsHolding(list.Moving.Region, sunMap.Side, SpareTexels);
        touched.Clear();
        foreach (var extent in CollectionsMarshal.AsSpan(list.Moving.CasterExtents))
            touched.Mark(extent, list.Still.WorldToClip, part);
        // The blits are bounded by their own rectangles; only the shadows drawn after them need the scissor.
        underMovers.Keep(sunMap, touched.Runs());
        sunMap.Begin();
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(part.X, part.Y, (uint)part.Width, (uint)part.Height);
        Cast(list.Moving, list.Still.WorldToClip);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Into the sun's map, begun and cleared: the scenery's shadows and those of all that rests.</summary>
    void CastStill(DrawList list)
    {
        Cast(list.Still, list.Still.WorldToClip);
        rested.Clear();
        restedVersion = list.Resting?.Version ?? 0;
        if (list.Resting is not { } resting)
            return;
        rested.AddRange(resting.All);
        CastUnder(Whole, list.Still.WorldToClip, rested);
    }

    /// <summary>
    /// Brings the sun's map, begun and without the shadows of what moves, up to date with what now rests: draws in what
    /// has come to rest, and draws again, from the scenery and what still rests, the squares of those that stirred.
    /// </summary>
    /// <returns>Whether so many stirred that the map was drawn again whole.</returns>
    bool CastRestingAnew(DrawList list, RestingCasters resting)
    {
        var worldToClip = list.Still.WorldToClip;
        (keptRest ??= new(RestingCasters.Places)).Clear();
        foreach (var caster in resting.All)
            keptRest.Add((caster.Mesh, caster.World));
        stirred.Clear();
        foreach (var caster in rested)
            if (
                !keptRest.Remove((caster.Mesh, caster.World))
                && TouchedTiles.TexelsUnder(caster.Extent, worldToClip, sunMap!.Side)
                    is { Width: > 0, Height: > 0 } square
            )
                stirred.Add(square);
        // What is left of the kept set has come to rest since.
        settled.Clear();
        foreach (var caster in resting.All)
            if (keptRest.Contains((caster.Mesh, caster.World)))
                settled.Add(caster);
        rested.Clear();
        rested.AddRange(resting.All);
        restedVersion = resting.Version;
        // The parts of a car that drives off stir together, and their squares overlap.
        if (stirred.Count <= MostJoined)
            TouchedTiles.Join(stirred);
        sunMap!.Begin();
        if (stirred.Count > MostStirred)
        {
            gl.Clear(ClearBufferMask.DepthBufferBit);
            CastStill(list);
            return true;
        }
        gl.Enable(EnableCap.ScissorTest);
        foreach (var square in stirred)
        {
            gl.Scissor(square.X, square.Y, (uint)square.Width, (uint)square.Height);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            CastUnder(square, worldToClip, rested, list.Still);
        }
        gl.Disable(EnableCap.ScissorTest);
        CastUnder(Whole, worldToClip, settled);
        return false;
    }

    (int X, int Y, int Width, int Height) Whole => (0, 0, sunMap!.Side, sunMap.Side);

    /// <summary>
    /// Those of the resting casters, and of the scenery's if given, that may shade a square of the sun's map.
    /// </summary>
    void CastUnder(
        (int X, int Y, int Width, int Height) square,
        in Matrix4x4 worldToClip,
        List<Resting> resting,
        ShadowLayer? scenery = null
    )
    {
        shadow.Use();
        gl.Enable(EnableCap.DepthClamp);
        var extents = scenery is null ? default : CollectionsMarshal.AsSpan(scenery.CasterExtents);
        var casters = scenery is null ? default : CollectionsMarshal.AsSpan(scenery.Casters);
        for (var i = 0; i < casters.Length; i++)
            CastIfUnder(square, casters[i].Mesh, casters[i].World, extents[i], worldToClip);
        foreach (ref readonly var caster in CollectionsMarshal.AsSpan(resting))
            CastIfUnder(square, caster.Mesh, caster.World, caster.Extent, worldToClip);
        gl.Disable(EnableCap.DepthClamp);
    }

    void CastIfUnder(
        (int X, int Y, int Width, int Height) square,
        Mesh mesh,
        in Matrix4x4 world,
        in Extent extent,
        in Matrix4x4 worldToClip
    )
    {
        if (!TouchedTiles.Overlap(TouchedTiles.TexelsUnder(extent, worldToClip, sunMap!.Side), square))
            return;
        DrawCaster(mesh, world, worldToClip, SeenTriangles.Within(worldToClip, square, sunMap.Side));
    }

    /// <summary>
    /// Draws a caster, through the shadows' program, into a map under its scissor. Of the scenery, which stands in the
    /// world already, only the triangles that reach <paramref name="scissored"/>'s view are sent: a cell's whole
    /// mesh, drawn for a small square of it, would cost the driver all of its corners.
    /// </summary>
    void DrawCaster(Mesh mesh, in Matrix4x4 world, in Matrix4x4 worldToClip, in Matrix4x4 scissored)
    {
        shadow.Set("toClip", world * worldToClip);
        if (!world.IsIdentity)
        {
            DrawMesh(mesh, world.GetDeterminant() < 0);
            return;
        }
        FaceForwards();
        Count(shadowScenery.Draw(mesh, scissored));
    }

    void Cast(ShadowLayer layer, in Matrix4x4 worldToClip)
    {
        shadow.Use();
        gl.Enable(EnableCap.DepthClamp);
        foreach (ref readonly var caster in CollectionsMarshal.AsSpan(layer.Casters))
            DrawCaster(caster.Mesh, caster.World, worldToClip, worldToClip);
        if (layer.SmallCasters.TriangleCount > 0)
        {
            shadow.Set("toClip", worldToClip);
            FaceForwards();
            shadowStream.Draw(layer.SmallCasters);
            Count(layer.SmallCasters.TriangleCount);
        }
        gl.Disable(EnableCap.DepthClamp);
    }

    void DrawStream(MeshStream stream, MeshProgram program)
    {
        if (stream.TriangleCount == 0)
            return;
        program.SetPlacedInWorld();
        FaceForwards();
        litStream.Draw(stream);
        Count(stream.TriangleCount);
    }

    void DrawOpaque(DrawList list, MeshProgram program)
    {
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(list.Opaque))
            if (ProgramFor(draw) == program)
            {
                // The ground comes after what stands on it, and must still lose to a flat piece laid on it at its height.
                if (draw.IsUnderneath)
                    gl.DepthFunc(DepthFunction.Less);
                DrawLit(draw, program, seenOnly);
            }
        gl.DepthFunc(DepthFunction.Lequal);
    }

    void DrawBlended(DrawList list)
    {
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(list.Blended))
        {
            var adds = draw.Appearance.Blend == BlendMode.Additive;
            gl.BlendFunc(BlendingFactor.One, adds ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
            ProgramFor(draw).Use();
            if (draw.Appearance.IsFadedSolid)
                DrawDepthAlone(draw);
            if (draw.Appearance.IgnoresDepth)
                DrawOverEverything(draw);
            else
                DrawLit(draw, ProgramFor(draw));
        }
    }

    void DrawOverEverything(in MeshDraw draw)
    {
        gl.Disable(EnableCap.DepthTest);
        DrawLit(draw, ProgramFor(draw));
        gl.Enable(EnableCap.DepthTest);
    }

    void DrawDepthAlone(in MeshDraw draw)
    {
        gl.ColorMask(false, false, false, false);
        gl.DepthMask(true);
        DrawLit(draw, ProgramFor(draw));
        gl.DepthMask(false);
        gl.ColorMask(true, true, true, true);
    }

    void DrawQuads(DrawList list)
    {
        if (list.Quads.Runs.Count == 0)
            return;
        gl.Disable(EnableCap.CullFace);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        quad.Use();
        quad.Set("toClip", list.WorldToClip);
        gl.BindVertexArray(quadArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadBuffer);
        quadRoom = gl.WriteGrowing(BufferTargetARB.ArrayBuffer, list.Quads.Vertices, quadRoom);
        foreach (var run in list.Quads.Runs)
        {
            pictures.Bind(run.Picture, 0);
            gl.DrawArrays(PrimitiveType.Triangles, run.FirstVertex, (uint)run.VertexCount);
            (triangles, drawCalls) = (triangles + run.VertexCount / 3, drawCalls + 1);
        }
    }

    MeshProgram ProgramFor(in MeshDraw draw) => draw.Appearance.IsWorn ? worn : clean;

    void DrawLit(in MeshDraw draw, MeshProgram program, bool seenOnly = false)
    {
        var mirrored = draw.World.GetDeterminant() < 0;
        program.Set(draw, mirrored);
        if (!draw.World.IsIdentity)
        {
            DrawFacing(draw, mirrored);
            return;
        }
        // The scenery stands in the world already, in cells that reach past the view's edges.
        FaceForwards();
        Count(scenery.Draw(draw.Mesh, worldToClip, seenOnly));
    }

    void DrawMesh(Mesh mesh, bool mirrored)
    {
        WindFor(mirrored);
        meshes.Draw(mesh);
        Count(mesh.TriangleCount);
    }

    /// <summary>
    /// Draws a lit mesh placed by its own matrix with only the triangles that may face the view; one that swells is moved
    /// along its normals as well, which may turn a face, and is drawn whole.
    /// </summary>
    void DrawFacing(in MeshDraw draw, bool mirrored)
    {
        if (draw.Appearance.Swell != 0)
        {
            DrawMesh(draw.Mesh, mirrored);
            return;
        }
        WindFor(mirrored);
        Count(placed.Draw(draw.Mesh, draw.World * worldToClip, pixels, mirrored));
    }

    void WindFor(bool mirrored)
    {
        if (mirrored != windsBackwards)
            gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        windsBackwards = mirrored;
    }

    void FaceForwards()
    {
        if (windsBackwards)
            gl.FrontFace(FrontFaceDirection.CW);
        windsBackwards = false;
    }

    void Count(int drawn) => (triangles, drawCalls) = (triangles + drawn, drawCalls + 1);
}
