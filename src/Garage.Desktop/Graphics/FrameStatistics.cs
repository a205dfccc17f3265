namespace Garage.Desktop.Graphics;

/// <summary>What the 3D part of one frame took. The shadow maps are counted apart from what is in view.</summary>
public readonly record struct FrameStatistics(int Triangles, int DrawCalls, int ShadowTriangles, int ShadowDrawCalls)
{
    /// <summary>Pieces of scenery merged and copies made on the graphics device: the work of a first sight of things.</summary>
    public int Readied { get; init; }
}
