/*
 * Poses the node's children by age: Play sets the age to zero, Update adds real time, and Pose
 * turns the fraction into place and size.
 */
namespace Garage.Game.Hud;

/// <summary>A burst on the interface: its children fly out from its centre, shrinking, and are gone.</summary>
public sealed class Sparkle : Component
{
    /// <summary>
    /// Infinity is past any duration, so nothing plays before the first Play.
    /// </summary>
    float age = float.PositiveInfinity;

    public required float Radius { get; init; }
    public float Seconds { get; init; } = 0.7f;

    public bool IsPlaying => age < Seconds;

    public void Play() => age = 0;

    protected override void OnCreated() => Pose(1);

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        age += Time.RealDelta;
        Pose(Math.Min(1, age / Seconds));
    }

    void Pose(float progress)
    {
        // Fast at first, then slowing: at progress 0.5 a child is 0.875 of Radius out and 0.75 of
        // full size.
        var distance = Radius * (1 - MathF.Pow(1 - progress, 3));
        for (var index = 0; index < Node.Children.Count; index++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / Node.Children.Count);
            var spark = Node.Children[index];
            spark.SetActive(progress < 1);
            spark.LocalPosition = new Vector3(sin, cos, 0) * distance;
            spark.LocalScale = Vector3.One * (1 - progress * progress);
        }
    }
}
