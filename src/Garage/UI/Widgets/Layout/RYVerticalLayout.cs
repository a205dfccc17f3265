/*
 * Keeps its own ordered list of rows, from which PlaceOf derives each position. AddItem and
 * RemoveItem keep that list in step with the nodes, so rows should come and go through them.
 */
using Garage.Engine.Animation;

namespace Garage.UI.Widgets.Layout;

/// <summary>A list whose rows slide in from the side, and slide up when one above them goes.</summary>
public sealed class RYVerticalLayout : Component
{
    readonly List<Node> childs = [];

    public float Spacing { get; init; } = 10;
    public float PaddingUp { get; init; } = 10;
    public float Height { get; init; } = 100;
    public float mMoveTime { get; init; } = 0.3f;
    public int mOutPosX { get; init; } = -500;

    public int GetIndex(Node row) => childs.IndexOf(row);

    public void AddItem(Node row)
    {
        // The row is not in the list yet, so the count is its index.
        row.Spawn(Node).Scaled(1).Turned(0).At(PlaceOf(childs.Count) with { X = mOutPosX });
        row.LocalMoveTo(PlaceOf(childs.Count), mMoveTime);
        childs.Add(row);
    }

    public void RemoveItem(Node row)
    {
        var index = GetIndex(row);
        if (index < 0)
            return;
        childs.RemoveAt(index);
        row.Destroy();
        for (; index < childs.Count; index++)
        {
            // Finishes a slide still under way, so that two moves do not pull at one row.
            childs[index].KillTweens(complete: true);
            childs[index].LocalMoveTo(PlaceOf(index), mMoveTime);
        }
    }

    /// <summary>
    /// By default row 2 sits at -10 - 110 * 2 = -230.
    /// </summary>
    Vector3 PlaceOf(int index) => new(0, -PaddingUp - (Height + Spacing) * index, 0);
}
