namespace Garage.Engine.Input;

/// <summary>The pointer and its left button in this frame, in pixels from the bottom left.</summary>
public static class Mouse
{
    public static Vector2 Position => State.Position;
    public static Vector2 Delta => State.Delta;

    /// <summary>Notches turned in this frame, positive away from the player. It stands in for a pinch.</summary>
    public static float Wheel => State.Wheel;

    public static bool IsDown => State.IsDown;
    public static bool WasPressed => State.ButtonChanged && State.IsDown;
    public static bool WasReleased => State.ButtonChanged && !State.IsDown;

    internal static bool HasPointer => State.HasPointer;

    static InputQueue State => World.Current.Input;
}
