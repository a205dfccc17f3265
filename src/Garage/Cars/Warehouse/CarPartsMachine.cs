/*
 * Runs the packing cycle as a small state machine driven from Update: Ready polls the warehouse,
 * Working runs a countdown and then the box show, and CD waits briefly before Ready comes round
 * again. The warehouse hears of a cycle twice, through StartPacking when it is accepted and
 * through Packing once the box has been shown. Init makes the box that the show lifts; without it
 * the cycle still runs but shows no box. Model levels count from 1 and choose the model, the gauge
 * and the animators in use.
 */
using Garage.Engine.Animation;
using Garage.ServicePoints.Indicators;
using Garage.UI.Indicators;

namespace Garage.Cars.Warehouse;

public enum EMachineState
{
    Ready = 0,
    Working = 1,
    CD = 2,
}

/// <summary>
/// The machine that packs the workers' raw parts into boxes. Once a second it looks whether it holds enough for a box,
/// runs a countdown, lifts the box out, and has the warehouse add it to the stock. A full stock stops it.
/// </summary>
public sealed class CarPartsMachine : Component
{
    public const string ShellPath = "Shell";
    public const string IntakePath = "Shell/machine";
    public const string BoxPath = "Box";
    public const string EatState = "Machine_EatParts";

    const float CheckSeconds = 1;
    const float ShowSeconds = 3;
    const float LidSeconds = 0.5f;
    const float CooldownSeconds = 0.2f;
    const string WorkIconPath = "UI/Bubbles/icon_9";

    CarPartBox? machineBox;
    StateIndicator? stateIndicator;
    float checkTimer;
    float cdTimer;
    /// <summary>
    /// True from the start of a countdown to the end of the box show. Update runs each frame while
    /// State is Working, so without this flag every frame would start another countdown.
    /// </summary>
    bool working;
    bool useFixedTime;
    float fixedTime;
    /// <summary>
    /// Last shell animation asked for, kept so that a model swapped in during a cycle carries on
    /// with it.
    /// </summary>
    string curMachineAnim = "Idle";

    /// <summary>One model for each stage of the machine item.</summary>
    public required IReadOnlyList<Node> Models { get; init; }

    /// <summary>Each model's gauge of raw parts, in the same order.</summary>
    public required IReadOnlyList<Node> lampTransform { get; init; }

    /// <summary>The box that rises during packing.</summary>
    public required Template Box { get; init; }

    public required Node IndicatorPoint { get; init; }
    public Vector3 IndicatorOffset { get; init; } = new(0, 3, 0);
    public Vector3 stateIndicatorOffset { get; init; }

    public int modelLevel { get; private set; } = 1;
    public float WorkTime { get; set; } = 1;
    public bool Pause { get; set; }
    public EMachineState State { get; set; }

    /// <summary>
    /// Levels outside the list use the nearest model: with three models, level 5 gives index 2 and
    /// level 0 gives index 0. Models must not be empty, or the clamp throws.
    /// </summary>
    public Node curModel => Models[Math.Clamp(modelLevel - 1, 0, Models.Count - 1)];

    /// <summary>The gauge that <see cref="WareHouseManager"/> fills.</summary>
    public Node? GetModelLampSlider() =>
        lampTransform.Count == 0 ? null : lampTransform[Math.Clamp(modelLevel - 1, 0, lampTransform.Count - 1)];

    public void Init(float workTime, int modelLevel)
    {
        machineBox ??= Box.Instantiate(Node).Get<CarPartBox>();
        machineBox?.Node.SetActive(false);
        WorkTime = workTime;
        SetModelLevel(modelLevel);
    }

    public void SetModelLevel(int level)
    {
        modelLevel = level;
        Models.ShowStage(level - 1);
        Play(curModel.Find(ShellPath), curMachineAnim);
    }

    /// <summary>The guide packs on a fixed beat of its own, and clears it at its end.</summary>
    public void SwitchMachineCircleModel(bool useFixedTime, float fixedTime) =>
        (this.useFixedTime, this.fixedTime) = (useFixedTime, fixedTime);

    public void PlayEatPartAnim() => Play(curModel.Find(IntakePath), EatState);

    protected override void Update()
    {
        switch (State)
        {
            case EMachineState.Ready:
                Check();
                break;
            case EMachineState.Working when !working:
                StartCycle();
                break;
            case EMachineState.CD:
                cdTimer += Time.Delta;
                if (cdTimer > CooldownSeconds)
                    (cdTimer, State) = (0, EMachineState.Ready);
                break;
        }
    }

    void Check()
    {
        // Time spent paused is not counted, and the timer keeps what it had.
        if (Pause)
            return;
        checkTimer += Time.Delta;
        if (checkTimer <= CheckSeconds)
            return;
        checkTimer = 0;
        var warehouse = WareHouseManager.instance;
        if (warehouse.IsBoxesFilled())
        {
            // Made on the first check that finds the stock full, and afterwards only shown or
            // hidden.
            stateIndicator ??= StateIndicator.Create("WarehouseFull", IndicatorPoint, stateIndicatorOffset, -1);
            stateIndicator?.Node.SetActive(true);
            return;
        }
        stateIndicator?.Node.SetActive(false);
        if (warehouse.EnoughToPacking())
        {
            warehouse.StartPacking();
            State = EMachineState.Working;
        }
    }

    void StartCycle()
    {
        working = true;
        PlayShell("Work");
        // The length is read once here, so a change of WorkTime or of the fixed beat counts from
        // the next cycle. State stays Working until the routine started by the callback ends.
        CountDownIndicator.Create(
            useFixedTime ? fixedTime : WorkTime,
            WorkIconPath,
            false,
            false,
            true,
            IndicatorPoint,
            IndicatorOffset,
            () =>
            {
                PlayShell("Idle");
                StartRoutine(PackingShow());
            }
        );
    }

    IEnumerator<Wait> PackingShow()
    {
        // Held for the whole routine: if the model is upgraded meanwhile, the lift that was
        // started is also the one set back to Idle.
        var lift = curModel.Find(BoxPath);
        if (machineBox is { } box && lift is not null)
        {
            box.Node.SetParent(lift, keepWorldPose: false);
            (box.Node.LocalPosition, box.Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            box.SetLevel(WareHouseManager.instance.BoxLevel.Value);
            box.Node.SetActive(true);
        }
        Play(lift, $"Box_{modelLevel}");
        yield return Wait.Seconds(ShowSeconds);
        machineBox?.BoxTopAniamtor();
        yield return Wait.Seconds(LidSeconds);
        machineBox?.Node.SetActive(false);
        Play(lift, "Idle");
        // No yield separates these last steps, so Update can't find State still Working with the
        // flag cleared, which would start a second cycle for the same parts.
        working = false;
        WareHouseManager.instance.Packing();
        State = EMachineState.CD;
    }

    void PlayShell(string state)
    {
        curMachineAnim = state;
        Play(curModel.Find(ShellPath), state);
    }

    static void Play(Node? node, string state)
    {
        if (node?.Get<Animator>() is { } animator && animator.HasState(state))
            animator.Play(state);
    }
}
