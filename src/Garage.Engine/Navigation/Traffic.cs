using System.Runtime.CompilerServices;

namespace Garage.Engine.Navigation;

/// <summary>
/// Every <see cref="Body"/> in the world, and the one rule by which they share the ground: a body that moves looks a
/// little ahead along its own way, and waits while another stands there. It never leaves its way, so a path and its
/// seconds stay as they were; only the waiting is added. Where bodies wait for each other in a ring, each of them may
/// still creep up to the others, so a crossing where two noses meet clears by itself.
/// </summary>
public sealed class Traffic : EngineSystem
{
    /// <summary>The gap that a moving body keeps, all round.</summary>
    public const float Gap = 0.3f;

    /// <summary>The least gap in a ring of waiting bodies.</summary>
    const float Touching = 0.05f;

    const int LongestRing = 8;

    /// <summary>Seconds after which the first of a ring of bodies that cannot move drives on regardless.</summary>
    const float GiveUp = 10;

    /// <summary>Seconds after which one that holds up the first of a ring backs off along its way to let it by.</summary>
    const float BackOff = 1;

    /// <summary>
    /// Seconds after which any body drives on regardless, and a claim is granted over bodies that are free to move away.
    /// </summary>
    const float LastResort = 30;

    /// <summary>How far ahead of a moving body others keep clear.</summary>
    const float WayAhead = 3;

    internal const float WayStride = 0.75f;

    /// <summary>How many strides of another's way ahead a look measures.</summary>
    internal const int StridesAhead = (int)(WayAhead / WayStride);

    /// <summary>Half the length of the longest body, and then some: beyond this, two bodies cannot touch.</summary>
    internal const float LongestBody = 6;

    long serials;

    public List<Body> Bodies { get; } = [];

    /// <summary>Where bodies are seen. Beyond it (under a hill, round the last corner) they neither wait nor block.</summary>
    public Rect Ground { get; set; } = Everywhere;

    public static Rect Everywhere => Rect.FromCorners(new(-1e6f), new(1e6f));
    public List<Body> Walls { get; } = [];

    /// <summary>Ground that bodies have claimed for a manoeuvre, such as reversing into a bay across a lane.</summary>
    readonly List<Claim> claims = [];

    readonly List<Body> nearby = [];

    /// <summary>The claims that <see cref="Allow"/>'s look ahead may run into: the rest lie beyond its every stride.</summary>
    readonly List<Claim> claimsNear = [];

    /// <summary>Bodies near a place looked at by one other than <see cref="Allow"/>'s look ahead.</summary>
    readonly List<Body> around = [];

    readonly BodyPlaces places = new();

    readonly List<Body> wallsNear = [];
    readonly WallGrid wallGrid = new();

    /// <summary>Where each of <see cref="nearby"/> will be in a moment: the same at every stride of one look ahead.</summary>
    readonly WaysAhead waysAhead = new();

    internal long NextSerial() => ++serials;

    /// <summary>Counts the changes to what bodies' ways ahead follow from (see <see cref="Body.Changed"/>).</summary>
    long changes;

    internal long NextChange() => ++changes;

    internal void Add(Body body)
    {
        (body.IsWall ? Walls : Bodies).Add(body);
        if (body.IsWall)
            wallGrid.Add(body);
        else
            places.Add(body);
    }

    internal void Remove(Body body)
    {
        (body.IsWall ? Walls : Bodies).Remove(body);
        if (body.IsWall)
            wallGrid.Remove(body);
        else
            places.Remove(body);
    }

    internal void Moved(Body body)
    {
        if (body.IsWall)
            wallGrid.Moved(body);
        else
        {
            body.MarkChanged();
            places.Moved(body);
        }
    }

