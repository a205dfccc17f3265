/*
 * Hands out toasts from a stack of idle ones and instantiates the prefab only when the stack is
 * empty. Toast takes one with Create and gives itself back through Recycle when its fade ends.
 */
using Garage.Platform.Assets;

namespace Garage.UI.Hud;

/// <summary>Keeps idle toasts for reuse.</summary>
public sealed class ToastManager : Component
{
    const string parentName = "MainCanvas";

    static ToastManager? _instance;

    readonly Stack<Toast> toasts = new();

    /// <summary>
    /// A destroyed instance counts as none. Then the stage is searched, and failing that a manager
    /// is added to the main canvas; without that canvas the result is null.
    /// </summary>
    public static ToastManager? GetInstance() =>
        _instance = _instance.OrNull() ?? Stage.Find<ToastManager>() ?? Stage.Find(parentName)?.Add(new ToastManager());

    /// <summary>
    /// Null when the prefab cannot be instantiated. A reused toast is also moved to the front, as
    /// newer ones may have been placed over it.
    /// </summary>
    public Toast? Create()
    {
        if (toasts.TryPop(out var toast))
        {
            toast.Node.SetActive(true);
            toast.Node.MoveToFront();
            return toast;
        }
        var made = ResourceManager.instance.Instantiate(nameof(Toast));
        if (made is null)
            Log.Warning("Cannot find toast prefab in resources");
        made?.SetParent(Node, keepWorldPose: false);
        return made?.Get<Toast>();
    }

    public void Recycle(Toast toast)
    {
        toast.Node.SetActive(false);
        toasts.Push(toast);
    }
}
