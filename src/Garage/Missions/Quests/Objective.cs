/*
 * Tracks quest objectives by observing named global values. An ObjectiveDatum holds the settings
 * and, on first use, has ObjectiveFactory create an Objective of the right number type; that
 * objective subscribes to its value, and each change runs UpdateValue, which sets completed and
 * progress. The datum then formats the objective's numbers as text. Callers see only IObjective,
 * which gives its numbers as doubles whatever the type underneath.
 */
using System.Numerics;
using Garage.Core.Numbers;
using Garage.Reactive;

namespace Garage.Missions.Quests;

/// <summary>Something a quest waits for, with how far it has come.</summary>
public interface IObjective
{
    BoolObservableProperty completed { get; }
    FloatObservableProperty progress { get; }
    double init { get; }
    double current { get; }
    double target { get; }
    void Reset();
}

/// <summary>
/// Watches one named value until it reaches (1), falls to (-1) or equals (0) a target; its progress counts from the
/// value it started at. Once met it stays met until <see cref="Reset"/>.
/// </summary>
public class Objective<T> : IObjective
    where T : struct, INumber<T>
{
    public Objective(string name, T targetValue, int method)
    {
        (this.targetValue, this.method) = (targetValue, method);
        currentValue = ObservableProperty<T>.GetGlobal(name);
        // The start value must be stored before UpdateValue runs below, because progress is
        // measured from it.
        initValue = currentValue is { } watched ? watched.Value : default;
        currentValue?.RemoveObserver(UpdateValue);
        currentValue?.AddObserver(UpdateValue);
        // Tests the present value at once, so a target of 100 with the value already at 120 is met
        // from the start.
        UpdateValue(currentValue is { } now ? now.Value : default);
    }

    public BoolObservableProperty completed { get; } = new();
    public FloatObservableProperty progress { get; } = new();
    public T targetValue { get; }
    public int method { get; }
    public T initValue { get; private set; }

    /// <summary>The watched value; none when nothing is registered under the name, and then nothing is ever met.</summary>
    public ObservableProperty<T>? currentValue { get; }

    public double init => double.CreateSaturating(initValue);
    public double current => currentValue is { } value ? double.CreateSaturating(value.Value) : init;
    public double target => double.CreateSaturating(targetValue);

    /// <summary>
    /// Takes the present value as the new start but doesn't test it; completion is decided at the
    /// next UpdateValue.
    /// </summary>
    public virtual void Reset()
    {
        initValue = currentValue is { } value ? value.Value : initValue;
        completed.Value = false;
        progress.Value = 0;
    }

    /// <summary>
    /// A method other than 1, -1 or 0 is never met.
    /// </summary>
    public virtual bool CheckTarget(T value) =>
        method switch
        {
            1 => value >= targetValue,
            -1 => value <= targetValue,
            0 => value == targetValue,
            _ => false,
        };

    public virtual void UpdateValue(T value)
    {
        // This return is what keeps a met objective met when the value later moves back.
        if (completed.Value || currentValue is null)
            return;
        if (CheckTarget(value))
        {
            completed.Value = true;
            progress.Value = 1;
            return;
        }
        // The signs cancel for a falling target: from 10 down to 4, a value of 7 gives -3 / -6 =
        // 0.5. A start equal to the target would divide by zero and gives 0 instead. The result
        // isn't clamped, so moving away from the target makes it negative.
        var span = double.CreateSaturating(targetValue - initValue);
        progress.Value = span == 0 ? 0 : (float)(double.CreateSaturating(value - initValue) / span);
    }
}

/// <summary>One objective as a quest's data sets it.</summary>
public sealed class ObjectiveDatum
{
    public required string name { get; init; }
    public required double targetValue { get; init; }
    public int method { get; init; } = 1;
    public NumberType valueType { get; init; }
    public string descFormat { get; init; } = "";
    public string progressFormat { get; init; } = "";

    /// <summary>
    /// Created on first access, so progress counts from the value at that moment, not from when the
    /// datum was loaded. An unsupported number type gives null, and the texts below are then built
    /// from empty strings.
    /// </summary>
    public IObjective? objective => field ??= ObjectiveFactory.Create(this);

    public string current => objective is { } o ? NumberFormatter.ToString(valueType, o.current) : "";
    public string target => objective is { } o ? NumberFormatter.ToString(valueType, o.target) : "";

    /// <summary>
    /// Keeps the shown number between start and target. Math.Clamp throws if its bounds are
    /// reversed, so they are sorted first: falling from 10 to 4, a value of 2 shows as 4.
    /// </summary>
    public string clampedCurrent =>
        objective is { } o
            ? NumberFormatter.ToString(
                valueType,
                Math.Clamp(o.current, Math.Min(o.init, o.target), Math.Max(o.init, o.target))
            )
            : "";

    public string desc => Platform.Languages.Localization.Format(descFormat, target);
    public string progress => Platform.Languages.Localization.Format(progressFormat, clampedCurrent, target);
}

/// <summary>Makes the objective of a datum, by its kind of number.</summary>
public static class ObjectiveFactory
{
    /// <summary>
    /// Integer targets are rounded with halves going to the even number, so 2.5 becomes 2 and 3.5
    /// becomes 4.
    /// </summary>
    public static IObjective? Create(NumberType type, string name, double targetValue, int method) =>
        type switch
        {
            NumberType.Integer => new Objective<int>(
                name,
                (int)Math.Round(targetValue, MidpointRounding.ToEven),
                method
            ),
            NumberType.BigNumber => new Objective<double>(name, targetValue, method),
            _ => null,
        };

    public static IObjective? Create(ObjectiveDatum datum) =>
        Create(datum.valueType, datum.name, datum.targetValue, datum.method);
}
