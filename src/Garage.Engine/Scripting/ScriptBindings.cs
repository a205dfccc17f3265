using System.Reflection;

namespace Garage.Engine.Scripting;

/// <summary>Everything that scripts may touch: each class and each of its members is listed by name, and nothing else exists.</summary>
public sealed class ScriptBindings
{
    const BindingFlags Public =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    readonly Dictionary<(Type Owner, string Name), MemberInfo[]> members = [];
    readonly List<Type> globals = [];

    internal IReadOnlyList<Type> Globals => globals;

    /// <summary>Lets scripts use these members of any <typeparamref name="T"/> they are handed.</summary>
    public ScriptBindings Expose<T>(params string[] names) => Expose(typeof(T), names);

    /// <summary>Gives scripts a global named like the class, with these static and instance members.</summary>
    public ScriptBindings Global(Type type, params string[] names)
    {
        globals.Add(type);
        return Expose(type, names);
    }

    internal MemberInfo[] Find(Type type, string name)
    {
        for (var owner = type; owner is not null; owner = owner.BaseType)
        {
            if (members.TryGetValue((owner, name), out var found))
                return found;
        }
        throw new ScriptException($"{type.Name}.{name} is not available to scripts");
    }

    ScriptBindings Expose(Type type, string[] names)
    {
        foreach (var name in names)
        {
            var found = type.GetMember(name, Public);
            members[(type, name)] =
                found.Length > 0 ? found : throw new ArgumentException($"{type.Name} has no public {name}.");
        }
        return this;
    }
}
