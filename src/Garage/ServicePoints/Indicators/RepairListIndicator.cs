/*
 * Create fills the items with icons and states, then starts the lingering that ends in the close
 * animation. While the list is up, running services read their fill and colour from the caller's
 * functions. Closing first lets go of the fill functions, and the completion callback runs once
 * the list has closed.
 */
using Garage.Cars;
using Garage.UI.Indicators;

namespace Garage.ServicePoints.Indicators;

/// <summary>Shows a car's services for a moment, on the <see cref="ShowImage"/>s below its child "Items".</summary>
public sealed class RepairListIndicator : LingeringIndicator
{
    public const string CloseAnimName = "RepairList_Close";

    Action? m_Complete;

    /// <summary>
    /// Looked up once, on first use; inactive items are included so that hidden ones can be shown
    /// later.
    /// </summary>
    List<ShowImage> Items => field ??= Node.Find("Items")!.GetAllInChildren<ShowImage>(includeInactive: true);

    public static RepairListIndicator? Create(
        IReadOnlyList<string> iconPaths,
        IReadOnlyList<ServiceState> states,
        Node follow,
        Vector3 offset,
        float duration,
        Func<float>? fillAmount,
        Func<Color>? fillColor,
        Action? complete
    )
    {
        if (Create<RepairListIndicator>(follow, offset) is not { } list)
            return null;
        list.m_Complete = complete;
        list.SetItems(iconPaths, states, fillAmount, fillColor);
        list.Linger(duration, CloseAnimName);
        return list;
    }

    /// <summary>A car that allows few repairs has fewer icons than there are items; the spare ones are hidden.</summary>
    public void SetItems(
        IReadOnlyList<string> iconPaths,
        IReadOnlyList<ServiceState> states,
        Func<float>? fillAmount,
        Func<Color>? fillColor
    )
    {
        // With 3 icons and 5 items, items 0 to 2 are filled and 3 and 4 hidden. Icons beyond the
        // last item are not shown, and states needs an entry for each icon that is.
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].Node.SetActive(i < iconPaths.Count);
            if (i < iconPaths.Count)
                Items[i].SetPath(iconPaths[i], states[i], fillAmount, fillColor);
        }
    }

    public void ClearFillAmounts() => Items.ForEach(item => item.ClearFillAmount());

    protected override void OnClosing() => ClearFillAmounts();

    protected override void OnClosed()
    {
        // The field is emptied before the call, so the callback runs at most once even if it leads
        // back here.
        var complete = m_Complete;
        m_Complete = null;
        complete?.Invoke();
    }
}
