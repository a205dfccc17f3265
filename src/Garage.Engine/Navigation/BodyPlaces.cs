using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Garage.Engine.Navigation;

/// <summary>
/// Where the middles of the moving bodies stand, packed side by side in the order in which they came into the traffic,
/// so that a look round a place measures them all, several to an instruction, and finds them in that order already.
/// Even the largest garage holds only a hundred or so bodies, and measuring them all at once costs less than finding
/// the squares of ground round a place and putting in order what they hold. A body's node tells it when its pose may
/// have changed (see <see cref="Transform.PoseChanged"/>); its place is measured again at the next look.
/// </summary>
sealed class BodyPlaces
{
    /// <summary>The places are kept in runs of this many, the widest that the processor measures at once.</summary>
    const int Run = 8;

    Body[] bodies = new Body[4 * Run];

    // Beyond the last body, places that are no number, which no distance comes within.
    float[] xs = Unused(4 * Run),
        zs = Unused(4 * Run);

    int count;
    readonly List<Body> moved = [];

    public void Add(Body body)
    {
        if (count == bodies.Length)
        {
            Array.Resize(ref bodies, 2 * count);
            (xs, zs) = (Grown(xs), Grown(zs));
        }
        (bodies[count], body.Slot) = (body, count);
        count++;
        Measure(body);
        body.IsFiled = true;
    }

    // Those after it move up one place, so that the order stays that of the traffic's list.
    public void Remove(Body body)
    {
        count--;
        for (var i = body.Slot; i < count; i++)
        {
            (bodies[i], xs[i], zs[i]) = (bodies[i + 1], xs[i + 1], zs[i + 1]);
            bodies[i].Slot = i;
        }
        (bodies[count], xs[count], zs[count]) = (null!, float.NaN, float.NaN);
        body.IsFiled = false;
    }

    public void Moved(Body body)
    {
        if (body.FirstMove())
            moved.Add(body);
    }

    /// <summary>
    /// Fills the list with the bodies whose middle stands no further than the root of <paramref name="reachSquared"/>
    /// from a place, in the order in which they came into the traffic: that of <see cref="Traffic.Bodies"/>.
    /// </summary>
    public void Around(Vector2 place, float reachSquared, List<Body> into)
    {
        var all = new All();
        Around(place, reachSquared, into, ref all);
    }

    /// <summary>
    /// As <see cref="Around"/>, of the bodies that are also kept by <paramref name="keep"/>, asked of each in that order
    /// once every body's place is up to date.
    /// </summary>
    public void Around<TKeep>(Vector2 place, float reachSquared, List<Body> into, ref TKeep keep)
        where TKeep : struct, IKeep
    {
        Refile();
        into.Clear();
        if (Vector256.IsHardwareAccelerated)
            for (var i = 0; i < count; i += Vector256<float>.Count)
                Take(i, Near256(place, reachSquared, i), into, ref keep);
        else
            for (var i = 0; i < count; i += Vector128<float>.Count)
                Take(i, Near128(place, reachSquared, i), into, ref keep);
    }

    public interface IKeep
    {
        bool Keeps(Body body);
    }

    struct All : IKeep
    {
        public readonly bool Keeps(Body body) => true;
    }

    /// <summary>
    /// As <see cref="Around"/>, of the bodies whose middle also stands within a box (<paramref name="low"/> to
    /// <paramref name="high"/>).
    /// </summary>
    public void Within(Vector2 place, float reachSquared, Vector2 low, Vector2 high, List<Body> into)
    {
        // A claim's ground may reach across much of a garage, and many of those round it stand outside its box.
        var inBox = new InBox(low, high);
        Around(place, reachSquared, into, ref inBox);
    }

    readonly struct InBox(Vector2 low, Vector2 high) : IKeep
    {
        public bool Keeps(Body body) =>
            body.FiledAt is var at && at.X >= low.X && at.X <= high.X && at.Y >= low.Y && at.Y <= high.Y;
    }

    // The squared distance as Vector2.DistanceSquared works it out: the two squares, each rounded, and their sum.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    uint Near256(Vector2 place, float reachSquared, int from)
    {
        var (x, z) = (
            Vector256.LoadUnsafe(ref xs[0], (nuint)from) - Vector256.Create(place.X),
            Vector256.LoadUnsafe(ref zs[0], (nuint)from) - Vector256.Create(place.Y)
        );
        return Vector256.LessThanOrEqual(x * x + z * z, Vector256.Create(reachSquared)).ExtractMostSignificantBits();
    }

    uint Near128(Vector2 place, float reachSquared, int from)
    {
        var (x, z) = (
            Vector128.LoadUnsafe(ref xs[0], (nuint)from) - Vector128.Create(place.X),
            Vector128.LoadUnsafe(ref zs[0], (nuint)from) - Vector128.Create(place.Y)
        );
        return Vector128.LessThanOrEqual(x * x + z * z, Vector128.Create(reachSquared)).ExtractMostSignificantBits();
    }

    void Take<TKeep>(int from, uint near, List<Body> into, ref TKeep keep)
        where TKeep : struct, IKeep
    {
        for (; near != 0; near &= near - 1)
            if (bodies[from + BitOperations.TrailingZeroCount(near)] is var body && keep.Keeps(body))
                into.Add(body);
    }

    void Refile()
    {
        foreach (var body in moved)
        {
            body.HasMoved = false;
            if (body.IsFiled)
                Measure(body);
        }
        moved.Clear();
    }

    // Reading the footprint brings the node's pose up to date, so that its next change is told again.
    void Measure(Body body)
    {
        var at = body.FiledAt = body.Footprint.Center;
        (xs[body.Slot], zs[body.Slot]) = (at.X, at.Y);
    }

    static float[] Unused(int length)
    {
        var places = new float[length];
        Array.Fill(places, float.NaN);
        return places;
    }

    static float[] Grown(float[] places)
    {
        var grown = Unused(2 * places.Length);
        places.CopyTo(grown, 0);
        return grown;
    }
}
