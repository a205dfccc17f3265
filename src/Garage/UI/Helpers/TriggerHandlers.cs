/*
 * Turns the contact callbacks of 3D and 2D physics into signals, with one component for each.
 * OnContact drops contacts that are not with a trigger and passes the rest, with their phase and
 * the three signals, to Forward of the shared base class.
 */
using Garage.Core.Handlers;
using Garage.Engine.Physics;

namespace Garage.UI.Helpers;

/// <summary>Signals the 3D colliders that enter, stay in and leave a trigger.</summary>
public sealed class TriggerHandler : ContactHandler<Collider>, IContactListener
{
    public Signal<Collider> onTriggerEnter { get; } = new();
    public Signal<Collider> onTriggerStay { get; } = new();
    public Signal<Collider> onTriggerExit { get; } = new();

    public void OnContact(Contact contact)
    {
        // The three signals have the same type, so the compiler would not notice a swapped order:
        // enter, stay, exit.
        if (contact.IsTrigger)
            Forward(contact.Other, contact.Phase, contact.Other.Node, onTriggerEnter, onTriggerStay, onTriggerExit);
    }
}

/// <summary>Signals the 2D colliders that enter, stay in and leave a trigger.</summary>
public sealed class Trigger2DHandler : ContactHandler<Collider2D>, IContactListener2D
{
    public Signal<Collider2D> onTriggerEnter2D { get; } = new();
    public Signal<Collider2D> onTriggerStay2D { get; } = new();
    public Signal<Collider2D> onTriggerExit2D { get; } = new();

    public void OnContact(Contact2D contact)
    {
        // Same order of signals as in the 3D handler, and just as easily swapped unnoticed.
        if (contact.IsTrigger)
            Forward(
                contact.Other,
                contact.Phase,
                contact.Other.Node,
                onTriggerEnter2D,
                onTriggerStay2D,
                onTriggerExit2D
            );
    }
}
