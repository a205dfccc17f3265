namespace Garage.Engine.Rendering.Pipeline;

/// <summary>
/// Merges static mesh renderers into one mesh for each square of the map, so that a town is a few dozen draws and is
/// still culled. A renderer that changes is let go, and taken back once it has come to rest.
/// </summary>
sealed class StaticBatch
{
    const float CellSide = 24;
    const int FramesToSettle = 45;

    /// <summary>Faces that look this far down are seen neither by a camera above nor by the sun.</summary>
    const float Underside = -0.95f;

    readonly Dictionary<MeshRenderer, Member> members = [];
    readonly Dictionary<CellKey, Cell> cells = [];
    int frame;
    int offers;

    public Dictionary<CellKey, Cell>.ValueCollection Cells => cells.Values;

    /// <summary>To be called once a frame for each static renderer; false when it must be drawn by itself.</summary>
    public bool Offer(MeshRenderer renderer, Mesh mesh)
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
            Merge(member);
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
        (frame, offers) = (frame + 1, 0);

        var changed = false;
        foreach (var (key, cell) in cells)
        {
            changed |= cell.IsStale;
            if (cell.Pieces.Count == 0)
                cells.Remove(key);
            else if (cell.IsStale)
                cell.Rebuild();
        }
        return changed;
    }

    static void Release(Member member)
    {
        foreach (var (cell, piece) in member.Pieces)
            cell.IsStale = cell.Pieces.Remove(piece);
        member.Pieces.Clear();
        member.IsMerged = false;
    }

    void Merge(Member member)
    {
        var state = member.State;
        var placed = Place(state);
        var parts = new Dictionary<CellKey, (MeshBuilder Builder, int[] Numbers)>();
        for (var i = 0; i < placed.Indices.Count; i += 3)
        {
            ReadOnlySpan<int> corners = [placed.Indices[i], placed.Indices[i + 1], placed.Indices[i + 2]];
            var (a, b, c) = (
                placed.Vertices[corners[0]].Position,
                placed.Vertices[corners[1]].Position,
                placed.Vertices[corners[2]].Position
            );
            if (MeshBuilder.Unit(Vector3.Cross(b - a, c - a)).Y < Underside)
                continue;

            var key = CellKey.Of(a, b, c, state);
            if (!parts.TryGetValue(key, out var part))
                parts[key] = part = (new MeshBuilder(), new int[placed.Vertices.Count]);
            foreach (var corner in corners)
            {
                // Numbers count from 1, so that 0 can mean that the vertex is not in this part yet.
                if (part.Numbers[corner] == 0)
                {
                    part.Builder.Vertices.Add(placed.Vertices[corner]);
                    part.Numbers[corner] = part.Builder.Vertices.Count;
                }
                part.Builder.Indices.Add(part.Numbers[corner] - 1);
            }
        }

        foreach (var (key, part) in parts)
        {
            if (!cells.TryGetValue(key, out var cell))
                cells[key] = cell = new Cell(key);
            var piece = part.Builder.Build();
            cell.Pieces.Add(piece);
            cell.IsStale = true;
            member.Pieces.Add((cell, piece));
        }
        member.IsMerged = true;
    }

    /// <summary>The mesh in world space, with the renderer's colours in its vertices.</summary>
    static MeshBuilder Place(State state)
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
        return builder;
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
        // Long triangles, such as the ground's, share a cell, or they would keep every cell they start in from being culled.
        public static CellKey Of(Vector3 a, Vector3 b, Vector3 c, in State state)
        {
            var extent = new Extent(a, a).Including(b).Including(c);
            var square = extent.Size.Length() > CellSide ? new Vector3(short.MaxValue) : extent.Center / CellSide;
            return new CellKey((int)MathF.Floor(square.X), (int)MathF.Floor(square.Z), state.Layer, state.CastsShadow);
        }
    }

    internal sealed class Cell(CellKey key)
    {
        public CellKey Key => key;
        public List<Mesh> Pieces { get; } = [];
        public Mesh Mesh { get; private set; } = new([], []);
        public bool IsStale { get; set; }

        public void Rebuild()
        {
            var builder = new MeshBuilder();
            foreach (var piece in Pieces)
                builder.Add(piece);
            (Mesh, IsStale) = (builder.Build(), false);
        }
    }

    sealed class Member
    {
        public List<(Cell Cell, Mesh Piece)> Pieces { get; } = [];
        public State State { get; set; }
        public int RestsFrom { get; set; }
        public int OfferedIn { get; set; }
        public bool IsMerged { get; set; }
    }
}
