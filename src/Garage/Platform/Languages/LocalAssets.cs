using Garage.Engine.Text;
using Garage.Engine.Widgets;

namespace Garage.Platform.Languages;

/// <summary>Something that belongs to one language code, written in any case.</summary>
public abstract record LocalAsset(string language)
{
    public static T? For<T>(string code, T[] assets)
        where T : LocalAsset =>
        Array.Find(assets, asset => code.Equals(asset.language, StringComparison.OrdinalIgnoreCase));
}

/// <summary>The font of a language.</summary>
public sealed record LocalFont(string language, Font font) : LocalAsset(language);

/// <summary>A picture that holds words of one language.</summary>
public sealed record LocalSprite(string language, Sprite sprite) : LocalAsset(language);
