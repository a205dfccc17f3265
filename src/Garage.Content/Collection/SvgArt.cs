using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Garage.Engine.Assets;
using Garage.Engine.Widgets;

namespace Garage.Content.Collection;

/// <summary>Pictures drawn in code from the icon set's shapes: an icon can be set inside another picture.</summary>
static partial class SvgArt
{
    public const string Ink = "#25324B";
    public const float Outline = 9;

    public static Sprite Sprite(string name, string document) => Garage.Engine.Widgets.Sprite.FromSvg(document, name);

    public static string Document(int width, int height, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""";

    /// <summary>
    /// An icon of 128 units, moved to its centre and scaled to a side; its ids are made its own by its name and place,
    /// so that the same picture always makes the same document, which the picture book finds it by.
    /// </summary>
    public static string Icon(string path, float x, float y, float side, float turn = 0)
    {
        var document = PackedFiles.ReadText($"Art/{path}.svg") ?? "";
        var inner = Inside().Match(document).Groups[1].Value;
        var prefix = $"{path.Replace('/', '.')}.{N(x)}.{N(y)}.{N(side)}.";
        inner = Ids().Replace(inner, match => $"id=\"{prefix}{match.Groups[1].Value}\"");
        inner = References().Replace(inner, match => $"url(#{prefix}{match.Groups[1].Value})");
        return $"""<g transform="translate({N(x)} {N(y)}) rotate({N(turn)}) scale({N(side / 128)}) translate(-64 -64)">{inner}</g>""";
    }

    public static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A star of five points about a centre.</summary>
    public static string Star(float x, float y, float radius, string fill)
    {
        var points = new StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI * i / 5 - MathF.PI / 2;
            var r = i % 2 == 0 ? radius : radius * 0.48f;
            points.Append(
                CultureInfo.InvariantCulture,
                $"{N(x + r * MathF.Cos(angle))},{N(y + r * MathF.Sin(angle))} "
            );
        }
        var outline = N(radius * 0.28f);
        return $"""<polygon points="{points}" fill="none" stroke="{Ink}" stroke-width="{outline}" stroke-linejoin="round"/><polygon points="{points}" fill="{fill}"/>""";
    }

    [GeneratedRegex(@"<svg[^>]*>(.*)</svg>", RegexOptions.Singleline)]
    private static partial Regex Inside();

    [GeneratedRegex("id=\"([^\"]+)\"")]
    private static partial Regex Ids();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex References();
}
