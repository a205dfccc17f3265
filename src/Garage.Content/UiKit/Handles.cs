using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>The parts of a progress bar or ring, for a template to hand to its panel.</summary>
public sealed class Bar : Component
{
    public required Image Fill { get; init; }
    public required Label Caption { get; init; }
}

/// <summary>The parts of a badge, pill, prize or other text with an icon, for a template to hand to its panel.</summary>
public sealed class Captioned : Component
{
    public required Label Caption { get; init; }

    public Image Icon
    {
        get => field ?? throw new InvalidOperationException($"{Name} was made without an icon.");
        init;
    }
}
