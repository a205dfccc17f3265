using Garage.Reactive.Saving;

namespace Garage.Dev;

/// <summary>Registers one saved level, for trying out whatever binds to a level by name.</summary>
public sealed class TestUpgrade : Component
{
    public IntPersistentProperty skill1 { get; private set; } = null!;

    protected override void OnCreated() => skill1 = new("skill1level", 0, global: true);
}
