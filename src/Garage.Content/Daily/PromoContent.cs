/*
 * Builds a PromoManager with its four campaigns, each made by Campaign from a short name and its
 * figures.
 */
using Garage.Ads.Income;
using Garage.Content.UiKit;

namespace Garage.Content.Daily;

/// <summary>The four campaigns a garage can buy, cheapest first.</summary>
static class PromoContent
{
    public static PromoManager Manager() =>
        new()
        {
            promos =
            [
                Campaign("Newspaper", effect: 20, minutes: 5, cost: 1_500, Icons.Newspaper),
                Campaign("Radio", effect: 30, minutes: 10, cost: 6_000, Icons.Radio),
                Campaign("Tv", effect: 40, minutes: 15, cost: 20_000, Icons.Tv),
                Campaign("Social", effect: 50, minutes: 20, cost: 60_000, Icons.Social),
            ],
        };

    /// <summary>
    /// The name also forms the text keys: "Radio" gives "PromoRadio" and "PromoRadioDesc". Minutes
    /// become seconds, so 10 is stored as 600.
    /// </summary>
    static PromoConfig Campaign(string name, int effect, int minutes, double cost, string icon) =>
        new($"Promo{name}", $"Promo{name}Desc", "PromoEffect", effect, "PromoDuration", minutes * 60, cost, icon);
}
