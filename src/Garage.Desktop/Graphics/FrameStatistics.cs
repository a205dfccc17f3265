namespace Garage.Desktop.Graphics;

/// <summary>What the 3D part of one frame took. The shadow maps are counted apart from what is in view.</summary>
public readonly record struct FrameStatistics(int Triangles, int DrawCalls, int ShadowTriangles, int ShadowDrawCalls);
