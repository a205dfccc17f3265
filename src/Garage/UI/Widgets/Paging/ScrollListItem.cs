using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Paging;

/// <summary>A row of a <see cref="ScrollList"/>, which shows one index after another.</summary>
public class ScrollListItem : Component
{
    public int index { get; private set; } = -1;

    public RectTransform rectTransform => Node.Rect;
    public CanvasGroup canvasGroup => field ??= Node.GetOrAdd<CanvasGroup>();

    public void Init(int index)
    {
        this.index = index;
        Node.Name = $"{index + 1}";
        if (index >= 0)
            Load();
    }

    /// <summary>Fills the row for its <see cref="index"/>.</summary>
    public virtual void Load() { }

    /// <summary>Clears the row before it is used for another index.</summary>
    public virtual void Unload() { }
}
