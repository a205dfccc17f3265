namespace Garage.Core;

/// <summary>A piece of logic that is no scene component: a <see cref="GameComponentHandler"/> runs it for an owner.</summary>
public abstract class BaseGameComponent
{
    /// <summary>Set by the handler before <see cref="OnAdd"/>.</summary>
    public GameComponentHandler Handler { get; internal set; } = null!;

    public abstract void OnAdd();

    public abstract void OnUpdate(float deltaTime);

    public abstract void OnRemove();
}