    /// <summary>
    /// How far of <paramref name="wanted"/> the body may go along its way this frame; <paramref name="lookAhead"/> is how
    /// far beyond the step it must see clear. Below zero, how far it backs off along its way to undo a knot.
    /// </summary>
    public float Allow(Body body, IWay way, float wanted, float lookAhead)
    {
        const float Stride = 0.5f;
        var now = body.Footprint;
        if (!Ground.Contains(now.Center))
        {
            Report(body, null);
            return wanted;
        }
        var reach = wanted + lookAhead;
        // How near another must stand to be in the way follows from the body's size alone, not from where it stands.
        var (place, grown) = (way.PlaceAhead(0).XZ(), now.Grown(Gap));
        // Every stride's footprint is as large as the grown one here, so its half diagonal is worked out once.
        var half = grown.Half.Length();
        Gather(body, place, reach, half);
        // No stride goes further along the way than the reach, nor further from here than along the way, but for rounding.
        GatherClaims(body, place, MathF.Abs(reach) + grown.Half.X + grown.Half.Y + Rounding * 100);
        Body? blocker = null;
        var clear = reach;
        // With nobody near and no ground held by another near, nothing can stand in the way at any stride.
        var mayMeet = nearby.Count > 0 || claimsNear.Count > 0;
        for (var ahead = MathF.Min(Stride, reach); mayMeet; ahead = MathF.Min(ahead + Stride, reach))
        {
            var (position, forward) = way.PoseAhead(ahead);
            blocker = Blocking(body, now, body.At(position, forward).Grown(Gap), nearby, true, waysAhead, half);
            if (blocker is not null)
            {
                clear = ahead - Stride;
                break;
            }
            if (ahead >= reach)
                break;
        }

        var allowed = Scalar.Clamp(clear - lookAhead, 0, wanted);
        (body.Way, body.Wanted) = (way, wanted);

        // The last resort: a car that has waited this long drives on, so that no knot holds the garage up for good.
        if (blocker is not null && allowed <= 0 && body.Waited > LastResort && !IsWalker(blocker))
            allowed = wanted;
        if (blocker is not null && allowed <= 0 && IsInRing(body, blocker))
        {
            var leader = Leader(body, blocker);
            if (CanCreep(body) && (leader == body || !CanCreep(leader)))
                allowed = wanted;
            // Nobody can go on: a long car turning in ahead of one that has closed up behind it cannot swing its tail
            // round, so the one in its way backs off a little along its own way, where that is clear.
            else if (leader != body && leader.WaitsFor == body && body.Waited > BackOff && !CanCreep(leader))
                allowed = -Room(body, way, wanted);
            // A knot that nobody can undo: rather a brief touch than a garage that stands still for good.
            else if (leader == body && body.Waited > GiveUp && !CanCreep(blocker) && !IsWalker(blocker))
                allowed = wanted;
        }

        Report(body, allowed > 0 ? null : blocker);
        return allowed;
    }

    // In order, those granted to others whose ground comes within reach of a place, along either axis.
    void GatherClaims(Body body, Vector2 place, float reach)
    {
        claimsNear.Clear();
        foreach (var claim in claims)
            if (claim.IsGranted && claim.Owner != body && claim.IsWithin(place, reach))
                claimsNear.Add(claim);
        if (claimsHeldOff.Length < claimsNear.Count)
            claimsHeldOff = new Held[claimsNear.Count * 2];
        Array.Fill(claimsHeldOff, Held.Untold, 0, claimsNear.Count);
    }

    /// <summary>
    /// Whether each of <see cref="claimsNear"/> keeps the looking body off its ground. That follows from where the body
    /// stands and from the claims' order, which stay as they are through one look ahead: it is told at the first stride
    /// that would enter the ground, and kept for the rest.
    /// </summary>
    Held[] claimsHeldOff = new Held[4];

    enum Held : byte
    {
        Untold,
        Off,
        Free,
    }

    // One inside a claim may drive out of it, and one that an earlier claim's owner waits for is let through.
    bool KeepsOff(Body body, in Footprint now, Claim claim) =>
        !claim.Covers(now) && !HoldsEarlierClaim(body, claim) && !HeldUpByEarlierClaim(body, claim);

    /// <summary>Whether the body may stand at a new place, keeping the least gap, and if asked, out of others' way.</summary>
    public bool MayStand(Body body, Vector3 position, Vector3 forward, bool outOfTheWay = false)
    {
        if (!Ground.Contains(position.XZ()))
            return true;
        var there = body.At(position, forward);
        var blocker = Blocking(body, body.Footprint, there.Grown(Touching), null, outOfTheWay);
        Report(body, blocker);
        return blocker is null && !IntoAWall(body.Footprint, there);
    }

