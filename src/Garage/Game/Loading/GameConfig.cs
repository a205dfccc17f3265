/*
 * Answers which garage is current and drives every change of scene made through it. Initialize
 * must run first: it creates the saved properties that the index, sound switches and stars are
 * read from, and subscribes to SceneManager. SwitchScene checks a request and picks a direct load
 * or one by way of the loading scene; both end in Load, whose callback moves the saved index.
 * SceneManager's progress then comes back through OnLoading to this class's own events.
 */
using Garage.Core;
using Garage.Engine.Behaviours;
using Garage.Game.Garages;
using Garage.Platform.Assets;
using Garage.Reactive.Saving;

namespace Garage.Game.Loading;

/// <summary>One row of the scene list: the engine's name for the scene, and the game's number for it.</summary>
public sealed record SceneConfig(string name, int serial);

/// <summary>
/// Knows every scene and which one the player is in, keeps each one's stars and the sound switches, and turns a change
/// of scene into a request to the <see cref="SceneManager"/>.
/// </summary>
public sealed class GameConfig : BaseManager<GameConfig>
{
    /// <param name="serial">The scene that is being left.</param>
    public delegate void OnPrepareToLoadScene(int serial);
    public delegate void OnLoadSceneProgress(float progress);
    public delegate void OnSceneLoadComplete();
    public delegate void OnSceneLevelChanged(int level);

    public const string LoadingSceneName = "Loading";
    public const int FirstSceneSerial = 1;
    public const int WarehouseSceneSerial = 3;
    public const int FirstEventSerial = 100;
    public const int FirstMiniGameSerial = 1000;

    const int SecondSceneSerial = 2;
    /// <summary>
    /// Stands for three things: no row in the list, no stored level and no launch scene.
    /// </summary>
    const int None = -1;
    const float LaunchCloseDelay = 3;
    const float LoadingOpenDelay = 0.5f;
    const float LoadingCloseDelay = 1.5f;
    const float DownloadTimeout = 30;

    readonly Dictionary<int, IntPersistentProperty> m_SceneLevelPersistentMap = [];
    /// <summary>
    /// Maps a scene's serial to its asset group; having an entry is what marks the behaviour as
    /// downloaded.
    /// </summary>
    readonly Dictionary<int, string> m_BehaviorDownloadResultDict = [];
    /// <summary>
    /// Filled by GarageOf on its first call, and later also with the plain records it makes up.
    /// </summary>
    readonly Dictionary<int, GarageRecord> m_Garages = [];
    IntPersistentProperty m_SceneIndex = null!;
    BoolPersistentProperty _MusicPersistent = null!;
    BoolPersistentProperty _SoundPersistent = null!;
    /// <summary>
    /// Used for one load only: LoadLatestScene clears it as it reads it.
    /// </summary>
    int m_LaunchSceneSerial = None;

    /// <summary>Raised twice for each change of scene.</summary>
    public event OnPrepareToLoadScene? onPrepareToLoadScene;
    public event OnLoadSceneProgress? onLoadSceneProgress;
    public event OnSceneLoadComplete? onSceneLoadComplete;
    public event OnSceneLevelChanged? onSceneLevelChanged;

    /// <summary>The save holds an index into this list, so rows are only ever added at its end.</summary>
    public required IReadOnlyList<SceneConfig> sceneConfigs { get; init; }

    public int EventSceneSerial { get; init; } = FirstEventSerial;

    /// <summary>One for each garage. A scene without one, such as a mini-game's, counts as a plain garage.</summary>
    public IReadOnlyList<GarageRecord> garages { get; init; } = [];

    /// <summary>The record of the garage that the player is in.</summary>
    public GarageRecord Garage => GarageOf(CurrentSceneSerial);

    /// <summary>Set once the player has asked for the second garage.</summary>
    public BoolPersistentProperty lockScene2 { get; private set; } = null!;
    public BoolPersistentProperty ClearActivityStoreData { get; private set; } = null!;
    public bool m_ClearDataNeeded { get; set; }
    public List<BehaviourTree> BehaviorItems { get; } = [];

    /// <summary>
    /// A row in sceneConfigs, not a serial. It is saved, and it must stay within the list because
    /// CurrentSceneSerial indexes with it unchecked.
    /// </summary>
    public int CurrentSceneIndex
    {
        get => m_SceneIndex.Value;
        set => m_SceneIndex.Value = value;
    }

    public int CurrentSceneSerial => sceneConfigs[CurrentSceneIndex].serial;
    public string CurrentSceneName => GetSceneName(CurrentSceneSerial);
    public int SceneCount => sceneConfigs.Count;
    public bool IsEvent => Garage.IsEvent;
    public bool IsEvent3 => IsEventScene3(CurrentSceneSerial);
    public bool ShowCarPart => Garage.HasWarehouse;

