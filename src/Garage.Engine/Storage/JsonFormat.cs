using System.Text.Json.Serialization.Metadata;

namespace Garage.Engine.Storage;

/// <summary>What every set of serializer options in the game is given.</summary>
public static class JsonFormat
{
    /// <summary>
    /// A type resolver for one set of options alone. Left to the default, the serializer lets equal options anywhere in the
    /// process share one cache of every type they have met: a copy of the game loaded beside another and then let go (as
    /// every test does) would be kept alive by the next copy's cache, and memory would only grow.
    /// </summary>
    public static IJsonTypeInfoResolver OwnResolver() => new DefaultJsonTypeInfoResolver();
}
