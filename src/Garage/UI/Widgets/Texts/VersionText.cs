/*
 * Writes the localized word and the version on its label at creation, then hands that label to
 * LocalFonts when started.
 */
using Garage.Engine.Widgets;
using Garage.Game.Boot;
using Garage.Platform.Languages;

namespace Garage.UI.Widgets.Texts;

/// <summary>Shows the game's version.</summary>
public sealed class VersionText : Component
{
    protected override void OnCreated() =>
        Node.Require<Label>().Text = Localization.GetText("Version") + " : " + GameVersion.Version;

    protected override void OnStarted() => LocalFonts.Apply(Node.Require<Label>());
}
