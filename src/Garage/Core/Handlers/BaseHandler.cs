namespace Garage.Core.Handlers;

/// <summary>The base of the components that turn an engine callback into a signal, for templates to wire.</summary>
public abstract class BaseHandler : Component
{
    /// <summary>Destroys this component and leaves its node.</summary>
    public virtual void DestroySelf() => Destroy();
}
