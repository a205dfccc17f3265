using System.Runtime.InteropServices;

namespace Garage.Engine.Rendering.Pipeline;

/// <summary>
/// Merges static mesh renderers into one mesh for each square of the map, so that a town is a few dozen draws and is
/// still culled. A renderer that changes is let go, and taken back once it has come to rest.
/// </summary>
sealed class StaticBatch
{
    const float CellSide = 30;
    const int FramesToSettle = 45;

    /// <summary>
    /// Ten seconds at sixty frames: a cell out of view for so long packs its corners, one cell a frame, as one rebuilt
    /// out of view does at once. The cells in view, and those panned past a moment ago, are drawn from the graphics
    /// device's copy.
    /// </summary>
    const int FramesUnseenToPack = 600;

    readonly Dictionary<MeshRenderer, Member> members = [];
    readonly Dictionary<CellKey, Cell> cells = [];

    /// <summary>
    /// Merged meshes that can be modelled again, let go of once no renderer waits to be merged: one mesh may stand in
    /// many places, and would otherwise be modelled again for each.
    /// </summary>
    readonly List<Mesh> toLetGo = [];
    int frame;
    int offers;
    int waiting;

    /// <summary>Which way the window's orthographic camera last looked.</summary>
    Vector3 seenAlong;

    public Dictionary<CellKey, Cell>.ValueCollection Cells => cells.Values;

    /// <summary>How many renderers have been merged so far.</summary>
    public int Merges { get; private set; }

    /// <summary>How many renderers came to rest in the last frame but were left to be merged in a later one.</summary>
    public int Waiting { get; private set; }

    /// <summary>To be called once a frame for each static renderer; false when it must be drawn by itself.</summary>
    /// <param name="mayMerge">Asked before each merge; while it says no, the rest wait for a later frame.</param>
    public bool Offer(MeshRenderer renderer, Mesh mesh, Func<bool>? mayMerge = null)
    {
        var state = new State(
            mesh,
            renderer.Node.WorldMatrix,
            renderer.Appearance,
            renderer.Node.Layer,
            renderer.CastsShadow
        );
        if (!members.TryGetValue(renderer, out var member))
            members[renderer] = member = new Member { State = state, RestsFrom = frame };
        else if (member.State != state)
        {
            Release(member);
            (member.State, member.RestsFrom) = (state, frame + FramesToSettle);
        }
        member.OfferedIn = frame;
        offers++;
        if (!member.IsMerged && frame >= member.RestsFrom && state.Appearance.CanBeMerged)
        {
            if (mayMerge?.Invoke() == false)
                waiting++;
            else
                Merge(member);
        }
        return member.IsMerged;
    }

    /// <summary>Drops the renderers that were not offered in this frame and brings the cells' meshes up to date.</summary>
    /// <param name="seenAlong">Which way an orthographic camera looks at the cells, or zero.</param>
    /// <returns>Whether any cell changed.</returns>
    public bool Commit(Vector3 seenAlong = default)
    {
        this.seenAlong = seenAlong;
        if (offers < members.Count)
            foreach (var (renderer, member) in members)
                if (member.OfferedIn != frame && members.Remove(renderer))
                    Release(member);
        (frame, offers, Waiting, waiting) = (frame + 1, 0, waiting, 0);
        if (Waiting == 0)
        {
            foreach (var mesh in toLetGo)
                mesh.LetGo();
            toLetGo.Clear();
        }

        var (changed, packed) = (false, false);
        foreach (var (key, cell) in cells)
        {
            changed |= cell.IsStale;
            if (cell.IsEmpty && cells.Remove(key))
                cell.Mesh.Retire();
            else if (cell.IsStale)
                cell.Rebuild();
            else if (!packed && frame - cell.SeenIn >= FramesUnseenToPack)
                packed = cell.Mesh.PackCorners();
        }
        return changed;
    }

    static void Release(Member member)
    {
        foreach (var (cell, piece) in member.Pieces)
            cell.Remove(piece);
        member.Pieces.Clear();
        member.IsMerged = false;
    }

