namespace Garage.Engine.Rendering;

/// <summary>What holds a copy of a mesh's corners, so that the mesh need not: the graphics device.</summary>
public interface ICornerKeeper
{
    /// <summary>Copies the mesh's corners from <paramref name="first"/> on, as they were given, into <paramref name="corners"/>.</summary>
    void ReadCorners(Mesh mesh, int first, Span<Vertex> corners);
}
