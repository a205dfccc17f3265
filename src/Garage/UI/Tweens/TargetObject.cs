using Garage.Core.Helpers;

namespace Garage.UI.Tweens;

/// <summary>A node or component, reached from another through public members.</summary>
/// <param name="path">Member names after slashes. What stands before the first slash is only a label for the root.</param>
public sealed record TargetObject(SceneObject root, string path = "", string typeName = "")
{
    /// <summary>The end of the path; the root, if the path breaks anywhere.</summary>
    public SceneObject target
    {
        get
        {
            var reached = root;
            foreach (var name in path.Split('/').Skip(1))
            {
                if (Member.Find(reached, name)?.Value is not SceneObject next || !next.IsAlive())
                    return root;
                reached = next;
            }
            return reached;
        }
    }

    public Type? type => RyUtil.GetType(typeName);
}