    void Merge(Member member)
    {
        var state = member.State;
        foreach (var (key, piece) in MeshSplitter.Split(Place(state), (a, b, c) => CellKey.Of(a, b, c, state)))
        {
            if (!cells.TryGetValue(key, out var cell))
                cells[key] = cell = new Cell(key, this);
            member.Pieces.Add((cell, cell.Add(piece)));
        }
        // The cells hold its triangles now; a mesh that can be modelled again need not hold them too.
        if (state.Mesh.IsRebuildable)
            toLetGo.Add(state.Mesh);
        member.IsMerged = true;
        Merges++;
    }

    /// <summary>The mesh in world space, with the renderer's colours in its vertices.</summary>
    static Mesh Place(State state)
    {
        var builder = new MeshBuilder();
        var shape = builder.Add(state.Mesh).Transform(state.World);
        var look = state.Appearance;
        if (look.IsUnlit)
            shape.Glowing();
        if (look.Tint != Vector4.One || look.Paint != Vector4.One)
            shape.Recolor(vertex =>
            {
                var tint = vertex.Finish.Paint > 0 ? look.Tint * look.Paint : look.Tint;
                return (Color)vertex.Color * new Color(tint.X, tint.Y, tint.Z, 1);
            });
        return builder.Build();
    }

    internal readonly record struct State(
        Mesh Mesh,
        Matrix4x4 World,
        Appearance Appearance,
        int Layer,
        bool CastsShadow
    );

    internal readonly record struct CellKey(int X, int Z, int Layer, bool CastsShadow)
    {
        /// <summary>Whether it holds the long triangles, which lie under the rest: the ground, roads and the like.</summary>
        public bool IsLong => X == short.MaxValue;

        // Long triangles, such as the ground's, share a cell, or they would keep every cell they start in from being culled.
        public static CellKey Of(Vector3 a, Vector3 b, Vector3 c, in State state)
        {
            var extent = new Extent(a, a).Including(b).Including(c);
            var square = extent.Size.Length() > CellSide ? new Vector3(short.MaxValue) : extent.Center / CellSide;
            return new CellKey((int)MathF.Floor(square.X), (int)MathF.Floor(square.Z), state.Layer, state.CastsShadow);
        }
    }

    /// <summary>
    /// The merged mesh of one square. Each member's triangles are kept only in it, where they are found again by their
    /// corners: a second copy of every piece of scenery would double what the batch holds. The triangles that the
    /// window's camera can see come first, the highest first, so that they are drawn as a part of the same mesh, from
    /// the same buffers: seen from above, what is higher covers what lies under it, so a renderer that tests depth
    /// before it shades spares the ground under a road or a kerb, or under a roof.
    /// </summary>
    internal sealed class Cell(CellKey key, StaticBatch batch)
    {
        readonly List<Piece> pieces = [];
        Vector3 sortedAlong;
        Mesh? front;
        bool changed;

        public CellKey Key => key;
        public Mesh Mesh { get; private set; } = new([], Array.Empty<int>());

        /// <summary>The frame in which the window last drew it; a new cell is taken as long unseen.</summary>
        public int SeenIn { get; private set; } = batch.frame - FramesUnseenToPack;
        public bool IsStale => changed || !IsSortedAlong(batch.seenAlong);
        public bool IsEmpty => pieces.Count == 0;

        public Piece Add(Mesh mesh)
        {
            var piece = new Piece { Waiting = mesh };
            pieces.Add(piece);
            changed = true;
            return piece;
        }

        public void Remove(Piece piece) => changed |= pieces.Remove(piece);

