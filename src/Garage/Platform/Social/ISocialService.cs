using Garage.Engine.Widgets;

namespace Garage.Platform.Social;

/// <summary>The social network: its log of app events, and the player it knows, if any.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    SocialUser? LocalUser { get; }

    void Initialize();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters);
}

/// <summary>A signed-in player.</summary>
public sealed record SocialUser(string UserName, Texture? Picture);
