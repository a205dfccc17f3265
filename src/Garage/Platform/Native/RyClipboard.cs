/*
 * Reads and writes the system clipboard, turning any exception into a logged warning, so that
 * callers such as RyNative.ShareText need no handling of their own.
 */
namespace Garage.Platform.Native;

/// <summary>The system's clipboard, which keeps its errors to itself.</summary>
public static class RyClipboard
{
    public static void SetText(string? text)
    {
        try
        {
            // Null or empty text is passed over, and the clipboard keeps what it held.
            if (!string.IsNullOrEmpty(text))
                Device.Current.Clipboard = text;
        }
        catch (Exception error)
        {
            Log.Warning("Failed to set text to clipboard: " + error.Message);
        }
    }

    public static string GetText()
    {
        try
        {
            return Device.Current.Clipboard;
        }
        catch (Exception error)
        {
            Log.Warning("Failed to get text from clipboard: " + error.Message);
            return "";
        }
    }
}
