using System.Globalization;
using Garage.Platform.Languages;

namespace Garage.UI.Widgets.Texts;

/// <summary>A localized text between two fixed ones.</summary>
public sealed class ConcatLocalizedText : LocalizedText
{
    public string prefix { get; set; } = "";
    public string suffix { get; set; } = "";

    protected override string Compose(string text) => prefix + text + suffix;
}

/// <summary>A localized text with its placeholders filled by fixed texts.</summary>
public sealed class FormatLocalizedText : LocalizedText
{
    public string[] args { get; set; } = [];

    protected override string Compose(string text) => string.Format(CultureInfo.InvariantCulture, text, args);
}
