using System.Buffers.Binary;

namespace Garage.Desktop.Tests;

/// <summary>
/// The screen of a virtual display that keeps it in a file in a folder of its own: a header, a colour map, then rows
/// of blue, green, red and a spare byte.
/// </summary>
sealed class XvfbScreen
{
    const int ColorMapEntry = 12;

    readonly byte[] screen;

    XvfbScreen(byte[] screen) => this.screen = screen;

    /// <summary>The screen as it is now.</summary>
    public static XvfbScreen Read(string folder) => new(File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0")));

    public Color32 Pixel(int x, int y)
    {
        var (headerLength, rowLength, colors) = (Field(0), Field(12), Field(19));
        var pixel = headerLength + colors * ColorMapEntry + y * rowLength + x * 4;
        return new Color32(screen[pixel + 2], screen[pixel + 1], screen[pixel]);
    }

    int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(screen.AsSpan(index * 4));
}
