/*
 * Follows an item's level by record name and switches its models to match. The constructor
 * subscribes OnLevelChange and calls it once for the current level; from there a global item goes
 * to BounceAt and others to ShowStage. ShowWhiteFlash and HidewWhiteFlash share the preview, the
 * list of flashing parts and the pulse timer. FreeObserver has to be called when the control is
 * dropped, or the level keeps calling it.
 */
using Garage.Core.Timers;
using Garage.Engine.Rendering;
using Garage.Game.Data;
using Garage.Reactive;

namespace Garage.Game.Scenery;

/// <summary>
/// Shows the model of one item's stage, and flashes it while the item is chosen in the upgrade window. Model 0 is what
/// stands there while the item is locked. An item of a global group has only that one, which bounces at each stage.
/// </summary>
public sealed class ItemModelDisplayControl
{
    const string NoFlashTag = "DoNotFlash";
    const float StepSeconds = 0.01f;
    const float FlashStep = 0.04f;
    const float FirstStrength = 0.3f;
    const float Dimmest = 0.1f;
    const float Brightest = 0.5f;

    static readonly Color Ghost = new(0, 1, 0);

    readonly ObservableProperty<double>? level;
    readonly bool isGlobal;
    readonly List<MeshRenderer> flashing = [];
    Node? preview;
    Timer? pulse;
    /// <summary>
    /// Starts at -1 so that the first call, from the constructor, shows its stage without a pop.
    /// </summary>
    int highestStage = -1;

    public ItemModelDisplayControl(
        string recordName,
        IReadOnlyList<int> levels,
        IReadOnlyList<Node?> objects,
        bool ignoreLevel = false
    )
    {
        (RecordName, RequireLevels, SwitchOnObjects, isGlobal) = (recordName, levels, objects, ignoreLevel);
        level = ObservableProperty<double>.GetGlobal(recordName);
        if (level is null)
        {
            Log.Error("Can't find persistent by record name ~  record name is : " + recordName);
            return;
        }
        level.AddObserver(OnLevelChange);
        OnLevelChange(level.Value);
    }

    public string RecordName { get; }
    public IReadOnlyList<int> RequireLevels { get; }
    public IReadOnlyList<Node?> SwitchOnObjects { get; }

    public int Level => level is null ? -1 : (int)level.Value;

    int Stage => ItemUpgradeModel.StageIndex(RequireLevels, Level);

    public void OnLevelChange(double newLevel)
    {
        if (isGlobal)
            BounceAt((int)newLevel);
        else
            ShowStage();
    }

    /// <summary>Flashes the item's model in white or, while it is locked, shows the first one as a green ghost.</summary>
    public void ShowWhiteFlash()
    {
        // Clears the previous flash first, so its timer stops and its parts are reset before new
        // ones are collected.
        HidewWhiteFlash();
        // Max lifts a locked item to model 1, so the ghost shows what would be bought and not the
        // locked placeholder.
        if ((!isGlobal && Level < 0) || Model(isGlobal ? 0 : Math.Max(1, Stage)) is not { } model)
            return;

        var isLocked = !isGlobal && Level == 0;
        preview = isLocked ? model : null;
        if (!isGlobal)
            model.SetActive(true);
        flashing.AddRange(model.GetAllInChildren<MeshRenderer>().Where(part => part.Node.Tag != NoFlashTag));
        foreach (var part in flashing)
            (part.Flash, part.FlashOnly) = (isLocked ? Ghost : Color.White, isLocked);
        StartPulse();
    }

    public void HidewWhiteFlash()
    {
        // Only a ghost is kept in preview. It is hidden while the level is still 0; once bought,
        // it stays up as the real model.
        if (preview.IsAlive() && Level == 0)
            preview.SetActive(false);
        preview = null;
        pulse?.Cancel();
        pulse = null;
        foreach (var part in flashing)
            (part.FlashStrength, part.FlashOnly) = (0, false);
        flashing.Clear();
    }

    public void FreeObserver()
    {
        level?.RemoveObserver(OnLevelChange);
        pulse?.Cancel();
    }

    Node? Model(int index) => SwitchOnObjects.ElementAtOrDefault(index);

    void ShowStage()
    {
        var data = GameDataManager.instance;
        // A ghost that has just been bought turns solid.
        if (data.isFirstChangeLevel && Level == 1)
            HidewWhiteFlash();
        data.isFirstChangeLevel = true;

        var stage = Stage;
        // At stage 2 of four, model 2 is on and 0, 1 and 3 are off; missing models are skipped.
        for (var index = 0; index < RequireLevels.Count; index++)
            Model(index)?.SetActive(index == stage);
        // Only a new highest stage pops: falling from stage 3 to 2 and back plays nothing.
        if (highestStage >= 0 && stage > highestStage && Model(stage) is { } model)
            PopIn.Play(model, Vector3.One);
        highestStage = Math.Max(highestStage, stage);
    }

    void BounceAt(int newLevel)
    {
        // The match is exact: with levels 1, 25 and 50, reaching 25 bounces and 26 doesn't.
        if (RequireLevels.Contains(newLevel) && Model(0) is { } model)
            foreach (var part in model.Children)
                PopIn.Play(part, Vector3.One);
    }

    void StartPulse()
    {
        var (strength, step) = (FirstStrength, FlashStep);
        Show();
        pulse = Timer.Register(StepSeconds, Step, isLooped: true);

        void Step()
        {
            // From 0.3 the strength climbs 0.04 a tick to about 0.5, falls to about 0.1 and turns
            // again, roughly ten ticks each way.
            strength += step;
            if (strength is >= Brightest or <= Dimmest)
                step = strength >= Brightest ? -FlashStep : FlashStep;
            Show();
        }

        void Show()
        {
            foreach (var part in flashing)
                part.FlashStrength = strength;
        }
    }
}
