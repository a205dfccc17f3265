using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>
/// The one kit that every screen is made from. Each method builds a small detached tree and gives back its root, or the
/// component on its root; <see cref="Node.Add{T}"/> takes either. The first argument names the root node. Boxes and
/// pictures are here; texts, buttons, frames, controls and ornaments join it from the files beside this one.
/// </summary>
public static class Kit
{
    public const float Gap = 24;
    public const float CardRadius = 32;
    public const float InsetRadius = 24;

    /// <summary>An empty rectangle on the interface's layer.</summary>
    public static Node Box(string name, params ReadOnlySpan<SceneObject> children) =>
        new Node(name) { Layer = Layers.UI }
            .Sized(100)
            .Holding(children);

    /// <summary>An empty rectangle that covers its parent.</summary>
    public static Node Layer(string name, params ReadOnlySpan<SceneObject> children) => Box(name, children).Stretched();

    /// <summary>A canvas of 1080 by 1920 units, which grows wider with the window.</summary>
    public static Node Canvas(string name, int sortOrder = 0) =>
        Box(name, new CanvasScaler(), new Canvas { SortOrder = sortOrder });

    /// <summary>Children side by side and centred; as wide as its parent's layout allows, and as tall as they are.</summary>
    public static Node Row(string name, params ReadOnlySpan<SceneObject> children) =>
        Laid(name, new StackLayout { Spacing = new(16) }, children);

    /// <summary>Children one below another; as wide as its parent's layout allows, and as tall as they are.</summary>
    public static Node Column(string name, params ReadOnlySpan<SceneObject> children) =>
        Laid(name, new StackLayout { Vertical = true, Spacing = new(16) }, children);

    /// <summary>Cells that share the width.</summary>
    public static Node Grid(string name, int columns, float cellHeight, params ReadOnlySpan<SceneObject> children) =>
        Laid(
            name,
            new GridLayout
            {
                Columns = columns,
                CellSize = new(0, cellHeight),
                Spacing = new(16),
            },
            children
        );

    /// <summary>A column in a hollow of the paper.</summary>
    public static Node Inset(string name, params ReadOnlySpan<SceneObject> children) => Hollow(Column(name, children));

    /// <summary>A row in a hollow of the paper: one line of a list.</summary>
    public static Node InsetRow(string name, params ReadOnlySpan<SceneObject> children) =>
        Hollow(Row(name, children).Spaced(Gap));

    /// <summary>A column on raised paper with a shadow.</summary>
    public static Node Card(string name, params ReadOnlySpan<SceneObject> children) =>
        Column(name, children).Padded(Gap).With(new Image { Sprite = Shapes.Card(CardRadius) });

    /// <summary>Takes up what is left of a row or a column, pushing its neighbours apart.</summary>
    public static Node Spring() => Box("Spring").Wide().Tall();

    public static Node Space(float size) => Box("Space").Sized(size);

    public static Image Divider() => Shape("Divider", Shapes.Rounded(2), Palette.Groove).Height(4).Wide();

    /// <summary>A sprite by its path (see <see cref="Icons"/>), kept in shape; with no path, empty until code gives it one.</summary>
    public static Image Icon(string name, string? path = null, float size = 96) =>
        Box(name)
            .Sized(size)
            .Add(
                new Image
                {
                    Sprite = Resources.Load<Sprite>(path),
                    KeepAspect = true,
                    RaycastTarget = false,
                }
            );

    /// <summary>One of the <see cref="Shapes"/>, stretched to its rectangle and tinted; with none, a plain rectangle.</summary>
    public static Image Shape(string name, Sprite? sprite, Color? color = null) =>
        Box(name)
            .Add(
                new Image
                {
                    Sprite = sprite,
                    Color = color ?? Color.White,
                    RaycastTarget = false,
                }
            );

    /// <summary>An unseen sheet over its parent that stops the pointer.</summary>
    public static Image Blocker(string name) => Layer(name).Add(new Image { Color = Color.Clear });

    static Node Hollow(Node stack) =>
        stack.Padded(Gap).With(new Image { Sprite = Shapes.Well(InsetRadius), Color = Palette.Inset });

    static Node Laid(string name, LayoutGroup layout, ReadOnlySpan<SceneObject> children)
    {
        var node = Box(name, layout).Holding(children).Wide();
        node.Rect.HeightSizing = Sizing.Content;
        return node;
    }
}
