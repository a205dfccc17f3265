using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.Platform.Languages;

/// <summary>For labels that code fills, which no <see cref="LocalizedText"/> looks after.</summary>
public static class LocalFonts
{
    /// <summary>Gives them the font of the player's language, if it has one of its own.</summary>
    public static void Apply(params ReadOnlySpan<Label> labels)
    {
        if (ResourceManager.instance.localFont is not { } font)
            return;
        foreach (var label in labels)
            label.Font = font;
    }
}
