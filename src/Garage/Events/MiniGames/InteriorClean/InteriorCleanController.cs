using Garage.Core.Screens;
using Garage.Core.StateMachines;
using Garage.Engine.Input;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Events.MiniGames.InteriorClean;

/// <summary>
/// The cleaning game: the player rubs some of an interior's dirt patches away with a finger, then drags some of its
/// rubbish into a bin. Which patches and pieces take part is shuffled anew for each game.
/// </summary>
public sealed class InteriorCleanController : MiniGame
{
    const string Interior = "A7_clean";
    const float UiPlaneDistance = 0.8f;
    static readonly Vector3 InteriorPlace = new(0, 100, 0);

    readonly List<InteriorClean_Dirt> m_CurrentDirts = [];
    readonly List<InteriorClean_Rubbish> m_CurrentRubbishes = [];
    readonly Dictionary<string, Vector3> m_RubbishDefaultPosDict = [];
    FSMSystem? m_FSM;

    public int dirtCount { get; init; } = 3;
    public int rubbishCount { get; init; } = 3;

    /// <summary>Screen pixels the finger must move between two frames for rubbing to count.</summary>
    public float moveThreshold { get; init; } = 2;

    /// <summary>What the finger's ray meets, for dirt and rubbish alike.</summary>
    public required int mask { get; init; }
    public string uiLayerName { get; init; } = "MiniGameUI";
    public string dirtTag { get; init; } = "Dirt";
    public string rubbishTag { get; init; } = "Rubbish";
    public string interiorsFolder { get; init; } = "MiniGame/InteriorClean";
    public required InteriorCleanUICameraSpace uiCameraSpace { get; init; }
    public required InteriorCleanUIOverlay uiOverlay { get; init; }
    public Sprite? dirtSprite { get; init; }
    public Sprite? rubbishSprite { get; init; }

    public Camera Cam { get; private set; } = null!;
    public InteriorCleanConfig Config { get; private set; } = null!;

    public IReadOnlyList<InteriorClean_Dirt> CurrentDirts => m_CurrentDirts;
    public IReadOnlyList<InteriorClean_Rubbish> CurrentRubbishes => m_CurrentRubbishes;
    public IReadOnlyDictionary<string, Vector3> RubbishDefaultPosDict => m_RubbishDefaultPosDict;
    public FSMSystem Fsm => m_FSM!;

    public static Vector3 ScreenCenter => new(Screen.Size / 2, 0);

    public override void Initialize(object? parameters, Action onComplete)
    {
        base.Initialize(parameters, onComplete);
        InitGameData();
        InitUI();
        // The machine is made once and is back at its start after a game; one put away halfway starts afresh.
        if (m_FSM?.mCurrentStateID != FSMStateID.MiniGame_InteriorClean_Wait)
            m_FSM = InteriorCleanStates.Machine(this);
    }

    public override void GameStart() => Fsm.TransitionFSMState(FSMTransition.MiniGame_Start);

    public override void ShoutDown()
    {
        Config.Node.Destroy();
        base.ShoutDown();
    }

    public InteriorCleanConfig Load(string name) =>
        Resources
            .Require<Template>($"{interiorsFolder}/{name}")
            .Instantiate(InteriorPlace, Quaternion.Identity)
            .Require<InteriorCleanConfig>();

    /// <summary>Shuffles in place, from the last item down.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var r = Rng.Source.Next(int.MaxValue) % (i + 1);
            (list[i], list[r]) = (list[r], list[i]);
        }
    }

    public void ShowDirtIndicators() => uiOverlay.InitIndicator(dirtSprite);

    public void ShowRubbishIndicators() => uiOverlay.InitIndicator(rubbishSprite);

    public void SetIndicatorAlpha(int index, float alpha) => uiOverlay.SetIndicatorAlpha(index, alpha);

    public void GarbageCanActive(bool active) => uiCameraSpace.Active(active);

    public void GarbageCanAppear() => uiCameraSpace.Appear();

    public void GarbageCanDisappear() => uiCameraSpace.Disappear();

    public void SetCursorImage(string path) => uiOverlay.Cursor.SetSprite(Resources.Load<Sprite>(path));

    public void CursorMove(Vector2 screenPosition, float offsetY) =>
        uiOverlay.Cursor.Move(new(screenPosition.X, screenPosition.Y + offsetY, 0));

    public void CursorHidden(bool hidden) => uiOverlay.Cursor.Active(!hidden);

    public void ResetCursorPos() => uiOverlay.Cursor.Move(ScreenCenter);

    /// <summary>Whether the finger is over the bin.</summary>
    public bool IsPointerOverUiObject()
    {
        var layer = Layers.Named(uiLayerName);
        return Pointer.RaycastAll(Mouse.Position).Exists(hit => hit.Layer == layer);
    }

    protected override void Update() => m_FSM?.UpdateSystem();

    void InitGameData()
    {
        // A game loaded again before it was put away leaves no interior behind.
        if (Config.IsAlive())
            Config.Node.Destroy();
        Config = Load(Interior);
        Cam = Config.cam;
        Choose(Config.dirts, dirtCount, m_CurrentDirts, dirt => dirt.Active(false));
        Choose(Config.rubbishes, rubbishCount, m_CurrentRubbishes, piece => piece.Active(false));
        m_RubbishDefaultPosDict.Clear();
        foreach (var piece in m_CurrentRubbishes)
            m_RubbishDefaultPosDict[piece.Node.Name] = piece.Node.Position;
    }

    void InitUI()
    {
        uiCameraSpace.Init(Cam, UiPlaneDistance);
        GarbageCanActive(false);
    }

    static void Choose<T>(IReadOnlyList<T> all, int count, List<T> chosen, Action<T> leaveOut)
    {
        var shuffled = all.ToList();
        Shuffle(shuffled);
        chosen.Clear();
        chosen.AddRange(shuffled.Take(count));
        foreach (var other in shuffled.Skip(count))
            leaveOut(other);
    }
}
