using Garage.Desktop.Hosting;

namespace Garage.Desktop.Saving;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of it however the process ends.</summary>
static class FolderLock
{
    const int BusyOnLinux = 11;
    const int BusyOnMac = 35;
    const int BusyOnWindows = unchecked((int)0x80070020);

    /// <returns>Null if the folder cannot be written, which is no reason not to play.</returns>
    public static IDisposable? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return File.Open(
                Path.Combine(folder, "garage.lock"),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (IOException fault) when (fault.HResult is BusyOnLinux or BusyOnMac or BusyOnWindows)
        {
            throw new StartupException($"{GameWindow.Title} is already running with the save in {folder}.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
