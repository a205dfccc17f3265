/*
 * Keeps a list of modifiers beside the base value and folds them into FinalValue. Adding, removing
 * or clearing modifiers, and a change of the base value, lead to UpdateFinalValue, which tells the
 * final value's observers only when the result differs. Editing a modifier in place does not
 * recompute anything by itself.
 */
namespace Garage.Reactive.States;

/// <summary>A stat that buffs raise and lower: a base value, and a final value with every modifier applied.</summary>
public abstract class ObservableState<T> : ObservableProperty<T>
    where T : IFloatingPoint<T>
{
    readonly List<StateModifier> modifiers = [];
    readonly Signal<T> finalValueChangeEvent = new();

    protected ObservableState(T initialValue, string? name, bool global)
        : base(initialValue, name, global) => FinalValue = Value;

    public T FinalValue { get; private set; }

    public void AddModifier(StateModifier modifier)
    {
        modifiers.Add(modifier);
        // The modifier serves as its own comparer, which puts higher orders at the front, as the
        // fold in UpdateFinalValue expects.
        modifiers.Sort(modifier);
        UpdateFinalValue();
    }

    public void RemoveModifier(StateModifier modifier)
    {
        modifiers.Remove(modifier);
        UpdateFinalValue();
    }

    public void RemoveAllModifiers()
    {
        modifiers.Clear();
        UpdateFinalValue();
    }

    public void AddFinalValueObserver(Action<T> listener) => finalValueChangeEvent.Add(listener);

    public void RemoveFinalValueObserver(Action<T> listener) => finalValueChangeEvent.Remove(listener);

    public void RemoveAllFinalValueObservers() => finalValueChangeEvent.Clear();

    protected override void OnValueChanged(T v)
    {
        base.OnValueChanged(v);
        UpdateFinalValue();
    }

    protected virtual void OnFinalValueChanged(T value) => finalValueChangeEvent.Raise(value);

    /// <summary>
    /// Percentages collect in summed until an Add or PercentMul, or the end, applies them. With
    /// default orders, base 100, PercentMul 0.5, PercentAdd 0.1 and 0.2, and Add 10 give 100 * 1.5
    /// = 150, then 150 * 1.3 + 10 = 205.
    /// </summary>
    void UpdateFinalValue()
    {
        var result = Value;
        var summed = 0f;
        foreach (var modifier in modifiers)
            (result, summed) = modifier.type switch
            {
                StateModifier.Type.PercentMul => (result * Widen((1 + summed) * (1 + modifier.value)), 0),
                StateModifier.Type.PercentAdd => (result, summed + modifier.value),
                StateModifier.Type.Add => (result * Widen(1 + summed) + Widen(modifier.value), 0),
                _ => (result, summed),
            };
        result *= Widen(1 + summed);

        if (result.Equals(FinalValue))
            return;
        FinalValue = result;
        OnFinalValueChanged(result);
    }

    static T Widen(float number) => T.CreateTruncating(number);
}
