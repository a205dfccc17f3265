using Garage.Engine.Widgets;
using Garage.Game.Hud;
using Garage.Tutorial.Overlay;
using Garage.UI.World;

namespace Garage.Tutorial;

/// <summary>
/// One step of a guide: it finds what it points at, shows that through the overlay, and switches itself off once it is
/// completed. What a step does as it begins belongs in <c>OnStarted</c>.
/// </summary>
public abstract class GuideStep : Component
{
    public const int DialogHintType = 1;
    public const int TargetHintType = 2;
    public const string DialogHintPath = "GuideDialogHint";
    public const string TargetHintPath = "GuideTargetHint";

    internal const float Forever = float.MaxValue;
    internal const float CameraSnap = 15;

    readonly List<Node> highlightTargets = [];
    Action? aimCamera;

    /// <summary>What to highlight. The step waits until all of it is there.</summary>
    public IReadOnlyList<string> targetPaths { get; set; } = [];

    /// <summary>The hint's template, when <see cref="hintType"/> names neither of the usual two.</summary>
    public string hintPrefabPath { get; set; } = "";

    /// <summary>Leaves the overlay up after the step, so that no click slips through before the next.</summary>
    public bool hasNextGuide { get; set; }

    /// <summary>What the hand points at.</summary>
    public string hintPrefabTargetPath { get; set; } = "";
    public string dialogHintLoclizeKey { get; set; } = "";

    /// <summary>The face that the speaker makes; by default the hint's own.</summary>
    public Sprite? SpeakerFace { get; set; }
    public int hintType { get; set; }
    public bool showHint { get; set; } = true;

    /// <summary>Whether it has shown its overlay.</summary>
    public bool active { get; private set; }

    protected static GuideStateManager Flags => GuideStateManager.instance;
    protected static CameraMoverAndZoomer View => CameraMoverAndZoomer.instance;

    public virtual bool IsReady() => !active && highlightTargets.Count == targetPaths.Count;

    public abstract bool IsCompleted();

    public virtual void OnHighlightTarget(Node target) { }

    public virtual void OnUnhighlightTarget(Node target) { }

    /// <summary>The player has read the dialog and clicked it away.</summary>
    public virtual void OnCliclFullScene() { }

    /// <summary>The button under the hand has had its click.</summary>
    public virtual void OnClickTarget() { }

    /// <summary>Reports a guide's start or end through the scene's queue.</summary>
    protected static void QueueAnalytics(string guide, string phase) =>
        GameController.instance.QueueEvent("Guide", guide, phase);

    protected internal void Follow(Node target, float snap = CameraSnap) =>
        KeepCameraOn(() => View.FollowTarget(target, snap, Forever, autoStopFollow: false));

    /// <summary>Aims the camera, and aims it again if anything else lets go of it: under the overlay the player cannot pan back.</summary>
    protected void KeepCameraOn(Action aim) => (aimCamera = aim)();

    protected void StopFollowing()
    {
        aimCamera = null;
        View.StopFollowTarget();
    }

    protected override void Update()
    {
        if (highlightTargets.Count < targetPaths.Count)
            FindNextTarget();
        else if (IsReady() && showHint)
            Show();
        else if (IsCompleted())
            End();

        if (Node.ActiveSelf && !View.followingTarget)
            aimCamera?.Invoke();
    }

    void FindNextTarget()
    {
        if (Stage.Find(targetPaths[highlightTargets.Count]) is { } target)
            highlightTargets.Add(target);
    }

    void Show()
    {
        active = true;
        highlightTargets.ForEach(OnHighlightTarget);
        hintPrefabPath = hintType switch
        {
            DialogHintType => DialogHintPath,
            TargetHintType => TargetHintPath,
            _ => hintPrefabPath,
        };
        if (GuideCanvas.instance.Show(highlightTargets, hintPrefabPath) is not { } hint)
            return;
        if (hint.Get<GuideUiTargetHint>() is { } hand)
        {
            hand.targetPath = hintPrefabTargetPath;
            hand.clickAction = OnClickTarget;
        }
        if (hint.Get<HintDialogAnim>() is { } dialog)
        {
            dialog.localizedKey = dialogHintLoclizeKey;
            dialog.clickFullSceneAction = OnCliclFullScene;
            dialog.man.Sprite = SpeakerFace ?? dialog.man.Sprite;
            dialog.Init();
        }
        hint.Get<GuideCaption>()?.Show(dialogHintLoclizeKey, SpeakerFace);
    }

    void End()
    {
        var overlay = GuideCanvas.instance;
        if (!hasNextGuide)
            overlay.Hide();
        overlay.Clear();
        Node.SetActive(false);
        highlightTargets.ForEach(OnUnhighlightTarget);
        highlightTargets.Clear();
    }
}