    /// <summary>Whether a node that has just appeared stands clear of every other body: else it should wait out of sight.</summary>
    public static bool HasRoom(Node node)
    {
        if (node.Get<Body>() is not { } body)
            return true;
        var traffic = World.System<Traffic>();
        var here = body.Footprint.Grown(Touching);
        if (!traffic.Ground.Contains(here.Center))
            return true;
        traffic.places.Around(here.Center, MathF.Pow(here.Half.Length() + LongestBody, 2), traffic.around);
        foreach (var other in traffic.around)
            if (other != body && other.IsActiveAndEnabled && here.Overlaps(other.Footprint))
                return false;
        return true;
    }

    static void Report(Body body, Body? blocker)
    {
        body.WaitsFor = blocker;
        body.Waited = blocker is null ? 0 : body.Waited + body.LocalDelta;
    }

    /// <summary>
    /// Asks for the ground that a body will sweep along lines, from the start of the first. It is granted once nobody
    /// else stands there, even over ground that an earlier claim holds: claims are served in the order granted, so the
    /// older drives through the younger's ground while the younger keeps out of the older's. From then on others keep
    /// out of it until it is released, and whoever was inside may still leave it.
    /// </summary>
    public void Claim(Body body, IEnumerable<Polyline> lines)
    {
        Release(body);
        List<Footprint> ground = [];
        foreach (var line in lines)
            for (var along = 0f; ; along = MathF.Min(along + ClaimStride, line.Length))
            {
                ground.Add(body.At(line.PointAt(along), line.DirectionAt(along, ClaimStride)));
                if (along >= line.Length)
                    break;
            }
        claims.Add(new(body, ground));
    }

    public void Release(Body body)
    {
        for (var i = claims.Count - 1; i >= 0; i--)
            if (claims[i].Owner == body)
                claims.RemoveAt(i);
    }

    /// <summary>False while the body waits for the ground that it has claimed.</summary>
    public bool HoldsClaim(Body body)
    {
        foreach (var claim in claims)
        {
            if (claim.Owner != body || claim.IsGranted)
                continue;
            var blocker = ClaimBlocker(claim, lastResort: body.Waited > LastResort);
            Report(body, blocker);
            body.AwaitsClaim = blocker is not null;
            if (blocker is not null)
                return false;
            claim.Granted = ++grants;
        }

        foreach (var claim in claims)
            if (claim.Owner == body)
                claim.GiveUpBehind(body.Footprint);
        return true;
    }

    // As a last resort, a body that stands on the ground and is free to leave it no longer holds the claim up: the owner
    // keeps its distance from it as from anyone on its way. Never ground where one stands that waits for a claim, though:
    // the two would each wait for the other to go first, for good. Of those that stand there, the claim waits for the
    // first in the bodies' order: the oldest. One that touches the ground stands, by its middle, no further off the box
    // round it than its own half diagonal; a claim's ground may reach across much of a garage, and the box keeps out many
    // that its round would take in.
    Body? ClaimBlocker(Claim wanted, bool lastResort)
    {
        var (middle, reachSquared) = wanted.Round;
        var (low, high) = wanted.Bounds;
        places.Within(middle, reachSquared, low - new Vector2(LongestBody), high + new Vector2(LongestBody), around);
        Body? oldest = null;
        foreach (var other in around)
            if (
                (oldest is null || other.Serial < oldest.Serial)
                && other != wanted.Owner
                && other.IsActiveAndEnabled
                && (!lastResort || other.AwaitsClaim)
                && wanted.Covers(other)
            )
                oldest = other;
        if (oldest is not null)
            return oldest;
        // One that has waited past the last resort is next for its ground: later claims over it wait their turn, or cars
        // crossing the yard one after another would keep it waiting for good. Not one that stands in its way, though.
        foreach (var claim in claims)
            if (
                claim != wanted
                && !claim.IsGranted
                && claim.Owner.Waited > LastResort
                && claim.Owner.Waited > wanted.Owner.Waited
                && !claim.Covers(wanted.Owner.Footprint)
                && claim.Overlaps(wanted)
            )
                return claim.Owner;
        return null;
    }

    const float ClaimStride = 1;

    /// <summary>How many claims have been granted: a claim that is granted gets the next number.</summary>
    long grants;

    // Whether the owner of a claim granted before this one waits for the body, or for one that waits for it: the body
    // must then be let through this claim's ground, or the older would wait for the younger in a ring.
    bool HeldUpByEarlierClaim(Body body, Claim than)
    {
        foreach (var claim in claims)
        {
            if (!claim.IsGranted || claim.Granted >= than.Granted)
                continue;
            var next = claim.Owner.WaitsFor;
            for (var i = 0; i < LongestRing && next is not null && next != than.Owner; i++, next = next.WaitsFor)
                if (next == body)
                    return true;
        }
        return false;
    }

