using Garage.Platform.Social;

namespace Garage.Platform.Local;

/// <summary>A social network that knows nobody and only writes to the local log.</summary>
public sealed class LocalSocial(LocalLog log) : ISocialService
{
    public bool IsInitialized { get; private set; }

    public SocialUser? LocalUser => null;

    public void Initialize() => IsInitialized = true;

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var pairs = parameters?.Select(pair => FormattableString.Invariant($"{pair.Key}={pair.Value}")) ?? [];
        log.Write($"app {name} {{{string.Join(", ", pairs)}}}");
    }
}
