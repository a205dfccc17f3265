namespace Garage.Engine.Navigation;

/// <summary>Where people can walk: square cells over a rectangle of the ground plan (x, z), all blocked at first.</summary>
public sealed class NavGrid
{
    const float Diagonal = 1.4142135f;

    // Slightly greedy: far fewer cells are searched, and smoothing takes out the small detours it allows.
    const float Greed = 1.2f;

    readonly float cellSize;
    readonly int columns,
        rows;
    readonly bool[] walkable;

    // A search's own marks, a cell's in a byte and two where a grid of the largest garage's size holds some 127,000:
    // the step that reached each cell (see Step), and the number of the search that last reached it, numbered round
    // again from one once the numbers run out, with every mark cleared. A cell is reached once in a search, so the
    // frontier carries each cell's cost of the way there with it rather than in a mark of its own.
    readonly byte[] cameFrom;
    readonly ushort[] searchedIn;
    readonly PriorityQueue<(int Cell, float Cost), float> frontier = new();
    readonly List<int> trail = [];
    ushort search;

    public NavGrid(Rect area, float cellSize = 0.5f)
    {
        (Area, this.cellSize) = (area, cellSize);
        (columns, rows) = ((int)MathF.Ceiling(area.Width / cellSize), (int)MathF.Ceiling(area.Height / cellSize));
        walkable = new bool[columns * rows];
        (cameFrom, searchedIn) = (new byte[columns * rows], new ushort[columns * rows]);
    }

    public Rect Area { get; }

    /// <summary>The grids that agents use; the first that covers both ends of a walk serves it.</summary>
    public static List<NavGrid> InUse => World.System<Registry>().Grids;

    public NavGrid Open(Rect part) => Mark(part, true, static _ => true);

    public NavGrid Block(Rect part) => Mark(part, false, static _ => true);

    /// <summary>Opens the cells under a triangle of a floor mesh.</summary>
    public NavGrid Open(Vector2 a, Vector2 b, Vector2 c) =>
        Mark(
            Rect.FromCorners(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))),
            true,
            point =>
                Math.Abs(Side(a, b, point) + Side(b, c, point) + Side(c, a, point))
                == Math.Abs(Side(a, b, point)) + Math.Abs(Side(b, c, point)) + Math.Abs(Side(c, a, point))
        );

    public bool IsWalkable(Vector3 point) => Area.Contains(point.XZ()) && walkable[CellAt(point.XZ())];

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk through, the last being <paramref name="to"/> itself. An end
    /// on a blocked cell is joined to the nearest open one. False when there is no way.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        int start = NearestOpen(CellAt(from.XZ())),
            goal = NearestOpen(CellAt(to.XZ()));
        if (start < 0 || goal < 0)
            return false;

        if (!Sees(start, goal))
        {
            if (!Search(goal, start))
                return false;
            trail.Clear();
            for (var cell = start; cell != goal; cell = CameFrom(cell))
                trail.Add(cell);
            trail.Add(goal);

            for (int i = 1, anchor = start; i < trail.Count - 1; i++)
                if (!Sees(anchor, trail[i + 1]))
                    corners.Add(CenterOf(anchor = trail[i]).OnGround(to.Y));
        }

        corners.Add(to);
        return true;
    }

    static int Side(Vector2 a, Vector2 b, Vector2 point) =>
        Math.Sign((b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X));

    NavGrid Mark(Rect part, bool open, Func<Vector2, bool> covers)
    {
        int first = CellAt(part.Min),
            last = CellAt(part.Max);
        for (var row = first / columns; row <= last / columns; row++)
        for (var column = first % columns; column <= last % columns; column++)
            if (CenterOf(row * columns + column) is var center && part.Contains(center) && covers(center))
                walkable[row * columns + column] = open;
        return this;
    }

    int CellAt(Vector2 point)
    {
        var cell = (point - Area.Min) / cellSize;
        return Math.Clamp((int)cell.Y, 0, rows - 1) * columns + Math.Clamp((int)cell.X, 0, columns - 1);
    }

    Vector2 CenterOf(int cell) => Area.Min + new Vector2(cell % columns + 0.5f, cell / columns + 0.5f) * cellSize;

    bool IsOpen(int column, int row) => (uint)column < columns && (uint)row < rows && walkable[row * columns + column];

    int NearestOpen(int cell)
    {
        var (row, column) = Math.DivRem(cell, columns);
        for (var ring = 0; ring < Math.Max(columns, rows); ring++)
        {
            var (best, nearest) = (-1, int.MaxValue);
            for (var dy = -ring; dy <= ring; dy++)
            for (var dx = -ring; dx <= ring; dx += Math.Abs(dy) == ring ? 1 : 2 * ring)
                if (IsOpen(column + dx, row + dy) && dx * dx + dy * dy < nearest)
                    (best, nearest) = (cell + dy * columns + dx, dx * dx + dy * dy);
            if (best >= 0)
                return best;
        }

        return -1;
    }

    bool Sees(int from, int to)
    {
        Vector2 a = CenterOf(from),
            b = CenterOf(to);
        var steps = (int)(Vector2.Distance(a, b) / cellSize * 2) + 1;
        for (var step = 1; step < steps; step++)
            if (!walkable[CellAt(Vector2.Lerp(a, b, (float)step / steps))])
                return false;
        return true;
    }

    bool Search(int from, int to)
    {
        if (++search == 0)
        {
            Array.Clear(searchedIn);
            search = 1;
        }
        frontier.Clear();
        searchedIn[from] = search;
        frontier.Enqueue((from, 0), 0);
        var target = CenterOf(to);

        while (frontier.TryDequeue(out var reached, out _))
        {
            var (cell, cost) = reached;
            if (cell == to)
                return true;
            var (row, column) = Math.DivRem(cell, columns);
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var next = cell + dy * columns + dx;
                if (
                    !IsOpen(column + dx, row + dy)
                    || searchedIn[next] == search
                    || !IsOpen(column + dx, row)
                    || !IsOpen(column, row + dy)
                )
                    continue;
                (searchedIn[next], cameFrom[next]) = (search, Step(dx, dy));
                var way = cost + (dx != 0 && dy != 0 ? Diagonal : 1);
                frontier.Enqueue((next, way), way + Greed * Vector2.Distance(CenterOf(next), target) / cellSize);
            }
        }

        return false;
    }

    /// <summary>A step to a neighbouring cell, one of a column and one of a row either way, named in a byte.</summary>
    static byte Step(int dx, int dy) => (byte)((dy + 1) * 3 + dx + 1);

    /// <summary>The cell that the search reached <paramref name="cell"/> from.</summary>
    int CameFrom(int cell)
    {
        var (dy, dx) = Math.DivRem((int)cameFrom[cell], 3);
        return cell - (dy - 1) * columns - (dx - 1);
    }

    sealed class Registry : EngineSystem
    {
        public List<NavGrid> Grids { get; } = [];
    }
}
