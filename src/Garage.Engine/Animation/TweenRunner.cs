/*
 * Steps the playing tweens in the animation phase and drops ended or nested ones only after the
 * pass, so indexes hold while callbacks add or kill.
 */
namespace Garage.Engine.Animation;

/// <summary>Advances every tween that is not part of a sequence.</summary>
sealed class TweenRunner : EngineSystem
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            if (tweens[i] is { IsNested: false } tween && target.Equals(tween.Target))
                tween.Kill(complete);
    }

    protected internal override void Run(Phase phase)
    {
        if (phase != Phase.Animation)
            return;

        // The count is fixed first, so a tween added meanwhile waits for the next pass.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween is { IsPlaying: true, IsNested: false })
                    tween.Advance();
            }
            catch (Exception exception)
            {
                // A tween that throws is ended here, and the loop goes on to the rest.
                tween.Kill();
                Log.Exception(exception);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }
}
