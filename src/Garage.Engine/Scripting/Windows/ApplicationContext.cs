namespace Garage.Engine.Scripting.Windows;

/// <summary>The services that windows find at run time: the view locator and the scripts' interpreter.</summary>
public sealed class ApplicationContext : EngineSystem
{
    readonly Dictionary<Type, object> services = [];

    public static ApplicationContext Current => World.System<ApplicationContext>();

    public void Register<T>(T service)
        where T : class => services[typeof(T)] = service;

    /// <summary>Withdraws a service, unless another has taken its place since.</summary>
    public void Unregister<T>(T service)
        where T : class
    {
        if (Find<T>() == service)
            services.Remove(typeof(T));
    }

    public T? Find<T>()
        where T : class => services.GetValueOrDefault(typeof(T)) as T;
}
