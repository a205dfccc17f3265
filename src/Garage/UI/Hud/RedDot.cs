/*
 * Keeps a static dictionary from category to dot, so that callers can switch a dot without a
 * reference to it. A dot enters it when created, hides itself at its start and leaves when
 * destroyed. Switching a category that has no dot does nothing.
 */
namespace Garage.UI.Hud;

/// <summary>A dot that asks for attention, switched by its category from anywhere.</summary>
public class RedDot : Component
{
    static readonly Dictionary<string, RedDot> m_RedDotDict = [];

    public required string category { get; init; }

    /// <summary>
    /// The last dot registered for a category replaces the earlier one. A dot with an empty
    /// category is not listed.
    /// </summary>
    public static void Register(string category, RedDot dot)
    {
        if (!string.IsNullOrEmpty(category))
            m_RedDotDict[category] = dot;
    }

    public static void Unregister(string category) => m_RedDotDict.Remove(category);

    public static RedDot? GetRedDot(string category) => m_RedDotDict.GetValueOrDefault(category);

    public static void ShowRedDot(string category, bool show) => GetRedDot(category)?.ShowRedDot(show);

    public virtual void ShowRedDot(bool show) => GetRedDotObject().SetActive(show);

    protected virtual void Init() => ShowRedDot(false);

    /// <summary>
    /// The first child is the visible mark, so the component's own node stays active and registered
    /// while the mark is hidden.
    /// </summary>
    protected virtual Node GetRedDotObject() => Node.Children[0];

    protected override void OnCreated() => Register(category, this);

    protected override void OnStarted() => Init();

    protected override void OnDestroyed()
    {
        // Another dot may have taken over the category since, and its entry must stay.
        if (GetRedDot(category) == this)
            Unregister(category);
    }
}
