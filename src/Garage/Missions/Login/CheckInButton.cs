using Garage.Reactive;
using Garage.UI.Panels;
using Garage.UI.Widgets.Buttons;

namespace Garage.Missions.Login;

/// <summary>
/// Opens the login ladder. It shows its target while a row is due, and with the ladder's automatic claim it opens the
/// panel by itself when one becomes due.
/// </summary>
public sealed class CheckInButton : SimpleButton
{
    public const string PanelName = nameof(CheckInPanel);
    const float OpenDelay = 2;

    /// <summary>The global flag that it follows.</summary>
    public string valueName { get; init; } = CheckInManager.ClaimableKey;

    /// <summary>What it shows and hides; by default, its own node.</summary>
    public Node? targetObject { get; init; }

    protected override void OnClick() => Panel.OpenPending(PanelName, singleTop: true, delay: OpenDelay);

    protected override void OnStarted()
    {
        // Asking for the ladder brings it to life, and registers the flag.
        _ = CheckInManager.instance;
        if (ObservableProperty<bool>.GetGlobal(valueName) is not { } due)
            return;
        due.AddObserver(Show, this);
        Show(due.Value);
    }

    void Show(bool due)
    {
        (targetObject ?? Node).SetActive(due);
        if (due && CheckInManager.instance.autoClaim)
            OnClick();
    }
}
