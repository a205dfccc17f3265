using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Garage.Engine.Text;

/// <summary>A text with its tags taken out, and the colour that they gave to each character.</summary>
public sealed class Markup
{
    /// <summary>Leaves a gap one font size wide, for the label to draw a picture in.</summary>
    public const char PictureGap = '\uFFFC';

    static readonly Regex Tag = new(
        @"<(?:color=['""]?(?<colour>#?\w+)['""]?|(?<end>/color)|/?[bi]|size=\d+|/size)>",
        RegexOptions.CultureInvariant
    );

    static readonly Dictionary<string, string> NamedColours = new()
    {
        ["red"] = "#EF4B4B",
        ["green"] = "#2FA84C",
        ["blue"] = "#2F80ED",
        ["yellow"] = "#FFC928",
        ["orange"] = "#FF9F1C",
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
    };

    readonly SKColor?[]? colours;

    Markup(string plain, SKColor?[]? colours)
    {
        Plain = plain;
        this.colours = colours;
    }

    public string Plain { get; }

    /// <summary>Reads colour tags, which may nest. Bold, italic and size tags are dropped; anything else is text.</summary>
    public static Markup Parse(string text)
    {
        if (!text.Contains('<'))
            return Literal(text);

        var plain = new StringBuilder();
        var colours = new List<SKColor?>();
        var open = new Stack<SKColor?>();
        var read = 0;
        foreach (Match tag in Tag.Matches(text))
        {
            CopyUpTo(tag.Index);
            read += tag.Length;
            if (tag.Groups["colour"].Success)
                open.Push(ColourOf(tag.Groups["colour"].Value));
            else if (tag.Groups["end"].Success)
                open.TryPop(out _);
        }
        CopyUpTo(text.Length);
        return new Markup(plain.ToString(), [.. colours]);

        void CopyUpTo(int end)
        {
            plain.Append(text, read, end - read);
            colours.AddRange(Enumerable.Repeat(open.TryPeek(out var colour) ? colour : null, end - read));
            read = end;
        }
    }

    public static Markup Literal(string text) => new(text, null);

    public SKColor? ColourAt(int index) => colours?[index];

    static SKColor? ColourOf(string name)
    {
        var hex = NamedColours.GetValueOrDefault(name, name).TrimStart('#');
        // Tags put alpha last, Skia reads it first.
        return SKColor.TryParse(hex.Length == 8 ? hex[6..] + hex[..6] : hex, out var colour) ? colour : null;
    }
}
