using System.Globalization;
using Garage.Core;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;

namespace Garage.Ads.Income;

/// <summary>An advertising campaign that the garage can run.</summary>
public sealed record PromoConfig(
    string nameLocal,
    string descLocal,
    int effect,
    int duration,
    double cost,
    string iconPath
)
{
    public string GetName() => Localization.GetMultilineText(nameLocal);

    public string GetDesc() => Localization.GetMultilineText(descLocal);
}

/// <summary>The campaigns of a garage, and which of them the save says is running.</summary>
public sealed class PromoManager : Singleton<PromoManager>
{
    public List<PromoConfig> promos { get; init; } = [];

    /// <summary>The index and the seconds left, joined by an underscore.</summary>
    StringPersistentProperty Running => field ??= new("ActivityPromo", "");

    public bool HasActivityPromo() => !string.IsNullOrEmpty(Running.Value);

    public int GetActivityPromoIndex() =>
        !HasActivityPromo() ? -1
        : int.TryParse(Running.Value.Split('_')[0], CultureInfo.InvariantCulture, out var index) ? index
        : 0;

    public PromoConfig? GetActivityPromo() => GetPromoBy(GetActivityPromoIndex());

    public PromoConfig? GetPromoBy(int index) => promos.ElementAtOrDefault(index);
}
