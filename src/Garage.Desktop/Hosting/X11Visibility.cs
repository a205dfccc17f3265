using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Garage.Desktop.Hosting;

/// <summary>
/// SDL does not say on X11 when another window covers ours. The server will, if asked: this asks it, and passes its
/// word on as SDL's own events, so that the rest of the game hears of it as it does elsewhere. Under a compositor every
/// window counts as in view, and nothing changes.
/// </summary>
static unsafe partial class X11Visibility
{
    const string Library = "libX11.so.6";

    const int VisibilityNotify = 15;
    const int FullyObscured = 2;
    const nint VisibilityChangeMask = 1 << 16;

    /// <summary>Where a window's event mask lies in XWindowAttributes, on a 64-bit system.</summary>
    const int EventMaskOffset = 104;
    const int AttributesSize = 136;

    static (nint Handle, SDL_WindowID Id) watched;

    public static void Watch(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var handle = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || handle == 0 || !Environment.Is64BitProcess)
            return;
        try
        {
            var attributes = stackalloc byte[AttributesSize];
            if (XGetWindowAttributes(display, handle, attributes) == 0)
                return;
            XSelectInput(display, handle, *(nint*)(attributes + EventMaskOffset) | VisibilityChangeMask);
        }
        catch (DllNotFoundException)
        {
            return;
        }
        watched = (handle, SDL_GetWindowID(window));
        SDL_SetX11EventHook(&Heard, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static SDLBool Heard(nint userData, nint heard)
    {
        var visibility = (XVisibilityEvent*)heard;
        if (visibility->Type == VisibilityNotify && visibility->Window == watched.Handle)
        {
            var type =
                visibility->State == FullyObscured
                    ? SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED
                    : SDL_EventType.SDL_EVENT_WINDOW_EXPOSED;
            var told = new SDL_Event
            {
                window = new SDL_WindowEvent { type = type, windowID = watched.Id },
            };
            SDL_PushEvent(&told);
        }
        return true;
    }

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(nint display, nint window, byte* attributes);

    [LibraryImport(Library)]
    private static partial int XSelectInput(nint display, nint window, nint mask);

    [StructLayout(LayoutKind.Sequential)]
    readonly struct XVisibilityEvent
    {
        public readonly int Type;
        readonly nuint serial;
        readonly int sendEvent;
        readonly nint display;
        public readonly nint Window;
        public readonly int State;
    }
}
