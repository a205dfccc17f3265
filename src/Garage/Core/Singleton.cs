namespace Garage.Core;

/// <summary>The base of a manager that lives as long as its scene.</summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    static T? _instance;

    /// <summary>
    /// The scene's manager, made from the template of its name if the scene has none.
    /// Where a scene may lack both, ask <c>instance.IsAlive()</c>.
    /// </summary>
    public static T instance => (_instance.IsAlive() ? _instance : LookUp())!;

    public static T GetInstance() => instance;

    /// <summary>The manager last found, which may have died with its scene. Never searches or creates.</summary>
    public static T? GetInstance_() => _instance;

    static T? LookUp()
    {
        _instance = Stage.Find<T>() ?? FromTemplate();
        if (_instance is null)
            Log.Info($"Cannot find singleton instance of {typeof(T).Name} in scene or resources");
        return _instance;
    }

    static T? FromTemplate() =>
        Resources.Exists<Template>(typeof(T).Name)
            ? Resources.Require<Template>(typeof(T).Name).Instantiate().Get<T>()
            : null;
}
