/*
 * Tracks the level being played and how many are unlocked, and keeps records per level in RyPrefs
 * under a key made of prefix and level number. A finished run goes through OnLevelComplete, which
 * unlocks, logs, updates the four records of currentLevel and opens the panel. NextLevel must come
 * after it, since it moves currentLevel, to which the records are written. Scores and stars keep
 * their highest value, times and costs their lowest.
 */
using System.Globalization;
using Garage.Core;
using Garage.Platform.Analytics;
using Garage.Reactive.Saving;
using Garage.UI.Panels;

namespace Garage.Dev;

/// <summary>Numbered levels that unlock in turn, each with its best score, stars, time and cost.</summary>
public sealed class LevelManager : BaseManager<LevelManager>
{
    public const string UNLOCKED_LEVELS = "UNLOCKED_LEVELS";
    public const string SCORE_OF_LEVEL = "SCORE_OF_LEVEL_";
    public const string STARS_OF_LEVEL = "STARS_OF_LEVEL_";
    public const string TIME_OF_LEVEL = "TIME_OF_LEVEL_";
    public const string COST_OF_LEVEL = "COST_OF_LEVEL_";
    public const string CompletePanel = "LevelCompletePanel";

    /// <summary>Above 0, forces the number of unlocked levels.</summary>
    public int testLevels { get; init; }

    public int maxLevels { get; init; } = 10;

    /// <summary>Counts from 0, and is not saved.</summary>
    public int currentLevel { get; set; }

    /// <summary>
    /// Null until Initialize runs, so nothing that asks about unlocking may be called earlier.
    /// </summary>
    public IntPersistentProperty unlockedLevels { get; private set; } = null!;

    /// <summary>
    /// With 10 levels the last is 9, where 9 + 1 &lt; 10 fails.
    /// </summary>
    public bool hasNextLevel => currentLevel + 1 < maxLevels;

    /// <summary>
    /// Compares an id from 0 with a count: a count of 1 opens level 0 but not level 1.
    /// </summary>
    public bool IsLevelUnlocked(int levelId) => levelId < unlockedLevels.Value;

    public bool NextLevel()
    {
        if (!IsLevelUnlocked(currentLevel + 1))
            return false;
        currentLevel++;
        return true;
    }

    public bool UnlockLevel()
    {
        if (unlockedLevels.Value >= maxLevels)
            return false;
        unlockedLevels.Value++;
        return true;
    }

    public void OnLevelStart() => VaRuvadorur.LogEvent("LevelStart", Numbered("Level", currentLevel));

    public void OnLevelComplete(int score, int stars, float time, float cost)
    {
        // Only finishing the newest level opens another: with 3 of 10 unlocked, level 2 raises the
        // count to 4, while a replay of level 1 does not.
        if (currentLevel + 1 == unlockedLevels.Value)
            UnlockLevel();
        VaRuvadorur.LogEvent("LevelComplete", Numbered("Level", currentLevel), score);
        UpdateScoreOfCurrentLevel(score);
        UpdateStarsOfCurrentLevel(stars);
        UpdateTimeOfCurrentLevel(time);
        UpdateCostOfCurrentLevel(cost);
        OpenLevelComplete();
    }

    public void OpenLevelComplete() => Panel.Open(CompletePanel);

    public int GetScoreOfLevel(int levelId) => RyPrefs.GetInt(Numbered(SCORE_OF_LEVEL, levelId));

    public int GetStarsOfLevel(int levelId) => RyPrefs.GetInt(Numbered(STARS_OF_LEVEL, levelId));

    public float GetTimeOfLevel(int levelId) => Lowest(Numbered(TIME_OF_LEVEL, levelId));

    /// <summary>The whole part of the lowest cost; the largest integer before there is one.</summary>
    public int GetCostOfLevel(int levelId) => int.CreateSaturating(Lowest(Numbered(COST_OF_LEVEL, levelId)));

    public void UpdateScoreOfLevel(int levelId, int score)
    {
        KeepHighest(Numbered(SCORE_OF_LEVEL, levelId), score);
        // Posted even when it is no new best; only the saved record is filtered.
        VaRuvadorur.PostScore(score, levelId);
    }

    public void UpdateStarsOfLevel(int levelId, int stars) => KeepHighest(Numbered(STARS_OF_LEVEL, levelId), stars);

    public void UpdateTimeOfLevel(int levelId, float time) => KeepLowest(Numbered(TIME_OF_LEVEL, levelId), time);

    public void UpdateCostOfLevel(int levelId, float cost) => KeepLowest(Numbered(COST_OF_LEVEL, levelId), cost);

    public int GetScoreOfCurrentLevel() => GetScoreOfLevel(currentLevel);

    public int GetStarsOfCurrentLevel() => GetStarsOfLevel(currentLevel);

    public float GetTimeOfCurrentLevel() => GetTimeOfLevel(currentLevel);

    public int GetCostOfCurrentLevel() => GetCostOfLevel(currentLevel);

    public void UpdateScoreOfCurrentLevel(int score) => UpdateScoreOfLevel(currentLevel, score);

    public void UpdateStarsOfCurrentLevel(int stars) => UpdateStarsOfLevel(currentLevel, stars);

    public void UpdateTimeOfCurrentLevel(float time) => UpdateTimeOfLevel(currentLevel, time);

    public void UpdateCostOfCurrentLevel(float cost) => UpdateCostOfLevel(currentLevel, cost);

    protected override void Initialize()
    {
        // The default of 1 lets level 0 be played before anything is saved.
        unlockedLevels = new(UNLOCKED_LEVELS, 1);
        if (testLevels > 0)
            unlockedLevels.Value = testLevels;
    }

    /// <summary>
    /// Saved records are found by this text, such as SCORE_OF_LEVEL_3, so changing a prefix orphans
    /// them.
    /// </summary>
    static string Numbered(string prefix, int level) => prefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Infinity stands for no record, so the first finite value is always lower.
    /// </summary>
    static float Lowest(string key) => RyPrefs.GetFloat(key, float.PositiveInfinity);

    static void KeepHighest(string key, int value)
    {
        if (value > RyPrefs.GetInt(key))
            RyPrefs.SetInt(key, value);
    }

    static void KeepLowest(string key, float value)
    {
        // With nothing saved, 42.5 is stored; after that 50 is ignored and 40 replaces it.
        if (value < Lowest(key))
            RyPrefs.SetFloat(key, value);
    }
}
