using SDL;
using static SDL.SDL3;

namespace Garage.Desktop.Hosting;

/// <summary>The native window and its OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Corner Garage";

    internal const string NoOpenGl = $"{Title} needs OpenGL 3.3, which this machine's graphics driver does not offer.";

    const string NoDisplay = $"{Title} needs a display to open its window on, and found none.";
    const float Narrowest = 9f / 16;
    const float Widest = 16f / 9;
    const float ShareOfMonitor = 0.9f;
    const int SmallestHeight = 480;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly SDL_Cursor* hand;
    bool showsHand;

    /// <param name="size">By default upright, and nearly as tall as the monitor.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow((int Width, int Height)? size = null)
    {
        SDL_SetAppMetadata(Title, "", "corner-garage");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // Left to itself, SDL falls back on a driver that draws to nowhere.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException(NoDisplay);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var (width, height) = size ?? UprightSize();
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(Title, width, height, flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new StartupException(NoOpenGl);

        SDL_GL_SetSwapInterval(1);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>The system's number for the window, which its events carry.</summary>
    public SDL_WindowID Id => SDL_GetWindowID(window);

    /// <summary>Whether the pointer is a hand instead of an arrow.</summary>
    public bool ShowsHand
    {
        get => showsHand;
        set
        {
            if (value != showsHand)
                SDL_SetCursor(value ? hand : SDL_GetDefaultCursor());
            showsHand = value;
        }
    }

    /// <summary>Whether keys are turned into text, with the system's input method if there is one.</summary>
    public bool TakesText
    {
        get => SDL_TextInputActive(window);
        set
        {
            if (value != TakesText)
                _ = value ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    public void Show()
    {
        using var icon = AppIcon.Draw();
        var surface = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
        SDL_SetWindowMinimumSize(window, (int)(SmallestHeight * Narrowest), SmallestHeight);
        SDL_SetWindowAspectRatio(window, Narrowest, Widest);
        SDL_ShowWindow(window);
        if (OperatingSystem.IsLinux())
            X11Visibility.Watch(window);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    /// <summary>In the game's pixels; the system may refuse, or grant it later.</summary>
    public void Resize(int width, int height)
    {
        var density = SDL_GetWindowPixelDensity(window);
        SDL_SetWindowSize(window, (int)(width / density), (int)(height / density));
        SDL_SyncWindow(window);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    internal static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>From the window's own units, counted from the top, to the game's pixels, counted from the bottom.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, PixelSize.Height - y * density);
    }

    static (int, int) UprightSize()
    {
        SDL_Rect monitor;
        var known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &monitor);
        var sixteenths = Math.Max(SmallestHeight, known ? (int)(monitor.h * ShareOfMonitor) : 0) / 16;
        return (sixteenths * 9, sixteenths * 16);
    }
}