    /// <summary>Whether the event garage is being entered for a new event, and must start afresh.</summary>
    public bool ClearDataNeeded => IsEvent && m_ClearDataNeeded;

    public bool MusicMute
    {
        get => _MusicPersistent.Value;
        // One assignment both saves the switch and applies it to the audio, so the two cannot
        // drift apart here.
        set => AudioManager.instance.muteMusic = _MusicPersistent.Value = value;
    }

    public bool SoundMute
    {
        get => _SoundPersistent.Value;
        set => AudioManager.instance.muteSound = _SoundPersistent.Value = value;
    }

    /// <summary>Mini-game levels from 1001 on are no events: entering one leaves the event's flags and prizes alone.</summary>
    public bool IsEventScene(int serial) => serial is >= FirstEventSerial and < FirstMiniGameSerial;

    public bool IsEventScene3(int serial) => GarageOf(serial).HasWarehouse;

    /// <summary>
    /// Gives a record for any serial, so callers need no null check.
    /// </summary>
    public GarageRecord GarageOf(int serial)
    {
        // The list is copied in on first use rather than at construction, as it is set by an
        // initializer. If two records share a serial, the later one wins.
        if (m_Garages.Count == 0)
            foreach (var garage in garages)
                m_Garages[garage.Serial] = garage;
        // An unlisted serial gets a default record, which is kept so that later calls return the
        // same one. Serial 150 is marked as an event, 1001 is not.
        if (!m_Garages.TryGetValue(serial, out var record))
            m_Garages[serial] = record = new() { Serial = serial, IsEvent = IsEventScene(serial) };
        return record;
    }

    public void ClearData(bool needed) => m_ClearDataNeeded = needed;

    public SceneConfig? GetSceneConfig(int serial) =>
        GetSceneConfigIndex(serial) is >= 0 and var row ? sceneConfigs[row] : null;

    /// <summary>
    /// Searches from the top, so the first row with the serial wins.
    /// </summary>
    public int GetSceneConfigIndex(int serial)
    {
        for (var row = 0; row < sceneConfigs.Count; row++)
            if (sceneConfigs[row].serial == serial)
                return row;
        return None;
    }

    public int GetIndex(int serial)
    {
        if (!SceneExist(serial))
            Log.Error($"Get Index by serial({serial}) error !  ");
        // An unknown serial falls back to row 0 after the error, which keeps the result usable as
        // CurrentSceneIndex.
        return Math.Max(0, GetSceneConfigIndex(serial));
    }

    public string GetSceneName(int serial)
    {
        if (!SceneExist(serial))
            Log.Error($"Can't find scene name by serial: {serial}");
        // The empty name is what SwitchScene tests for to recognise an unknown scene.
        return GetSceneConfig(serial)?.name ?? "";
    }

    public bool SceneExist(string name) => sceneConfigs.Any(scene => scene.name == name);

    public bool SceneExist(int serial) => GetSceneConfigIndex(serial) != None;

    /// <summary>A scene's stars, or -1 for a scene that is not in the list.</summary>
    public int GetSceneLevel(int serial)
    {
        if (m_SceneLevelPersistentMap.TryGetValue(serial, out var level))
            return level.Value;
        Log.Error($"Can't find scene level data by serial:{serial}");
        return None;
    }

    /// <summary>
    /// Ignores an unknown scene, whose error GetSceneLevel has logged, and an unchanged level, so
    /// listeners hear only of real changes. The event carries the level but not the scene, and it
    /// is raised for scenes other than the current one too.
    /// </summary>
    public void SetSceneLevel(int serial, int level)
    {
        var stored = GetSceneLevel(serial);
        if (stored == None || stored == level)
            return;
        m_SceneLevelPersistentMap[serial].Value = level;
        onSceneLevelChanged?.Invoke(level);
    }

    public int GetCurrentSceneLevel() => GetSceneLevel(CurrentSceneSerial);

    public void SetCurrentSceneLevel(int level) => SetSceneLevel(CurrentSceneSerial, level);

    /// <summary>Whether <see cref="SwitchScene"/> would start a load now.</summary>
    public bool CanSwitchTo(int serial) =>
        GetSceneConfig(serial) is { } scene
        && scene.name != SceneManager.instance.currentScene
        && !SceneManager.instance.loadingScene;

    public void SwitchScene(int serial)
    {
        var name = GetSceneName(serial);
        var active = SceneManager.instance.currentScene;
        if (name.Length == 0)
            Log.Error($"GameConfig func SwitchScene ----- can't find scene by serial({serial})");
        else if (name == active)
            Log.Error($"GameConfig func SwitchScene ----- Current scene name is {name}! Don't need to change ~");
        else if (SceneExist(active))
            LoadSceneWithLoading(serial);
        else
            LoadScene(serial);
    }

