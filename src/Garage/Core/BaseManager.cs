namespace Garage.Core;

/// <summary>The base of a manager that lives for the whole run. The first of its type stays; later copies destroy themselves.</summary>
public abstract class BaseManager<T> : Component
    where T : BaseManager<T>
{
    static T? _instance;

    /// <summary>The manager, initialised; made from the template of its name if there is none yet.</summary>
    public static T instance => (_instance.IsAlive() ? _instance : LookUp())!;

    /// <summary>Asks without creating the manager, as code that runs during teardown must.</summary>
    public static bool HaveBeenDestroyedOrHaveNotInstantiated() => !_instance.IsAlive();

    /// <summary>The manager's set-up, run once.</summary>
    protected virtual void Initialize() { }

    protected sealed override void OnCreated()
    {
        TakeOfficeIfVacant();
        if (_instance == this)
            return;

        // Switched off, or the copy would still start and step before the frame ends.
        Node.SetActive(false);
        Node.Destroy();
    }

    // In a loading scene a manager can be asked for before its own turn to be created has come.
    static T? LookUp()
    {
        var manager = Stage.Find<T>() ?? Resources.Load<Template>(typeof(T).Name)?.Instantiate().Get<T>();
        if (manager is null)
            Log.Warning($"Cannot find manager instance of {typeof(T).Name} in scene or resources");
        manager?.TakeOfficeIfVacant();
        return manager;
    }

    void TakeOfficeIfVacant()
    {
        if (_instance.IsAlive())
            return;
        _instance = (T)this;
        Stage.Keep(Node);
        Initialize();
    }
}
