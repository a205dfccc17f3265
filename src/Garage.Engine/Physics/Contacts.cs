namespace Garage.Engine.Physics;

public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Another collider touching one's own; it is a trigger contact when either of the two is a trigger.</summary>
public readonly record struct Contact(ContactPhase Phase, Collider Other, Vector3 Point, bool IsTrigger);

/// <inheritdoc cref="Contact"/>
public readonly record struct Contact2D(ContactPhase Phase, Collider2D Other, bool IsTrigger);

/// <summary>A component that hears, at every fixed step, what touches the colliders of its own node.</summary>
public interface IContactListener
{
    void OnContact(Contact contact);
}

/// <inheritdoc cref="IContactListener"/>
public interface IContactListener2D
{
    void OnContact(Contact2D contact);
}

/// <summary>Turns the pairs that touch at each step into enter, stay and exit reports.</summary>
sealed class ContactTracker<T>(Action<T, T, ContactPhase> report)
    where T : Component
{
    HashSet<(T Own, T Other)> before = [],
        now = [];

    public void Touch(T own, T other) => now.Add((own, other));

    public void EndStep()
    {
        foreach (var pair in now)
            report(pair.Own, pair.Other, before.Remove(pair) ? ContactPhase.Stay : ContactPhase.Enter);
        foreach (var pair in before)
            if (pair.Own.IsActiveAndEnabled && pair.Other.IsAlive())
                report(pair.Own, pair.Other, ContactPhase.Exit);
        (before, now) = (now, before);
        now.Clear();
    }
}
