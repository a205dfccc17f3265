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
    F,
    S,
}

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    public static string TypedText => World.Current.Input.TypedText;

    /// <summary>For a modal screen: until it is destroyed, only it hears key presses.</summary>
    public static void Capture(SceneObject owner) => World.Current.Input.KeyboardOwner = owner;

    public static bool WasPressed(Key key, SceneObject? listener = null)
    {
        var input = World.Current.Input;
        return key != Key.None
            && input.PressedKey == key
            && (!input.KeyboardOwner.IsAlive() || input.KeyboardOwner == listener);
    }

    public static bool WasReleased(Key key) => key != Key.None && World.Current.Input.ReleasedKey == key;

    public static bool IsDown(Key key) => World.Current.Input.HeldKeys.Contains(key);
}
