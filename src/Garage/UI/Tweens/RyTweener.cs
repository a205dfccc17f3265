/*
 * Turns a list of member names and goal values into one tween, whose share between 0 and 1 is
 * written through Member into the object that TargetObject reaches. Play reads the starting
 * values, builds a blend for each usable item, makes the tween, attaches the signals and sets it
 * running. The tween stays in a field after its end, so the other public controls can reverse,
 * rewind or resume it; before the first Play they do nothing. Values of different types travel as
 * Vector4, so that a single lerp serves them all.
 */
using Garage.Engine.Animation;

namespace Garage.UI.Tweens;

/// <summary>Animates members of any node or component, by their names.</summary>
public sealed class RyTweener : Component
{
    Tween? tween;

    public enum PropertyType
    {
        Unknown,
        Int,
        Float,
        Vector2,
        Vector3,
        Color,
    }

    public required TargetObject target { get; init; }
    public List<PropertyItem> propertyItems { get; init; } = [];

    public float duration { get; set; } = 1;
    public float delay { get; set; }
    public Ease easeType { get; set; }
    public LoopMode loopType { get; set; }
    public int loops { get; set; } = 1;
    /// <summary>
    /// Copied to the tween by Play, so a change leaves a running one as it is.
    /// </summary>
    public float timeScale { get; set; } = 1;

    /// <summary>Starts at the items' values and runs to the present ones.</summary>
    public bool fromMode { get; set; }

    public bool playOnStart { get; init; } = true;
    public float playDelay { get; init; }

    /// <summary>Starts at the end and runs back.</summary>
    public bool playBackward { get; set; }

    public Signal onInit { get; } = new();
    public Signal onStart { get; } = new();
    public Signal onUpdate { get; } = new();
    public Signal onComplete { get; } = new();
    public Signal onLoopBegin { get; } = new();
    public Signal onLoopEnd { get; } = new();

    /// <summary>Begins a new tween. One that is still running goes on to its end.</summary>
    public void Play()
    {
        if (duration <= 0)
        {
            Log.Warning("Duration must be greater than 0.");
            duration = 1;
        }
        LetGo(tween);

        // The path is resolved once per Play; if it leads elsewhere later, this tween keeps to the
        // object found here.
        var animated = target.target;
        // Starting values are read here, before the tween moves anything. Items without a usable
        // member drop out, and the rest still play.
        List<Action<float>> blends = [.. propertyItems.Select(item => BlendOf(item, animated)).OfType<Action<float>>()];
        tween = Tween
            .Float(fromMode ? 1 : 0, fromMode ? 0 : 1, duration, Show, animated)
            .SetEase(easeType)
            .SetDelay(delay)
            .SetLoops(loops, loopType)
            .KeepAlive();
        tween.TimeScale = timeScale;
        // Puts the members at the items' values at once, without waiting for the tween's first
        // step, which a delay can put off.
        if (fromMode)
            Show(1);
        onInit.Raise();

        tween.OnStart(onStart.Raise).OnStart(onLoopBegin.Raise);
        // Jumps to the end before the update, loop and completion handlers are attached, so that
        // the jump raises none of their signals. Run then sends the tween back from there.
        if (playBackward)
            tween.Complete();
        // Pairs the loop signals. With 3 loops, onLoopBegin comes once from the start and twice
        // from EndRun, and onLoopEnd three times; the third brings the count to 0, which refills
        // it for a later run in reverse.
        var runsLeft = loops;
        tween.OnUpdate(onUpdate.Raise).OnLoop(EndRun).OnComplete(onComplete.Raise);
        Run(playBackward);

        void Show(float share)
        {
            foreach (var blend in blends)
                blend(share);
        }

        void EndRun()
        {
            onLoopEnd.Raise();
            if (--runsLeft == 0)
                runsLeft = loops;
            else
                onLoopBegin.Raise();
        }
    }

    public void PlayForward() => Run(backward: false);

