/*
 * Finds contacts between 3D colliders by testing pairs in each fixed phase. Colliders join and
 * leave through Add and Remove as they are enabled and disabled. Run tests the listening ones
 * against All, and only then does the tracker call Report, which tells the listeners on the
 * collider's node.
 */
namespace Garage.Engine.Physics;

/// <summary>The enabled colliders. Only those on a node with a listener are tested for contacts.</summary>
sealed class ColliderSet : EngineSystem
{
    readonly ContactTracker<Collider> contacts = new(Report);
    readonly List<Collider> listening = [];
    readonly List<Collider> newcomers = [];

    public List<Collider> All { get; } = [];

    public void Add(Collider collider)
    {
        All.Add(collider);
        newcomers.Add(collider);
    }

    public void Remove(Collider collider)
    {
        All.Remove(collider);
        newcomers.Remove(collider);
        listening.Remove(collider);
    }

    protected internal override void Run(Phase phase)
    {
        if (phase != Phase.Fixed)
            return;

        // Looking for the listener here rather than in Add also finds one put on the node after
        // the collider, if it arrives before this step.
        foreach (var collider in newcomers)
            if (collider.Get<IContactListener>() is not null)
                listening.Add(collider);
        newcomers.Clear();

        foreach (var own in listening)
        foreach (var other in All)
            if (other.Node != own.Node && own.Touches(other, out _))
                contacts.Touch(own, other);
        contacts.EndStep();
    }

    static void Report(Collider own, Collider other, ContactPhase phase)
    {
        own.Touches(other, out var point);
        for (var i = 0; i < own.Node.Components.Count; i++)
            (own.Node.Components[i] as IContactListener)?.OnContact(
                new(phase, other, point, own.IsTrigger || other.IsTrigger)
            );
    }
}
