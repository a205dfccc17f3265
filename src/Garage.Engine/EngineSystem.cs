namespace Garage.Engine;

/// <summary>The stretches of a frame, in the order in which they run.</summary>
public enum Phase
{
    Input,
    Fixed,
    Update,
    Routines,
    Animation,
    Late,
    Layout,
}

/// <summary>A service that lives as long as its <see cref="World"/>, made on first use by <see cref="World.System{T}"/>.</summary>
public abstract class EngineSystem
{
    /// <summary>Called in every phase, after the components' own callbacks of that phase.</summary>
    protected internal virtual void Run(Phase phase) { }
}
