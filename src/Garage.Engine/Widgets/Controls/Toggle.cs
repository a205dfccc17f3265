namespace Garage.Engine.Widgets;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Authored]
    bool isOn;

    // A chosen tab cannot be clicked again, and must not look broken for it.
    public Toggle() => GreysWhenDisabled = false;

    public Signal<bool> Changed { get; } = new();

    public ToggleGroup? Group { get; set; }
    public Node? ShownWhenOn { get; set; }
    public Node? ShownWhenOff { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetWithoutNotify(value);
            Changed.Raise(value);
        }
    }

    /// <summary>Switches it without telling its own listeners; others of its group still go off and tell theirs.</summary>
    public void SetWithoutNotify(bool on)
    {
        isOn = on;
        Show();
        if (on)
            Group?.SwitchOffAllBut(this);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && (!isOn || Group is null or { AllowSwitchOff: true }))
            IsOn = !isOn;
    }

    protected override void OnCreated()
    {
        Group?.Join(this);
        Show();
    }

    protected override void OnStarted() => Group?.Join(this);

    void Show()
    {
        ShownWhenOn?.SetActive(isOn);
        ShownWhenOff?.SetActive(!isOn);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> members = [];

    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void Join(Toggle toggle)
    {
        if (!members.Contains(toggle))
            members.Add(toggle);
    }

    internal void SwitchOffAllBut(Toggle chosen)
    {
        Join(chosen);
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] != chosen && members[i].IsAlive())
                members[i].IsOn = false;
        }
    }
}
