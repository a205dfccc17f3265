using Garage.Engine.Widgets;

namespace Garage.Reactive.Binders;

/// <summary>Ties the input field on its node to a global text, in both directions.</summary>
public sealed class ObserverInputField : Observer<string>
{
    /// <summary>Whether every keystroke is written back, rather than only the finished text.</summary>
    public bool syncOnInput { get; set; }

    protected override bool CatchesUpWhenEnabled => true;

    InputField inputField => Node.Require<InputField>();

    public void UpdateObservable(string text) => observableProperty?.Value = text;

    protected override void OnCreated()
    {
        if (syncOnInput)
            inputField.Changed.Add(UpdateObservable);
        inputField.Submitted.Add(UpdateObservable);
        base.OnCreated();
    }

    protected override void UpdateValue(string value) => inputField.Text = value;
}
