namespace Garage.Engine.Animation;

/// <summary>
/// Plays the first clip of its node's <see cref="Animator"/> as a timeline: it runs only while told to, and can be
/// put at any second. What a hand drives, such as a wheel taken off while a finger is down, is one of these.
/// </summary>
public sealed class Timeline : Component
{
    Animator animator = null!;

    public bool IsPlaying => animator.Speed > 0;

    /// <summary>In seconds from the clip's start.</summary>
    public float Time => animator.NormalizedTime * animator.Clip.Length;

    public float Length => animator.Clip.Length;

    public void Play() => animator.Speed = 1;

    public void Pause() => animator.Speed = 0;

    /// <summary>Puts the timeline at a second, playing or not.</summary>
    public void SetTime(float seconds) =>
        animator.Play(animator.Graph.Clips[0].Name, Length > 0 ? seconds / Length : 0);

    protected override void OnCreated()
    {
        animator = Node.Require<Animator>();
        Pause();
    }
}
