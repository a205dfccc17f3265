using Garage.Core.Pools;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.Tutorial.Overlay;

/// <summary>The overlay of the guides: a mask that swallows clicks, the highlights cut into it, and one hint above both.</summary>
public sealed class GuideCanvas : RyPool<GuideHighlight, GuideCanvas>
{
    readonly List<GuideHighlight> highlights = [];

    public static bool guiding => GetInstance_().OrNull()?.canvas.Node.ActiveSelf ?? false;

    /// <summary>On a child, which holds the node "Hints": a manager that switched itself off could not be found again.</summary>
    public required Canvas canvas { get; init; }

    public Node? hint
    {
        get => field.OrNull();
        private set;
    }

    public ListView<GuideHighlight> Highlights => new(highlights);

    Node _hints => field ??= canvas.Node.Find("Hints")!;
    CanvasGroup Group => field ??= canvas.Node.GetOrAdd<CanvasGroup>();

    /// <returns>The hint, if there is a template at that path.</returns>
    public Node? Show(IEnumerable<Node> highlightTargets, string hintPrefabPath)
    {
        highlights.Clear();
        canvas.Node.SetActive(true);
        foreach (var target in highlightTargets.Where(target => target.IsAlive()))
            CreateHighlight(target, isFullScene: false);
        return hint = ResourceManager.instance.Load<Template>(hintPrefabPath)?.Instantiate(_hints);
    }

    public void Hide() => canvas.Node.SetActive(false);

    public void Clear()
    {
        highlights.Clear();
        RecycleAll();
        foreach (var child in _hints.Children)
            child.Destroy();
    }

    /// <summary>Highlights a widget, or something in the world.</summary>
    public void CreateHighlight(Node target, bool isFullScene)
    {
        if (Create() is not { } highlight)
            return;
        highlight.Surround(new GuideTarget(target), isFullScene);
        highlights.Add(highlight);
    }

    public bool HitTestHighlights(Vector2 screenPoint)
    {
        foreach (var highlight in highlights)
        {
            if (highlight.HitTest(screenPoint))
                return true;
        }
        return false;
    }

    public override void Recycle(GuideHighlight item)
    {
        base.Recycle(item);
        item.Node.Destroy();
    }

    // A panel that has come up by itself over what the hand points at could never be closed under the mask.
    protected override void LateUpdate()
    {
        var standsAside = hint?.Get<GuideUiTargetHint>() is { IsBehindPanel: true };
        (Group.Alpha, Group.BlocksRaycasts) = (standsAside ? 0 : 1, !standsAside);
    }
}
