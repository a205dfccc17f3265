namespace Garage.Engine.Navigation;

/// <summary>
/// Bodies filed by the squares of ground that they stand on, so that a look round a place measures only the bodies on
/// the squares near it rather than every body in the world. A moving body is filed by its middle alone; a wall, which
/// may be long, on every square of the upright box around it. The squares repeat every <see cref="Across"/> of them
/// each way, like tiles, so that the world needs no bounds; bodies far apart may share a square, and the measuring
/// tells them apart. A body's node tells it when its pose may have changed (see <see cref="Transform.PoseChanged"/>);
/// it is filed again at the next look.
/// </summary>
sealed class BodyGrid(bool byBox)
{
    const float Side = 16;
    const int Across = 16;

    /// <summary>Squares this far beyond a reach are looked in too, so that rounding never leaves a body out.</summary>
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
        if (body.HasMoved)
            return;
        body.HasMoved = true;
        moved.Add(body);
    }

    /// <summary>
    /// Fills the list with the bodies whose middle stands no further than the root of <paramref name="reachSquared"/>
    /// from a place, in the order in which they came into the traffic: that of <see cref="Traffic.Bodies"/>.
    /// </summary>
    public void Around(Vector2 place, float reachSquared, List<Body> into)
    {
        Within(place, reachSquared, new(float.NegativeInfinity), new(float.PositiveInfinity), into);

        // Bodies join the traffic's list at its end as they are numbered, and leave it without a change of order.
        for (var i = 1; i < into.Count; i++)
        {
            var (body, j) = (into[i], i - 1);
            for (; j >= 0 && into[j].Serial > body.Serial; j--)
                into[j + 1] = into[j];
            into[j + 1] = body;
        }
    }

    /// <summary>
    /// As <see cref="Around"/>, of the bodies whose middle also stands within a box (<paramref name="low"/> to
    /// <paramref name="high"/>), in no order: for a look that wants only the oldest of those it finds.
    /// </summary>
    public void Within(Vector2 place, float reachSquared, Vector2 low, Vector2 high, List<Body> into)
    {
        Refile();
        into.Clear();
        var reach = MathF.Sqrt(reachSquared) + Margin;
        var (fromX, toX) = Span(
            MathF.Max(place.X - reach, low.X - Margin),
            MathF.Min(place.X + reach, high.X + Margin)
        );
        var (fromZ, toZ) = Span(
            MathF.Max(place.Y - reach, low.Y - Margin),
            MathF.Min(place.Y + reach, high.Y + Margin)
        );
        for (var x = fromX; x <= toX; x++)
        for (var z = fromZ; z <= toZ; z++)
        {
            var square = squares[IndexOf(x, z)];
            for (var i = 0; i < square.Count; i++)
                if (
                    square.Places[i] is var at
                    && Vector2.DistanceSquared(place, at) <= reachSquared
                    && at.X >= low.X
                    && at.X <= high.X
                    && at.Y >= low.Y
                    && at.Y <= high.Y
                )
                    into.Add(square.Bodies[i]);
        }
    }

    /// <summary>Fills the list with the bodies filed by their box whose box may touch the footprint's, each once.</summary>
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
            var filed = body.Filed;
            Measure(body);
            if (body.Filed == filed && !byBox)
                squares[IndexOf(filed.X.From, filed.Z.From)].Places[body.Slot] = body.FiledAt;
            else if (body.Filed != filed)
            {
                (body.Filed, filed) = (filed, body.Filed);
                Unfile(body);
                body.Filed = filed;
                Squares(body, add: true);
            }
        }
        moved.Clear();
    }

    void File(Body body)
    {
        Measure(body);
        Squares(body, add: true);
    }

    void Unfile(Body body) => Squares(body, add: false);

    // Reading the footprint brings the node's pose up to date, so that its next change is told again.
    void Measure(Body body)
    {
        var footprint = body.Footprint;
        body.FiledAt = footprint.Center;
        var (low, high) = byBox
            ? (footprint.Center - footprint.Extent, footprint.Center + footprint.Extent)
            : (footprint.Center, footprint.Center);
        body.Filed = (Span(low.X, high.X), Span(low.Y, high.Y));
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
                square.Remove(byBox ? Array.IndexOf(square.Bodies, body, 0, square.Count) : body.Slot);
        }
    }

    /// <summary>The bodies of one square, each beside where its middle was when filed; in no order.</summary>
    sealed class Square
    {
        public Body[] Bodies = new Body[4];
        public Vector2[] Places = new Vector2[4];
        public int Count;

        public void Add(Body body)
        {
            if (Count == Bodies.Length)
                (Bodies, Places) = ([.. Bodies, .. new Body[Count]], [.. Places, .. new Vector2[Count]]);
            (Bodies[Count], Places[Count], body.Slot) = (body, body.FiledAt, Count);
            Count++;
        }

        // The last takes the place of the one that leaves.
        public void Remove(int slot)
        {
            Count--;
            (Bodies[slot], Places[slot]) = (Bodies[Count], Places[Count]);
            Bodies[slot].Slot = slot;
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
