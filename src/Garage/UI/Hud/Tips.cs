/*
 * Builds a text key from the prefix and a number drawn anew on each enabling, such as Tips1, so
 * the same hint can come up twice running.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.UI.Hud;

/// <summary>Shows a different hint each time it appears.</summary>
public sealed class Tips : Component
{
    public string tipsPrefix { get; init; } = "Tips";
    public int maxTips { get; init; } = 1;

    protected override void OnEnabled() =>
        Node.Require<Label>().Text = Localization.GetMultilineText(tipsPrefix + Rng.Range(1, maxTips + 1));
}
