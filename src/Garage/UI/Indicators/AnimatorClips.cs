using Garage.Engine.Animation;

namespace Garage.UI.Indicators;

static class AnimatorClips
{
    /// <summary>In seconds; 0 when the animator has no clip of that name.</summary>
    public static float ClipLength(this Animator animator, string name) =>
        animator.Graph.Clips.FirstOrDefault(clip => clip.Name == name)?.Length ?? 0;
}
