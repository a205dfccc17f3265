namespace Garage.Engine.Rendering.Pipeline;

/// <summary>The enabled cameras and renderers of one world.</summary>
sealed class RenderScene : EngineSystem
{
    public List<Camera> Cameras { get; } = [];
    public List<Renderer> Renderers { get; } = [];
}
