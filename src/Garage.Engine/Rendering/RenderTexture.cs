namespace Garage.Engine.Rendering;

/// <summary>A texture that a camera redraws every frame. Without a window it stays empty.</summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width => width;
    public int Height => height;
}
