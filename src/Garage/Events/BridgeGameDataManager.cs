using Garage.Core;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Platform.Analytics;
using Garage.Platform.Downloads;
using Garage.Reactive.Saving;

namespace Garage.Events;

/// <summary>What the garage and the bridge game hand to each other: the next level, the way back and the prize.</summary>
public sealed class BridgeGameDataManager : BaseManager<BridgeGameDataManager>
{
    public const int FirstLevel = 1001;
    public const int LastLevel = 1002;

    const int NoScene = -1;

    public static bool Exists => !HaveBeenDestroyedOrHaveNotInstantiated();

    /// <summary>The scene serial of the next level.</summary>
    public IntPersistentProperty bridgeSmallLevelScene => field ??= new("BridgeSmallLevelScene", FirstLevel);

    /// <summary>Called once when a level has been won, when the garage is back.</summary>
    public Action? winComplete { get; set; }

    /// <summary>The prize, as it is shown.</summary>
    public string rewardCoin { get; set; } = "";

    /// <summary>The coins that the offer promised for the level, which a win pays as they were shown.</summary>
    public double promisedCoins { get; set; }

    /// <summary>The garage to come back to, or -1 before a level has been entered.</summary>
    public int tempTopScene { get; set; } = NoScene;

    bool isPrizeWon;

    public bool HasLevelToPlay =>
        bridgeSmallLevelScene.Value <= LastLevel && DownloadManager.HasDownloadCompleted(GetSceneName());

    /// <summary>The level's serial as analytics report it.</summary>
    public string Level => $"{bridgeSmallLevelScene.Value}";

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

    /// <summary>Back to the garage; a win also moves on to the next level, and claims the prize there.</summary>
    public void Return(bool won)
    {
        if (won)
        {
            isPrizeWon = true;
            GameConfig.instance.onSceneLoadComplete -= GetReward;
            GameConfig.instance.onSceneLoadComplete += GetReward;
        }
        // A level is never the current scene, so the garage that is saved as current is the way back as well.
        RebirthManager.instance.ChangeScene(
            tempTopScene == NoScene ? GameConfig.instance.CurrentSceneSerial : tempTopScene
        );
        if (won)
            bridgeSmallLevelScene.Value++;
    }

    /// <summary>The promised coins once, after a win; otherwise nothing, and the prize is rolled afresh.</summary>
    public double? ClaimPrize()
    {
        if (!isPrizeWon)
            return null;
        isPrizeWon = false;
        return promisedCoins;
    }

    public void LogStep(string name) => VaRuvadorur.LogEvent(name, Level);

    // The first garage to finish loading after a win offers the prize; until one has said how, this waits.
    void GetReward()
    {
        if (winComplete is not { } complete)
            return;
        winComplete = null;
        GameConfig.instance.onSceneLoadComplete -= GetReward;
        complete();
    }
}
