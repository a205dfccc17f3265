using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Texts;

/// <summary>Turns what is typed into the field beside it into capitals, as the player's language does.</summary>
public sealed class UpperCaseInput : Component
{
    protected override void OnCreated() => Node.Require<InputField>().Validator = char.ToUpper;
}

/// <summary>Turns what is typed into the field beside it into small letters, as the player's language does.</summary>
public sealed class LowerCaseInput : Component
{
    protected override void OnCreated() => Node.Require<InputField>().Validator = char.ToLower;
}
