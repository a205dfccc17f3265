/*
 * Turns a pose from the enum into the integer that the animator's "State" parameter takes, so the
 * numbers must match the animator's own transitions.
 */
namespace Garage.Cars.Staff;

/// <summary>The values of the maintenance man's animator parameter "State".</summary>
public enum MaintenanceManAnimationType
{
    Run = -2,
    Walk = -1,
    Idle = 0,
    Talk1 = 1,
    Talk2 = 2,
    Talk3 = 3,
    Talk4 = 4,
    Scanning = 5,
}

/// <summary>Drives the maintenance man's animator.</summary>
public sealed class MaintenanceManAnimation() : StaffAnimation(hurriedSpeed: 5)
{
    public const string StateParameter = "State";

    public MaintenanceManAnimationType curAnimationType { get; private set; }

    public void PlayAnimation(MaintenanceManAnimationType type)
    {
        // The current type starts as Idle, the enum's zero, so asking for Idle first leaves the
        // parameter untouched.
        if (type == curAnimationType)
            return;
        curAnimationType = type;
        m_Animator.SetInteger(StateParameter, (int)type);
    }
}
