/*
 * Runs an open and close cycle on contact: OnContact plays the opening and arms the countdown, and
 * Update adds up frame time and plays the closing when the time is exceeded.
 */
using Garage.Engine.Animation;
using Garage.Engine.Physics;

namespace Garage.Core.Animators;

/// <summary>Plays an opening when something enters its trigger, and if asked a closing some time after the last entry.</summary>
public sealed class AnimTrigger : Component, IContactListener
{
    float AutoCloseTimer;
    bool CloseFlag;

    public required Animator Animator { get; init; }
    public required string AnimName { get; init; }
    public bool AutoClose { get; set; }
    public float AutoCloseTime { get; set; } = 5;
    public string CloseName { get; set; } = "";

    public void OnContact(Contact contact)
    {
        if (contact is not { IsTrigger: true, Phase: ContactPhase.Enter })
            return;
        Animator.Play(AnimName);
        (AutoCloseTimer, CloseFlag) = (0, AutoClose);
    }

    protected override void Update()
    {
        // Switching AutoClose off after an entry holds the countdown where it is; switching it on
        // again resumes it.
        if (!AutoClose || !CloseFlag)
            return;
        AutoCloseTimer += Time.Delta;
        if (AutoCloseTimer <= AutoCloseTime)
            return;
        // Disarming first keeps the closing from being played again on the next frame.
        CloseFlag = false;
        Animator.Play(CloseName);
    }
}
