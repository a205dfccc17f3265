namespace Garage.Desktop.Graphics;

/// <summary>Where the 3D part of a picture is drawn before it is copied to where it is shown.</summary>
interface ISceneTarget
{
    uint Framebuffer { get; }

    /// <summary>Makes it the framebuffer drawn to, at this size.</summary>
    void Bind(int width, int height);

    /// <summary>Copies the picture into another framebuffer of the same size.</summary>
    void ResolveInto(uint framebuffer);
}
