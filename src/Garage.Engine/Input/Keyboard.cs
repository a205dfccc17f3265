namespace Garage.Engine.Input;

public enum Key
{
    None,

    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Space,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
}

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    public static string TypedText => World.Current.Input.TypedText;

    public static bool WasPressed(Key key) => key != Key.None && World.Current.Input.PressedKey == key;

    public static bool IsDown(Key key) => World.Current.Input.HeldKeys.Contains(key);
}
