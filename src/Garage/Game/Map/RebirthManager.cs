/*
 * Keeps the list of garages and derives from it the star totals and the flag that one can be
 * opened. Initialize gathers the child RebirthScene components and lets each read its saved state.
 * After that, a change of stars or an unlocking calls OnSceneStarChange, which works everything
 * out afresh and tells the map panel through OnStarChange. ChangeScene takes the player from a
 * card to another garage and hands the switch itself to GameConfig.
 */
using Garage.Core;
using Garage.Engine.Widgets;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Reactive;
using Garage.UI.Panels;

namespace Garage.Game.Map;

/// <summary>The map of garages, which are its children. The stars of all of them together open further ones.</summary>
public sealed class RebirthManager : BaseManager<RebirthManager>
{
    public const int sceneMaxStar = 5;

    readonly List<RebirthScene> rebirthScenes = [];

    /// <summary>Raised with the destination's serial, just before the switch.</summary>
    public event Action<int>? OnSceneChange;
    public event Action? OnStarChange;

    public IReadOnlyDictionary<string, Sprite> iconSprites { get; init; } = new Dictionary<string, Sprite>();
    public IReadOnlyList<LoadingInfo> LoadingInfos { get; init; } = [];

    /// <summary>Whether a garage is waiting to be opened.</summary>
    public BoolObservableProperty NewSceneState { get; } = new(false);

    /// <summary>The stars that the open garages can hold.</summary>
    public IntObservableProperty TotalStars { get; } = new(0);

    public IntObservableProperty CurStars { get; } = new(0);
    public IReadOnlyList<RebirthScene> RebirthScenes => rebirthScenes;
    public int TotalSceneCount => rebirthScenes.Count;

    public int UnlockRebirthSceneCount() => rebirthScenes.Count(scene => scene.IsUnlock);

    /// <summary>
    /// CanUnlock also holds for garages already open, so those have to be ruled out by IsUnlock.
    /// </summary>
    public bool HaveSceneToUnlock() =>
        rebirthScenes.Exists(static scene => scene is { IsActive: true, IsUnlock: false, CanUnlock: true });

    public void RefreshNewSceneState() => NewSceneState.Value = HaveSceneToUnlock();

    public RebirthScene? GetRebirthScene(int serial) => rebirthScenes.Find(scene => scene.SceneIndex == serial);

    public Sprite? GetSpriteByName(string name) => iconSprites.GetValueOrDefault(name);

    public LoadingInfo? GetLoadingInfo(int serial)
    {
        var info = LoadingInfos.FirstOrDefault(info => info.SceneIndex == serial);
        if (info is null)
            Log.Error("没有找到场景加载信息");
        return info;
    }

    public void SetStar()
    {
        // Three open garages at five stars each give 15; the total grows with each unlocking, not
        // with stars earned.
        TotalStars.Value = UnlockRebirthSceneCount() * sceneMaxStar;
        CurStars.Value = rebirthScenes.Sum(scene => scene.Stars.Value);
    }

    public void OnSceneStarChange(int stars)
    {
        // Totals come first, because CanUnlock compares with CurStars; the event comes last, so
        // that its listeners read settled values.
        SetStar();
        RefreshNewSceneState();
        OnStarChange?.Invoke();
    }

    public void ChangeScene(int serial)
    {
        if (GameController.GetInstance_() is var controller && controller.IsAlive())
            controller.QueueEvent("Scene", $"Scene{serial}", "Click");
        if (GameConfig.instance.CanSwitchTo(serial))
            Panel.Open<LoadingPanel>(GameConstant.Panel_Loading)?.InitPanel(GetLoadingInfo(serial));
        RefreshNewSceneState();
        OnSceneChange?.Invoke(serial);
        GameConfig.instance.SwitchScene(serial);
    }

    protected override void Initialize()
    {
        rebirthScenes.AddRange(Node.GetAllInChildren<RebirthScene>());
        // Init creates the saved flag that IsUnlock reads, so each garage needs it before SetStar
        // counts the open ones.
        foreach (var scene in rebirthScenes)
            scene.Init();
        SetStar();
        RefreshNewSceneState();
    }
}
