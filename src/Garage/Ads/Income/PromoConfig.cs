using System.Globalization;
using Garage.Core.Numbers;
using Garage.Platform.Languages;

namespace Garage.Ads.Income;

/// <summary>An advertising campaign that the garage can run: for <see cref="duration"/> seconds, <see cref="effect"/> percent more customers.</summary>
public sealed record PromoConfig(
    string nameLocal,
    string descLocal,
    string effectDescLocal,
    int effect,
    string durationDescLocal,
    int duration,
    double cost,
    string iconPath
)
{
    const string Highlight = "11C565";

    public string GetName() => Localization.GetMultilineText(nameLocal);

    public string GetDesc() => Localization.GetMultilineText(descLocal);

    public string GetEffectDesc() => string.Format(CultureInfo.InvariantCulture, "+{0}%", effect);

    public string GetEffectDescRichText() =>
        Localization.Format(effectDescLocal, GetRichText(Highlight, GetEffectDesc()));

    /// <summary>The duration sentence with its minutes as plain text, for labels that show no colours.</summary>
    public string GetDurationDesc() => Localization.Format(durationDescLocal, Minutes);

    public string GetDurationDescRichText() =>
        Localization.Format(durationDescLocal, GetRichText(Highlight, "+" + Minutes + " "));

    public string GetCost() => cost.ToBigNumber();

    public string GetActivityDesc() => Localization.Format("AdvertisingTabInfo2", GetName());

    public static string GetRichText(string hex, string content) => "<color=#" + hex + ">" + content + "</color> ";

    string Minutes => (duration / 60).ToString(CultureInfo.InvariantCulture);
}
