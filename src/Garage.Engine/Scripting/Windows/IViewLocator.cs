namespace Garage.Engine.Scripting.Windows;

/// <summary>Makes views and windows from their paths.</summary>
public interface IViewLocator
{
    T? LoadView<T>(string path)
        where T : Component;

    /// <summary>A hidden window in that container, or else in the scene's default one.</summary>
    T? LoadWindow<T>(WindowContainer? container, string path)
        where T : Window;

    LoadOperation<T> LoadViewAsync<T>(string path)
        where T : Component;

    LoadOperation<T> LoadWindowAsync<T>(WindowContainer? container, string path)
        where T : Window;
}
