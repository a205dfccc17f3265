using Garage.Core;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Platform.Analytics;
using Garage.Platform.Downloads;
using Garage.Reactive.Saving;

namespace Garage.Events;

/// <summary>What the garage and the bridge game hand to each other.</summary>
public sealed class BridgeGameDataManager : BaseManager<BridgeGameDataManager>
{
    const int FirstLevel = 1001;
    const int LastLevel = 1002;

    public static bool Exists => !HaveBeenDestroyedOrHaveNotInstantiated();

    /// <summary>The scene serial of the next level.</summary>
    public IntPersistentProperty bridgeSmallLevelScene => field ??= new("BridgeSmallLevelScene", FirstLevel);

    /// <summary>Called once when a level has been won.</summary>
    public Action? winComplete { get; set; }

    /// <summary>The prize, as it is shown.</summary>
    public string rewardCoin { get; set; } = "";

    /// <summary>The garage to come back to.</summary>
    public int tempTopScene { get; set; }

    public bool HasLevelToPlay =>
        bridgeSmallLevelScene.Value <= LastLevel && DownloadManager.HasDownloadCompleted(GetSceneName());

    public string GetSceneName() =>
        bridgeSmallLevelScene.Value switch
        {
            FirstLevel => "Level1",
            LastLevel => "Level2",
            _ => "",
        };

    public void Play()
    {
        tempTopScene = GameConfig.instance.CurrentSceneSerial;
        RebirthManager.instance.ChangeScene(bridgeSmallLevelScene.Value);
    }

    public void LogStep(string name) => VaRuvadorur.LogEvent(name, $"{bridgeSmallLevelScene.Value}");
}
