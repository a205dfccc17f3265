using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.UI.Widgets;

public static class LocalFontExtension
{
    /// <summary>Switches to the current language's own font, if it has one.</summary>
    public static void UseLocalFont(this Label label) => label.Font = ResourceManager.instance.localFont ?? label.Font;
}
