/*
 * Keeps one signal per name in a system fetched from World, so listeners and senders share nothing
 * but the string.
 */
namespace Garage.Engine.Scenes;

/// <summary>Named messages between components that do not know each other. Delivery is immediate.</summary>
public static class Messages
{
    public static void Listen(string name, Action listener) => Channel(name).Add(listener);

    public static void Forget(string name, Action listener) => Channel(name).Remove(listener);

    public static void Send(string name) => Channel(name).Raise();

    /// <summary>
    /// The first use of a name adds its signal, even when that use is Forget or Send.
    /// </summary>
    static Signal Channel(string name)
    {
        var channels = World.System<Channels>().ByName;
        return channels.TryGetValue(name, out var channel) ? channel : channels[name] = new();
    }

    sealed class Channels : EngineSystem
    {
        /// <summary>
        /// Keys are case-sensitive: "Start" and "start" are two channels.
        /// </summary>
        public Dictionary<string, Signal> ByName { get; } = [];
    }
}
