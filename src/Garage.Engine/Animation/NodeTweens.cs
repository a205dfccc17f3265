/*
 * Builds tweens that read and write a node's transform through a pair of closures. Each passes the
 * node as target, so KillTweens finds them and they end when the node is destroyed.
 */
namespace Garage.Engine.Animation;

/// <summary>Tweens of a node's pose. The node is their target.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween<Vector3> MoveTo(Vector3 position, float seconds) =>
            Tween.To(() => node.Position, value => node.Position = value, position, seconds, node);

        public ValueTween<Vector3> LocalMoveTo(Vector3 position, float seconds) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, position, seconds, node);

        public ValueTween<Vector3> ScaleTo(Vector3 scale, float seconds) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, scale, seconds, node);

        public ValueTween<Vector3> ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

        /// <summary>Turns the short way to a world rotation.</summary>
        public ValueTween<Quaternion> RotateTo(Quaternion rotation, float seconds) =>
            new(node, () => node.Rotation, value => node.Rotation = value, rotation, seconds, Quaternion.Slerp);

        /// <summary>Turns about the node's own axes, by any number of degrees.</summary>
        public Tween RotateBy(Vector3 euler, float seconds)
        {
            // Both closures share this variable. OnStart fills it after the delay and before the
            // first value is shown, so the turn begins from the rotation the node has by then.
            var start = Quaternion.Identity;
            // Scaling the angles instead of interpolating between rotations keeps full turns: 720
            // degrees about one axis stands at 180 when t is 0.25.
            return Tween
                .Float(0, 1, seconds, t => node.LocalRotation = start * Rotations.Euler(euler * t), node)
                .OnStart(() => start = node.LocalRotation);
        }

        public void KillTweens(bool complete = false) => Tween.KillAll(node, complete);
    }
}
