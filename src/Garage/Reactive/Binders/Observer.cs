namespace Garage.Reactive.Binders;

/// <summary>Shows a global value, found by its name, and follows it while enabled.</summary>
public abstract class Observer<T> : Component
{
    ObservableProperty<T>? _observableProperty;
    ObservableProperty<T>? borrowedTarget;

    public string observableName { get; set; } = "";

    /// <summary>Null while the name is not registered.</summary>
    public virtual ObservableProperty<T>? observableProperty => _observableProperty ??= FindObservableProperty();

    /// <summary>Whether what changed while the binder was disabled is shown when it is enabled again.</summary>
    protected virtual bool CatchesUpWhenEnabled => false;

    /// <summary>Binds to another name at once, enabled or not.</summary>
    public virtual void ResetObserver(string newObservableName)
    {
        _observableProperty?.RemoveObserver(UpdateValue);
        observableName = newObservableName;
        _observableProperty = null;
        ShowAndFollow(observableProperty);
    }

    /// <summary>Follows another value until <see cref="ResetObserveTarget"/>.</summary>
    public void ChangeObserveTarget(ObservableProperty<T> target)
    {
        observableProperty?.RemoveObserver(UpdateValue);
        borrowedTarget = target;
        ShowAndFollow(target);
    }

    public void ResetObserveTarget(ObservableProperty<T> target)
    {
        target.RemoveObserver(UpdateValue);
        borrowedTarget = null;
        ShowAndFollow(observableProperty);
    }

    protected virtual ObservableProperty<T>? FindObservableProperty() =>
        ObservableProperty<T>.GetGlobal(observableName);

    protected abstract void UpdateValue(T value);

    protected override void OnCreated()
    {
        if (observableProperty is { } property)
            UpdateValue(property.Value);
    }

    protected override void OnEnabled()
    {
        if (observableProperty is not { } property)
            return;
        if (CatchesUpWhenEnabled && borrowedTarget is null)
            UpdateValue(property.Value);
        Follow(property);
    }

    protected override void OnDisabled() => observableProperty?.RemoveObserver(UpdateValue);

    void ShowAndFollow(ObservableProperty<T>? property)
    {
        if (property is null)
            return;
        UpdateValue(property.Value);
        Follow(property);
    }

    // Removed first, because a binder can be rebound while disabled and enabled afterwards.
    void Follow(ObservableProperty<T> property)
    {
        property.RemoveObserver(UpdateValue);
        property.AddObserver(UpdateValue);
    }
}
