using SkiaSharp;

namespace Garage.Engine.Text;

/// <summary>The two faces the game is set in.</summary>
public static class Fonts
{
    /// <summary>For sentences.</summary>
    public static Font Body { get; } = Embedded("OpenSans-SemiBold.ttf");

    /// <summary>For titles, figures and buttons.</summary>
    public static Font Heavy { get; } = Embedded("OpenSans-ExtraBold.ttf");

    static Font Embedded(string file) =>
        new(() =>
        {
            using var stream =
                typeof(Fonts).Assembly.GetManifestResourceStream(file)
                ?? throw new FileNotFoundException("The engine was built without its font.", file);
            using var data = SKData.Create(stream);
            return SKTypeface.FromData(data);
        });
}
