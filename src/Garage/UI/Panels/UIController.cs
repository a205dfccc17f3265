/*
 * Show and Hide set the animator's flag and trigger, and OnShow and OnHide report the end: they
 * raise the lasting signal, then run the callbacks queued for that one time. Without an animator
 * SetShown calls them at once; with one it only starts the animation, and they have to be called
 * when it ends.
 */
using Garage.Engine.Animation;

namespace Garage.UI.Panels;

/// <summary>Shows and hides a widget through its animator, and says when each animation has ended. Without one, both are instant.</summary>
public class UIController : Component
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";
    public const string IsShowParameter = "Is Show";
    public const string PlayTrigger = "Play";

    readonly Queue<Action> m_OnShowDisposable = new();
    readonly Queue<Action> m_OnHideDisposable = new();
    bool isShowWhenNoController;
    long lastShowAtFrame = -1;

    public enum OnHideAction
    {
        None,
        Disable,
        Destroy,
    }

    public bool showOnAwake { get; set; } = true;
    public OnHideAction onHideAction { get; set; } = OnHideAction.Disable;

    /// <summary>Whether showing what is shown, or hiding what is hidden, plays the animation again.</summary>
    public bool canTransitionToSelf { get; init; } = true;
    public Signal m_OnShow { get; } = new();
    public Signal m_OnHide { get; } = new();

    public bool isShow => m_Animator?.GetBool(IsShowParameter) ?? isShowWhenNoController;

    public bool isPlaying => m_Animator is { State: ShowState or HideState, NormalizedTime: < 1 };

    Animator? m_Animator => field ??= Get<Animator>();

    public virtual void Show()
    {
        if (!canTransitionToSelf && isShow)
        {
            // Nothing is replayed, but if the animation is over the end is reported again, or a
            // callback just queued would wait in vain.
            if (!isPlaying)
                OnShow();
            return;
        }
        if (!Node.ActiveSelf)
        {
            // Enabling the node can call OnEnabled, which would call Show a second time; the frame
            // number tells it to stay out.
            lastShowAtFrame = Time.Frame;
            Node.SetActive(true);
        }
        SetShown(true);
    }

    public virtual void Hide()
    {
        if (canTransitionToSelf || isShow)
            SetShown(false);
        else if (!isPlaying)
            OnHide();
    }

    public void Show(Action onShow)
    {
        m_OnShowDisposable.Enqueue(onShow);
        Show();
    }

    public void Hide(Action onHide)
    {
        m_OnHideDisposable.Enqueue(onHide);
        Hide();
    }

    /// <summary>Shows, and gives a routine something to wait on.</summary>
    public Wait ShowAsync() => PlayAsync(Show);

    public Wait HideAsync() => PlayAsync(Hide);

    protected internal virtual void OnShow() => Announce(m_OnShow, m_OnShowDisposable);

    protected internal virtual void OnHide()
    {
        if (onHideAction == OnHideAction.Destroy)
            Node.Destroy();
        else if (onHideAction == OnHideAction.Disable)
            Node.SetActive(false);
        Announce(m_OnHide, m_OnHideDisposable);
    }

    protected override void OnEnabled()
    {
        if (showOnAwake && Time.Frame != lastShowAtFrame)
            Show();
        // Forgotten at once, so that a later enabling in the same frame shows as usual.
        lastShowAtFrame = -1;
    }

    void SetShown(bool shown)
    {
        isShowWhenNoController = shown;
        if (m_Animator is { } animator)
        {
            animator.SetBool(IsShowParameter, shown);
            animator.SetTrigger(PlayTrigger);
        }
        else if (shown)
            OnShow();
        else
            OnHide();
    }

    Wait PlayAsync(Action<Action> play)
    {
        var isDone = false;
        play(() => isDone = true);
        // The flag is checked before the life of the component, so a hide that destroys its node
        // still ends the wait normally; if it dies unfinished, the wait throws instead of hanging.
        return Wait.Until(() =>
            isDone
            || (
                this.IsAlive()
                    ? false
                    : throw new InvalidOperationException(Name + " is be destroy, you can't keep waiting.")
            )
        );
    }

    static void Announce(Signal always, Queue<Action> once)
    {
        always.Raise();
        // The count is taken first: with two waiting, a third added by a callback stays for the
        // next time. TryDequeue covers a callback that has itself emptied the queue.
        for (var waiting = once.Count; waiting > 0 && once.TryDequeue(out var callback); waiting--)
            callback();
    }
}
