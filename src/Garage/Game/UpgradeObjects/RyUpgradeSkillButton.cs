/*
 * Turns presses into steps and spreads them over a row of named numbers. A press starts a hold
 * routine that repeats steps after 1.5 seconds; a release before that counts as a tap, and
 * slipping away or losing focus cancels the press. Taps and holds meet in Step, which pulses the
 * node, fires Click and raises one number. The saved Steps and Section remember whose turn it is.
 */
using Garage.Core.Containers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Game.UpgradeObjects;

/// <summary>The name of the whole number that the steps go to, by the count of steps at which its turn begins.</summary>
public sealed class SkillLevelObservableNameDictionary : SerializableDictionary<int, string>;

/// <summary>Makes one step for a tap and many while held. Each step raises the named number whose turn it is.</summary>
public sealed class RyUpgradeSkillButton : Button
{
    const float LongPressTime = 1.5f;
    const float FirstClickDelay = 0.2f;
    const float pointerDragAllowances = 20;
    const float BeatSeconds = 0.15f;

    static readonly float[] TapBeats = [0.7f, 1.2f, 1];
    /// <summary>
    /// The pulse ends at 0.9, so a held button stays slightly shrunk between steps until
    /// CancelPress restores its scale.
    /// </summary>
    static readonly float[] HoldBeats = [1.2f, 0.9f];

    List<ObservableProperty<int>> levels = [];
    Vector2? pressedAt;
    bool isRepeating;

    public SkillLevelObservableNameDictionary skillLevelObservableNameDict { get; init; } = [];
    public bool useUpgradeSkill { get; init; } = true;

    /// <summary>Whether a press makes a step of its own, before the release does.</summary>
    public bool hasFirstClick { get; init; }

    IntPersistentProperty Steps => field ??= new("currentUpgradeLevelObservable" + Name);
    IntPersistentProperty Section => field ??= new("currentUpgradeSectionObservable" + Name);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsPressed)
            return;
        (pressedAt, isRepeating) = (pointer.Position, false);
        // A press let go within 0.2 seconds cancels this routine and makes just the release's
        // step; one let go after 0.5 seconds makes both.
        if (hasFirstClick)
            StartRoutine(StepSoon());
        StartRoutine(Hold());
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        // Worked out before CancelPress, which clears pressedAt. The step comes after it, since
        // CancelPress would kill the new pulse.
        var isTap = pressedAt is not null && !isRepeating && !pointer.Dragging;
        CancelPress();
        if (isTap)
            Step(TapBeats);
    }

    // The release has made the step already.
    public override void OnPointerClick(PointerEvent pointer) { }

    protected override void OnStarted()
    {
        // Names without a number are dropped, so Section counts places among the numbers found, in
        // order of their keys.
        if (useUpgradeSkill)
            levels =
            [
                .. skillLevelObservableNameDict
                    .OrderBy(entry => entry.Key)
                    .Select(entry => ObservableProperty<int>.GetGlobal(entry.Value))
                    .OfType<ObservableProperty<int>>(),
            ];
    }

    protected override void LateUpdate()
    {
        // The axes are measured apart: a slip of 15 by 15 keeps the press, 21 by 0 ends it. The
        // later release is then no tap, as pressedAt is null.
        if (
            pressedAt is { } start
            && Vector2.Abs(Pointer.Position - start) is var slip
            && Math.Max(slip.X, slip.Y) > pointerDragAllowances
        )
            CancelPress();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            CancelPress();
    }

    void CancelPress()
    {
        pressedAt = null;
        StopAllRoutines();
        Node.KillTweens();
        // A killed tween leaves the node at whatever scale it had reached.
        Node.LocalScale = Vector3.One;
    }

    IEnumerator<Wait> StepSoon()
    {
        yield return Wait.RealSeconds(FirstClickDelay);
        Step(TapBeats);
    }

    IEnumerator<Wait> Hold()
    {
        yield return Wait.RealSeconds(LongPressTime);
        // Set before the first repeated step, so the release does not add another.
        isRepeating = true;
        while (true)
        {
            Step(HoldBeats);
            // Two beats of 0.15 make 0.3 seconds between steps, the length of one pulse.
            yield return Wait.RealSeconds(HoldBeats.Length * BeatSeconds);
        }
    }

    void Step(float[] beats)
    {
        var pulse = new Sequence(Node);
        foreach (var scale in beats)
            pulse.Append(Node.ScaleTo(scale, BeatSeconds));

        Click();
        if (levels.Count == 0)
            return;
        // The count goes up whether or not a turn changes. With keys 0 and 10, the step that
        // brings it to 10 moves on to the second number and already raises that one.
        if (skillLevelObservableNameDict.ContainsKey(++Steps.Value) && Section.Value < levels.Count - 1)
            Section.Value++;
        // The saved Section may lie past the end when fewer numbers are found than before, so it
        // is capped.
        levels[Math.Min(Section.Value, levels.Count - 1)].Value++;
    }
}
