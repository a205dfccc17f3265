using System.Diagnostics.CodeAnalysis;

namespace Garage.Engine.Scenes;

/// <summary>A node or a component: something that can be destroyed while references to it remain.</summary>
public abstract class SceneObject
{
    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            World.Current.Lifecycle.Doom(this);
    }

    /// <summary>Destroys this after so many seconds of game time.</summary>
    public void Destroy(float afterSeconds) => World.Current.Lifecycle.Doom(this, Time.Scaled + afterSeconds);

    public abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? subject) => subject is { IsDestroyed: false };

    /// <summary>Null for anything destroyed, so that <c>?.</c> and <c>??</c> can be trusted.</summary>
    public static T? OrNull<T>(this T? subject)
        where T : SceneObject => subject.IsAlive() ? subject : null;
}
