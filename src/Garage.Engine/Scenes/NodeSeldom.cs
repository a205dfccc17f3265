namespace Garage.Engine.Scenes;

/// <summary>
/// What few nodes have, kept beside the node and made when first set, so that the many without any of it are smaller:
/// a tag, a clock of its own, the scene it heads as a root, and whoever listens for its pose to change.
/// </summary>
sealed class NodeSeldom
{
    public string Tag = "";

    public Clock? Clock;

    public Scene? OwnScene;

    public Action? PoseChanged;
}
