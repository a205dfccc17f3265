/*
 * Does a phone's sharing, rating and saving to the gallery with the clipboard, the browser and the
 * pictures folder. The gallery methods each hand a write action to SaveToGallery, which makes the
 * album folder, picks a file name and runs the action. Nothing is returned from a save or a share,
 * so a caller learns of a failure only through the log.
 */
using System.Globalization;
using Garage.Core.Screens;
using Garage.Engine.Widgets;

namespace Garage.Platform.Native;

/// <summary>The desktop's nearest things to a phone's share sheet, store page and gallery.</summary>
public static class RyNative
{
    const string SharedAlbum = "Shared";

    /// <summary>Opens an http or https link in the browser, and refuses any other.</summary>
    public static bool OpenUrl(string? url) => Device.OpenLink(url);

    /// <summary>Puts the message on the clipboard, ready to be pasted anywhere.</summary>
    public static void ShareText(string text, string url = "", string subject = "", string title = "") =>
        RyClipboard.SetText(string.Join('\n', new[] { title, subject, text + url }.Where(line => line.Length > 0)));

    /// <summary>Puts the picture in the pictures folder and the message on the clipboard.</summary>
    public static void ShareImage(string imagePath, string text = "", string subject = "", string title = "")
    {
        // Without the picture nothing is shared, not even the text.
        if (!File.Exists(imagePath))
        {
            Log.Info("Cannot find share image file: " + imagePath);
            return;
        }
        // FirstFreePath fills in the {0}, so sharing a picture again adds a file beside the
        // earlier one. If the save is denied, the text is still put on the clipboard.
        SaveImageToGallery(imagePath, SharedAlbum, AppSettings.ProductName + "{0}" + Path.GetExtension(imagePath));
        ShareText(text, "", subject, title);
    }

    public static void Rate()
    {
        var store = AppSettings.Get("store.url").TrimEnd('/');
        if (!OpenUrl($"{store}/store/apps/details?id={Uri.EscapeDataString(AppSettings.Identifier)}"))
            Log.Info("No rating set up for this platform.");
    }

    public static void SaveImageToGallery(string filePath, string album, string filenameFormatted) =>
        SaveToGallery(album, filenameFormatted, target => File.Copy(filePath, target, overwrite: true));

    public static void SaveImageToGallery(Texture texture, string album, string filenameFormatted) =>
        SaveToGallery(album, filenameFormatted, target => texture.Save(target));

    public static void SaveVideoToGallery(string filePath, string album, string filenameFormatted) =>
        SaveImageToGallery(filePath, album, filenameFormatted);

    public static void SaveVideoToGallery(byte[] bytes, string album, string filenameFormatted) =>
        SaveToGallery(album, filenameFormatted, target => File.WriteAllBytes(target, bytes));

    /// <summary>
    /// Only I/O and access errors are caught here. Others, such as the FormatException of a
    /// malformed pattern, reach the caller.
    /// </summary>
    static void SaveToGallery(string album, string pattern, Action<string> write)
    {
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(Device.Current.PicturesFolder, album)).FullName;
            write(FirstFreePath(folder, pattern));
            Log.Info("Permission result: Granted");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Permission result: Denied");
        }
    }

    /// <summary>
    /// Counts up from 0 until a name is free: with Car{0}.png as the pattern and Car0.png already
    /// there, the answer is Car1.png.
    /// </summary>
    static string FirstFreePath(string folder, string pattern)
    {
        for (var number = 0; ; number++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, pattern, number);
            var path = Path.Combine(folder, name);
            // A pattern without a placeholder gives the same name for every number, and the loop
            // would never end once that file existed. Its path is returned at once, and a copy or
            // byte write then replaces the old file.
            if (name == pattern || !File.Exists(path))
                return path;
        }
    }
}
