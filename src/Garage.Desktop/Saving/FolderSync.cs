using System.Runtime.InteropServices;

namespace Garage.Desktop.Saving;

/// <summary>
/// Makes a rename in a folder last through a power cut. On Linux and macOS a rename is only certain once the folder
/// itself has been synced; Windows keeps its folders in a journal.
/// </summary>
static partial class FolderSync
{
    const int ReadOnly = 0;

    /// <summary>At best: the new file is there already, and a folder that refuses is no reason to call the save failed.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows() || Open(folder, ReadOnly) is not (>= 0 and var handle))
            return;
        _ = Sync(handle);
        _ = Close(handle);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
