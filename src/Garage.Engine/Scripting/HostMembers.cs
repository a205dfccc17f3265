using System.Globalization;
using System.Reflection;

namespace Garage.Engine.Scripting;

/// <summary>A class seen from a script, through which its static members are reached.</summary>
sealed record HostClass(Type Type);

/// <summary>Reads, writes and calls the members that the bindings list, converting script values to the types they take.</summary>
sealed class HostMembers(ScriptBindings bindings)
{
    public bool IsMethod(object target, string name) => Find(target, name)[0] is MethodInfo;

    public object? Get(object target, string name) =>
        Find(target, name)[0] switch
        {
            PropertyInfo property => property.GetValue(Instance(target)),
            FieldInfo field => field.GetValue(Instance(target)),
            _ => throw new ScriptException($"{name} cannot be read"),
        };

    public void Set(object target, string name, object? value)
    {
        // Only the objects made for scripts can be written: a model's level changes through the rules or not at all.
        if (target is not ScriptNode || Find(target, name)[0] is not PropertyInfo { SetMethod.IsPublic: true } property)
            throw new ScriptException($"{name} cannot be written");
        property.SetValue(target, Convert(value, property.PropertyType));
    }

    public object? Call(object target, string name, object?[] arguments)
    {
        foreach (var member in Find(target, name))
        {
            if (member is not MethodInfo { IsGenericMethod: false } method)
                continue;
            var parameters = method.GetParameters();
            if (
                arguments.Length > parameters.Length
                || parameters.Skip(arguments.Length).Any(spare => !spare.IsOptional)
            )
                continue;
            var converted = parameters.Select(
                (p, i) => i < arguments.Length ? Convert(arguments[i], p.ParameterType) : p.DefaultValue
            );
            return method.Invoke(Instance(target), BindingFlags.DoNotWrapExceptions, null, [.. converted], null);
        }
        throw new ScriptException($"{name} does not take {arguments.Length} arguments");
    }

    MemberInfo[] Find(object target, string name) =>
        bindings.Find((target as HostClass)?.Type ?? target.GetType(), name);

    static object? Instance(object target) => target is HostClass ? null : target;

    static object? Convert(object? value, Type type) =>
        value switch
        {
            null => null,
            _ when type.IsInstanceOfType(value) => value,
            long number when type.IsEnum => Enum.ToObject(type, number),
            ScriptFunction function when type == typeof(Action) => new Action(() => function.Call()),
            _ => System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
        };
}
