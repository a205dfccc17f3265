using Garage.Core.Screens;
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Paging;

/// <summary>
/// A list of any length, on the content of a scroll view, that keeps only the rows in sight and one more. The layout's
/// padding stands in for the rest. With a <see cref="snapCenter"/> it is a carousel that comes to rest on an item.
/// </summary>
public sealed class ScrollList : Component
{
    const int None = -1;
    const float Arrived = 0.5f;

    readonly List<ScrollListItem> items = [];
    ScrollView scrollRect = null!;
    LayoutGroup contentLayoutGroup = null!;
    Edges emptyPadding;
    Vector2 itemSize;
    int constraintCount;
    int firstRow;
    (int Items, int Rows) filledFor = (None, None);
    int scrollIndex = None;
    float scrollSpeed;

    /// <summary>Whether rows are being reused for later indices, or for earlier ones.</summary>
    public enum State
    {
        Idle,
        Forward,
        Backward,
    }

    /// <summary>By default, the content's first child is copied.</summary>
    public Template? itemPrefab { get; set; }

    /// <summary>Holds the items, in a row, a column or a grid. By default, its own rectangle.</summary>
    public RectTransform content
    {
        get => field ?? Node.Rect;
        init;
    }

    public int itemCount { get; set; } = 1;
    public int initIndex { get; init; }

    /// <summary>Lies over the first item of the unscrolled list. Items shrink with their distance from it.</summary>
    public RectTransform? snapCenter { get; init; }

    public float snapSpeed { get; init; } = 10;

    /// <summary>Below this speed, in canvas units a second, a coasting list is caught by the nearest item.</summary>
    public float stopSpeed { get; init; } = 1000;

    public float minScale { get; init; } = 0.75f;
    public float maxScale { get; init; } = 1;
    public Button? backwardButton { get; init; }
    public Button? forwardButton { get; init; }

    /// <summary>The item that it has snapped to.</summary>
    public int currentIndex { get; private set; }

    public State state { get; private set; }
    public bool dragging => scrollRect.IsDragging;
    public bool scrolling => scrollRect.Velocity.Length() >= stopSpeed;
    public Rect viewportRect => scrollRect.Viewport.GetWorldRect();
    public ScrollListItem? firstItem => items.Count > 0 ? items[0] : null;
    public ScrollListItem? lastItem => items.Count > 0 ? items[^1] : null;

    int Axis => scrollRect.Horizontal ? 0 : 1;
    float itemSpacing => contentLayoutGroup.Spacing[Axis];
    float itemOffset => itemSize[Axis] + itemSpacing;
    float viewportSize => scrollRect.Viewport.Size[Axis];
    int RowCount => (itemCount + constraintCount - 1) / constraintCount;
    int LiveRows => filledFor.Rows;

    /// <summary>How far the list has moved towards its later items: to the left, or up.</summary>
    float Scrolled
    {
        get => Axis == 0 ? -Node.Rect.AnchoredPosition.X : Node.Rect.AnchoredPosition.Y;
        set =>
            Node.Rect.AnchoredPosition =
                Axis == 0
                    ? Node.Rect.AnchoredPosition with
                    {
                        X = -value,
                    }
                    : Node.Rect.AnchoredPosition with
                    {
                        Y = value,
                    };
    }

    public bool CanScrollBackward() => currentIndex > 0;

    public bool CanScrollForward() => currentIndex < itemCount - 1;

    public void ScrollBackward() => Scroll(currentIndex - 1, snapSpeed);

    public void ScrollForward() => Scroll(currentIndex + 1, snapSpeed);

    /// <summary>Moves to an item over the next frames; with a speed of 0, in one.</summary>
    public void Scroll(int index, float speed)
    {
        if (index >= 0 && index < itemCount)
            (scrollIndex, scrollSpeed) = (index, speed);
    }

    /// <summary>For an entry that has left the data: the rows after it move up.</summary>
    public void RemoveAt(int index)
    {
        if (index < 0 || index >= itemCount)
            return;
        itemCount--;
        Fill();
    }

    protected override void OnCreated()
    {
        scrollRect =
            Node.GetInParent<ScrollView>() ?? throw new InvalidOperationException($"{Node.Path} is in no scroll view.");
        contentLayoutGroup = content.Node.Require<LayoutGroup>();
        emptyPadding = contentLayoutGroup.Padding;
        itemPrefab ??= Cloner.Copy(content.Node.Children[0]);
        items.AddRange(content.Node.Children.Select(child => child.Require<ScrollListItem>()));
        (itemSize, constraintCount) = contentLayoutGroup is GridLayout grid
            ? (grid.CellSize, grid.Columns)
            : (itemPrefab.Build().Rect.Size, 1);
        backwardButton?.Clicked.Add(ScrollBackward);
        forwardButton?.Clicked.Add(ScrollForward);
    }

    protected override void OnStarted()
    {
        if (scrollRect is { Horizontal: true, Vertical: true })
        {
            Log.Error("ScrollList cannot support to scroll both horizontal and vertical");
            Enabled = false;
        }
        Scroll(initIndex, 0);
    }

