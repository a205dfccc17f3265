using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Garage.Engine.Physics;

/// <summary>
/// A pin between two <see cref="Body2D"/>s: they turn about one point, within a limit either way of the angle they had
/// when pinned, and the pin breaks when it has to hold more than its break force. It goes when either body does.
/// </summary>
public sealed class Hinge2D
{
    readonly RevoluteJoint joint;

    internal Hinge2D(Body2D a, Body2D b, Vector2 point, float limitDegrees, float breakForce)
    {
        (A, B) = (a, b);
        joint = new RevoluteJoint(a.Body, b.Body, Space2D.Convert(point), useWorldCoordinates: true)
        {
            LimitEnabled = limitDegrees < 180,
            Breakpoint = breakForce,
            Tag = this,
        };
        joint.SetLimits(-limitDegrees * Scalar.DegToRad, limitDegrees * Scalar.DegToRad);
        joint.Broke += (_, _) => IsBroken = true;
        a.Body.World.Add(joint);
    }

    /// <summary>Raised in the fixed step after the one in which it broke.</summary>
    public event Action<Hinge2D>? Broken;

    public Body2D A { get; }
    public Body2D B { get; }

    /// <summary>Whether it still holds its bodies together.</summary>
    public bool Holds { get; private set; } = true;

    public bool IsBroken { get; private set; }

    /// <summary>The force it bears, as of the last fixed step.</summary>
    public float Force => Holds ? joint.GetReactionForce(1 / Time.FixedDelta).Length() : 0;

    public Body2D Other(Body2D body) => body == A ? B : A;

    public void Remove()
    {
        if (!Holds)
            return;
        Holds = false;
        A.Forget(this);
        B.Forget(this);
        if (joint.World is { } world)
            world.Remove(joint);
    }

    /// <summary>Takes a broken pin out of the world, outside the solver's step, and says so.</summary>
    internal void Settle()
    {
        if (!IsBroken || !Holds)
            return;
        Remove();
        Broken?.Invoke(this);
    }

    /// <summary>The world already dropped it, with one of its bodies.</summary>
    internal void Drop()
    {
        Holds = false;
        A.Forget(this);
        B.Forget(this);
    }
}
