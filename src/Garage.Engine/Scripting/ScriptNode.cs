using Garage.Engine.Scripting.Windows;
using Garage.Engine.Widgets;

namespace Garage.Engine.Scripting;

/// <summary>A widget as scripts see it. They say what it shows; how it looks stays with its template.</summary>
public sealed class ScriptNode(Node node)
{
    const float PopScale = 1.18f;
    const float PopSeconds = 0.22f;

    internal static readonly string[] Members =
    [
        nameof(Active),
        nameof(Text),
        nameof(Sprite),
        nameof(Grey),
        nameof(Progress),
        nameof(Interactable),
        nameof(Lowered),
        nameof(View),
        nameof(Find),
        nameof(Parts),
        nameof(Copy),
        nameof(OnClick),
        nameof(Pop),
    ];

    Routine? pop;

    internal Node Node => node;

    public bool Active
    {
        get => node.ActiveSelf;
        set => node.SetActive(value);
    }

    public string Text
    {
        set => Widget<Label>().Text = value;
    }

    public Sprite? Sprite
    {
        set => Widget<Image>().Sprite = value;
    }

    public bool Grey
    {
        set => Widget<Graphic>().Grey = value;
    }

    /// <summary>The share of a bar that is filled.</summary>
    public float Progress
    {
        set =>
            node.GetAllInChildren<Image>(includeInactive: true)
                .First(image => image.Fill != FillMethod.None)
                .FillAmount = value;
    }

    public bool Interactable
    {
        set => Widget<Selectable>().Interactable = value;
    }

    /// <summary>How far the widget has sunk below its anchor, as a share of its own height.</summary>
    public float Lowered
    {
        set
        {
            node.Rect.RebuildLayout();
            node.Rect.AnchoredPosition = new(0, -value * node.Rect.Size.Y);
        }
    }

    public LuaView View => Widget<LuaView>();

    public ScriptNode Find(string path) =>
        new(node.Find(path) ?? throw new ScriptException($"{node.Name} has no {path}"));

    /// <summary>Everything below this widget by name; of two namesakes, the first.</summary>
    public Dictionary<string, ScriptNode> Parts() =>
        node.Subtree()
            .Skip(1)
            .DistinctBy(part => part.Name)
            .ToDictionary(part => part.Name, part => new ScriptNode(part));

    /// <summary>Shows a copy of this widget beside it.</summary>
    public ScriptNode Copy(string name) => new(node.Clone(node.Parent).Named(name)) { Active = true };

    public void OnClick(Action handler) => Widget<Button>().Clicked.Add(handler);

    /// <summary>Swells and settles, to draw the eye to a change.</summary>
    public void Pop()
    {
        pop?.Stop();
        pop = Scheduler.Run(Settle(), node);
    }

    IEnumerator<Wait> Settle()
    {
        for (var left = 1f; left > 0; left -= Time.RealDelta / PopSeconds)
        {
            node.Scaled(float.Lerp(1, PopScale, left * left));
            yield return Wait.Frame;
        }
        node.Scaled(1);
    }

    T Widget<T>()
        where T : class =>
        node.GetInChildren<T>(includeInactive: true)
        ?? throw new ScriptException($"{node.Name} has no {typeof(T).Name}");
}
