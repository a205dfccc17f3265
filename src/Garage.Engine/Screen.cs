using Garage.Engine.Widgets;

namespace Garage.Engine;

/// <summary>The drawing surface, in pixels, with its origin at the bottom left.</summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;
    public static int Height => World.Current.Screen.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;
    public static Signal Resized => World.Current.Screen.Resized;

    /// <summary>The frames a second that the game asks its host for.</summary>
    public static int TargetFrameRate
    {
        get => World.Current.Screen.TargetFrameRate;
        set => World.Current.Screen.TargetFrameRate = value;
    }

    /// <summary>
    /// Whether the host draws the frames. Where it draws none, what changes only the picture, such as wheels turning or a
    /// marker fading, is left undone.
    /// </summary>
    public static bool IsDrawn => World.Current.Screen.IsDrawn;

    /// <summary>Takes a picture of everything on show. Null where the host draws nothing.</summary>
    public static Func<Texture>? Capture
    {
        get => World.Current.Screen.Capture;
        set => World.Current.Screen.Capture = value;
    }
}

sealed class ScreenState
{
    public Func<Texture>? Capture { get; set; }
    public bool IsDrawn { get; set; } = true;
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public int TargetFrameRate { get; set; } = 60;
    public Signal Resized { get; } = new();

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Log.Guard(Resized.Raise);
    }
}
