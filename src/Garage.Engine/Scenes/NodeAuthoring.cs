/*
 * Each call writes one property on the node in place and returns that same node, so a tree can be
 * written as one expression without copying or attaching anything. Shorter overloads forward to a
 * fuller one, and a repeated setter replaces the earlier value instead of adding to it.
 */
namespace Garage.Engine.Scenes;

/// <summary>Chainable setters for building node trees.</summary>
public static class NodeAuthoring
{
    extension(Node node)
    {
        public Node At(float x, float y, float z) => node.At(new Vector3(x, y, z));

        public Node At(Vector3 localPosition)
        {
            node.LocalPosition = localPosition;
            return node;
        }

        // Turned(90) assigns Euler angles (0, 90, 0) as the whole local rotation, so a tilt set
        // earlier is lost.
        public Node Turned(float yaw) => node.Turned(0, yaw, 0);

        public Node Turned(float x, float y, float z)
        {
            node.LocalEulerAngles = new(x, y, z);
            return node;
        }

        public Node Scaled(float scale) => node.Scaled(scale, scale, scale);

        public Node Scaled(float x, float y, float z)
        {
            node.LocalScale = new(x, y, z);
            return node;
        }

        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Tagged(string tag)
        {
            node.Tag = tag;
            return node;
        }

        /// <summary>Puts the node and everything now below it on a layer.</summary>
        public Node OnLayer(int layer)
        {
            node.Layer = layer;
            foreach (var child in node.Children)
                child.OnLayer(layer);
            return node;
        }

        public Node Inactive()
        {
            node.SetActive(false);
            return node;
        }
    }
}