    bool HoldsEarlierClaim(Body body, Claim than)
    {
        foreach (var claim in claims)
            if (claim.Owner == body && claim.IsGranted && claim.Granted < than.Granted)
                return true;
        return false;
    }

    // A body that already touches another may still draw away from it, and one inside a claim may drive out of it. A
    // person may draw away from one that it nearly touches, though it turns as it goes: a car's tail would swing in.
    // Without a list of bodies to look among, it looks among all that stand near enough to be in the way; a list given is
    // one that Gather kept, of others that may be met.
    Body? Blocking(
        Body body,
        in Footprint now,
        in Footprint next,
        List<Body>? among,
        bool withWaysAhead = false,
        WaysAhead? ahead = null,
        float nextHalf = 0
    )
    {
        var gathered = among is not null;
        // The box round where it would stand is the same for every claim.
        var held = gathered ? claimsNear : claims;
        var nextBox = held.Count > 0 ? Navigation.Claim.Box.Of(next) : default;
        for (var i = 0; i < held.Count; i++)
        {
            var claim = held[i];
            if (gathered)
            {
                // Those gathered near are all granted to others.
                if (claimsHeldOff[i] == Held.Free || !claim.Covers(next, nextBox))
                    continue;
                if (claimsHeldOff[i] == Held.Untold)
                    claimsHeldOff[i] = KeepsOff(body, now, claim) ? Held.Off : Held.Free;
                if (claimsHeldOff[i] == Held.Off)
                    return claim.Owner;
            }
            else if (
                claim.IsGranted
                && claim.Owner != body
                && claim.Covers(next, nextBox)
                && KeepsOff(body, now, claim)
            )
                return claim.Owner;
        }
        if (!gathered)
            nextHalf = next.Half.Length();
        var near = Near(nextHalf);
        if (among is null)
            places.Around(next.Center, near * near, among = around);
        for (var i = 0; i < among.Count; i++)
        {
            var other = among[i];
            if (!gathered && (other == body || !other.IsActiveAndEnabled || body.IsCrewmate(other)))
                continue;
            var there = other.Footprint;
            if (
                !gathered && !Ground.Contains(there.Center)
                || Vector2.DistanceSquared(next.Center, there.Center) > near * near
            )
                continue;
            // One that waits for this body goes nowhere until it has passed, so only where it stands is in the way.
            if (
                withWaysAhead
                && other.WaitsFor != body
                && (ahead?.IsOnTheWay(i, other, now, next, nextHalf) ?? IsOnTheWay(other, now, next))
            )
                return other;
            if (!next.Overlaps(there))
                continue;
            if ((body.IsPerson ? now.Grown(Gap) : now).Overlaps(there) && DrawsAway(now, next, there))
                continue;
            return other;
        }

        return null;
    }

    // Away from the other's middle, as it always was, and never into it, nor deeper into it than it was: along a car's
    // flank the middles part while a corner cuts into it. Two that stand on one spot part along the length, while the
    // overlap across, the least, stays the same but for rounding.
    static bool DrawsAway(in Footprint now, in Footprint next, in Footprint there)
    {
        if (Vector2.DistanceSquared(next.Center, there.Center) < Vector2.DistanceSquared(now.Center, there.Center))
            return false;
        var step = (next with { Half = now.Half }).Apart(there);
        return step > 0 || step >= now.Apart(there) - Rounding;
    }

    const float Rounding = 1e-3f;

    /// <summary>
    /// Beyond this from the centre of a footprint with a half diagonal this long, no other body can stand in its way or
    /// have its way ahead there.
    /// </summary>
    static float Near(float half) => half + WayAhead + LongestBody;

    /// <summary>
    /// Keeps, in order, the bodies that may be met by a look ahead from a place along a way as far as the reach, with
    /// the grown footprint of the one that looks: a body that looks ahead measures only these at each stride, rather than
    /// every body in the world.
    /// </summary>
    void Gather(Body body, Vector2 place, float reach, float half)
    {
        var near = reach + Near(half);
        // What the looking body would pass over at every stride is left out here, once, and so is every body that
        // neither stands nor goes on its way within touching distance of any stride.
        var keep = new MayMeet(body, place, MathF.Abs(reach) + half + Slack, Ground);
        places.Around(place, near * near, nearby, ref keep);
        waysAhead.Gathered(nearby.Count);
    }

