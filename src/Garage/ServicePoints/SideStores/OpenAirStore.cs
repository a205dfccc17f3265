/*
 * Spawns visitors on a looped timer and takes them through arrival, service and departure. A
 * subclass creates a visitor in Spawn and sends it off; OnVisit can then call Serve, which sends
 * the visitor back to startTrans when the time is up. Both walks end in OnArrived, which tells
 * them apart by the visitor's state.
 */
using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.UI.Indicators;

namespace Garage.ServicePoints.SideStores;

/// <summary>A store whose visitors are served in the open, under a ring with its icon.</summary>
public abstract class OpenAirStore : SubStore
{
    static readonly Vector3 RingOffset = new(0, 6, 0);

    public required Node startTrans { get; init; }
    public required float spawnPasserbyInterval { get; init; }
    public required Sprite icon { get; init; }
    public Node? passerbyParent { get; init; }

    protected override void ServiceLaunch()
    {
        // Each tick starts a second, random delay, so visitors do not appear at exact multiples of
        // the interval.
        Timer.Register(
            spawnPasserbyInterval,
            () => Timer.Register(Rng.Value, Spawn, autoDestroyOwner: this),
            isLooped: true,
            autoDestroyOwner: this
        );
        base.ServiceLaunch();
    }

    protected abstract void Spawn();

    /// <summary>A visitor has reached the place they were sent to.</summary>
    protected abstract void OnVisit(PasserbyControl visitor);

    /// <summary>
    /// Null when the pool yields no visitor, so callers must check before sending one off.
    /// </summary>
    protected PasserbyControl? CreateVisitor()
    {
        var visitor = PasserbyPoolManager.InstantiateRandom(startTrans, passerbyParent);
        visitor?.onMoveEnd.Add(OnArrived);
        return visitor;
    }

    protected void Serve(PasserbyControl visitor, float seconds)
    {
        FakeCountdownCircle.Create(seconds, visitor.Node, RingOffset, icon);
        Timer.Register(seconds, () => OnPasserbyToLeave(visitor), autoDestroyOwner: this);
    }

    protected virtual void OnPasserbyToLeave(PasserbyControl passerby) => SendAway(passerby, startTrans);

    protected static void SendAway(PasserbyControl passerby, Node exit)
    {
        // Set before the walk, since OnArrived would otherwise treat its end as a new visit.
        passerby.state = PasserbyControl.Leaving;
        passerby.SetOffTo(exit.Position);
    }

    void OnArrived(PasserbyControl visitor)
    {
        if (visitor.state == PasserbyControl.Leaving)
        {
            visitor.Node.Destroy();
            return;
        }

        visitor.Stand();
        OnVisit(visitor);
    }
}