    public void LoadLatestScene()
    {
        var serial = m_LaunchSceneSerial == None ? CurrentSceneSerial : m_LaunchSceneSerial;
        // Cleared before the switch, so the following call goes by the saved scene again.
        m_LaunchSceneSerial = None;
        SwitchScene(serial);
    }

    /// <summary>Makes the next <see cref="LoadLatestScene"/> go to this scene instead of the saved one.</summary>
    public void SetLaunchScene(int serial)
    {
        if (SceneExist(serial))
            m_LaunchSceneSerial = serial;
        else
            Log.Error($"func SetLaunchScene  serial error ~   serial:({serial})");
    }

    /// <summary>
    /// A single step with a fallback: if the load fails, the first scene is loaded instead.
    /// </summary>
    public void LoadScene(int serial) => Load(serial, [Destination(serial, LaunchCloseDelay)], LoadFailsafeScene);

    /// <summary>
    /// Two steps in order, the loading scene and then the destination. There is no fallback action,
    /// because LoadingScenePanel reacts to a failed download with a window and a button to try
    /// again.
    /// </summary>
    public void LoadSceneWithLoading(int serial) =>
        Load(
            serial,
            [new SceneStep(LoadingSceneName) { closeDelay = LoadingOpenDelay }, Destination(serial, LoadingCloseDelay)],
            failAction: null
        );

    public void LoadFailsafeScene() => LoadScene(FirstSceneSerial);

    public string GetBehaviorName(int serial) => $"Scene{serial}Behav";

    public bool IsBehaviorDownloaded(int serial) => m_BehaviorDownloadResultDict.ContainsKey(serial);

    public string GetCurrentBehaviorAssetName() =>
        m_BehaviorDownloadResultDict.GetValueOrDefault(CurrentSceneSerial, "");

    /// <summary>
    /// A routine that loads a scene's behaviour trees once. A null result records nothing, so a
    /// later call can try again.
    /// </summary>
    public IEnumerator<Wait> DownloadBehavior(int serial)
    {
        if (IsBehaviorDownloaded(serial))
            yield break;
        var group = GetBehaviorName(serial);
        var load = Resources.LoadAsync<List<BehaviourTree>>(group);
        yield return Wait.For(load);
        // Two routines may wait for the same serial at once. TryAdd lets only the first to finish
        // add its trees, so none appear twice.
        if (load.Result is { } trees && m_BehaviorDownloadResultDict.TryAdd(serial, group))
            BehaviorItems.AddRange(trees);
    }

    protected override void Initialize()
    {
        m_SceneIndex = new("GameConfigSceneIndex");
        // A saved index may lie outside the list, such as 5 with three rows. It must be reset
        // before anything reads CurrentSceneSerial, which would throw.
        if (CurrentSceneIndex < 0 || CurrentSceneIndex >= SceneCount)
            CurrentSceneIndex = 0;
        // Despite OnOff in the keys, true means muted in both.
        _MusicPersistent = new("SettingMusicOnOff");
        _SoundPersistent = new("SettingSoundOnOff");
        foreach (var scene in sceneConfigs)
            m_SceneLevelPersistentMap[scene.serial] = new($"GameScene{scene.serial}Level");

        AudioManager.instance.muteSound = SoundMute;
        AudioManager.instance.muteMusic = MusicMute;
        // The serial is read when the event is raised, not when this handler is added.
        SceneManager.instance.onPrepareToLoad += () => onPrepareToLoadScene?.Invoke(CurrentSceneSerial);
        SceneManager.instance.onLoading += OnLoading;
        lockScene2 = new(nameof(lockScene2), false, true);
        ClearActivityStoreData = new(nameof(ClearActivityStoreData), false, true);
    }

    /// <summary>
    /// Serials above 1 are marked as remote. The first scene is not, which suits its role as the
    /// failsafe.
    /// </summary>
    SceneStep Destination(int serial, float closeDelay) =>
        new(GetSceneName(serial))
        {
            IsRemote = serial > FirstSceneSerial,
            keepLastSceneObjects = true,
            closeDelay = closeDelay,
        };

    void Load(int serial, SceneStep[] steps, Action? failAction)
    {
        SceneManager.instance.LoadScenesByOrder(steps, BecomeCurrent, DownloadTimeout, failAction);
        // Set as soon as the load is requested, without waiting for it to succeed.
        if (serial == SecondSceneSerial)
            lockScene2.Value = true;

        void BecomeCurrent()
        {
            // Mini-games leave the saved index alone. Going from garage 2 to serial 1001 keeps
            // garage 2 as the current one, so LoadLatestScene leads back there.
            if (serial < FirstMiniGameSerial)
                CurrentSceneIndex = GetIndex(serial);
        }
    }

    void OnLoading(float progress, bool isComplete)
    {
        // Progress goes out before completion, so listeners see the last value first.
        onLoadSceneProgress?.Invoke(progress);
        if (isComplete)
            onSceneLoadComplete?.Invoke();
    }
}
