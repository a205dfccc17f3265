/*
 * Plays animator states by name and sets the animator's speed with each one; a sequence keeps
 * itself going through the completion callback of the state before.
 */
using Garage.Core.Animators;

namespace Garage.Cars.Staff;

/// <summary>Plays a staff member's animator states by name, alone or one after another.</summary>
public sealed class AnimStateController() : StaffAnimation(hurriedSpeed: 3)
{
    public void PlayAnim(string state, float speed = 1)
    {
        m_Animator.Speed = speed;
        m_Animator.Play(state, 0);
    }

    public void PlayAnim(string state, Action onComplete, float speed = 1)
    {
        m_Animator.Speed = speed;
        AnimatorExtend.Play(m_Animator, state, onComplete);
    }

    /// <summary>
    /// States are taken off the caller's own queue as they start, at speed 1, and an empty queue
    /// ends the chain.
    /// </summary>
    public void PlayAnimSequence(Queue<string> states)
    {
        if (states.TryDequeue(out var state))
            PlayAnim(state, () => PlayAnimSequence(states));
    }

    public void ResetAnim()
    {
        m_Animator.Speed = 1;
        m_Animator.Rebind();
    }
}
