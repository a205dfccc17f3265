using Garage.Engine.Widgets;

namespace Garage.Reactive.Binders;

/// <summary>Shows a global text on the label of its node.</summary>
public class ObserverText : Observer<string>
{
    /// <summary>Whether an empty value clears the label, rather than leaving it as it is.</summary>
    public bool allowEmpty { get; set; }

    protected override bool CatchesUpWhenEnabled => true;

    protected override void UpdateValue(string value)
    {
        if (allowEmpty || !string.IsNullOrEmpty(value))
            Node.Require<Label>().Text = value ?? "";
    }
}
