using Garage.Engine.Text;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.Platform.Languages;

/// <summary>Shows the text of a key on the label beside it.</summary>
public sealed class LocalizedText : Component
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

    void Apply()
    {
        var label = Node.Require<Label>();
        label.Text = Localization.GetMultilineText(key);
        label.Font = localFont ?? label.Font;
    }
}
