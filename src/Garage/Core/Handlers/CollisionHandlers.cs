/*
 * Passes physics contacts on to signals, one for each phase, after filtering them by layer and, if
 * asked, letting a phase through just once. OnContact in a sealed handler drops trigger contacts
 * and hands the rest to Forward in the shared base, which picks the signal, mask and latch for the
 * phase. The 3D and 2D handlers do the same work on different contact types.
 */
using Garage.Engine.Physics;

namespace Garage.Core.Handlers;

/// <summary>Signals contacts with the layers of a mask, each phase always or only once.</summary>
public abstract class ContactHandler<TContact> : BaseHandler
{
    /// <summary>
    /// The latches last as long as the component: once one is set, its phase stays silent even if
    /// the matching TriggerOnce property is turned off later.
    /// </summary>
    bool enterTriggered;
    bool stayTriggered;
    bool exitTriggered;

    public int enterLayerMask { get; set; } = Layers.All;
    public bool enterTriggerOnce { get; set; }

    public int stayLayerMask { get; set; } = Layers.All;
    public bool stayTriggerOnce { get; set; }

    public int exitLayerMask { get; set; } = Layers.All;
    public bool exitTriggerOnce { get; set; }

    /// <summary>
    /// TContact has no constraint that would expose its members, so the caller passes the phase and
    /// the other node separately.
    /// </summary>
    protected void Forward(
        TContact contact,
        ContactPhase phase,
        Node other,
        Signal<TContact> enter,
        Signal<TContact> stay,
        Signal<TContact> exit
    )
    {
        if (phase == ContactPhase.Enter)
            Raise(enter, enterLayerMask, enterTriggerOnce, ref enterTriggered);
        else if (phase == ContactPhase.Stay)
            Raise(stay, stayLayerMask, stayTriggerOnce, ref stayTriggered);
        else
            Raise(exit, exitLayerMask, exitTriggerOnce, ref exitTriggered);

        void Raise(Signal<TContact> signal, int layerMask, bool once, ref bool triggered)
        {
            // A contact without listeners or on another layer leaves before the latch is set, so
            // it does not use up the single signal.
            if (triggered || signal.ListenerCount == 0 || !Layers.Contains(layerMask, other.Layer))
                return;
            // Set before raising, so a contact that arrives while the listeners run is already
            // refused.
            triggered = once;
            signal.Raise(contact);
        }
    }
}

/// <summary>Signals the contacts of its node's 3D colliders.</summary>
public sealed class CollisionHandler : ContactHandler<Contact>, IContactListener
{
    public Signal<Contact> onCollisionEnter { get; } = new();
    public Signal<Contact> onCollisionStay { get; } = new();
    public Signal<Contact> onCollisionExit { get; } = new();

    public void OnContact(Contact contact)
    {
        if (!contact.IsTrigger)
            Forward(contact, contact.Phase, contact.Other.Node, onCollisionEnter, onCollisionStay, onCollisionExit);
    }
}

/// <summary>Signals the contacts of its node's 2D colliders.</summary>
public sealed class Collision2DHandler : ContactHandler<Contact2D>, IContactListener2D
{
    public Signal<Contact2D> onCollisionEnter2D { get; } = new();
    public Signal<Contact2D> onCollisionStay2D { get; } = new();
    public Signal<Contact2D> onCollisionExit2D { get; } = new();

    public void OnContact(Contact2D contact)
    {
        if (!contact.IsTrigger)
            Forward(
                contact,
                contact.Phase,
                contact.Other.Node,
                onCollisionEnter2D,
                onCollisionStay2D,
                onCollisionExit2D
            );
    }
}
