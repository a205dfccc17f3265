namespace Garage.Engine.Navigation;

/// <summary>
/// Walls filed by the squares of ground that they stand on, each on every square of the upright box around it, since a
/// wall may be long: a look at a footprint measures only the walls on the squares under it rather than every wall in the
/// world. The squares repeat every <see cref="Across"/> of them each way, like tiles, so that the world needs no bounds;
/// walls far apart may share a square, and the measuring tells them apart. A wall's node tells it when its pose may
/// have changed (see <see cref="Transform.PoseChanged"/>); it is filed again at the next look.
/// </summary>
sealed class WallGrid
{
    const float Side = 16;
    const int Across = 16;

    /// <summary>Squares this far beyond a box are looked in too, so that rounding never leaves a wall out.</summary>
    const float Margin = 0.25f;

    readonly Square[] squares = [.. Enumerable.Range(0, Across * Across).Select(_ => new Square())];
    readonly List<Body> moved = [];
    int looks;

    public void Add(Body body)
    {
        File(body);
        body.IsFiled = true;
    }

    public void Remove(Body body)
    {
        Unfile(body);
        body.IsFiled = false;
    }

    public void Moved(Body body)
    {
        if (body.FirstMove())
            moved.Add(body);
    }

    /// <summary>Fills the list with the walls whose box may touch the footprint's, each once.</summary>
    public void Touching(in Footprint footprint, List<Body> into)
    {
        Refile();
        into.Clear();
        looks++;
        var (low, high) = (footprint.Center - footprint.Extent, footprint.Center + footprint.Extent);
        var (fromX, toX) = Span(low.X - Margin, high.X + Margin);
        var (fromZ, toZ) = Span(low.Y - Margin, high.Y + Margin);
        for (var x = fromX; x <= toX; x++)
        for (var z = fromZ; z <= toZ; z++)
        {
            var square = squares[IndexOf(x, z)];
            for (var i = 0; i < square.Count; i++)
                if (square.Bodies[i] is var body && body.Looked != looks)
                {
                    body.Looked = looks;
                    into.Add(body);
                }
        }
    }

    void Refile()
    {
        foreach (var body in moved)
        {
            body.HasMoved = false;
            if (!body.IsFiled)
                continue;
            var now = Filing(body);
            if (now == body.Filed)
                continue;
            Unfile(body);
            body.Filed = now;
            Squares(body, add: true);
        }
        moved.Clear();
    }

    void File(Body body)
    {
        body.Filed = Filing(body);
        Squares(body, add: true);
    }

    void Unfile(Body body) => Squares(body, add: false);

    /// <summary>
    /// The squares under a wall's box. Reading the footprint brings the node's pose up to date, so that its next change
    /// is told again.
    /// </summary>
    static ((int From, int To) X, (int From, int To) Z) Filing(Body body)
    {
        var footprint = body.Footprint;
        var (low, high) = (footprint.Center - footprint.Extent, footprint.Center + footprint.Extent);
        return (Span(low.X, high.X), Span(low.Y, high.Y));
    }

    void Squares(Body body, bool add)
    {
        var ((fromX, toX), (fromZ, toZ)) = body.Filed;
        for (var x = fromX; x <= toX; x++)
        for (var z = fromZ; z <= toZ; z++)
        {
            var square = squares[IndexOf(x, z)];
            if (add)
                square.Add(body);
            else
                square.Remove(Array.IndexOf(square.Bodies, body, 0, square.Count));
        }
    }

    /// <summary>The walls of one square, in no order.</summary>
    sealed class Square
    {
        public Body[] Bodies = new Body[4];
        public int Count;

        public void Add(Body body)
        {
            if (Count == Bodies.Length)
                Bodies = [.. Bodies, .. new Body[Count]];
            Bodies[Count++] = body;
        }

        // The last takes the place of the one that leaves.
        public void Remove(int slot)
        {
            Count--;
            Bodies[slot] = Bodies[Count];
            Bodies[Count] = null!;
        }
    }

    /// <summary>The squares from one place to another along an axis: all of them at most.</summary>
    static (int From, int To) Span(float low, float high)
    {
        var (from, to) = (Index(low), Index(high));
        return to - from >= Across || to < from ? (0, Across - 1) : (from, to);
    }

    static int IndexOf(int x, int z) => (x & (Across - 1)) * Across + (z & (Across - 1));

    // A place that is not a number, or beyond any garage, is filed somewhere: only the measuring counts.
    static int Index(float along)
    {
        var square = MathF.Floor(along / Side);
        return square is > -1e6f and < 1e6f ? (int)square : 0;
    }
}
