using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>Nine places on a rectangle, row by row from the bottom.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

/// <summary>Chainable sizing and placing, for a node or for the component that a kit method gave back.</summary>
public static class Placing
{
    extension<T>(T widget)
        where T : SceneObject
    {
        public T Sized(float width, float height) => widget.Width(width).Height(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Width(float width) =>
            Change(
                widget,
                rect => (rect.WidthSizing, rect.SizeDelta) = (Sizing.Fixed, rect.SizeDelta with { X = width })
            );

        public T Height(float height) =>
            Change(
                widget,
                rect => (rect.HeightSizing, rect.SizeDelta) = (Sizing.Fixed, rect.SizeDelta with { Y = height })
            );

        /// <summary>As wide as its column, or as wide as its row has room left.</summary>
        public T Wide() => Change(widget, rect => rect.WidthSizing = Sizing.Fill);

        /// <summary>As tall as its row, or as tall as its column has room left.</summary>
        public T Tall() => Change(widget, rect => rect.HeightSizing = Sizing.Fill);

        /// <summary>No wider than its text or its children.</summary>
        public T Snug() => Change(widget, rect => rect.WidthSizing = Sizing.Content);

        /// <summary>Out of any layout, with its own corner or edge on the same one of its parent, then moved right and up.</summary>
        public T Pinned(Anchor anchor, float x = 0, float y = 0) => Pin(widget, anchor, anchor, x, y);

        /// <summary>As <c>Pinned</c>, but with its middle on the parent's corner or edge: a badge.</summary>
        public T Astride(Anchor anchor, float x = 0, float y = 0) => Pin(widget, anchor, Anchor.Center, x, y);

        /// <summary>
        /// As <c>Astride</c>, for a badge whose text is longer in some languages: its outer side stays where it is, <paramref
        /// name="x"/> beyond the parent's side, and a longer text grows it inward, not into its neighbours.
        /// </summary>
        public T OnCorner(Anchor anchor, float x = 0, float y = 0) =>
            Pin(widget, anchor, (Anchor)((int)anchor % 3 + (int)Anchor.Left), x, y);

        /// <summary>Out of any layout, covering its parent but for a margin.</summary>
        public T Stretched(Edges margin = default) =>
            Change(
                widget,
                rect =>
                {
                    (rect.IgnoresLayout, rect.WidthSizing, rect.HeightSizing) = (true, Sizing.Fixed, Sizing.Fixed);
                    (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
                    rect.SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
                }
            );

        public T Hidden() => Change(widget, rect => rect.Node.SetActive(false));

        /// <summary>Lets the pointer through it and everything in it.</summary>
        public T Untouchable() => Change(widget, rect => rect.Node.GetOrAdd<CanvasGroup>().BlocksRaycasts = false);

        /// <summary>Colours its graphic, with a colour of the <see cref="Palette"/>.</summary>
        public T Tinted(Color color) => Change(widget, rect => rect.Node.Require<Graphic>().Color = color);

        /// <summary>Adds children (nodes, or what kit methods gave back) and loose components.</summary>
        public T Holding(params ReadOnlySpan<SceneObject> parts)
        {
            foreach (var part in parts)
            {
                if (part is Node child)
                    NodeOf(widget).Add(child);
                else
                    NodeOf(widget).Add((Component)part);
            }
            return widget;
        }

        /// <summary>Keeps hold of a widget in the middle of an expression.</summary>
        public T As(out T kept) => kept = widget;

        /// <summary>Sets the padding of its row, column or grid.</summary>
        public T Padded(Edges padding) => Change(widget, rect => rect.Node.Require<LayoutGroup>().Padding = padding);

        /// <summary>Sets the gap between the children of its row, column or grid.</summary>
        public T Spaced(float gap) => Change(widget, rect => rect.Node.Require<LayoutGroup>().Spacing = new(gap));

        /// <summary>Puts the first of a row of figures on the right in a language written from right to left.</summary>
        public T InReadingOrder() => Change(widget, rect => rect.Node.Require<StackLayout>().InReadingOrder = true);

        /// <summary>Sets where the children of its row or column stand.</summary>
        public T Aligned(Align along = Align.Center, Align across = Align.Center) =>
            Change(
                widget,
                rect =>
                {
                    var stack = rect.Node.Require<StackLayout>();
                    (stack.Along, stack.Across) = (along, across);
                }
            );
    }

    static Node NodeOf(SceneObject widget) => widget as Node ?? ((Component)widget).Node;

    static Vector2 Fractions(Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;

    static T Change<T>(T widget, Action<RectTransform> change)
        where T : SceneObject
    {
        change(NodeOf(widget).Rect);
        return widget;
    }

    static T Pin<T>(T widget, Anchor anchor, Anchor pivot, float x, float y)
        where T : SceneObject =>
        Change(
            widget,
            rect =>
            {
                rect.IgnoresLayout = true;
                rect.AnchorMin = rect.AnchorMax = Fractions(anchor);
                rect.Pivot = Fractions(pivot);
                rect.AnchoredPosition = new(x, y);
                // With no layout to fill, the content is the only size left to go by.
                if (rect.WidthSizing == Sizing.Fill)
                    rect.WidthSizing =
                        rect.Node.Get<LayoutGroup>() is null && rect.Node.Get<Label>() is null
                            ? Sizing.Fixed
                            : Sizing.Content;
            }
        );
}
