namespace Garage.Reactive.States;

/// <summary>A flat or percentage change to an <see cref="ObservableState{T}"/>. Higher orders apply first.</summary>
public sealed class StateModifier(StateModifier.Type type, float value, int order) : IComparer<StateModifier>
{
    /// <summary>How a modifier's value is applied.</summary>
    public enum Type
    {
        Add,

        /// <summary>A fraction, summed with its neighbours of the same type before it is applied.</summary>
        PercentAdd,

        /// <summary>A fraction, compounded.</summary>
        PercentMul,
    }

    public StateModifier(Type type, float value)
        : this(type, value, (int)type) { }

    public Type type { get; set; } = type;
    public float value { get; set; } = value;
    public int order { get; set; } = order;

    public int Compare(StateModifier? x, StateModifier? y) => Nullable.Compare(y?.order, x?.order);
}