    readonly struct MayMeet(Body body, Vector2 place, float touching, Rect ground) : BodyPlaces.IKeep
    {
        public bool Keeps(Body other) =>
            other != body
            && other.IsActiveAndEnabled
            && !body.IsCrewmate(other)
            && ground.Contains(other.Footprint.Center)
            && MayBeMet(other, place, touching);
    }

    // Every stride of a look ahead stands no further from where it starts than the reach, and every footprint of another's
    // way ahead no further from where its way starts than it wants to go and then the way ahead. Two footprints that
    // touch stand no further apart than their half diagonals, so one that is further off than that at every stride of
    // the look, where it stands and all along its way ahead, can be left out of it.
    static bool MayBeMet(Body other, Vector2 place, float touching)
    {
        var there = other.Footprint;
        var reach = touching + other.HalfDiagonal;
        if (Vector2.DistanceSquared(place, there.Center) <= reach * reach)
            return true;
        if (other.Way is null || other.Wanted <= 0 || other.AwaitsClaim)
            return false;
        reach += other.Wanted + WayAhead;
        return Vector2.DistanceSquared(place, other.WayStart) <= reach * reach;
    }

    // Where another that is under way will be in a moment, up to where this body stands: a body that waits keeps clear
    // of that, not only of where the other stands, or it may stop where the other's tail swings through.
    static bool IsOnTheWay(Body other, in Footprint now, in Footprint next)
    {
        if (other.Way is null || other.Wanted <= 0 || other.AwaitsClaim)
            return false;
        for (var stride = 0; stride < WaysAhead.Strides; stride++)
        {
            var there = other.WayAhead(stride);
            if (now.Grown(Gap).Overlaps(there))
                return false;
            if (next.Overlaps(there))
                return true;
            if (stride == 0 && OutOfReachOfTheRest(next, next.Half.Length(), there, other.HalfDiagonal))
                return false;
        }

        return false;
    }

    /// <summary>More than rounding could add to the distance of two footprints that touch.</summary>
    const float Slack = 0.01f;

    // Two footprints that touch stand no further apart than their half diagonals, and a stride along a way takes a
    // footprint no further than the stride: beyond that from the first footprint of a way ahead, none of the rest touch.
    static bool OutOfReachOfTheRest(in Footprint next, float nextHalf, in Footprint first, float firstHalf)
    {
        var reach = nextHalf + firstHalf + (WaysAhead.Strides - 1) * WayStride + Slack;
        return Vector2.DistanceSquared(next.Center, first.Center) > reach * reach;
    }

    /// <summary>
    /// The footprints of <see cref="IsOnTheWay"/> for each gathered body, worked out when first asked and kept for the
    /// rest of one look ahead: up to the first that touches where the looking body stands, since beyond it none counts.
    /// The first is worked out alone at first: the others lie along the way within a few strides of it, so a place too
    /// far from it for any of them to touch needs none of them.
    /// </summary>
    sealed class WaysAhead
    {
        public const int Strides = StridesAhead;

        /// <summary>Not yet measured, and measured only up to the first footprint.</summary>
        const int Unmeasured = -1,
            FirstOnly = -2;

        Footprint[] parts = new Footprint[16 * Strides];
        int[] counts = new int[16];

        public void Gathered(int bodies)
        {
            if (counts.Length < bodies)
                (parts, counts) = (new Footprint[bodies * 2 * Strides], new int[bodies * 2]);
            Array.Fill(counts, Unmeasured, 0, bodies);
        }

        public bool IsOnTheWay(int index, Body other, in Footprint now, in Footprint next, float nextHalf)
        {
            var into = parts.AsSpan(index * Strides, Strides);
            if (counts[index] == Unmeasured)
                counts[index] = Measure(other, now, into, 0, 1) == 1 ? FirstOnly : 0;
            if (counts[index] == FirstOnly)
            {
                if (OutOfReachOfTheRest(next, nextHalf, into[0], other.HalfDiagonal))
                    return false;
                counts[index] = Measure(other, now, into, 1, Strides);
            }
            for (var i = 0; i < counts[index]; i++)
                if (next.Overlaps(into[i]))
                    return true;
            return false;
        }

