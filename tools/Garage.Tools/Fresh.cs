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
        var method = context.Twin(body.Method.Module).ResolveMethod(body.Method.MetadataToken)!;
        return method.Invoke(context.Carry(body.Target), BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <remarks>
    /// A copy stays loaded until the process ends. Unloadable copies were tried, and freed their memory, but the
    /// runtime then failed now and then in the copies still running beside them (an access violation reading a thread's
    /// statics, and null references where none can be), so a test process keeps what it loads and the test run is
    /// spread over several processes instead.
    /// </remarks>
    sealed class GameContext() : AssemblyLoadContext(isCollectible: false)
    {
        public Module Twin(Module module) => LoadFromAssemblyName(module.Assembly.GetName()).ManifestModule;

        /// <summary>Rebuilds a closure, or the object whose method is run, from this context's types.</summary>
        /// <remarks>The copies are remembered only while one value is carried in: the context keeps none of them.</remarks>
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
