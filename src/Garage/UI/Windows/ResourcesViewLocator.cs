/*
 * Loads a template by path, spawns it inactive and returns the wanted component, under a window
 * container for windows and without a parent for views.
 */
using Garage.Engine.Scripting.Windows;

namespace Garage.UI.Windows;

/// <summary>Makes views and windows from the packed templates, which the catalogue already remembers.</summary>
public sealed class ResourcesViewLocator : IViewLocator
{
    GlobalWindowManager? globalWindowManager;

    /// <summary>
    /// The manager is cached, but looked up again once the cached one is dead.
    /// </summary>
    WindowContainer DefaultContainer =>
        globalWindowManager =
            globalWindowManager.OrNull()
            ?? Stage.Find<GlobalWindowManager>()
            ?? throw new InvalidOperationException(nameof(GlobalWindowManager));

    public T? LoadView<T>(string path)
        where T : Component => Load<T>(path, parent: null);

    public T? LoadWindow<T>(WindowContainer? container, string path)
        where T : Window => Load<T>(path, (container ?? DefaultContainer).Node);

    public LoadOperation<T> LoadViewAsync<T>(string path)
        where T : Component => LoadOperation<T>.NextFrame(() => LoadView<T>(path));

    /// <summary>
    /// The container fallback is evaluated inside the lambda, when the load runs.
    /// </summary>
    public LoadOperation<T> LoadWindowAsync<T>(WindowContainer? container, string path)
        where T : Window => LoadOperation<T>.NextFrame(() => LoadWindow<T>(container, path));

    /// <summary>
    /// The path is cut at its first dot: "UI/A.prefab" loads "UI/A". A missing template gives null.
    /// </summary>
    static T? Load<T>(string path, Node? parent)
        where T : Component => Resources.Load<Template>(path.Split('.')[0])?.Build().Inactive().Spawn(parent).Get<T>();
}
