/*
 * Lets the user drag freely, then glides to a whole page. OnEndDrag picks the page from where the
 * drag ended, Moveto starts the glide, and OnPagePosChange tells listeners. Moveto alone raises no
 * signal and does not clamp its page, so callers must pass one that exists.
 */
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Paging;

/// <summary>A scroll view that comes to rest on whole pages.</summary>
public sealed class PaginationView : ScrollView
{
    const float CloseEnough = 0.5f;

    /// <summary>
    /// Where the current page rests, or the one being glided to; drags are judged against it.
    /// </summary>
    float oldX;

    public Signal<int> OnPagePosChange { get; } = new();
    public bool canmove { get; set; } = true;

    /// <summary>A drag is helped on by one page divided by this.</summary>
    public float paginationDynamics { get; init; } = 3;

    public PaginationViewContent scrollViewContent => field ??= Content.Node.Require<PaginationViewContent>();

    public void Moveto(int page)
    {
        StopAllRoutines();
        oldX = -page * scrollViewContent.PageWith;
        StartRoutine(MoveTo(oldX));
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!canmove)
            return;
        base.OnBeginDrag(pointer);
        StopAllRoutines();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (!canmove)
            return;
        base.OnEndDrag(pointer);
        var (x, width) = (Content.AnchoredPosition.X, scrollViewContent.PageWith);
        x += (x >= oldX ? width : -width) / paginationDynamics;
        // With pages 300 wide, resting at -300, a drag to -420 is helped on to -520, and
        // -(int)(-1.73 - 0.5) is page 2. A drag to -340 gives -440 and stays on page 1. The inner
        // Max keeps the upper bound at 0 when there are no pages.
        var page = Scalar.Clamp(-(int)(x / width - 0.5f), 0, Math.Max(0, scrollViewContent.PageCount - 1));
        Moveto(page);
        OnPagePosChange.Raise(page);
    }

    /// <summary>
    /// Coasting would compete with the glide for the content's position.
    /// </summary>
    protected override void OnCreated() => (Inertia, Movement) = (false, ScrollMovement.Clamped);

    protected override void SetContentPosition(Vector2 anchoredPosition)
    {
        if (canmove)
            base.SetContentPosition(anchoredPosition);
    }

    IEnumerator<Wait> MoveTo(float target)
    {
        yield return Wait.Frame;
        for (var x = Content.AnchoredPosition.X; x != target; )
        {
            // Lerp only nears the target, so the last half unit is jumped; otherwise the loop
            // could go on long after the movement is visible.
            x = MathF.Abs(target - x) < CloseEnough ? target : float.Lerp(x, target, Elasticity);
            // Set directly, not through SetContentPosition, so Moveto works even while canmove is
            // false.
            Content.AnchoredPosition = Content.AnchoredPosition with { X = x };
            yield return Wait.Frame;
        }
    }
}
