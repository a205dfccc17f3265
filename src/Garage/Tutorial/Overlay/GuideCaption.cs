using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Tutorial.Overlay;

/// <summary>A line from the speaker that needs no click: what to do, or what to watch.</summary>
public sealed class GuideCaption : Component
{
    public required Node Strip { get; init; }
    public required Label Text { get; init; }
    public required Image Face { get; init; }

    public void Show(string key, Sprite? face)
    {
        Strip.SetActive(key.Length > 0);
        if (key.Length == 0)
            return;
        LocalFonts.Apply(Text);
        Text.Text = Localization.GetMultilineText(key);
        Face.Sprite = face ?? Face.Sprite;
    }
}
