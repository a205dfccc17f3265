using Garage.UI.Panels;

namespace Garage.Platform.Promotion;

/// <summary>Shows the picture of another app's promotion.</summary>
public sealed class PromoPanel : Panel
{
    public void Download()
    {
        OnClick("Download");
        RyPromo.GotoImagePromo();
        Close();
    }
}
