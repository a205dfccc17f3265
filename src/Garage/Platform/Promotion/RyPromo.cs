using Garage.UI.Panels;

namespace Garage.Platform.Promotion;

/// <summary>The hooks for promoting other apps. The game has no promotions, so none is ever offered or followed.</summary>
public static class RyPromo
{
    static readonly Dictionary<int, int> promoImageCounts = [];

    /// <summary>The selected picture promotion, or -1.</summary>
    public static int promoImageIndex { get; set; } = -1;

    public static int checkImagePromoTimes { get; private set; }

    public static int promoImageCount
    {
        get => promoImageCounts.GetValueOrDefault(promoImageIndex);
        set => promoImageCounts[promoImageIndex] = value;
    }

    public static bool CheckImagePromo()
    {
        checkImagePromoTimes++;
        return false;
    }

    public static bool CheckVideoPromo() => false;

    public static void OpenImagePromo() => Panel.Open(nameof(PromoPanel));

    public static void GotoImagePromo() { }

    public static void GotoVideoPromo() { }
}
