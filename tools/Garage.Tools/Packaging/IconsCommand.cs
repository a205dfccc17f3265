using System.Buffers.Binary;
using Garage.Desktop.Hosting;
using SkiaSharp;

namespace Garage.Tools.Packaging;

/// <summary>Writes the game's icon as each desktop wants it: PNG files by size, a Windows icon and a macOS icon set.</summary>
public sealed class IconsCommand : ICommand
{
    public const string WindowsIcon = "CornerGarage.ico";
    public const string MacIcon = "CornerGarage.icns";

    /// <summary>The sizes that desktop menus and docks ask for.</summary>
    public static readonly int[] Sides = [16, 24, 32, 48, 64, 128, 256, 512];

    // Windows takes PNG images up to 256; macOS names its sizes by four-letter types.
    static readonly int[] WindowsSides = [16, 24, 32, 48, 64, 128, 256];
    static readonly (string Type, int Side)[] MacSides = [("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public string Name => "icons";
    public string Usage => "DIR: writes the icon as PNG files by size, CornerGarage.ico and CornerGarage.icns";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder])
            return this.Refuse();
        Directory.CreateDirectory(folder);
        foreach (var side in Sides)
            File.WriteAllBytes(Path.Combine(folder, $"{side}.png"), Png(side));
        File.WriteAllBytes(Path.Combine(folder, WindowsIcon), Ico());
        File.WriteAllBytes(Path.Combine(folder, MacIcon), Icns());
        return 0;
    }

    static byte[] Png(int side)
    {
        using var bitmap = AppIcon.Draw(side);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // A header, a directory entry for each image, then the images as PNG; a side of 256 is written as 0.
    static byte[] Ico()
    {
        const int headerLength = 6;
        const int entryLength = 16;
        var images = WindowsSides.Select(Png).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)images.Length);
        var offset = headerLength + entryLength * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            writer.Write((byte)(WindowsSides[i] % 256));
            writer.Write((byte)(WindowsSides[i] % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images)
            writer.Write(image);
        return file.ToArray();
    }

    // "icns" and the whole length, then for each image its type, its length with this header, and the PNG; big-endian.
    static byte[] Icns()
    {
        const int headerLength = 8;
        var images = MacSides.Select(size => (size.Type, Png: Png(size.Side))).ToArray();
        var file = new byte[headerLength + images.Sum(image => headerLength + image.Png.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var at = headerLength;
        foreach (var (type, png) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), headerLength + png.Length);
            png.CopyTo(file, at + headerLength);
            at += headerLength + png.Length;
        }
        return file;
    }
}
