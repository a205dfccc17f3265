using Garage.Cars.Staff;
using Garage.Engine.Animation;

namespace Garage.ServicePoints.SideStores;

/// <summary>Raised with a passer-by who has arrived.</summary>
public sealed class PasserbyEvent : Signal<PasserbyControl>;

/// <summary>A pedestrian, beside a <see cref="NavMove"/> and its agent, with an animator that has "walk" and "Idle".</summary>
public sealed class PasserbyControl : Component
{
    public const int Coming = 0;
    public const int Leaving = 1;

    public int state { get; set; }
    public PasserbyEvent onMoveEnd { get; } = new();
    public NavMove Movement => field ??= Node.Require<NavMove>();

    /// <summary>The index of the template, by which its pool is found.</summary>
    internal int Serial { get; set; }

    Animator? Animator => field ??= Node.GetInChildren<Animator>();

    public void SetDestination(Vector3 point)
    {
        Animator?.Play("walk");
        Movement.SetDestination(point, () => onMoveEnd.Raise(this));
    }

    /// <summary>Sets off in the next frame, so that the arrival is never heard inside the caller.</summary>
    public void SetOffTo(Vector3 point) => StartRoutine(NextFrame(point));

    public void Stand() => Animator?.Play("Idle");

    IEnumerator<Wait> NextFrame(Vector3 point)
    {
        yield return Wait.Frame;
        SetDestination(point);
    }
}
