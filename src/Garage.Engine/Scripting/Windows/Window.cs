namespace Garage.Engine.Scripting.Windows;

/// <summary>A screen that is created, shown, hidden and at last dismissed, with an optional animation each way.</summary>
public class Window : Component
{
    public LuaAnimation? Animation { get; init; }

    /// <summary>False again from the moment it begins to leave.</summary>
    public bool IsShown { get; private set; }

    public bool IsDismissed { get; private set; }

    /// <summary>Readies the window, so that its opener can hand it arguments before it shows.</summary>
    public void Create() => OnCreate();

    public void Show(bool animated = true, Action? onShown = null)
    {
        IsShown = true;
        Node.MoveToFront();
        Node.SetActive(true);
        OnShow();
        Transition(entering: true, animated, onShown);
    }

    /// <returns>False when the window is not on show, or is already leaving.</returns>
    public bool Hide(bool animated = true) => Leave(animated, OnHide);

    /// <summary>Removes the window for good. One that is still on show leaves first, without counting as hidden.</summary>
    public void Dismiss(bool animated = true)
    {
        if (!Leave(animated, Remove))
            Remove();
    }

    protected virtual void OnCreate() { }

    protected virtual void OnShow() { }

    /// <summary>The window is about to play its way out.</summary>
    protected virtual void OnLeave() { }

    protected virtual void OnHide() => Node.SetActive(false);

    bool Leave(bool animated, Action then)
    {
        if (!IsShown)
            return false;
        IsShown = false;
        OnLeave();
        Transition(entering: false, animated, then);
        return true;
    }

    void Remove()
    {
        IsDismissed = true;
        Node.SetActive(false);
        Node.Destroy();
    }

    void Transition(bool entering, bool animated, Action? then)
    {
        if (animated && Animation is not null)
            Animation.Play(entering, then);
        else
            then?.Invoke();
    }
}
