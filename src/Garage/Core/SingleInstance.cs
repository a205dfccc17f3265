namespace Garage.Core;

/// <summary>The one instance, made on first use, of a class that is no scene component.</summary>
public abstract class SingleInstance<T>
    where T : class, new()
{
    public static T instance => field ??= new T();
}
