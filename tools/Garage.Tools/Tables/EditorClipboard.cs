using SDL;
using static SDL.SDL3;

namespace Garage.Tools.Tables;

/// <summary>The system's clipboard, for a tool that has no window. Under X11 a text lasts only as long as the tool runs.</summary>
public static class EditorClipboard
{
    public static void SetText(string text) => Require(Connect() && SDL_SetClipboardText(text));

    public static string GetText()
    {
        Require(Connect());
        return SDL_GetClipboardText() ?? "";
    }

    static bool Connect() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);

    static void Require(bool succeeded)
    {
        if (!succeeded)
            throw new IOException($"The clipboard is out of reach: {SDL_GetError()}");
    }
}
