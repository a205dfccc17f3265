namespace Garage.Engine.Widgets;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>Gives a little, then springs back.</summary>
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>Moves content that is larger than its viewport, by drag and by wheel. Runs on real time.</summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    const float WheelStep = 160;
    const float WheelRate = 16;
    const float OverdragShare = 0.35f;
    const float RestingSpeed = 4;
    const float VelocitySmoothing = 20;

    Vector2 grabbedAt;
    Vector2 grabbedPosition;
    Vector2 lastPosition;
    Vector2 wheelLeft;

    public required RectTransform Content { get; init; }

    /// <summary>By default, its own rectangle.</summary>
    public RectTransform Viewport
    {
        get => field ?? Node.Rect;
        init;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    public ScrollMovement Movement { get; set; }

    /// <summary>About how many seconds springing back takes.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The share of its speed that coasting content still has after a second.</summary>
    public float DecelerationRate { get; set; } = 0.05f;

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalized position in every frame in which the content moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>(0, 0) shows the content's lower left corner, (1, 1) its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get =>
            Vector2.Clamp(
                (Viewport.LocalRect.Min - ContentArea.Min) / Vector2.Max(Hidden, new Vector2(1e-3f)),
                Vector2.Zero,
                Vector2.One
            );
        set
        {
            Content.RebuildLayout();
            StopMovement();
            Content.AnchoredPosition += (Viewport.LocalRect.Min - value * Hidden - ContentArea.Min) * Axes;
        }
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    Vector2 Hidden => ContentArea.Size - Viewport.Size;

    /// <summary>The content in the viewport's space, grown about its pivot to be at least as large as the viewport.</summary>
    Rect ContentArea
    {
        get
        {
            var area = Content.LocalRect;
            for (var node = Content.Node; node is not null && node != Viewport.Node; node = node.Parent)
            {
                var scale = new Vector2(node.LocalScale.X, node.LocalScale.Y);
                area = new Rect(
                    area.Min * scale + new Vector2(node.LocalPosition.X, node.LocalPosition.Y),
                    area.Size * scale
                );
            }
            var lacking = Vector2.Max(Vector2.Zero, Viewport.Size - area.Size);
            return new Rect(area.Min - lacking * Content.Pivot, area.Size + lacking);
        }
    }

    /// <summary>The move that would bring the content back within its ends.</summary>
    Vector2 Correction
    {
        get
        {
            if (Movement == ScrollMovement.Unrestricted)
                return Vector2.Zero;
            var (content, view) = (ContentArea, Viewport.LocalRect);
            return (
                    Vector2.Min(Vector2.Zero, view.Min - content.Min)
                    + Vector2.Max(Vector2.Zero, view.Max - content.Max)
                ) * Axes;
        }
    }

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    /// <summary>Moves no further than it takes to show something inside the content.</summary>
    public void Reveal(RectTransform item)
    {
        Content.RebuildLayout();
        StopMovement();
        var (area, view) = (item.ScreenRect, Viewport.LocalRect);
        var shift =
            Vector2.Max(Vector2.Zero, view.Min - Viewport.ScreenToLocal(area.Min))
            + Vector2.Min(Vector2.Zero, view.Max - Viewport.ScreenToLocal(area.Max));
        Content.AnchoredPosition += shift * Axes;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        StopMovement();
        grabbedAt = Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        grabbedPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = grabbedPosition + (Viewport.ScreenToLocal(pointer.Position) - grabbedAt) * Axes;
        var wanted =
            Content.AnchoredPosition + Correction * (Movement == ScrollMovement.Elastic ? 1 - OverdragShare : 1);
        Content.AnchoredPosition = before;
        SetContentPosition(wanted);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        wheelLeft += (Vertical ? -Vector2.UnitY : Axes) * pointer.Scroll * WheelStep;
    }

    /// <summary>Every move that the view itself makes goes through here.</summary>
    protected virtual void SetContentPosition(Vector2 anchoredPosition) => Content.AnchoredPosition = anchoredPosition;

    protected override void OnDisabled()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        var seconds = Time.RealDelta;
        if (seconds <= 0)
            return;
        if (IsDragging)
            Velocity = Vector2.Lerp(
                Velocity,
                (Content.AnchoredPosition - lastPosition) / seconds,
                Math.Min(1, seconds * VelocitySmoothing)
            );
        else
            Coast(seconds);

        if (Content.AnchoredPosition == lastPosition)
            return;
        lastPosition = Content.AnchoredPosition;
        Scrolled.Raise(NormalizedPosition);
    }

    void Coast(float seconds)
    {
        if (wheelLeft != Vector2.Zero)
        {
            var turned = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * Math.Min(1, seconds * WheelRate);
            wheelLeft -= turned;
            Shift(turned);
            Shift(Correction);
        }

        Velocity =
            Inertia && Velocity.Length() > RestingSpeed
                ? Velocity * MathF.Pow(DecelerationRate, seconds)
                : Vector2.Zero;
        Shift(Velocity * Axes * seconds);

        var correction = Correction;
        if (correction.Length() < 0.01f)
            return;
        var spring =
            Movement == ScrollMovement.Clamped || correction.Length() < 0.5f ? 1 : 1 - MathF.Exp(-seconds / Elasticity);
        Velocity *= MathF.Pow(1 - spring, 3);
        Shift(correction * spring);
    }

    void Shift(Vector2 move)
    {
        if (move != Vector2.Zero)
            SetContentPosition(Content.AnchoredPosition + move);
    }
}
