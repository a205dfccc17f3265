using Garage.Cars;
using Garage.Engine.Widgets;
using Garage.UI.Indicators;

namespace Garage.ServicePoints.SideStores;

/// <summary>A drive-in store of the desert garage, whose paths are named one by one.</summary>
public abstract class OilCarStore() : DriveInStore(defaultProbability: 100)
{
    public required string carEntrance { get; init; }
    public required string carExit { get; init; }

    protected override string EntranceName => carEntrance;
    protected override string ExitName => carExit;
}

/// <summary>Shows a ring with its own icon over the car it serves.</summary>
public sealed class OilStore : OilCarStore
{
    public required Sprite oilSprite { get; init; }

    protected override void ReachedEnd_EntrancePath(CarControl car)
    {
        FakeCountdownCircle.Create(stayTime, car.Node, RingOffset, oilSprite);
        base.ReachedEnd_EntrancePath(car);
    }
}
