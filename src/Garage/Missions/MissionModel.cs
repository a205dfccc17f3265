/*
 * Reads mission rows from a table of columns and joins each to its saved state. The constructor of
 * MissionModel copies one row, has MissionGoal.For build the matching goal, then opens the two
 * saved flags for claimed and shown, whose observers report changes to analytics. The row's values
 * stay fixed afterwards; only the flags and the panel's current and description change.
 */
using Garage.Core;
using Garage.Game.Loading;
using Garage.Platform.Analytics;
using Garage.Reactive.Saving;

namespace Garage.Missions;

/// <summary>The mission table of a garage.</summary>
public sealed class Scenes1MissionConfig() : BaseConfig(1)
{
    /// <summary>
    /// The columns are parallel: index n in each list belongs to the same mission. DataCount goes
    /// by this one, so the others must be at least as long.
    /// </summary>
    public List<double> id { get; init; } = [];
    public List<double> type { get; init; } = [];
    public List<double> type2 { get; init; } = [];
    public List<double> requiredType { get; init; } = [];
    public List<double> requiredValue { get; init; } = [];
    public List<double> rewardType { get; init; } = [];
    public List<double> rewardValue { get; init; } = [];
    public List<string> localization { get; init; } = [];

    public int DataCount => id.Count;
}

/// <summary>One mission: its table row, and whether it has been claimed.</summary>
public sealed class MissionModel
{
    public const string PersistentPrefix = "Mission";
    public const string IsShowPersistentPrefix = "MissionShow";
    public const int CoinReward = 0;
    public const int DiamondReward = 1;

    readonly BoolPersistentProperty m_CompletePersistent;
    readonly BoolPersistentProperty m_IsShowPersistent;

    public MissionModel(Scenes1MissionConfig table, int row, string sceneName)
    {
        id = (int)table.id[row];
        type = (int)table.type[row];
        data = (int)table.type2[row];
        requireType = (int)table.requiredType[row];
        // Capped instead of cast, so a requirement of 3,000,000,000 becomes 2,147,483,647.
        requireValue = int.CreateSaturating(table.requiredValue[row]);
        rewardType = (int)table.rewardType[row];
        reward = table.rewardValue[row];
        localization = table.localization[row];
        // The goal is chosen from type, data and id, so these must be set by now. The saved flags
        // don't exist yet, and For must not read IsComplete.
        Goal = MissionGoal.For(this, sceneName);

        // Other garages add their scene name, so equal ids don't share a flag: mission 7 is saved
        // as Mission7 in the first scene and as Mission7At plus the name elsewhere. A changed key
        // would lose earlier claims.
        var key = sceneName == SceneManager.FirstSceneName ? $"{id}" : $"{id}At{sceneName}";
        m_CompletePersistent = new(PersistentPrefix + key);
        m_IsShowPersistent = new(IsShowPersistentPrefix + key);
        m_CompletePersistent.AddObserver(_ =>
        {
            VaRuvadorur.LogEvent("Mission", "Statistics", "Complete");
            VaRuvadorur.LogEvent("Mission", "Complete", $"{id}");
        });
        m_IsShowPersistent.AddObserver(_ => VaRuvadorur.LogEvent("Mission", "Statistics", "Start"));
    }

    public int id { get; }

    /// <summary>A <see cref="MissionType"/>, plus the number of the point less one.</summary>
    public int type { get; }

    /// <summary>The service or the item that the mission is about.</summary>
    public int data { get; }
    public int requireType { get; }
    public int requireValue { get; }
    public int rewardType { get; }
    public double reward { get; }
    public string localization { get; }
    public MissionGoal Goal { get; }

    /// <summary>The progress as the mission panel last read it.</summary>
    public int current { get; set; }
    public string description { get; set; } = "";

    public bool IsComplete => m_CompletePersistent.Value;
    public float Progress => (float)current / requireValue;

    /// <summary>
    /// Divides by the goal's Target, which can differ from requireValue: 3 of 4 items raised to
    /// level 5 give 0.75 here and 0.6 in Progress.
    /// </summary>
    public float GetProgree(MissionModel model) => (float)current / model.Goal.Target;

    public void SetComplete() => m_CompletePersistent.Value = true;

    public void SetShown() => m_IsShowPersistent.Value = true;
}
