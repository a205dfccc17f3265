namespace Garage.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen, in pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>The left button seen as touch 0, from the frame of its press to the frame of its release.</summary>
public static class Touches
{
    public static int Count => Mouse.IsDown || Mouse.WasReleased ? 1 : 0;

    public static Touch Get(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        if (Mouse.WasPressed)
            return new(0, Mouse.Position, Vector2.Zero, TouchPhase.Began);
        var phase =
            Mouse.WasReleased ? TouchPhase.Ended
            : Mouse.Delta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new(0, Mouse.Position, Mouse.Delta, phase);
    }
}
