using Garage.Engine.Rendering;

namespace Garage.UI.Widgets.Layout;

/// <summary>Puts its node's pose and colour back whenever it is switched off, so that a pooled object comes out as new.</summary>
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
        if (Get<SpriteRenderer>() is { } sprite)
            sprite.Color = color;
        else
            Get<MeshRenderer>()?.Color = color;
    }
}
