using System.Runtime.Loader;
using Garage.Engine.Widgets;

namespace Garage.Core.Helpers;

/// <summary>Small look-ups that belong nowhere else.</summary>
public static class RyUtil
{
    const float HalfTurn = 180;

    /// <summary>The same heading, above -180 and up to 180.</summary>
    public static float NormalizeAngle(float angle) =>
        Scalar.DeltaAngle(0, angle) is var turn && turn <= -HalfTurn ? HalfTurn : turn;

    public static T? GetInstance<T>(string name)
        where T : class => Stage.Find(name)?.Get<T>();

    /// <summary>A type by its full name, among the assemblies that are loaded already: a name never loads code.</summary>
    public static Type? GetType(string TypeName)
    {
        // Commas and brackets are how a type name asks for an assembly.
        if (TypeName.Length == 0 || TypeName.AsSpan().ContainsAny(',', '['))
            return null;
        var own = typeof(RyUtil).Assembly;
        return AssemblyLoadContext
            .GetLoadContext(own)!
            .Assemblies.Prepend(own)
            .Append(typeof(object).Assembly)
            .Select(assembly => assembly.GetType(TypeName))
            .FirstOrDefault(type => type is not null);
    }

    public static Texture? LoadTexture(string localFilePath)
    {
        if (!File.Exists(localFilePath))
        {
            Log.Info("Cannot find image file: " + localFilePath);
            return null;
        }
        try
        {
            return Texture.Decode(File.ReadAllBytes(localFilePath)) ?? throw new IOException("It is not a picture.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read image file {localFilePath}: {e.Message}");
            return null;
        }
    }
}
