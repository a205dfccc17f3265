using Garage.Game.Loading;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Game.Map;

/// <summary>One garage on the map: its stars, and how many the player needs to open it.</summary>
public sealed class RebirthScene : Component
{
    BoolPersistentProperty _perIsUnlock = null!;

    /// <summary>The scene's serial.</summary>
    public required int SceneIndex { get; init; }

    public required string LocalTitle { get; init; }
    public required string LocalDesc { get; init; }
    public required string IconName { get; init; }
    public int NeedStars { get; init; }
    public bool DefaultUnlockValue { get; init; }

    /// <summary>False for a garage that is shown on the map but cannot be entered.</summary>
    public bool IsActive { get; init; } = true;

    public bool IsActivityScene { get; init; }

    public IntObservableProperty Stars { get; } = new(0);

    public bool IsUnlock => _perIsUnlock.Value;
    public bool CanUnlock => IsUnlock || RebirthManager.instance.CurStars.Value >= NeedStars;
    public bool IsSelect => SceneIndex == GameConfig.instance.CurrentSceneSerial;
    public double Coin => GameHelper.CoinBalance(SceneIndex);

    public void Init()
    {
        _perIsUnlock = new("SceneUnlock_" + SceneIndex, DefaultUnlockValue);
        if (!IsActive)
            return;
        Stars.Value = GameConfig.instance.GetSceneLevel(SceneIndex);
        Stars.AddObserver(RebirthManager.instance.OnSceneStarChange);
        GameConfig.instance.onSceneLevelChanged += OnSceneLevelChanged;
    }

    public void Unlock()
    {
        _perIsUnlock.Value = true;
        RebirthManager.instance.OnSceneStarChange(Stars.Value);
    }

    /// <summary>The level may be any garage's, so this one reads its own.</summary>
    public void OnSceneLevelChanged(int level) => Stars.Value = GameConfig.instance.GetSceneLevel(SceneIndex);
}
