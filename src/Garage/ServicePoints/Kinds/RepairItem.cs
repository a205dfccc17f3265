using Garage.Cars.Warehouse;
using Garage.Game.Data;

namespace Garage.ServicePoints.Kinds;

/// <summary>One job at a repair point: a tyre, a body panel, a window, the bonnet or the chassis.</summary>
public sealed class RepairItem(ItemUpgradeModel model, int index)
{
    /// <summary>How long a refused job holds the point, in seconds.</summary>
    public const float errorTipTime = 2;

    /// <summary>The position of the item among its point's items, from 1. Item 1 is the speed item.</summary>
    public int serial => model.serial;

    /// <summary>The position of the job in the car's list.</summary>
    public int index { get; } = index;

    public string itemName => model.GetName();
    public float time => model.time;
    public string iconPath => model.iconPath;

    public bool canProcess { get; private set; }
    public double reward { get; private set; }
    public bool isUnlock { get; private set; }

    /// <summary>The job uses up boxed parts.</summary>
    public bool noParts { get; private set; }

    /// <summary>Decides, from the item's level and the stock as they are now, whether the job is done and what it pays.</summary>
    public RepairItem Refresh()
    {
        isUnlock = model.isUnlock;
        reward = model.effect;
        noParts = ComponentsConsumeConfig.IsConsumeComponent();
        canProcess = isUnlock && (!noParts || ComponentsConsumeConfig.IsRepairCarConsume(serial));
        return this;
    }
}