        /// <summary>
        /// Merges the pieces again in their order. The triangles that the camera last looked along can see come first,
        /// the highest first, and those as high in the pieces' order, each piece's in the order it gave them, as
        /// coplanar ones must be; the rest follow.
        /// </summary>
        public void Rebuild()
        {
            var builder = new MeshBuilder();
            var vertices = Mesh.Vertices;
            var indices = Mesh.Indices;
            var triangles = new List<Triangle>();
            // Each kept piece's corners are a run of the cell's, and its triangles are found by them.
            var pieceOf = new int[vertices.Length];
            Array.Fill(pieceOf, -1);
            var shifts = new int[pieces.Count];
            for (var p = 0; p < pieces.Count; p++)
            {
                var piece = pieces[p];
                var first = builder.Vertices.Count;
                if (piece.Waiting is { } mesh)
                {
                    builder.Vertices.AddRange(mesh.Vertices);
                    var own = mesh.Indices;
                    for (var i = 0; i < own.Length; i += 3)
                        triangles.Add(new(p, i, own[i] + first, own[i + 1] + first, own[i + 2] + first));
                }
                else
                {
                    builder.Vertices.AddRange(vertices.Slice(piece.FirstVertex, piece.Vertices));
                    pieceOf.AsSpan(piece.FirstVertex, piece.Vertices).Fill(p);
                    shifts[p] = first - piece.FirstVertex;
                }
                (piece.FirstVertex, piece.Vertices, piece.Waiting) = (first, builder.Vertices.Count - first, null);
            }
            for (var i = 0; i < indices.Length; i += 3)
                if (pieceOf[indices[i]] is var p and >= 0)
                    triangles.Add(
                        new(p, i, indices[i] + shifts[p], indices[i + 1] + shifts[p], indices[i + 2] + shifts[p])
                    );

            var corners = builder.Vertices;
            var toViewer = -batch.seenAlong;
            var seen = 0;
            var sorted = CollectionsMarshal.AsSpan(triangles);
            foreach (ref var triangle in sorted)
            {
                var (a, b, c) = (
                    corners[triangle.A].Position,
                    corners[triangle.B].Position,
                    corners[triangle.C].Position
                );
                triangle.Seen = Vector3.Dot(Vector3.Cross(b - a, c - a), toViewer) > 0;
                triangle.Depth = triangle.Seen ? -MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) : float.PositiveInfinity;
                seen += triangle.Seen ? 1 : 0;
            }
            sorted.Sort(static (x, y) => x.CompareTo(y));
            foreach (var triangle in sorted)
            {
                builder.Indices.Add(triangle.A);
                builder.Indices.Add(triangle.B);
                builder.Indices.Add(triangle.C);
            }
            var replaced = Mesh;
            Mesh = builder.Build();
            Mesh.MayLeaveCorners();
            replaced.Retire();
            (front, changed, sortedAlong) = (seen > 0 ? Mesh.Part(0, seen) : null, false, batch.seenAlong);
            // Packed while it is still young, its corners in full are collected soon and leave no hole among the old.
            if (batch.frame - SeenIn > 1)
                Mesh.PackCorners();
        }

        /// <summary>Says that the window draws it in this frame.</summary>
        public void Seen() => SeenIn = batch.frame;

        /// <summary>
        /// Only the half that an orthographic camera can see, which stays the same while it pans and zooms. Looking
        /// along another way than the batch was committed for, the cell is sorted again.
        /// </summary>
        public Mesh? SeenAlong(Vector3 direction)
        {
            if (!IsSortedAlong(direction))
            {
                batch.seenAlong = direction;
                Rebuild();
            }
            return front;
        }

        bool IsSortedAlong(Vector3 direction) => Vector3.DistanceSquared(sortedAlong, direction) <= 1e-8f;

        /// <param name="Order">Where it stood in its piece's mesh, or in the cell's, which keeps each piece's order.</param>
        record struct Triangle(int Piece, int Order, int A, int B, int C)
        {
            public bool Seen { get; set; }

            /// <summary>How far below the highest the triangle's top lies, for those seen.</summary>
            public float Depth { get; set; }

            public readonly int CompareTo(in Triangle other) =>
                Depth != other.Depth ? Depth.CompareTo(other.Depth)
                : Piece != other.Piece ? Piece.CompareTo(other.Piece)
                : Order.CompareTo(other.Order);
        }
    }

    /// <summary>One member's share of a cell: its own mesh until the cell is rebuilt, then its run of the cell's corners.</summary>
    internal sealed class Piece
    {
        public Mesh? Waiting { get; set; }
        public int FirstVertex { get; set; }
        public int Vertices { get; set; }
    }

    sealed class Member
    {
        public List<(Cell Cell, Piece Piece)> Pieces { get; } = [];
        public State State { get; set; }
        public int RestsFrom { get; set; }
        public int OfferedIn { get; set; }
        public bool IsMerged { get; set; }
    }
}
