using Garage.Engine.Text;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.Platform.Languages;

/// <summary>Shows the text of a key on the label beside it.</summary>
public class LocalizedText : Component
{
    public string key { get; set; } = "";

    /// <summary>Fonts for this text alone; they win over the game's font for the language.</summary>
    public LocalFont[] fonts { get; init; } = [];

    public Font? localFont =>
        LocalAsset.For(Localization.GetLanguage(), fonts)?.font ?? ResourceManager.instance?.localFont;

    public void ChangeKey(string key)
    {
        this.key = key;
        Apply();
    }

    protected override void OnStarted() => Apply();

    /// <summary>What the label shows, given the key's text.</summary>
    protected virtual string Compose(string text) => text;

    void Apply()
    {
        var label = Node.Require<Label>();
        label.Text = Compose(Localization.GetMultilineText(key));
        label.Font = localFont ?? label.Font;
    }
}
