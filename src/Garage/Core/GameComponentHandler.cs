/*
 * Registers components by exact type in a list, which fixes the order of updates and removal, and
 * in a dictionary, which answers lookups; both must change together. AddComponent links and
 * registers a component before its OnAdd, OnUpdate passes the frames on, and OnDestroy removes
 * what is left.
 */
namespace Garage.Core;

/// <summary>Holds an owner's <see cref="BaseGameComponent"/>s, one of each type, and hands them its frames.</summary>
public abstract class GameComponentHandler(Component owner)
{
    readonly List<BaseGameComponent> _gameComponents = [];
    readonly Dictionary<Type, BaseGameComponent> _gameComponentDic = [];

    public Component Owner { get; } = owner;

    /// <summary>Adds the components that this kind of owner needs.</summary>
    public abstract void OnInit();

    public T? GetOwner<T>()
        where T : class => Owner as T;

    /// <summary>
    /// Finds by the exact type that was added: asking for a base class of a component gives null.
    /// </summary>
    public T? GetComponent<T>()
        where T : BaseGameComponent => _gameComponentDic.GetValueOrDefault(typeof(T)) as T;

    public void AddComponent<T>()
        where T : BaseGameComponent, new()
    {
        if (_gameComponentDic.ContainsKey(typeof(T)))
        {
            Log.Error($"重复添加组件:{typeof(T)}");
            return;
        }
        var component = new T { Handler = this };
        _gameComponents.Add(component);
        _gameComponentDic.Add(typeof(T), component);
        // Runs last, so that OnAdd can already reach the handler and find this component through
        // GetComponent.
        component.OnAdd();
    }

    public void RemoveComponent<T>()
        where T : BaseGameComponent
    {
        if (GetComponent<T>() is not { } component)
        {
            Log.Error($"移除不存在的组件{typeof(T)}");
            return;
        }
        component.OnRemove();
        _gameComponentDic.Remove(typeof(T));
        _gameComponents.Remove(component);
    }

    public void RemoveAllComponents()
    {
        foreach (var component in _gameComponents)
            component.OnRemove();
        _gameComponents.Clear();
        _gameComponentDic.Clear();
    }

    public virtual void OnUpdate(float deltaTime)
    {
        // A component must not add or remove components from its OnUpdate: changing the list
        // during this loop makes the loop throw.
        foreach (var component in _gameComponents)
            component.OnUpdate(deltaTime);
    }

    public virtual void OnDestroy() => RemoveAllComponents();
}