        // On from the footprint after the first 'from', which are kept.
        static int Measure(Body other, in Footprint now, Span<Footprint> into, int from, int most)
        {
            if (other.Way is null || other.Wanted <= 0 || other.AwaitsClaim)
                return 0;
            var (count, clear) = (from, now.Grown(Gap));
            while (count < most)
            {
                var there = other.WayAhead(count);
                if (clear.Overlaps(there))
                    break;
                into[count++] = there;
            }
            return count;
        }
    }

    // A wall that the body does not already touch.
    bool IntoAWall(in Footprint now, in Footprint next)
    {
        wallGrid.Touching(next, wallsNear);
        foreach (var wall in wallsNear)
            if (wall.IsActiveAndEnabled && next.Overlaps(wall.Footprint) && !now.Overlaps(wall.Footprint))
                return true;
        return false;
    }

    static bool IsWalker(Body body) => body.IsWalking;

    static readonly float OncomingSquared = MathF.Pow(WayAhead + LongestBody, 2);

    /// <summary>A moving body, other than a walker, whose body or way ahead takes the ground where this one stands.</summary>
    public Body? Oncoming(Body body)
    {
        var here = body.Footprint.Grown(Gap);
        if (!Ground.Contains(here.Center))
            return null;
        // Far away is the cheapest thing to tell, so it is told first.
        places.Around(here.Center, OncomingSquared, around);
        foreach (var other in around)
        {
            if (other == body || !other.IsActiveAndEnabled)
                continue;
            var there = other.Footprint;
            if (IsWalker(other))
                continue;
            // A car held up by this very walker is still only for as long as the walker stands there.
            if (other.WaitsFor == body && other.Way is not null)
                return other;
            if (other.IsStill)
                continue;
            if (
                here.Overlaps(there.Grown(Gap))
                || IsOnTheWay(other, Footprint.Of(new(1e6f), Vector3.UnitZ, Vector2.One), here)
            )
                return other;
        }

        return null;
    }

    /// <summary>How far of <paramref name="wanted"/> the body may back along its way, keeping off everyone.</summary>
    float Room(Body body, IWay way, float wanted)
    {
        var (position, forward) = way.PoseAhead(-wanted);
        var there = body.At(position, forward);
        return Blocking(body, body.Footprint, there.Grown(Touching), null) is null && !IntoAWall(body.Footprint, there)
            ? wanted
            : 0;
    }

    bool CanCreep(Body body)
    {
        if (body.Way is not { } way)
            return false;
        var (position, forward) = way.PoseAhead(body.Wanted);
        return Blocking(body, body.Footprint, body.At(position, forward).Grown(Touching), null) is null;
    }

    // Of two, the one further ahead of the other goes first, as at a merge; in a larger ring, the oldest.
    static Body Leader(Body body, Body blocker)
    {
        if (blocker.WaitsFor == body)
        {
            Vector2 mine = body.Footprint.Center,
                theirs = blocker.Footprint.Center;
            var ahead =
                Vector2.Dot(mine - theirs, blocker.Footprint.Along) - Vector2.Dot(theirs - mine, body.Footprint.Along);
            return ahead > 0 || ahead == 0 && body.Serial < blocker.Serial ? body : blocker;
        }

        var oldest = body;
        for (var next = blocker; next is not null && next != body; next = next.WaitsFor)
            if (next.Serial < oldest.Serial)
                oldest = next;
        return oldest;
    }

    static bool IsInRing(Body body, Body blocker)
    {
        var next = blocker;
        for (var i = 0; i < LongestRing && next is not null; i++, next = next.WaitsFor)
            if (next == body)
                return true;
        return false;
    }
}

sealed class Claim(Body owner, List<Footprint> ground)
{
    /// <summary>Parts in a run along the lines, measured against a box around them all before one by one.</summary>
    const int Run = 8;

    readonly Box box = Box.Over(ground, 0, ground.Count);
    readonly Box[] runs = Box.Runs(ground, Run);

    public Body Owner => owner;

    /// <summary>
    /// Gives back the ground that the owner has driven past, up to the first piece that it still stands on, so that a
    /// long manoeuvre holds up only those who need what lies ahead of it.
    /// </summary>
    public void GiveUpBehind(in Footprint now)
    {
        var first = kept;
        while (first < ground.Count && !ground[first].Overlaps(now))
            first++;
        if (first < ground.Count)
            kept = first;
    }

