namespace Garage.ServicePoints.SideStores;

/// <summary>The well, where visitors queue and are served one at a time.</summary>
public sealed class WellStore : OpenAirStore
{
    const int LongestQueue = 11;

    readonly List<PasserbyControl> passerbyControls = [];

    /// <summary>The head of the queue, which runs back from here along the world's z axis.</summary>
    public required Node endTrans { get; init; }

    /// <summary>The gap between two in the queue.</summary>
    public float interval { get; init; } = 3;

    protected override void Spawn()
    {
        if (passerbyControls.Count >= LongestQueue || CreateVisitor() is not { } visitor)
            return;
        passerbyControls.Add(visitor);
        visitor.SetOffTo(Slot(passerbyControls.Count - 1));
    }

    protected override void OnVisit(PasserbyControl visitor)
    {
        if (visitor == passerbyControls[0])
            Serve(visitor, stayTime);
    }

    protected override void OnPasserbyToLeave(PasserbyControl passerby)
    {
        passerbyControls.Remove(passerby);
        for (var i = 0; i < passerbyControls.Count; i++)
        {
            // Also calls off a first walk that has yet to begin, which would lead to the old place.
            passerbyControls[i].StopAllRoutines();
            passerbyControls[i].SetDestination(Slot(i));
        }
        base.OnPasserbyToLeave(passerby);
    }

    Vector3 Slot(int index) => endTrans.Position - Vector3.UnitZ * (interval * index);
}
