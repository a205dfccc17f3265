using Garage.Engine.Widgets;

namespace Garage.Engine.Rendering;

/// <summary>A texture that a camera redraws every frame. Without a window it stays empty.</summary>
public sealed class RenderTexture(int width, int height) : Texture(() => null)
{
    public override int Width => width;
    public override int Height => height;
}
