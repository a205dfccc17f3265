/*
 * Holds the state, area, part and times of six steps in parallel arrays, with currentState as the
 * index of the step under way. InitCarFixState must come first, since the step arrays are empty
 * until then and no step can start or complete. Completing a step writes its outcome and moves on
 * to the next, until none is left.
 */
namespace Garage.Cars.FixProgress;

/// <summary>Tracks one car through up to six steps of repair, and when each began.</summary>
public sealed class CarFixState : Component
{
    public const int maxCarFixStates = 6;
    public const int Succeeded = 2;
    public const int Failed = 3;

    const float StepSeconds = 10;

    public int[] carFixStates { get; private set; } = [];
    public int[] carFixStepArea { get; private set; } = [];
    public int[] carFixStepPart { get; private set; } = [];
    public float[] carFixProgressStartTime { get; } = new float[maxCarFixStates];
    public float[] carFixProgressEndTime { get; } = new float[maxCarFixStates];
    public int currentState { get; private set; }

    bool HasStepLeft => currentState < carFixStates.Length;

    public void InitCarFixState(int[] sourceCarFixStates, int[] sourceCarFixStepAreas, int[] sourceCarFixStepParts)
    {
        (carFixStates, carFixStepArea, carFixStepPart) = (
            Steps(sourceCarFixStates),
            Steps(sourceCarFixStepAreas),
            Steps(sourceCarFixStepParts)
        );
        Array.Clear(carFixProgressStartTime);
        // A step that has not begun gets an end that no clock time reaches.
        Array.Fill(carFixProgressEndTime, float.MaxValue);
        currentState = 0;
    }

    public void StartCurrentState()
    {
        if (!HasStepLeft)
        {
            Log.Info($"无法开始步骤: {currentState}");
            return;
        }
        carFixProgressStartTime[currentState] = (float)Time.Scaled;
        carFixProgressEndTime[currentState] = (float)Time.Scaled + StepSeconds;
    }

    public void CompleteCurrentSuccess() => Complete(Succeeded);

    public void CompleteCurrentFail() => Complete(Failed);

    /// <summary>
    /// Copies, and cuts or pads to six: [1, 2] becomes [1, 2, 0, 0, 0, 0]. The caller's array is
    /// therefore untouched when outcomes are written.
    /// </summary>
    static int[] Steps(int[] source) => [.. Enumerable.Range(0, maxCarFixStates).Select(source.ElementAtOrDefault)];

    void Complete(int outcome)
    {
        // The outcome replaces the step's initial state: failing step 0 stores 3 there and leaves
        // currentState at 1.
        if (HasStepLeft)
            carFixStates[currentState++] = outcome;
    }
}
