using Garage.Engine.Physics;

namespace Garage.Core.Handlers;

/// <summary>Signals solid contacts with the layers of a mask, each phase always or only once.</summary>
public abstract class ContactHandler<TContact> : BaseHandler
{
    bool enterTriggered;
    bool stayTriggered;
    bool exitTriggered;

    public Signal<TContact> onCollisionEnter { get; } = new();
    public int enterLayerMask { get; set; } = Layers.All;
    public bool enterTriggerOnce { get; set; }

    public Signal<TContact> onCollisionStay { get; } = new();
    public int stayLayerMask { get; set; } = Layers.All;
    public bool stayTriggerOnce { get; set; }

    public Signal<TContact> onCollisionExit { get; } = new();
    public int exitLayerMask { get; set; } = Layers.All;
    public bool exitTriggerOnce { get; set; }

    protected void Forward(TContact contact, ContactPhase phase, Node other)
    {
        if (phase == ContactPhase.Enter)
            Raise(onCollisionEnter, enterLayerMask, enterTriggerOnce, ref enterTriggered);
        else if (phase == ContactPhase.Stay)
            Raise(onCollisionStay, stayLayerMask, stayTriggerOnce, ref stayTriggered);
        else
            Raise(onCollisionExit, exitLayerMask, exitTriggerOnce, ref exitTriggered);

        void Raise(Signal<TContact> signal, int layerMask, bool once, ref bool triggered)
        {
            if (triggered || signal.ListenerCount == 0 || !Layers.Contains(layerMask, other.Layer))
                return;
            triggered = once;
            signal.Raise(contact);
        }
    }
}

/// <summary>Signals the contacts of its node's 3D colliders.</summary>
public sealed class CollisionHandler : ContactHandler<Contact>, IContactListener
{
    public void OnContact(Contact contact)
    {
        if (!contact.IsTrigger)
            Forward(contact, contact.Phase, contact.Other.Node);
    }
}

/// <summary>Signals the contacts of its node's 2D colliders.</summary>
public sealed class Collision2DHandler : ContactHandler<Contact2D>, IContactListener2D
{
    public Signal<Contact2D> onCollisionEnter2D => onCollisionEnter;
    public Signal<Contact2D> onCollisionStay2D => onCollisionStay;
    public Signal<Contact2D> onCollisionExit2D => onCollisionExit;

    public void OnContact(Contact2D contact)
    {
        if (!contact.IsTrigger)
            Forward(contact, contact.Phase, contact.Other.Node);
    }
}
