using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Buttons;

/// <summary>The base of small buttons that only have to say what a click does.</summary>
public abstract class SimpleButton : Component
{
    protected Button button { get; private set; } = null!;

    protected abstract void OnClick();

    protected override void OnCreated()
    {
        button = Node.Require<Button>();
        button.Clicked.Add(OnClick);
    }
}
