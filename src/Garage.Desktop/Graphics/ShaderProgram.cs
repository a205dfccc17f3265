/*
 * Compiles a vertex and a fragment shader from embedded resources with the same defines, links
 * them, and writes their uniforms by name. The constructor either leaves a linked program or
 * throws a StartupException carrying the driver's log. The setters write to whichever program is
 * current, so Use must come before them.
 */
using Garage.Desktop.Hosting;
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>A pair of shaders from the Shaders folder, linked.</summary>
sealed unsafe class ShaderProgram
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, int> locations = [];

    /// <param name="fragment">The fragment shader's name, if not the vertex shader's.</param>
    public ShaderProgram(GL gl, string name, string defines = "", string? fragment = null)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, $"{name}.vert", defines);
        Attach(ShaderType.FragmentShader, $"{fragment ?? name}.frag", defines);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new StartupException(
                $"The graphics driver refused the {name} shader: {gl.GetProgramInfoLog(handle)}"
            );
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, uint value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    /// <summary>
    /// Sent untransposed: the rows of Matrix4x4 arrive as GLSL columns, so matrix * vector in the
    /// shader equals the row vector times matrix of System.Numerics.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    /// <summary>Fills an array of vec4 from a structure of the same layout.</summary>
    public void SetArray<T>(string name, T value)
        where T : unmanaged => gl.Uniform4(Locate(name), (uint)(sizeof(T) / sizeof(Vector4)), (float*)&value);

    int Locate(string name)
    {
        // A name the linked program lacks gives -1, which is kept too; OpenGL ignores writes to
        // that location, so a misspelt name raises no error.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    void Attach(ShaderType type, string file, string defines)
    {
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = gl.CreateShader(type);
        // GLSL wants #version ahead of all else but comments and blanks, so the defines follow it
        // and the resource must not bring its own.
        gl.ShaderSource(shader, $"#version 330 core\n{defines}\n{source.ReadToEnd()}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new StartupException($"The graphics driver refused {file}: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion: it lives on while attached to the program.
        gl.DeleteShader(shader);
    }
}
