using Garage.Engine.Rendering;

namespace Garage.UI.Effects;

/// <summary>Hands out its node's mesh, to a tool that wants to keep it.</summary>
public sealed class MeshSaver : Component
{
    public Mesh? FindMesh() => Get<MeshRenderer>()?.Mesh;
}
