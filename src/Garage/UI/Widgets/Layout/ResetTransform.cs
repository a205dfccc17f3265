using Garage.Engine.Physics;
using Garage.Engine.Rendering;

namespace Garage.UI.Widgets.Layout;

/// <summary>Puts its node's pose, motion and colour back whenever it is switched off, so that a pooled object comes out as new.</summary>
public sealed class ResetTransform : Component
{
    Vector3 localPosition;
    Quaternion localRotation;
    Vector3 localScale;
    Color color;

    protected override void OnCreated()
    {
        (localPosition, localRotation, localScale) = (Node.LocalPosition, Node.LocalRotation, Node.LocalScale);
        color = Get<SpriteRenderer>()?.Color ?? Get<MeshRenderer>()?.Color ?? Color.White;
    }

    protected override void OnDisabled()
    {
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (localPosition, localRotation, localScale);
        if (Get<Body2D>() is { } body)
            (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0);
        if (Get<SpriteRenderer>() is { } sprite)
            sprite.Color = color;
        else
            Get<MeshRenderer>()?.Color = color;
    }
}
