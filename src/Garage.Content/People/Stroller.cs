/*
 * Each Update either counts down a rest or takes a step; arriving turns the goal round and plays
 * Idle, and the end of the rest plays Stroll. Nothing plays Stroll before the first rest, so the
 * person's graph must start with it.
 */
using Garage.Engine.Animation;

namespace Garage.Content.People;

/// <summary>Walks a person to and fro between two points, with a look around at each.</summary>
public sealed class Stroller : Component
{
    const float Speed = 2.8f;
    const float RestSeconds = 3.5f;
    const float TurnRate = 8;

    bool isReturning;
    float restLeft;

    public required Vector3 From { get; init; }
    public required Vector3 To { get; init; }

    Animator Animator => field ??= Node.Require<Animator>();
    Vector3 Goal => isReturning ? From : To;

    protected override void Update()
    {
        if (restLeft > 0)
            Rest();
        else
            Walk();
    }

    void Rest()
    {
        restLeft -= Time.Delta;
        if (restLeft <= 0)
            Animator.Play(PersonMoves.Stroll);
    }

    void Walk()
    {
        var (way, step) = (Goal - Node.Position, Speed * Time.Delta);
        // Stopping within one step prevents overshooting, and keeps a zero vector out of
        // Normalize, which would make the position NaN.
        if (way.Length() <= step)
        {
            (isReturning, restLeft) = (!isReturning, RestSeconds);
            Animator.Play(PersonMoves.Idle);
            return;
        }
        Node.Position += Vector3.Normalize(way) * step;
        Node.Rotation = Quaternion.Slerp(
            Node.Rotation,
            Rotations.Euler(0, way.Yaw(), 0),
            Scalar.Clamp01(TurnRate * Time.Delta)
        );
    }
}
