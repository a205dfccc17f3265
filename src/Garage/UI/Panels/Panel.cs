/*
 * Carries a window through one life, from Open through an optional Leaving to Closed, and nothing
 * here sets the phase back. The static methods pass requests to the PanelController, which finds
 * or makes the panel and calls the instance Open. A close comes from Close, Cancel or CloseAfter
 * and ends in FinishClose, which runs OnClose once and then hides or destroys the node. Subclasses
 * that animate their closing override Close and call CloseAfter.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;

namespace Garage.UI.Panels;

/// <summary>A window of the game that is opened and closed by name. Its openings, closings and buttons are all logged.</summary>
public class Panel : Component, IPointerDownHandler
{
    const string CloseTrigger = "Close";

    /// <summary>How long most panels give their closing animation.</summary>
    protected const float UsualCloseSeconds = 0.5f;

    Phase phase;

    enum Phase
    {
        Open,
        Leaving,
        Closed,
    }

    public bool cancelByBack { get; set; } = true;
    public bool cancelByClickBlank { get; set; }
    public Action<string>? onClick { get; set; }
    public Action? onClose { get; set; }

    /// <summary>On its way out: still on screen, but deaf to another close or cancel.</summary>
    public bool IsClosing => phase != Phase.Open;

    public static Panel? top => Controller.topPanel;

    protected UIController? uiController { get; private set; }

    static PanelController Controller => PanelController.instance;

    public static Panel? Open(string name, Action<string>? onClick = null, Action? onClose = null) =>
        Controller.OpenPanel(name, onClick, onClose);

    public static T? Open<T>(string name, Action<string>? onClick = null, Action? onClose = null)
        where T : Panel => Open(name, onClick, onClose) as T;

    public static Panel? Open(Template? template, Action<string>? onClick = null, Action? onClose = null) =>
        Controller.OpenPanel(template, onClick, onClose);

    public static T? Open<T>(Template? template, Action<string>? onClick = null, Action? onClose = null)
        where T : Panel => Open(template, onClick, onClose) as T;

    /// <inheritdoc cref="PanelController.OpenPendingPanel"/>
    public static void OpenPending(
        string name,
        Func<bool>? condition = null,
        bool singleTop = true,
        float delay = 0,
        bool allowDup = false,
        Action<string>? onClick = null,
        Action? onClose = null
    ) => Controller.OpenPendingPanel(name, condition, singleTop, delay, allowDup, onClick, onClose);

    public static void Close(string name) => Controller.ClosePanel(name);

    public static void Cancel(string name) => Controller.CancelPanel(name);

    public static bool IsOpened(string name) => Controller.IsPanelOpened(name);

    public static T? GetExist<T>(string name)
        where T : Panel => Controller.GetPanel(name) as T;

    public static bool CancelByBack() => Controller.CancelPanelByBack();

    public static void CheckBackButton(Action? finalAction = null) => Controller.CheckBackButton(finalAction);

    public virtual bool IsOpened() => Node.ActiveSelf;

    /// <summary>
    /// The callbacks are replaced even on an active panel, but the log, the move and the animation
    /// are left out then. PanelController switches the node off beforehand to get them.
    /// </summary>
    public virtual void Open(Action<string>? onClick, Action? onClose)
    {
        (this.onClick, this.onClose) = (onClick, onClose);
        if (IsOpened())
            return;
        OnOpen();
        Node.MoveToFront();
        Node.SetActive(true);
        uiController?.Show();
    }

    public virtual void Close() => FinishClose();

    public virtual void Cancel()
    {
        // A panel already leaving must not report a second "Cancel".
        if (!IsOpened() || IsClosing)
            return;
        OnCancel();
        Close();
    }

    /// <summary>Reports a button to analytics and to whoever opened the panel.</summary>
    public void OnClick(string button)
    {
        VaRuvadorur.ClickButton(button, Name);
        onClick?.Invoke(button);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        // A hit on a child does not count, only one on the panel's own node.
        if (cancelByClickBlank && pointer.Hit == Node)
            Cancel();
    }

    /// <summary>Cuts a close short, so that a fresh panel can take this one's name.</summary>
    internal void CloseNow()
    {
        // Does nothing if the close has already finished, so onClose is not called twice; the node
        // still goes at once, which frees its name.
        FinishClose();
        Node.DestroyNow();
    }

    /// <summary>For overrides of <see cref="Close()"/>: fires the animator's "Close" trigger and closes after a delay.</summary>
    /// <returns>False when the panel is already closing, and nothing was done.</returns>
    protected bool CloseAfter(float seconds, Animator? animator = null, bool realTime = true)
    {
        if (!IsOpened() || IsClosing)
            return false;
        // From here IsClosing is true, so a second call returns false and callers can tie one-off
        // steps such as a sound to the result.
        phase = Phase.Leaving;
        Node.GetOrAdd<CanvasGroup>().Interactable = false;
        animator?.SetTrigger(CloseTrigger);
        StartRoutine(FinishCloseAfter(realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        return true;
    }

    protected override void OnCreated()
    {
        uiController = Get<UIController>();
        if (uiController is null)
            return;
        // Open calls Show itself; without this, enabling the node could start it too.
        uiController.showOnAwake = false;
        // The default would only disable the node and leave a finished panel under its name.
        uiController.onHideAction = UIController.OnHideAction.Destroy;
    }

    protected virtual void OnOpen()
    {
        VaRuvadorur.LogPanel(Name);
        VaRuvadorur.LogEvent(Name, "Open");
    }

    protected virtual void OnClose()
    {
        VaRuvadorur.LogEvent(Name, "Close");
        VaRuvadorur.LogScene();
        // Last, so that both log entries are written before the callback can open another panel.
        onClose?.Invoke();
    }

    /// <summary>
    /// Goes through OnClick, so the opener's callback also gets "Cancel" as a button name.
    /// </summary>
    protected virtual void OnCancel() => OnClick("Cancel");

    IEnumerator<Wait> FinishCloseAfter(Wait delay)
    {
        yield return delay;
        FinishClose();
    }

    void FinishClose()
    {
        if (!IsOpened() || phase == Phase.Closed)
            return;
        // Set before OnClose, so a callback that closes this panel again stops at the check above,
        // as does a delayed routine after CloseNow.
        phase = Phase.Closed;
        OnClose();
        if (uiController.IsAlive())
            uiController.Hide();
        else
            Node.Destroy();
    }
}