    public void PlayBackward() => Run(backward: true);

    public void Complete() => tween?.Complete();

    public void Pause() => tween?.Pause();

    public void Resume() => tween?.Play();

    public void Reset() => tween?.Rewind();

    protected override void OnStarted()
    {
        if (playOnStart && playDelay > 0)
            Scheduler.CallDelayed(playDelay, Play);
        else if (playOnStart)
            Play();
    }

    /// <summary>
    /// KeepAlive leaves even a finished tween in being, so it has to be killed along with the
    /// component.
    /// </summary>
    protected override void OnDestroyed() => tween?.Kill();

    // A tween is kept after its end only so that it can be reversed, which nobody can do with an earlier one.
    static void LetGo(Tween? earlier)
    {
        // A forward run is left to finish and is killed on completion; one that is not playing, or
        // is going backward, is killed at once.
        if (earlier is { IsPlaying: true, IsReversed: false })
            earlier.OnComplete(() => earlier.Kill());
        else
            earlier?.Kill();
    }

    static Action<float>? BlendOf(PropertyItem item, SceneObject animated)
    {
        // An item of type Unknown has no value and is passed over without a warning.
        if (item.Value is not { } goal)
            return null;
        // The types must match exactly, with no conversion: a Float item is refused for an int
        // member. A member whose present value is null is refused too.
        if (
            Member.Find(animated, item.name) is not { CanWrite: true, Value: { } value } member
            || value.GetType() != goal.GetType()
        )
        {
            Log.Warning($"{animated.GetType().Name} has no {item.type} called {item.name} that can be animated.");
            return null;
        }

        var start = Pack(value);
        // For an int at 5 with a relative value of 3, the end is 8; at share 0.5 the lerp gives
        // 6.5, which Unpack rounds to the even 6.
        var end = Pack(goal) + (item.relative ? start : Vector4.Zero);
        return share => member.Value = Unpack(Vector4.Lerp(start, end, share), item.type);
    }

    /// <summary>
    /// Whole numbers pass through float here, which is exact only up to 16,777,216 in size.
    /// </summary>
    static Vector4 Pack(object value) =>
        value switch
        {
            int whole => new(whole),
            float number => new(number),
            Vector2 vector => new(vector, 0, 0),
            Vector3 vector => new(vector, 0),
            Color color => new(color.R, color.G, color.B, color.A),
            _ => throw new ArgumentOutOfRangeException(nameof(value)),
        };

    /// <summary>
    /// Boxes the very type of the member, since reflection would throw on a float given to an int.
    /// </summary>
    static object Unpack(Vector4 packed, PropertyType type) =>
        type switch
        {
            PropertyType.Int => (object)(int)MathF.Round(packed.X),
            PropertyType.Float => packed.X,
            PropertyType.Vector2 => packed.AsVector2(),
            PropertyType.Vector3 => packed.AsVector3(),
            _ => new Color(packed.X, packed.Y, packed.Z, packed.W),
        };

    /// <summary>
    /// The direction is set before playing, so that a paused or finished tween sets off the right
    /// way.
    /// </summary>
    void Run(bool backward)
    {
        tween?.IsReversed = backward;
        tween?.Play();
    }

    /// <summary>A member to animate, and where it ends: in the value that goes with its type.</summary>
    public sealed record PropertyItem(string name, PropertyType type)
    {
        public int intValue { get; init; }
        public float floatValue { get; init; }
        public Vector2 vector2Value { get; init; }
        public Vector3 vector3Value { get; init; }
        public Color colorValue { get; init; }

        /// <summary>Whether the value is added to the one at the start.</summary>
        public bool relative { get; init; }

        internal object? Value =>
            type switch
            {
                PropertyType.Int => (object)intValue,
                PropertyType.Float => floatValue,
                PropertyType.Vector2 => vector2Value,
                PropertyType.Vector3 => vector3Value,
                PropertyType.Color => colorValue,
                _ => null,
            };
    }
}
