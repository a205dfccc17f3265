using Garage.Game.Tables;
using Garage.Platform.Languages;

namespace Garage.Game.Data;

/// <summary>One upgradable item of a point. Its levels fall into stages, each with its own picture and model.</summary>
public sealed class ItemUpgradeModel : BaseModel
{
    public UpgradeType upgradeType { get; init; }
    public int level { get; set; }
    public int maxLevel { get; init; }

    /// <summary>The effect at level 1.</summary>
    public double effectBasic { get; set; }

    /// <summary>The effect now, with every bonus.</summary>
    public double effect { get; set; }

    public double nextEffect { get; set; }

    /// <summary>The price of the next level, after discounts.</summary>
    public double cost { get; set; }

    public string modelPath => modelPaths[0];
    public IReadOnlyList<string> modelPaths { get; init; } = [""];
    public string iconPath { get; init; } = "";

    /// <summary>The seconds that this repair takes before any speed-up.</summary>
    public int time { get; init; }

    public string behaviorTreeName { get; set; } = "";

    /// <summary>Tells the upgrade window in which unit to show the effect.</summary>
    public int effectStyle { get; init; }

    /// <summary>The level at which each stage begins, ascending.</summary>
    public IReadOnlyList<int> unlockLevels { get; init; } = [];

    public bool isDiamond { get; init; }
    public int preUnlockLevel { get; set; }

    /// <summary>Whether the last upgrade began a new stage.</summary>
    public bool isUnlockLevelUp { get; private set; }

    public bool isMax => level >= maxLevel;
    public bool isUnlock => level > 0;

    /// <summary>The index of the last stage that begins at or below a level; 0 below them all.</summary>
    public static int StageIndex(IReadOnlyList<int> stageLevels, int level)
    {
        for (var index = 0; index < stageLevels.Count; index++)
        {
            if (stageLevels[index] == level)
                return index;
            if (stageLevels[index] > level)
                return Math.Max(0, index - 1);
        }
        return Math.Max(0, stageLevels.Count - 1);
    }

    public string GetName() => GetNameLocalize(iconPath);

    public string GetDescription() => GetDescriptionLocalize(iconPath);

    public string GetNameLocalize(string path) => Localization.GetMultilineText(path + "_Name");

    public string GetDescriptionLocalize(string path) => Localization.GetMultilineText(path + "_Desc");

    public int GetCurrentUnlockLevelIndex() => StageIndex(unlockLevels, level);

    /// <summary>The present stage, from 1.</summary>
    public int GetCurrentUnlockLevel() => GetCurrentUnlockLevelIndex() + 1;

    public int GetNextUnlockLevel() => Math.Min(GetCurrentUnlockLevel() + 1, unlockLevels.Count);

    public int GetCurrentUnlockRewardLevelMin() => unlockLevels[GetCurrentUnlockLevelIndex()];

    public int GetCurrentUnlockRewardLevelMax() =>
        GetCurrentUnlockLevel() < unlockLevels.Count ? unlockLevels[GetCurrentUnlockLevel()] : maxLevel;

    /// <summary>The levels gained within the present stage, and the levels it has.</summary>
    public (int current, int target) GetCurrentAndTargetLevel()
    {
        if (GetCurrentUnlockLevel() == maxLevel)
            return (1, 1);
        var start = GetCurrentUnlockLevelIndex() > 0 ? GetCurrentUnlockRewardLevelMin() : 0;
        return (level - start, GetCurrentUnlockRewardLevelMax() - start);
    }

    public float GetCurrentUnlockRewardProgress()
    {
        var (current, target) = GetCurrentAndTargetLevel();
        return target == 0 ? 1 : (float)current / target;
    }

    public string GetCurrentUnlockRewardProgressText()
    {
        var (current, target) = GetCurrentAndTargetLevel();
        return $"{current}/{target}";
    }

    public string GetUnlockRewardIconPath() =>
        datType is GameDataType.ParkingLot or GameDataType.AdRateConfig
            ? $"{iconPath}{GetCurrentUnlockLevel()}"
            : $"{iconPath}{SceneSerial}_{GetCurrentUnlockLevel()}";

    public string GetUnlockRewardName() => GetNameLocalize(GetUnlockRewardIconPath());

    public string GetUnlockRewardDesc() => GetDescriptionLocalize(GetUnlockRewardIconPath());

    public void RefreshState()
    {
        isUnlockLevelUp = preUnlockLevel < GetCurrentUnlockLevel();
        if (isUnlockLevelUp)
            preUnlockLevel = GetCurrentUnlockLevel();
    }
}