    /// <summary>The first part still held; those before it have been given back.</summary>
    int kept;

    /// <summary>The order in which claims were granted, from 1; 0 while it waits.</summary>
    public long Granted { get; set; }

    public bool IsGranted => Granted > 0;

    /// <summary>
    /// The middle of the box round all its ground, and the square of how far from it a body may stand and touch that
    /// ground: no further than the box's corners and the longest body. Its ground stays, and so does this.
    /// </summary>
    public (Vector2 Middle, float ReachSquared) Round =>
        round ??= (
            (box.Low + box.High) / 2,
            MathF.Pow(Vector2.Distance(box.Low, box.High) / 2 + Traffic.LongestBody, 2)
        );

    (Vector2, float)? round;

    /// <summary>The corners of the box round all its ground.</summary>
    public (Vector2 Low, Vector2 High) Bounds => (box.Low, box.High);

    /// <summary>Whether any of its ground comes within reach of a place along either axis.</summary>
    public bool IsWithin(Vector2 place, float reach) =>
        box.Touches(new(place - new Vector2(reach), place + new Vector2(reach)));

    public bool Covers(in Footprint footprint) => Covers(footprint, Box.Of(footprint));

    /// <summary>
    /// As <see cref="Covers(in Footprint)"/>, where another body stands: a claim that waits asks it of everyone round its
    /// ground every frame, and most of them stand where they stood, so the answer is kept with the body until it moves.
    /// </summary>
    public bool Covers(Body other)
    {
        var at = other.Footprint;
        ref var seen = ref other.SeenByClaims;
        if (seen.Last.Asks(this, kept, at))
            return seen.Last.Covers;
        if (seen.Before.Asks(this, kept, at))
            return seen.Before.Covers;
        var covers = Covers(at);
        seen = (new(this, kept, at, covers), seen.Last);
        return covers;
    }

    /// <summary>Whether a claim, with the ground it still held, covered a footprint.</summary>
    internal readonly record struct Seen(Claim? Claim, int Kept, Footprint At, bool Covers)
    {
        public bool Asks(Claim claim, int kept, in Footprint at) => Claim == claim && Kept == kept && At == at;
    }

    /// <summary>As <see cref="Covers(in Footprint)"/>, given the box round the footprint.</summary>
    public bool Covers(in Footprint footprint, in Box around)
    {
        if (!box.Touches(around))
            return false;
        for (var run = 0; run < runs.Length; run++)
        {
            if (!runs[run].Touches(around))
                continue;
            for (int i = Math.Max(run * Run, kept), end = Math.Min(run * Run + Run, ground.Count); i < end; i++)
                if (ground[i].Overlaps(footprint))
                    return true;
        }
        return false;
    }

    public bool Overlaps(Claim other)
    {
        for (var i = kept; i < ground.Count; i++)
            if (other.Covers(ground[i]))
                return true;
        return false;
    }

    internal readonly record struct Box(Vector2 Low, Vector2 High)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Box Of(in Footprint footprint) =>
            new(footprint.Center - footprint.Extent, footprint.Center + footprint.Extent);

        public static Box[] Runs(List<Footprint> parts, int length)
        {
            var runs = new Box[(parts.Count + length - 1) / length];
            for (var run = 0; run < runs.Length; run++)
                runs[run] = Over(parts, run * length, Math.Min((run + 1) * length, parts.Count));
            return runs;
        }

        public static Box Over(List<Footprint> parts, int from, int to)
        {
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var i = from; i < to; i++)
                (low, high) = (Vector2.Min(low, Of(parts[i]).Low), Vector2.Max(high, Of(parts[i]).High));
            return new(low, high);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Touches(Box other) =>
            other.Low.X <= High.X && other.High.X >= Low.X && other.Low.Y <= High.Y && other.High.Y >= Low.Y;
    }
}

/// <summary>What a body follows: its pose at a distance ahead along its way.</summary>
public interface IWay
{
    (Vector3 Position, Vector3 Forward) PoseAhead(float distance);

    /// <summary>
    /// The position of <see cref="PoseAhead"/> alone, where it is cheaper to tell without the heading. A pose at a
    /// distance ahead lies no further from this at 0 than that distance, but for rounding.
    /// </summary>
    Vector3 PlaceAhead(float distance) => PoseAhead(distance).Position;
}
