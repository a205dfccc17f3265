/*
 * Collects draw lists from small scenes and checks what lands where: small moving meshes in
 * streams, static scenery in merged cells, and casters as moving, resting or still. Each call of
 * Collect stands for one frame, so tests that wait for something to rest, shrink or pack simply
 * call it many times. Changes to nodes and renderers are made between calls and show in the next
 * list. The later tests follow a merged cell's corners as they are left with a device, packed and
 * taken back.
 */
using System.Runtime.InteropServices;
using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Tests.Rendering;

public sealed class SceneCollectorTests : IDisposable
{
    /// <summary>
    /// Four corners and two triangles to each of its six faces: 12 triangles in all, of which the
    /// camera sees the three faces with 6. The counts below are built from these numbers.
    /// </summary>
    static readonly Mesh Crate = Mesh.Build(m => m.Box(1, 1, 1, Color.White, bevel: 0));

    readonly HeadlessHost host = new();
    readonly SceneCollector collector = new();
    readonly Camera camera;

    /// <summary>
    /// From here the camera looks down at 45 degrees to a point close to the origin, so an upright
    /// crate shows its top and two of its sides. The host, a field, is made before this body runs
    /// and is there for the node.
    /// </summary>
    public SceneCollectorTests() =>
        camera = Node.Create("Camera").At(50, 70, 50).Turned(45, 225, 0).Add(new Camera { OrthographicSize = 42 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_what_is_active_in_view_and_on_a_seen_layer_is_drawn()
    {
        var root = Node.Create("Root");
        root.AddModel("Seen", Crate);
        root.AddModel("Far away", Crate, new(500, 0, 0));
        root.AddModel("Hidden", Crate).SetActive(false);
        root.AddModel("Other layer", Crate).Layer = Layers.UI;
        // A bit for each layer: with this one alone, the crate on the UI layer is left out.
        camera.LayerMask = 1 << Layers.Default;

        // Of the one crate, the three faces turned to the camera, and the three turned to the sun.
        Assert.Equal(3 * 2, Collect().Streamed.TriangleCount);
        Assert.Equal(3 * 2, Collect().Moving.SmallCasters.TriangleCount);
    }

    [Fact]
    public void Small_moving_meshes_are_one_draw_of_the_faces_turned_to_the_camera_mirrored_or_not()
    {
        var root = Node.Create("Root");
        root.AddModel("Upright", Crate, new(0, 0, 0));
        root.AddModel("Mirrored", Crate, new(3, 0, 0)).Scaled(-1, 1, 1);
        root.AddModel("Turned and stretched", Crate, new(0, 0, 3)).Turned(10, 70, 0).Scaled(2, 1, 0.5f);
        // Dirt keeps this one out of the stream, so it is drawn by itself with all 12 triangles;
        // the faded one goes to the blended draws. That leaves three crates to be streamed.
        root.AddModel("Worn", Crate, new(-3, 0, 0)).Get<MeshRenderer>()!.Dirt = 0.5f;
        root.AddModel("Faded", Crate, new(0, 0, -3)).Get<MeshRenderer>()!.Color = Color.White.WithAlpha(0.5f);

        var list = Collect();
        var corners = list.Streamed.Vertices;
        var stream = list.Streamed.Indices;
        Assert.Equal(3 * 3 * 2, list.Streamed.TriangleCount);
        for (var i = 0; i < stream.Length; i += 3)
        {
            var (a, b, c) = (
                corners[stream[i]].Position,
                corners[stream[i + 1]].Position,
                corners[stream[i + 2]].Position
            );
            // The winding must face the camera after placing too. A scale of -1 turns every
            // triangle inside out, so the mirrored crate fails here unless its corners' order is
            // turned round as well.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), -camera.Node.Forward) > 0);
        }
        Assert.Equal(12, Assert.Single(list.Opaque).Mesh.TriangleCount);
        Assert.Single(list.Blended);
    }

    [Fact]
    public void Every_frame_s_streams_hold_that_frame_s_places_though_they_are_worked_out_on_another_thread()
    {
        const int Crates = 40;
        var crates = Enumerable
            .Range(0, Crates)
            .Select(i => Node.Create("Root").AddModel($"Crate {i}", Crate))
            .ToArray();
        for (var frame = 0; frame < 120; frame++)
        {
            // One list left unread, as behind a loading screen, then one read.
            DrawList list = null!;
            // The second shift is 0, 0.25 or 0.5 and changes with each frame, never 1. Places left
            // over from the unread list or from the frame before would therefore show up as crates
            // out of place.
            foreach (var shift in (float[])[1, frame % 3 * 0.25f])
            {
                for (var i = 0; i < Crates; i++)
                    crates[i].Position = new Vector3(i % 8 * 2 - 8, 0, i / 8 * 2 - 5 + shift);
                list = Collect();
            }
            foreach (var stream in (MeshStream[])[list.Streamed, list.Moving.SmallCasters])
            {
                // The shadows' stream keeps only where its corners lie.
                Vector3[] corners = stream.HoldsShapes
                    ? stream.Positions.ToArray()
                    : [.. stream.Vertices.ToArray().Select(corner => corner.Position)];
                Assert.Equal(stream == list.Moving.SmallCasters, stream.HoldsShapes);
                Assert.Equal(Crates * 3 * 2, stream.TriangleCount);
                // Only the corners of the three faces kept, each crate's after the last's.
                const int Corners = 3 * 4;
                Assert.Equal(Crates * Corners, corners.Length);
                var indices = stream.Indices;
                for (var i = 0; i < indices.Length; i += 3)
                {
                    // A crate fills 18 indices: three faces of two triangles with three corners
                    // each. Index 40, for one, belongs to crate 2, whose corners are numbered 24
                    // to 35.
                    var crate = i / (3 * 2 * 3);
                    var placed = (ReadOnlySpan<int>)[indices[i], indices[i + 1], indices[i + 2]];
                    foreach (var corner in placed)
                        Assert.InRange(corner, crate * Corners, crate * Corners + Corners - 1);
                    // The crates are neither turned nor scaled, so taking away the position is
                    // enough to bring a corner back into the mesh's own space.
                    Assert.True(
                        IsTriangleOf(Crate, [.. placed.ToArray().Select(c => corners[c] - crates[crate].Position)]),
                        $"frame {frame}, triangle {i / 3}"
                    );
                }
            }
        }
    }

    [Theory]
    [InlineData(false, 0.5f, 0.5f, 0.25f)]
    [InlineData(true, 0.5f, 0.25f, 0.125f)]
    public void A_streamed_mesh_carries_its_tint_and_paint_in_its_colours(
        bool painted,
        float red,
        float green,
        float blue
    )
    {
        var mesh = Mesh.Build(m =>
        {
            var box = m.Box(1, 1, 1, Color.White, bevel: 0);
            if (painted)
                box.Painted(glossy: false);
        });
        // The tint counts in both cases, the paint only where the mesh is marked as painted: green
        // is then 0.5 × 0.5 = 0.25 and blue 0.25 × 0.5 = 0.125, while red stays at 0.5.
        var crate = Node.Create("Crate").AddModel("Crate", mesh).Get<MeshRenderer>()!;
        (crate.Color, crate.Paint) = (new Color(0.5f, 0.5f, 0.25f), new Color(1, 0.5f, 0.5f));

        var corner = Collect().Streamed.Vertices[0].Color;
        Assert.Equal(new Color32(Byte(red), Byte(green), Byte(blue)), corner);

        // The half added before the cast rounds to the nearest: 0.25 gives 64.25 and so 64, where
        // 63.75 alone would be cut to 63.
        static byte Byte(float part) => (byte)(part * 255 + 0.5f);
    }

    [Fact]
    public void A_streamed_mesh_of_its_own_colours_keeps_every_one_of_them_exactly()
    {
        // Red runs through all the values of a byte, so no two colours are the same and a loss of
        // one step in any of them would be seen.
        Color32[] colours = [.. Enumerable.Range(0, 256).Select(v => new Color32((byte)v, (byte)~v, (byte)(v / 3)))];
        var corners = colours.Select(
            (colour, i) => new Vertex(new Vector3(i % 2, 0, i / 2 * 0.01f), Vector3.UnitY, colour)
        );
        // A ladder of triangles facing up, the last two corners in none turned to the camera.
        int[] rungs =
        [
            .. Enumerable
                .Range(0, colours.Length / 2 - 2)
                .SelectMany(r => (int[])[2 * r, 2 * r + 2, 2 * r + 1, 2 * r + 1, 2 * r + 2, 2 * r + 3]),
        ];
        // The ladder's 126 rungs use corners 0 to 253. The last triangle is wound the other way
        // and faces down, so it is dropped, and corners 254 and 255 with it.
        Node.Create("Swatches").AddModel("Swatches", new Mesh([.. corners], [.. rungs, 255, 254, 253]));

        var streamed = Collect().Streamed.Vertices.ToArray().Select(corner => corner.Color).ToArray();
        Assert.Equal(colours.Length - 2, streamed.Length);
        // Compared as sets, since the order in the stream does not matter here. With the length
        // checked above, no colour can be missing or held twice.
        Assert.Equal(colours[..^2].ToHashSet(), streamed.ToHashSet());
    }

    [Fact]
    public void Scenery_is_merged_and_casts_its_shadows_once_until_the_view_has_moved_far()
    {
        Scenery(crates: 10);
        // The version of the still shadows is the measure here: while it stays the same, they need
        // not be drawn again.
        var version = Collect().Still.Version;

        camera.Node.Position += new Vector3(5, 0, 0);
        var list = Collect();
        Assert.Equal(10 * 6, Assert.Single(list.Opaque).Mesh.TriangleCount);
        Assert.Empty(list.Moving.Casters);
        Assert.Equal(version, list.Still.Version);

        // Together with the first move the camera is now 85 m from where the shadows were last
        // worked out, and a new version is due.
        camera.Node.Position += new Vector3(80, 0, 0);
        Assert.NotEqual(version, Collect().Still.Version);
    }

    [Fact]
    public void Scenery_is_drawn_highest_first_and_the_ground_after_all_that_stands_on_it()
    {
        // The ground's middle lies nearer the camera than anything on it, and each cell's pieces come lowest first.
        var green = new Color(0, 1, 0);
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var scenery = Node.Create("Scenery");
        scenery.AddModel("Ground", Mesh.Build(m => m.Box(120, 0.2f, 120, green, bevel: 0)), new(20, -0.1f, 20));
        scenery.AddModel("Red tile", Mesh.Build(m => m.Box(2, 0.1f, 2, red, bevel: 0)), new(3, 0, 3));
        scenery.AddModel("Blue tile", Mesh.Build(m => m.Box(2, 0.1f, 2, blue, bevel: 0)), new(3.5f, 0, 3.5f));
        scenery.AddModel("Kerb", Mesh.Build(m => m.Box(6, 0.3f, 0.5f, Color.White, bevel: 0)), new(5, 0, 8));
        scenery.AddModel("Crate", Crate, new(4, 0, 6));
        scenery.AddModel("Shed", Mesh.Build(m => m.Box(4, 3, 4, Color.White, bevel: 0)), new(8, 0, 3));
        scenery.Static();
        // Dirt gives this crate a draw of its own beside the merged scenery, and its black marks
        // it out, so that its mesh can be left out of the check of heights.
        var loose = Node.Create("Loose crate").At(3, 0, 8).With(Mesh.Build(m => m.Box(2, 2, 2, Color.Black)));
        loose.Get<MeshRenderer>()!.Dirt = 0.5f;

        var opaque = Collect().Opaque;

        Assert.Equal(3, opaque.Count);
        Assert.Equal(green, Assert.Single(Colours(opaque[^1].Mesh).Distinct()));
        Assert.Equal([false, false, true], opaque.Select(draw => draw.IsUnderneath));
        var cell = Assert.Single(opaque, draw => Colours(draw.Mesh).Contains(red)).Mesh;
        // Two tiles, the kerb, the crate and the shed, each with three faces in view.
        Assert.Equal(5 * 3 * 2, cell.TriangleCount);
        foreach (var mesh in opaque.Select(draw => draw.Mesh).Where(mesh => !Colours(mesh).Contains(Color.Black)))
        {
            // A triangle counts by its highest corner, so a side goes with the top it reaches up
            // to.
            var heights = Triangles(mesh).Select(corners => corners.Max(corner => corner.Position.Y)).ToArray();
            Assert.Equal(heights.OrderDescending(), heights);
        }
        // The two tiles overlap at one height: the one merged later must still be drawn later, over the other.
        var tiles = Colours(cell).Where(colour => colour == red || colour == blue).ToArray();
        // Red has no blue in it, so sorting by blue puts the red tile's triangles first. The tile
        // added second has to come second.
        Assert.Equal(tiles.Order(Comparer<Color>.Create((a, b) => a.B.CompareTo(b.B))), tiles);

        static IEnumerable<Vertex[]> Triangles(Mesh mesh)
        {
            for (var i = 0; i < mesh.Indices.Length; i += 3)
                yield return [.. mesh.Indices.Slice(i, 3).ToArray().Select(corner => mesh.Vertices[corner])];
        }

        static IEnumerable<Color> Colours(Mesh mesh) => Triangles(mesh).Select(corners => (Color)corners[0].Color);
    }

    [Fact]
    public void Scenery_merged_a_few_pieces_a_frame_draws_the_rest_by_itself_meanwhile_and_says_that_more_is_to_come()
    {
        Scenery(crates: 5);
        foreach (var (merged, alone, more) in new[] { (2, 3, true), (4, 1, true), (5, 0, false) })
        {
            // The collector is allowed two pieces a frame: the callback says yes twice and then
            // no. Five crates thus take three frames, with 2, 4 and 5 merged and the rest streamed
            // meanwhile.
            var allowed = 2;
            var list = collector.CollectWindow(camera, () => allowed-- > 0);
            Assert.Equal(merged * 6, Assert.Single(list.Opaque).Mesh.TriangleCount);
            Assert.Equal(alone * 6, list.Streamed.TriangleCount);
            Assert.Equal(more, collector.IsMerging);
        }
        // Each crate was merged once over the three frames; those already in the cell were not
        // counted again when it grew.
        Assert.Equal(5, collector.Merges);
    }

    [Fact]
    public void Scenery_that_changes_leaves_the_merged_mesh_and_returns_when_it_rests()
    {
        var crates = Scenery(crates: 3).Children;
        Collect();

        crates[0].SetActive(false);
        crates[1].Get<MeshRenderer>()!.FlashStrength = 0.3f;
        // The flashing crate is drawn alone with its 12 triangles. The merged mesh is down to the
        // third crate, with 6 in view.
        Assert.Equal([6, 12], Collect().Opaque.Select(draw => draw.Mesh.TriangleCount).Order());
        // The merged mesh casts with all its triangles, not just those in view: 12 for the one
        // crate left in it.
        Assert.Equal(12, Assert.Single(Collect().Still.Casters).Mesh.TriangleCount);

        crates[1].Get<MeshRenderer>()!.FlashStrength = 0;
        // A changed piece has to rest for a while before it is merged again, and 60 collections
        // are enough for that.
        for (var frame = 0; frame < 60; frame++)
            Collect();
        Assert.Equal(2 * 6, Assert.Single(Collect().Opaque).Mesh.TriangleCount);
    }

    [Fact]
    public void Scenery_that_can_be_modelled_again_holds_no_mesh_of_its_own_while_merged_and_is_modelled_again_as_it_was()
    {
        // Counts how often the recipe is run. Each run means that the mesh was read while it held
        // no corners of its own.
        var models = 0;
        var rock = Mesh.Rebuildable(m =>
        {
            models++;
            m.Block(1, 2, 1.5f, Color.White).Taper(0.7f, 0.5f).Turn(y: 30);
        });
        // This is the first reading, and the merging below makes do with the same model, so the
        // count stays at one.
        var (corners, indices) = (rock.Vertices.ToArray(), rock.Indices.ToArray());
        var scenery = Node.Create("Scenery");
        var stone = scenery.AddModel("Rock", rock, new(3, 0, 3));
        scenery.Static();
        var merged = Assert.Single(Collect().Opaque).Mesh.TriangleCount;
        Assert.Equal(1, models);

        // Moved, it is drawn by itself until it rests again, and its mesh is read once more.
        stone.Position += new Vector3(1, 0, 0);
        var alone = Collect();
        Assert.Empty(alone.Opaque);
        Assert.NotEqual(0, alone.Streamed.TriangleCount);
        Assert.Equal(2, models);
        Assert.Equal(corners, rock.Vertices.ToArray());
        Assert.Equal(indices, rock.Indices.ToArray());
        for (var frame = 0; frame < 60; frame++)
            Collect();
        Assert.Equal(merged, Assert.Single(Collect().Opaque).Mesh.TriangleCount);
        // Merging it again used the model held since it was moved, so the recipe did not have to
        // run a third time.
        Assert.Equal(2, models);
    }

    [Fact]
    public void Scenery_that_can_be_modelled_again_and_stands_in_many_places_is_modelled_once_as_they_are_merged()
    {
        var models = 0;
        var post = Mesh.Rebuildable(m =>
        {
            models++;
            m.Block(0.3f, 2, 0.3f, Color.White);
        });
        var scenery = Node.Create("Scenery");
        for (var i = 0; i < 4; i++)
            scenery.AddModel("Post", post, new(2 + 3 * i, 0, 2));
        scenery.Static();
        Collect();
        Assert.Equal(1, models);
        // Read only for its effect: the mesh let go of its corners once the four posts were
        // merged, so asking for them runs the recipe again.
        _ = post.Vertices;
        Assert.Equal(2, models);
    }

    [Fact]
    public void A_cell_rebuilt_keeps_the_rest_of_its_scenery_as_it_was_merged_the_faces_in_view_first()
    {
        var crates = Scenery(crates: 3).Children;
        var first = Merged();
        // One crate's share of the corners. Dividing an index by it tells which crate the index
        // belongs to.
        var vertices = first.Whole.Vertices.Length / 3;
        Assert.Equal(3 * 3 * 2, first.Seen / 3);

        crates[1].SetActive(false);
        // The numbers name the crates by their place in the first merge, in the order they should
        // stand in now.
        AssertPieces(Merged(), 0, 2);

        // Back at rest, the middle crate joins at the end, behind the two that stayed.
        crates[1].SetActive(true);
        for (var frame = 0; frame < 60; frame++)
            Collect();
        AssertPieces(Merged(), 0, 2, 1);

        crates[0].SetActive(false);
        AssertPieces(Merged(), 2, 1);

        // The pieces' triangles as they were first merged: those in view, then the rest, each in its own order.
        void AssertPieces((Mesh Whole, int Seen) merged, params int[] crate)
        {
            Assert.Equal(
                crate.SelectMany(i => first.Whole.Vertices.Slice(i * vertices, vertices).ToArray()),
                merged.Whole.Vertices.ToArray()
            );
            var seen = Placed(true).ToArray();
            Assert.Equal(seen.Concat(Placed(false)), merged.Whole.Indices.ToArray());
            Assert.Equal(seen.Length, merged.Seen);

            // A crate's indices move with its corners. With the middle one gone, crate 2 stands at
            // place 1, so each of its indices falls by one crate's worth of corners.
            IEnumerable<int> Placed(bool inView) =>
                crate.SelectMany((i, place) => TrianglesOf(i, inView).Select(n => n + (place - i) * vertices));
        }

        IEnumerable<int> TrianglesOf(int crate, bool inView)
        {
            var indices = first.Whole.Indices.ToArray();
            // The mesh begins with the triangles in view of every crate, followed by the rest, so
            // the two stretches are searched apart. A triangle's first corner is enough to tell
            // its crate, as crates share none.
            return (inView ? indices[..first.Seen] : indices[first.Seen..])
                .Chunk(3)
                .Where(triangle => triangle[0] / vertices == crate)
                .SelectMany(triangle => triangle);
        }

        // The cell's whole mesh casts the shadows; what the camera sees is drawn as the start of it.
        (Mesh Whole, int Seen) Merged()
        {
            var list = Collect();
            var whole = Assert.Single(list.Still.Casters).Mesh;
            var part = Assert.Single(list.Opaque).Mesh;
            // The part must be a view of the mesh that casts, beginning at its first index. Its
            // length then says how many of the indices are in view.
            Assert.Same(whole, part.Whole);
            Assert.Equal(0, part.FirstIndex);
            return (whole, part.Indices.Length);
        }
    }

    [Fact]
    public unsafe void A_cell_that_left_its_corners_with_the_device_is_culled_and_merged_again_from_there_and_takes_them_back()
    {
        var crates = Scenery(crates: 3).Children;
        var list = Collect();
        var cell = Assert.Single(list.Still.Casters).Mesh;
        var front = Assert.Single(list.Opaque).Mesh;
        var corners = cell.Vertices.ToArray();
        var crate = corners.Length / 3;
        var picked = new int[cell.Indices.Length];
        // Pick fills the array and returns how many indices it wrote. The range makes a copy, so
        // the array can be filled again below and compared with this.
        var seen = picked[..SeenTriangles.Pick(front, list.WorldToClip, picked)];
        using var device = new Device();

        // A model, which may be placed every frame, keeps its own.
        device.Copy(Crate);
        Assert.False(Crate.HasLeftCorners);

        device.Copy(cell);
        Assert.True(cell.HasLeftCorners);
        fixed (Vertex* read = front.Vertices)
            Assert.True(read == device.CopyOf(cell));
        Assert.Equal(seen, picked[..SeenTriangles.Pick(front, list.WorldToClip, picked)]);

        // The cell has to be merged anew without the middle crate, and the corners of the two that
        // stay can now be read only from the device's copy.
        crates[1].SetActive(false);
        var rebuilt = Assert.Single(Collect().Still.Casters).Mesh;
        Vertex[] kept = [.. corners[..crate], .. corners[(2 * crate)..]];
        Assert.Equal(kept, rebuilt.Vertices.ToArray());

        // The cell's mesh takes its corners back before the device lets go of them; the one it replaced lets them go.
        device.Copy(rebuilt);
        device.Free(rebuilt);
        device.Free(cell);
        Assert.False(rebuilt.HasLeftCorners);
        Assert.Equal(kept, rebuilt.Vertices.ToArray());
        // The replaced cell did not take its corners back, so reading it has to fail rather than
        // give out memory that the device has let go of.
        Assert.Throws<InvalidOperationException>(() => cell.Vertices.ToArray());
    }

    [Fact]
    public void A_stream_grown_for_a_crowd_is_made_smaller_once_it_has_been_over_twice_as_large_as_needed_for_600_frames()
    {
        const int Crowd = 200;
        const int Few = 80;
        const int Roomy = 600;
        var crates = Enumerable
            .Range(0, Crowd)
            .Select(i => Node.Create("Root").AddModel($"Crate {i}", Crate, new(i % 20 - 10, 0, i / 20 - 5)))
            .ToArray();
        // The stream takes only the corners of the triangles turned to the view: the same for every crate here.
        var corners = Collect().Streamed.Vertices.Length / Crowd;
        var crowd = Show(Crowd);
        var grown = crowd.Streamed.HeldCorners;
        Assert.All(Streams(crowd), stream => Assert.True(stream.HeldCorners >= Given(stream) && Given(stream) > 1024));

        // A stretch of frames given few is broken by one given over half of what is held; the next is not, and the
        // frame after it finds the stream made again at the most it was given and half as much again.
        var overHalf = grown / (2 * corners) + 1;
        Assert.True(overHalf < Crowd);
        // One frame short of the 600, so nothing is given up yet. The crowded frame after it
        // starts the count again, which is why the full 600 that follow still find the old size.
        Assert.Equal(grown, Show(Few, Roomy - 1).Streamed.HeldCorners);
        Assert.Equal(grown, Show(overHalf).Streamed.HeldCorners);
        Assert.Equal(grown, Show(Few, Roomy).Streamed.HeldCorners);
        Assert.Equal(Few * corners * 3 / 2, Show(Few).Streamed.HeldCorners);

        // Streams of either kind given nothing go back to their first size, and grow again as they must.
        Assert.All(Streams(Show(0, 2 * Roomy)), stream => Assert.Equal(1024, stream.HeldCorners));
        Assert.All(Streams(Show(Crowd)), stream => Assert.True(stream.HeldCorners >= Given(stream)));

        // Shows the first so many crates for a number of frames and returns the last frame's list.
        // At least one frame is collected, whatever the number.
        DrawList Show(int shown, int frames = 1)
        {
            for (var i = 0; i < Crowd; i++)
                crates[i].SetActive(i < shown);
            var list = Collect();
            for (var frame = 1; frame < frames; frame++)
                list = Collect();
            Assert.Equal(shown * corners, list.Streamed.Vertices.Length);
            return list;
        }

        static MeshStream[] Streams(DrawList list) => [list.Streamed, list.Moving.SmallCasters];

        // The shadows' stream holds bare positions and the other whole vertices, so the count is
        // taken from whichever the stream fills.
        static int Given(MeshStream stream) => stream.HoldsShapes ? stream.Positions.Length : stream.Vertices.Length;
    }

    [Fact]
    public void A_cell_out_of_view_for_ten_seconds_packs_its_corners_and_gives_them_back_to_the_bit_when_seen_again()
    {
        var scenery = Node.Create("Scenery");
        var colours = new[] { Color.White, new Color(0.9f, 0.2f, 0.1f), new Color(0.1f, 0.3f, 0.8f, 0.5f) };
        var (crates, farCrates) = (new List<Mesh>(), new List<Node>());
        for (var i = 0; i < colours.Length; i++)
        {
            var colour = colours[i];
            crates.Add(Mesh.Build(m => m.Box(1 + i * 0.25f, 1, 1, colour, bevel: 0.1f)));
            scenery.AddModel("Near", crates[i], new(2 + i * 1.7f, 0, 2));
            // The same meshes stand far off too, turned by different angles and slightly raised,
            // so that the two groups make separate cells and the placed corners are not round
            // numbers.
            farCrates.Add(scenery.AddModel("Far", crates[i], new(500 - i * 1.3f, i * 0.01f, 2), heading: 37 * i));
        }
        scenery.Static();
        var home = camera.Node.Position;
        camera.Node.Position = home + new Vector3(498, 0, 0);
        var far = Assert.Single(Collect().Opaque).Mesh.Whole;
        var corners = far.Vertices.ToArray();
        // Each crate's corners in the world, in the order that its triangles first use them.
        Assert.Equal(
            Enumerable.Range(0, crates.Count).SelectMany(PlacedCorners),
            corners.Select(corner => (corner.Position, corner.Color))
        );
        camera.Node.Position = home;
        var near = Assert.Single(Collect().Opaque).Mesh.Whole;
        Assert.NotSame(far, near);
        // Merged out of view, it was packed at once; drawn, it is read, and held in full.
        Assert.True(near.HasPackedCorners);
        // Reading the corners is what unpacks them, so the value itself is not needed.
        _ = near.Vertices;

        // The far cell was last seen in the first of these frames.
        for (var frame = 2; frame < 600; frame++)
            Collect();
        // The far cell was out of view in the collection at home and in the 598 of the loop, 599
        // in all. The next one makes 600, and only then is it packed.
        Assert.False(far.HasPackedCorners);
        Collect();
        Assert.True(far.HasPackedCorners);
        for (var frame = 0; frame < 600; frame++)
            Collect();
        // Staying in view for as long, the near cell must not be packed: the count runs only while
        // a cell is unseen.
        Assert.False(near.HasPackedCorners);

        // Seen again, it is drawn as it was merged; the device reads its corners, and they are held as before.
        camera.Node.Position = home + new Vector3(498, 0, 0);
        Assert.Same(far, Assert.Single(Collect().Opaque).Mesh.Whole);
        // Compared as bytes, so that packing may not change a single bit, not even one that leaves
        // two floats equal.
        Assert.Equal(MemoryMarshal.AsBytes(corners.AsSpan()), MemoryMarshal.AsBytes(far.Vertices));
        Assert.False(far.HasPackedCorners);

        // Rebuilt out of view, it packs them at once; rebuilt in view, it does not.
        camera.Node.Position = home;
        Collect();
        // Switched off while the camera is at home, so the cell is merged anew without being
        // drawn.
        farCrates[1].SetActive(false);
        Collect();
        camera.Node.Position = home + new Vector3(498, 0, 0);
        var rebuilt = Assert.Single(Collect().Opaque).Mesh.Whole;
        Assert.NotSame(far, rebuilt);
        Assert.True(rebuilt.HasPackedCorners);
        var each = corners.Length / 3;
        Vertex[] kept = [.. corners[..each], .. corners[(2 * each)..]];
        Assert.Equal(MemoryMarshal.AsBytes(kept.AsSpan()), MemoryMarshal.AsBytes(rebuilt.Vertices));
        // The camera is still on the far cell, so this time the merging happens in view and the
        // corners stay unpacked.
        farCrates[2].SetActive(false);
        Assert.False(Assert.Single(Collect().Opaque).Mesh.Whole.HasPackedCorners);

        IEnumerable<(Vector3, Color32)> PlacedCorners(int crate)
        {
            var own = crates[crate].Vertices.ToArray();
            // Distinct gives each index where it is first met, which is the order in which the
            // merged cell keeps the corners. A corner shared by several triangles is counted once.
            return crates[crate]
                .Indices.ToArray()
                .Distinct()
                .Select(i => (Vector3.Transform(own[i].Position, farCrates[crate].WorldMatrix), own[i].Color));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_packed_cell_gives_back_its_indices_with_its_corners_to_the_bit_through_itself_or_its_part_in_view(
        bool onDevice
    )
    {
        var scenery = Node.Create("Scenery");
        for (var i = 0; i < 40; i++)
        {
            var colour = new Color(i / 40f, 1 - i / 80f, (i * 7 % 40) / 40f);
            var crate = Mesh.Build(m => m.Box(1 + i % 5 * 0.25f, 1 + i % 3, 1, colour, bevel: 0.1f));
            scenery.AddModel("Crate", crate, new(1 + i % 8 * 3.3f, i * 0.01f, 1 + i / 8 * 4.1f), heading: 23 * i);
        }
        scenery.Static();
        using var device = new Device();
        var part = Assert.Single(Collect().Opaque).Mesh;
        var cell = part.Whole;
        // The part in view must be a mesh apart from the whole, or reading it first, below, would
        // prove nothing.
        Assert.NotSame(cell, part);
        if (onDevice)
            device.Copy(cell);
        var (corners, indices, partIndices) = (cell.Vertices.ToArray(), cell.Indices.ToArray(), part.Indices.ToArray());
        // Enough corners to be worth packing, yet few enough for two-byte indices.
        Assert.InRange(corners.Length, 40 * 24, ushort.MaxValue);

        // Out of view for ten seconds, it packs; one that the device holds packs as the device lets go of it.
        camera.Node.Position += new Vector3(498, 0, 0);
        for (var frame = 0; frame <= 600; frame++)
            Assert.Empty(Collect().Opaque);
        // Corners left with the device cannot be packed there, so of the two cases only the one
        // without a device has packed by now.
        Assert.NotEqual(onDevice, cell.HasPackedCorners);
        if (onDevice)
            device.Free(cell);
        Assert.True(cell.HasPackedCorners);

        // Its part, read first, gives back the whole's indices, and the whole holds them and its corners again.
        Assert.Equal(partIndices, part.Indices.ToArray());
        Assert.False(cell.HasPackedCorners);
        Assert.Equal(indices, cell.Indices.ToArray());
        Assert.Equal(MemoryMarshal.AsBytes(corners.AsSpan()), MemoryMarshal.AsBytes(cell.Vertices));
        camera.Node.Position -= new Vector3(498, 0, 0);
        // Packing and unpacking keep the meshes themselves: back in view, the very same part is
        // drawn and nothing has been merged again.
        Assert.Same(part, Assert.Single(Collect().Opaque).Mesh);
    }

    /// <summary>A graphics device that keeps its copies of the corners in the game's memory.</summary>
    sealed unsafe class Device : IDisposable
    {
        /// <summary>
        /// A copy stays listed, with its memory still allocated, after Free; Dispose gives the
        /// memory back.
        /// </summary>
        readonly Dictionary<Mesh, (nint At, int Count)> copies = [];

        public Vertex* CopyOf(Mesh mesh) => (Vertex*)copies[mesh].At;

        public void Copy(Mesh mesh)
        {
            var corners = mesh.Vertices;
            // Memory outside the managed heap does not move, so the bare pointer handed to the
            // mesh stays good until Dispose.
            var copy = (Vertex*)NativeMemory.Alloc((nuint)corners.Length, (nuint)sizeof(Vertex));
            corners.CopyTo(new Span<Vertex>(copy, corners.Length));
            copies[mesh] = ((nint)copy, corners.Length);
            // Called last, once the copy is filled, because the mesh may let go of its own corners
            // here and read the copy from then on.
            mesh.LeaveCornersAt(copy);
        }

        /// <summary>Lets go of the copy, scribbled over, so that whatever still read it would be found out.</summary>
        public void Free(Mesh mesh)
        {
            // This has to come before the scribbling, as the mesh may still need to read its
            // corners from the copy.
            mesh.TakeCornersBack();
            var (at, count) = copies[mesh];
            new Span<byte>((void*)at, count * sizeof(Vertex)).Fill(0xFF);
        }

        public void Dispose()
        {
            foreach (var (at, _) in copies.Values)
                NativeMemory.Free((void*)at);
        }
    }

    [Fact]
    public void What_stands_still_for_a_second_casts_with_the_scenery_until_it_moves_or_changes()
    {
        var scenery = Scenery(crates: 1);
        // Added after the scenery was made static, these three count as moving at first. The twin
        // shares the parked one's mesh and place.
        var parked = scenery.AddModel("Parked", Crate, new(0, 0, 0));
        var driving = scenery.AddModel("Driving", Crate, new(0, 0, 4));
        var twin = scenery.AddModel("Twin", Crate, new(0, 0, 0));
        for (var frame = 1; frame < RestingCasters.FramesToRest; frame++)
        {
            driving.Position += new Vector3(0.01f, 0, 0);
            Assert.Equal(3 * 3 * 2, Collect().Moving.SmallCasters.TriangleCount);
        }
        // The frame in which the two standing crates have rested long enough. The driving one
        // moved until just before, so it goes on casting as moving.
        var version = Collect().Resting!.Version;

        // Two of one mesh in one place cast one shadow.
        var list = Collect();
        var rested = Assert.Single(list.Resting!.All);
        Assert.Equal((Crate, parked.WorldMatrix), (rested.Mesh, rested.World));
        Assert.Equal(parked.Position with { Y = 0 }, rested.Extent.Center with { Y = 0 });
        Assert.Equal(3 * 2, list.Moving.SmallCasters.TriangleCount);
        Assert.Equal(version, Collect().Resting!.Version);

        // The twin still stands where the parked one stood.
        parked.Position += new Vector3(0.5f, 0, 0);
        list = Collect();
        // The parked crate moved away, but the twin casts the same shadow from the same place, so
        // the resting shadows need no redrawing.
        Assert.Equal(version, list.Resting!.Version);
        Assert.Single(list.Resting.All);
        // The parked crate casts as moving again, beside the driving one; the twin's shadow is
        // still among the resting.
        Assert.Equal(2 * 3 * 2, list.Moving.SmallCasters.TriangleCount);

        // A new mesh counts as a change even though the twin has not moved. It leaves the resting
        // casters empty, and all three cast as moving.
        twin.Get<MeshRenderer>()!.Mesh = Mesh.Build(m => m.Box(1, 2, 1, Color.White, bevel: 0));
        list = Collect();
        Assert.NotEqual(version, list.Resting!.Version);
        Assert.Empty(list.Resting.All);
        Assert.Equal(3 * 3 * 2, list.Moving.SmallCasters.TriangleCount);
    }

    [Fact]
    public void A_steady_scene_is_collected_without_allocating()
    {
        var scenery = Scenery(crates: 3);
        scenery.AddModel("Car", Crate);
        scenery.Add(new ParticleEmitter { Burst = 20 });
        // Lets the particles be thrown and the lists grow to the size they need; the collection
        // measured below then has only to fill them again.
        host.Step(5);
        Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Collect();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A row of crates side by side near the middle of the view, close enough together to be merged
    /// into one cell.
    /// </summary>
    static Node Scenery(int crates)
    {
        var scenery = Node.Create("Scenery");
        for (var i = 0; i < crates; i++)
            scenery.AddModel("Crate", Crate, new(2 + i, 0, 2));
        return scenery.Static();
    }

    DrawList Collect() => collector.CollectWindow(camera);

    /// <summary>Whether three points are the corners of one of the mesh's triangles, in its order.</summary>
    static bool IsTriangleOf(Mesh mesh, Vector3[] points)
    {
        // The points must match in order and from the same first corner, so a triangle turned
        // inside out is not found. The small tolerance takes up the rounding from placing a corner
        // and bringing it back.
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            if (
                Vector3.Distance(vertices[a].Position, points[0]) < 1e-4f
                && Vector3.Distance(vertices[b].Position, points[1]) < 1e-4f
                && Vector3.Distance(vertices[c].Position, points[2]) < 1e-4f
            )
                return true;
        }
        return false;
    }
}
