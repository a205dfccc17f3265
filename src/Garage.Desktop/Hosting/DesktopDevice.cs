using System.Globalization;
using static SDL.SDL3;

namespace Garage.Desktop.Hosting;

/// <summary>The player's computer.</summary>
sealed class DesktopDevice(string dataFolder) : IDevice
{
    /// <summary>What GARAGE_DATA names, or else a folder in the system's place for each user's data.</summary>
    public static string UsualDataFolder =>
        Environment.GetEnvironmentVariable("GARAGE_DATA") is { Length: > 0 } chosen
            ? Path.GetFullPath(chosen)
            : Path.Combine(Special(Environment.SpecialFolder.LocalApplicationData), "CornerGarage");

    public string DataFolder => dataFolder;
    public string PicturesFolder => Special(Environment.SpecialFolder.MyPictures);

    // Read at once, because the host then makes the culture invariant.
    public string Language { get; } = CultureInfo.CurrentUICulture.Name;
    public string Region { get; } =
        CultureInfo.CurrentCulture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public string? GetVariable(string name) => Environment.GetEnvironmentVariable(name);

    public void Open(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"The browser did not open: {SDL_GetError()}");
    }

    static string Special(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