    protected override void Update()
    {
        Fill();
        if (dragging || scrollIndex >= itemCount)
            scrollIndex = None;
        if (scrollIndex != None && StepTo(scrollIndex, scrollSpeed))
            scrollIndex = None;
        Recycle();
        if (snapCenter is not null && items.Count > 0)
            Snap(ScaleAbout(snapCenter));
    }

    void Fill()
    {
        // As many rows as overfill the viewport, and one more to come into sight.
        var wanted = (Items: itemCount, Rows: Math.Min(RowCount, (int)((viewportSize + itemSpacing) / itemOffset) + 2));
        if (wanted == filledFor)
            return;
        filledFor = wanted;
        firstRow = Math.Min(firstRow, RowCount - LiveRows);

        var count = Math.Min(itemCount, LiveRows * constraintCount);
        while (items.Count > count)
        {
            Unload(items[^1]);
            items[^1].Node.DestroyNow();
            items.RemoveAt(items.Count - 1);
        }
        while (items.Count < count)
            items.Add(itemPrefab!.Instantiate<ScrollListItem>(content.Node));
        for (var i = 0; i < count; i++)
            Show(items[i], firstRow * constraintCount + i);
        Pad();
    }

    void Recycle()
    {
        var passed = Scrolled - (Axis == 0 ? emptyPadding.Left : emptyPadding.Top) + itemSpacing;
        var row = Math.Clamp((int)(passed / itemOffset), 0, RowCount - LiveRows);
        state =
            row > firstRow ? State.Forward
            : row < firstRow ? State.Backward
            : State.Idle;
        if (state == State.Idle)
            return;

        var moves = Math.Min(items.Count, Math.Abs(row - firstRow) * constraintCount);
        firstRow = row;
        for (var move = moves - 1; move >= 0; move--)
        {
            var (from, to, place) =
                state == State.Forward ? (0, items.Count - 1, items.Count - 1 - move) : (items.Count - 1, 0, move);
            var item = items[from];
            items.RemoveAt(from);
            items.Insert(to, item);
            item.Node.SiblingIndex = to;
            Show(item, firstRow * constraintCount + place);
        }
        Pad();
    }

    static void Unload(ScrollListItem item)
    {
        if (item.index != None)
            item.Unload();
    }

    // What a grid's last row has too many of stays in its place, unseen.
    void Show(ScrollListItem item, int index)
    {
        Unload(item);
        item.Init(Math.Min(index, itemCount - 1));
        (item.canvasGroup.Alpha, item.canvasGroup.BlocksRaycasts) = index < itemCount ? (1, true) : (0, false);
    }

    void Pad()
    {
        var (before, after) = (firstRow * itemOffset, (RowCount - LiveRows - firstRow) * itemOffset);
        var empty = emptyPadding;
        contentLayoutGroup.Padding =
            Axis == 0
                ? empty with
                {
                    Left = empty.Left + before,
                    Right = empty.Right + after,
                }
                : empty with
                {
                    Top = empty.Top + before,
                    Bottom = empty.Bottom + after,
                };
        content.RebuildLayout();
        if (content != Node.Rect)
            Node.Rect.Size =
                Axis == 0 ? Node.Rect.Size with { X = content.Size.X } : Node.Rect.Size with { Y = content.Size.Y };
    }

    /// <returns>The nearest item.</returns>
    ScrollListItem ScaleAbout(RectTransform centre)
    {
        var reach = centre.Size[Axis] * centre.Node.WorldScale[Axis];
        var (nearest, least) = (items[0], float.MaxValue);
        foreach (var item in items)
        {
            var distance = MathF.Abs(item.Node.Position[Axis] - centre.Node.Position[Axis]);
            item.Node.LocalScale = new(
                new Vector2(Scalar.Lerp(maxScale, minScale, Scalar.Clamp01(distance / reach))),
                1
            );
            if (distance < least)
                (nearest, least) = (item, distance);
        }
        return nearest;
    }

    void Snap(ScrollListItem nearest)
    {
        if (scrollIndex != None && nearest.index / constraintCount == scrollIndex / constraintCount)
            scrollIndex = None;
        foreach (var item in items)
            item.canvasGroup.Interactable = scrollIndex == None ? item == nearest : item.index == scrollIndex;
        if (scrollIndex != None || dragging || scrolling)
            return;

        currentIndex = nearest.index;
        backwardButton?.Node.SetActive(CanScrollBackward());
        forwardButton?.Node.SetActive(CanScrollForward());
        StepTo(currentIndex, snapSpeed);
    }

    /// <returns>Whether it is there.</returns>
    bool StepTo(int index, float speed)
    {
        var goal = Math.Min(index / constraintCount * itemOffset, Math.Max(0, Node.Rect.Size[Axis] - viewportSize));
        var arrives = speed <= 0 || MathF.Abs(goal - Scrolled) < Arrived;
        Scrolled = arrives ? goal : float.Lerp(Scrolled, goal, Scalar.Clamp01(Time.RealDelta * speed));
        return arrives;
    }
}
