using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Loader;

namespace Garage.Tools;

/// <summary>
/// Empties the base library's caches that are keyed by type, as an edit of running code empties them, so that they
/// hold no type of a copy of the game that was unloaded. A serializer's default settings, for one, remember every type
/// that they were ever given, and each would keep a whole copy of the game loaded until the process ends.
/// </summary>
static class TypeCaches
{
    const string ClearCache = nameof(ClearCache);

    static readonly ConcurrentDictionary<Assembly, MethodInfo[]> clearers = new();

    public static void Clear()
    {
        foreach (var assembly in AssemblyLoadContext.Default.Assemblies)
        foreach (var clear in clearers.GetOrAdd(assembly, Find))
            clear.Invoke(null, [null]);
    }

    // The runtime's own handler is left out: it holds nothing of an unloaded copy, and clears every type there is.
    static MethodInfo[] Find(Assembly assembly) =>
        assembly.GetName().Name is { } name
        && name.StartsWith("System.", StringComparison.Ordinal)
        && assembly != typeof(object).Assembly
            ?
            [
                .. assembly
                    .GetCustomAttributes<MetadataUpdateHandlerAttribute>()
                    .Select(handler =>
                        handler.HandlerType.GetMethod(
                            ClearCache,
                            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic,
                            [typeof(Type[])]
                        )
                    )
                    .OfType<MethodInfo>(),
            ]
            : [];
}
