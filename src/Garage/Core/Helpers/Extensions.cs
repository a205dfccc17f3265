/*
 * Forwards to the node's own GetOrAdd under a longer name.
 */
namespace Garage.Core.Helpers;

/// <summary>Components on demand.</summary>
public static class Extensions
{
    public static T GetOrAddComponent<T>(this Node go)
        where T : Component, new() => go.GetOrAdd<T>();
}
