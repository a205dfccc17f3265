using Garage.Core.Containers;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Game.UpgradeObjects;

/// <summary>A building site that stands in for a model until its saved countdown has run out.</summary>
/// <param name="gameobject">The site's model, whose name is the stem of the saved keys.</param>
public sealed record UpgradeDelayObjectDetail(float DelayTime, Template gameobject)
{
    public BoolPersistentProperty buildFinish => field ??= new(gameobject.Name + nameof(buildFinish), false, true);

    public FloatPersistentProperty residueDelayTime =>
        field ??= new(gameobject.Name + nameof(residueDelayTime), DelayTime, true);
}

/// <summary>The model of each level.</summary>
public sealed class UpgradeObjectDictionary : SerializableDictionary<int, Template>;

/// <summary>The building site of each level that has one.</summary>
public sealed class UpgradeDelayObjectDictionary : SerializableDictionary<int, UpgradeDelayObjectDetail>;

/// <summary>On a building site: finds the seconds that it still has to stand.</summary>
public sealed class RyUpgradeDelayModel : Component
{
    public ObservableProperty<float>? residueDelayTime { get; private set; }

    protected override void OnStarted() =>
        residueDelayTime = ObservableProperty<float>.GetGlobal(Name + nameof(residueDelayTime));
}
