/*
 * Drains SDL's event queue and turns the events it knows into calls on the input queue or changes
 * to three flags. Poll takes what is waiting without blocking, while WaitWhileMinimised sleeps
 * between events; both give each event to Handle, which leaves keys to HandleKey. Termination
 * signals join the same path, as AskToClose pushes a quit event, so a signal and a closed window
 * end in the same flag.
 */
using System.Runtime.InteropServices;
using Garage.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Garage.Desktop.Hosting;

/// <summary>Passes the window's pointer and keys on to the game, and notes when it is minimised or told to close.</summary>
sealed unsafe class WindowEvents(GameWindow window, InputQueue input) : IDisposable
{
    // The runtime would end the process on these before the game had saved.
    readonly PosixSignalRegistration[] signals =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToClose),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToClose),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToClose),
    ];

    /// <summary>
    /// Once true it stays true; nothing here sets it back.
    /// </summary>
    public bool IsClosing { get; private set; }
    public bool IsMinimised { get; private set; }

    /// <summary>Whether another window hides this one entirely.</summary>
    public bool IsCovered { get; private set; }

    public void Poll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>Sleeps until the window is restored or closed.</summary>
    public void WaitWhileMinimised()
    {
        SDL_Event next;
        // Closing is tested as well, because a quit can arrive while the window is still minimised
        // and no restore need follow it.
        while (IsMinimised && !IsClosing && SDL_WaitEvent(&next))
            Handle(next);
    }

    public void Dispose()
    {
        foreach (var signal in signals)
            signal.Dispose();
    }

    /// <summary>
    /// The runtime calls this on a thread of its own, so it only pushes an event, which SDL allows
    /// from any thread. The push also wakes a WaitWhileMinimised that is asleep.
    /// </summary>
    static void AskToClose(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    static Key Translate(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_F => Key.F,
            SDL_Keycode.SDLK_S => Key.S,
            _ => Key.None,
        };

    void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED when next.window.windowID == window.Id:
                IsCovered = true;
                break;
            // The window check applies to both kinds of event. X11Visibility pushes its exposed
            // and occluded events with a window id so that they pass it.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
            or SDL_EventType.SDL_EVENT_WINDOW_SHOWN when next.window.windowID == window.Id:
                IsCovered = false;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(window.ToScreen(next.motion.x, next.motion.y));
                break;
            // The pointer moves before the button changes, so that a press counts where it
            // happened even if no motion event came first. Buttons other than the left are passed
            // over.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.MovePointer(window.ToScreen(next.button.x, next.button.y));
                input.SetButton(next.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(next.text.GetText() ?? "");
                break;
        }
    }

    void HandleKey(SDL_KeyboardEvent press)
    {
        const SDL_Keymod shortcut = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;
        // Backspace alone may repeat, so holding it goes on deleting. V translates to Key.None and
        // so falls through to the second branch, where Ctrl or the GUI key makes it a paste that
        // arrives as typed text.
        var key = Translate(press.key);
        // A held Escape would close every panel in turn, and each repeat takes a frame, for which clicks would have to queue.
        if (key != Key.None && (!press.repeat || key == Key.Backspace))
            input.SetKey(key, press.down);
        else if (press.down && press.key == SDL_Keycode.SDLK_V && (press.mod & shortcut) != 0)
            input.Type(SDL_GetClipboardText() ?? "");
    }
}
