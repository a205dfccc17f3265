using Garage.Collection.Cards.Panels;
using Garage.Collection.Directors.Panels;
using Garage.Engine.Hosting;
using Garage.Tutorial;
using Garage.Tutorial.Overlay;
using Garage.UI.Panels;

namespace Garage.Tools.Play;

/// <summary>
/// Plays guides as a newcomer does, by the pointer and by what is on the screen alone: reads each dialog to its end,
/// clicks where the hand points, and otherwise watches.
/// </summary>
public sealed class TutorialPlayer(HeadlessHost host)
{
    /// <summary>No step takes as long; one that does is stuck.</summary>
    const double StepPatience = 60;

    /// <summary>How long a step may wait under a panel of the player's own before the player closes that panel.</summary>
    const double PanelPatience = 10;

    readonly PointerDriver pointer = new(host);
    GuideStep? step;
    double stepBegan;
    bool hasLooked;

    /// <summary>How long the player takes over a new hint before doing anything.</summary>
    public double ReadingSeconds { get; init; } = 0.6;

    public double SecondsBetweenClicks { get; init; } = 0.2;

    /// <summary>Called once for each step that shows something, when all of it is there and before the first click.</summary>
    public Action<GuideStep>? OnShown { get; init; }

    public static GuideStep? CurrentStep => Stage.Find<GuideManager>()?.Running?.currentStep;

    /// <summary>Whether a guide has the screen, so that nothing else can be clicked.</summary>
    public static bool IsBeingGuided => GuideCanvas.guiding || CurrentStep is not null;

    // A guide that changes the scene leaves no overlay for a moment.
    static Node? Hint => GuideCanvas.GetInstance_().OrNull()?.hint;

    /// <summary>Plays a new game until the garage is the player's own.</summary>
    public void PlayFirstTutorial() => PlayUntil(() => GuideStateManager.IsFirstTutorialOver && !IsBeingGuided);

    /// <summary>Plays the guide that is running to its end; returns at once if none is.</summary>
    public void PlayRunningGuide() => PlayUntil(() => !IsBeingGuided);

    /// <exception cref="TimeoutException">A step did not end.</exception>
    public void PlayUntil(Func<bool> done)
    {
        stepBegan = Time.Real;
        while (!done())
        {
            if (CurrentStep != step)
                (step, stepBegan, hasLooked) = (CurrentStep, Time.Real, false);
            if (Time.Real - stepBegan > StepPatience)
                throw new TimeoutException(
                    $"The tutorial is stuck at {step?.Name ?? "no step"} ({(step is { active: true } ? "shown" : "waiting")}), "
                        + $"with {string.Join(" over ", Stage.FindAll<Panel>().Where(panel => panel.IsOpened()).Select(panel => panel.Name).Reverse())} open and the hand "
                        + (
                            Hint?.Get<GuideUiTargetHint>() is { put.ActiveSelf: true } hand
                                ? $"on {hand.targetPath}."
                                : "away."
                        )
                );
            Act();
        }
    }

    void Act()
    {
        var dialog = Hint?.Get<HintDialogAnim>();
        if (step is not { active: true } && Panel.top is CardFlipPanel { IsClosing: false } opening)
        {
            Open(opening);
        }
        else if (step is not { active: true } && Panel.top is DirectorCardFlipPanel { IsClosing: false } directors)
        {
            // Each tap brings a director out or sends one off, and the last puts them all away.
            pointer.Click(Panel.top.Node.Position.XY());
            host.Run(1.6);
        }
        else if (
            step is not { active: true }
            && Time.Real - stepBegan > PanelPatience
            && Panel.top is { IsClosing: false }
        )
        {
            // A panel that the player opened in the middle of a guide, over what the guide waits for.
            DismissPanel();
        }
        else if (step is not { active: true } || dialog is { typeFinish: false })
        {
            host.Step();
        }
        else if (!hasLooked)
        {
            hasLooked = true;
            host.Run(ReadingSeconds);
            if (CurrentStep == step)
                OnShown?.Invoke(step);
        }
        else if (dialog is not null)
        {
            Click(dialog.dialogBox.Node);
        }
        else if (Hint?.Get<GuideUiTargetHint>() is { put.ActiveSelf: true } hand)
        {
            if (hand.IsBehindPanel)
                DismissPanel();
            else
                Click(hand.put);
        }
        else
        {
            host.Step();
        }
    }

    // A box opens with a tap, shows its cards a moment later, and takes one tap a card and two to put them away.
    void Open(CardFlipPanel opening)
    {
        if (opening.cell.ActiveInHierarchy && opening.rowCellViews.FirstOrDefault(row => !row.isTurned) is { } faceDown)
            pointer.Click(faceDown.Node);
        else if (!opening.IsComplete)
            pointer.Click(opening.descriptionText.Node.Position.XY());
        host.Run(opening.cell.ActiveInHierarchy ? SecondsBetweenClicks + 0.4 : 1);
    }

    // Escape does not work during a guide. A panel without a close button goes away by itself.
    void DismissPanel()
    {
        if (Panel.top?.Node.FindDeep("CloseButton") is { } close && PointerDriver.CanReach(close))
            pointer.Click(close);
        host.Run(SecondsBetweenClicks);
    }

    void Click(Node spot)
    {
        pointer.Click(spot.Position.XY());
        host.Run(SecondsBetweenClicks);
    }
}
