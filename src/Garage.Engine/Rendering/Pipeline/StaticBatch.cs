namespace Garage.Engine.Rendering.Pipeline;

/// <summary>
/// Merges static mesh renderers into one mesh for each square of the map, so that a town is a few dozen draws and is
/// still culled. A renderer that changes is let go, and taken back once it has come to rest.
/// </summary>
sealed class StaticBatch
{
    const float CellSide = 30;
    const int FramesToSettle = 45;

    readonly Dictionary<MeshRenderer, Member> members = [];
    readonly Dictionary<CellKey, Cell> cells = [];
    int frame;
    int offers;
    int waiting;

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
    /// <returns>Whether any cell changed.</returns>
    public bool Commit()
    {
        if (offers < members.Count)
            foreach (var (renderer, member) in members)
                if (member.OfferedIn != frame && members.Remove(renderer))
                    Release(member);
        (frame, offers, Waiting, waiting) = (frame + 1, 0, waiting, 0);

        var changed = false;
        foreach (var (key, cell) in cells)
        {
            changed |= cell.IsStale;
            if (cell.IsEmpty)
                cells.Remove(key);
            else if (cell.IsStale)
                cell.Rebuild();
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
                cells[key] = cell = new Cell(key);
            member.Pieces.Add((cell, cell.Add(piece)));
        }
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
    /// place: a second copy of every piece of scenery would double what the batch holds.
    /// </summary>
    internal sealed class Cell(CellKey key)
    {
        readonly List<Piece> pieces = [];
        (Vector3 Direction, Mesh? Mesh) facing;

        public CellKey Key => key;
        public Mesh Mesh { get; private set; } = new([], []);
        public bool IsStale { get; private set; }
        public bool IsEmpty => pieces.Count == 0;

        public Piece Add(Mesh mesh)
        {
            var piece = new Piece { Waiting = mesh };
            pieces.Add(piece);
            IsStale = true;
            return piece;
        }

        public void Remove(Piece piece) => IsStale |= pieces.Remove(piece);

        public void Rebuild()
        {
            var builder = new MeshBuilder();
            var vertices = Mesh.Vertices;
            var indices = Mesh.Indices;
            foreach (var piece in pieces)
            {
                var start = builder.Here;
                if (piece.Waiting is { } mesh)
                    builder.Add(mesh);
                else
                {
                    builder.Vertices.AddRange(vertices.Slice(piece.Start.Vertex, piece.Vertices));
                    foreach (var index in indices.Slice(piece.Start.Index, piece.Indices))
                        builder.Indices.Add(index - piece.Start.Vertex + start.Vertex);
                }
                var end = builder.Here;
                (piece.Start, piece.Vertices, piece.Indices) = (
                    start,
                    end.Vertex - start.Vertex,
                    end.Index - start.Index
                );
                piece.Waiting = null;
            }
            (Mesh, IsStale, facing) = (builder.Build(), false, default);
        }

        /// <summary>
        /// Only the half that an orthographic camera can see, which stays the same while it pans and zooms; the highest
        /// first, as the camera looks down.
        /// </summary>
        public Mesh? SeenAlong(Vector3 direction)
        {
            if (Vector3.DistanceSquared(facing.Direction, direction) > 1e-8f)
                facing = (
                    direction,
                    MeshSplitter.Facing(Mesh, -direction) is { } seen ? MeshSplitter.HighestFirst(seen) : null
                );
            return facing.Mesh;
        }
    }

    /// <summary>One member's share of a cell: its own mesh until the cell is rebuilt, then where it lies in the cell's.</summary>
    internal sealed class Piece
    {
        public Mesh? Waiting { get; set; }
        public MeshBuilder.Mark Start { get; set; }
        public int Vertices { get; set; }
        public int Indices { get; set; }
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
