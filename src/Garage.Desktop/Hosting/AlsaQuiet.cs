using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Garage.Desktop.Hosting;

/// <summary>
/// Keeps the Linux sound library from writing its complaints to the terminal when there is no sound device: the game
/// says so once in its own log instead.
/// </summary>
static unsafe class AlsaQuiet
{
    public static void Silence()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
            &Ignore
        );
    }

    // The real handler takes a format's arguments after these, which it is free to leave unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
