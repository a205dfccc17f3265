namespace Garage.Engine.Animation;

/// <summary>A call that a clip makes, by name, when it passes a time.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>A component that hears the events of the clips played on its own node.</summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(string name);
}

enum Channel
{
    Position,
    Rotation,
    Scale,
    Active,
}

/// <summary>
/// The events of a clip. One added while animators coast through the clip, sure that it calls nothing, has them step
/// every frame again, so that they hear it.
/// </summary>
public sealed class ClipEvents
{
    readonly List<AnimationEvent> events = [];

    public int Count => events.Count;

    public AnimationEvent this[int index] => events[index];

    public bool Exists(Predicate<AnimationEvent> match) => events.Exists(match);

    public void Add(AnimationEvent added)
    {
        events.Add(added);
        World.Running?.Lifecycle.Coasting.WakeAll();
    }

    public void Clear() => events.Clear();
}

/// <summary>Drives one property of one node; the curve is asked at fractions of the clip.</summary>
sealed record Track(string Path, Channel Channel, Func<float, Vector3> Curve);

/// <summary>
/// Motion of the nodes below an <see cref="Animator"/>, found by path ("" is its own node; absent ones are passed over).
/// Poses are <i>relative to the rest pose</i>: positions add, rotations (Euler degrees) follow it, scales multiply. So one
/// clip serves figures of any build. Key times and curve arguments are fractions of the clip, from 0 to 1.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loops = false)
{
    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public bool Loops => loops;

    /// <summary>Timed in seconds.</summary>
    public ClipEvents Events { get; } = new();

    /// <summary>The pacing between two keys, for the tracks added after it is set.</summary>
    public Ease Ease { get; set; } = Ease.InOutSine;

    internal List<Track> Tracks { get; } = [];

    public AnimationClip Move(string path, Func<float, Vector3> curve) => Add(new(path, Channel.Position, curve));

    public AnimationClip Move(string path, params (float At, Vector3 Offset)[] keys) => Move(path, Through(keys));

    public AnimationClip Turn(string path, Func<float, Vector3> curve) => Add(new(path, Channel.Rotation, curve));

    public AnimationClip Turn(string path, params (float At, Vector3 Euler)[] keys) => Turn(path, Through(keys));

    public AnimationClip Scale(string path, Func<float, Vector3> curve) => Add(new(path, Channel.Scale, curve));

    public AnimationClip Scale(string path, params (float At, Vector3 Factor)[] keys) => Scale(path, Through(keys));

    public AnimationClip Scale(string path, params (float At, float Factor)[] keys) => Scale(path, Through(keys));

    /// <summary>Shows or hides a node during a stretch of the clip, and does the opposite outside it.</summary>
    public AnimationClip Show(string path, bool shown = true, float from = 0, float to = 1) =>
        Add(new(path, Channel.Active, t => (t >= from && t <= to) == shown ? Vector3.One : Vector3.Zero));

    public AnimationClip Event(float at, string eventName)
    {
        Events.Add(new(at * length, eventName));
        return this;
    }

    AnimationClip Add(Track track)
    {
        Tracks.Add(track);
        return this;
    }

    Func<float, Vector3> Through((float At, float Value)[] keys) =>
        Through([.. keys.Select(key => (key.At, new Vector3(key.Value)))]);

    Func<float, Vector3> Through((float At, Vector3 Value)[] keys)
    {
        var ease = Ease;
        return t =>
        {
            for (var i = 1; i < keys.Length; i++)
                if (t < keys[i].At)
                    return Vector3.Lerp(
                        keys[i - 1].Value,
                        keys[i].Value,
                        ease.Apply(Scalar.InverseLerp(keys[i - 1].At, keys[i].At, t))
                    );
            return keys[^1].Value;
        };
    }
}
