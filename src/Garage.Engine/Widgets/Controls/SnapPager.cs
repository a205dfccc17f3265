namespace Garage.Engine.Widgets;

/// <summary>Shows the active children of its content one at a time, side by side, turned by drag, wheel or code.</summary>
public sealed class SnapPager : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    const float SnapRate = 12;

    // A drag of this share of a page is enough to turn it.
    const float TurnShare = 0.15f;

    // Both count pages and run on past the ends when looping.
    float position;
    int target;
    bool dragging;

    public required RectTransform Content { get; init; }

    /// <summary>Whether the first page follows the last.</summary>
    public bool Loops { get; set; } = true;

    public float Gap { get; set; } = 32;

    public Signal<int> PageChanged { get; } = new();

    /// <summary>The page that it rests on or is heading for.</summary>
    public int Page => PageCount == 0 ? 0 : (int)Wrap(target, PageCount);

    public int PageCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Content.Node.Children.Count; i++)
                count += Content.Node.Children[i].ActiveSelf ? 1 : 0;
            return count;
        }
    }

    bool Wraps => Loops && PageCount > 1;
    float Stride => Content.Size.X + Gap;

    public void Next() => Head(target + 1);

    public void Previous() => Head(target - 1);

    /// <summary>Turns to a page, the short way round.</summary>
    public void Show(int page) => Head(target + (int)Nearest(page - Page, Math.Max(1, PageCount)));

    public void OnBeginDrag(PointerEvent pointer) => dragging = true;

    public void OnDrag(PointerEvent pointer)
    {
        position -=
            (Content.ScreenToLocal(pointer.Position).X - Content.ScreenToLocal(pointer.Position - pointer.Delta).X)
            / Stride;
        if (!Wraps)
            position = Math.Clamp(position, -TurnShare, Math.Max(0, PageCount - 1) + TurnShare);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        dragging = false;
        Head((int)MathF.Round(position + Math.Sign(position - target) * (0.5f - TurnShare)));
    }

    public void OnScroll(PointerEvent pointer)
    {
        if (Math.Abs(target - position) < 0.5f)
            Head(target - Math.Sign(pointer.Scroll));
    }

    protected override void OnDisabled() => dragging = false;

    protected override void LateUpdate()
    {
        var count = PageCount;
        if (!Wraps)
            target = Math.Clamp(target, 0, Math.Max(0, count - 1));
        if (!dragging)
            position =
                Math.Abs(target - position) < 1e-3f
                    ? target
                    : position + (target - position) * (1 - MathF.Exp(-SnapRate * Time.RealDelta));

        for (int i = 0, page = 0; i < Content.Node.Children.Count; i++)
        {
            var child = Content.Node.Children[i];
            if (!child.ActiveSelf)
                continue;
            var offset = page++ - position;
            child.Rect.AnchoredPosition = child.Rect.AnchoredPosition with
            {
                X = (Wraps ? Nearest(offset, count) : offset) * Stride,
            };
        }
    }

    static float Wrap(float value, int count) => value - MathF.Floor(value / count) * count;

    static float Nearest(float offset, int count) => Wrap(offset + count / 2f, count) - count / 2f;

    void Head(int page)
    {
        var before = Page;
        target = Wraps ? page : Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (Page != before)
            PageChanged.Raise(Page);
    }
}
