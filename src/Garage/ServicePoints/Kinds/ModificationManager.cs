/*
 * Runs the modification workshops on top of the timed service flow, adding a check of the boxed
 * parts. Receive settles when the car arrives whether parts are needed and in stock, and leaves
 * the verdict on the ModificationPoint. Finish acts on that stored verdict when the timer ends: it
 * uses up the parts and pays, or closes the service as not complete.
 */
using Garage.Cars;
using Garage.Cars.Warehouse;
using Garage.Collection.Directors;
using Garage.Game.Data;

namespace Garage.ServicePoints.Kinds;

/// <summary>The modification workshops, which use up boxed parts in a garage that has a warehouse.</summary>
public sealed class ModificationManager() : TimedServiceManager(ParkKind.Modification, "UI/Modification/Body")
{
    protected override double DirectorChance => DirectorCardManager.GetModificationManagerProfit();

    public override double GetProfit(int serial) => GameDataManager.instance.GetModificationProfit(serial);

    protected override float GetTimeFactor(int number) => GameDataManager.instance.GetModificationTimeFactor(number);

    protected override void Receive(Park park, CarControl car)
    {
        var workshop = (ModificationPoint)park;
        // Both flags must be set before ServiceStart, because the point picks its timer length
        // from canProcess.
        workshop.noParts = ComponentsConsumeConfig.IsConsumeComponent();
        workshop.canProcess = !workshop.noParts || ComponentsConsumeConfig.IsModificationConsume(park.Serial + 1);
        if (workshop.canProcess)
        {
            base.Receive(park, car);
            return;
        }

        ServicePay.SayPartsAreMissing(car);
        park.ServiceStart();
    }

    protected override void Finish(Park park, CarControl car)
    {
        var workshop = (ModificationPoint)park;
        // A refused car moves on to its next service without payment, and no parts are taken.
        if (!workshop.canProcess)
        {
            CloseService(car, complete: false);
            return;
        }

        if (workshop.noParts)
        {
            ServicePay.ShowPartsUsed(ComponentsConsumeConfig.GetModificationConsume(park.Serial + 1), park);
            ComponentsConsumeConfig.UpdateModificationComponents(park.Serial + 1);
        }
        base.Finish(park, car);
    }
}
