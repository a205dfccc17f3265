/*
 * Sets child i to itemHeight times i in every frame, so reordered children fall into place by
 * themselves.
 */
namespace Garage.UI.Widgets.Layout;

/// <summary>Stacks its children upward.</summary>
public sealed class ListVertical : Component
{
    public required float itemHeight { get; init; }

    public Vector3 GetPositionAt(int index) => new(0, itemHeight * index, 0);

    protected override void Update()
    {
        for (var i = 0; i < Node.ChildCount; i++)
            Node.Children[i].LocalPosition = GetPositionAt(i);
    }
}
