using Garage.Engine.Rendering;
using Garage.Platform.Assets;

namespace Garage.Platform.Languages;

/// <summary>Shows the text of a key on the world text beside it.</summary>
public sealed class LocalizedTextMesh : Component
{
    public required string key { get; init; }

    protected override void OnStarted()
    {
        var text = Node.Require<WorldText>();
        text.Text = Localization.GetMultilineText(key);
        text.Font = ResourceManager.instance.localFont ?? text.Font;
    }
}
