using System.Reflection;
using System.Runtime.Loader;

namespace Garage.Tools;

/// <summary>
/// Runs code against newly loaded copies of the game's assemblies, with every static as at the start of a process.
/// Two runs on one data folder are a true restart, and runs on different threads do not meet.
/// </summary>
/// <remarks>Captured variables are copied in, not out. They, and the result, must be of the base library's types or enums.</remarks>
public static class Fresh
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run(Action body) => Invoke(body);

    public static T Run<T>(Func<T> body) => (T)Invoke(body)!;

    static object? Invoke(Delegate body)
    {
        var context = new GameContext();
        try
        {
            var method = context.Twin(body.Method.Module).ResolveMethod(body.Method.MetadataToken)!;
            return method.Invoke(context.Carry(body.Target), BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        finally
        {
            // Without these the copy stays loaded, with every game it built, until the process ends.
            context.Unload();
            TypeCaches.Clear();
        }
    }

    sealed class GameContext() : AssemblyLoadContext(isCollectible: true)
    {
        public Module Twin(Module module) => LoadFromAssemblyName(module.Assembly.GetName()).ManifestModule;

        /// <summary>Rebuilds a closure, or the object whose method is run, from this context's types.</summary>
        /// <remarks>
        /// The copies are remembered only while they are made: from its unloading until its last object is gone, the
        /// runtime holds the context itself, so a copy that a field of the context held would keep it loaded for ever.
        /// </remarks>
        public object? Carry(object? value) => Carry(value, new(ReferenceEqualityComparer.Instance));

        object? Carry(object? value, Dictionary<object, object> carried)
        {
            if (value?.GetType() is not { } type || !IsOurs(type.Assembly.GetName()))
                return value;
            if (carried.TryGetValue(value, out var known))
                return known;

            var twin = Twin(type.Module).ResolveType(type.MetadataToken);
            if (type.IsEnum)
                return Enum.ToObject(twin, value);

            var copy = carried[value] = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(twin);
            foreach (var field in type.GetFields(Fields))
                if (field.GetValue(value) is not Delegate)
                    twin.GetField(field.Name, Fields)!.SetValue(copy, Carry(field.GetValue(value), carried));
            return copy;
        }

        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

        static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Garage", StringComparison.Ordinal);
    }
}
