using Garage.Cars;
using Garage.Game.Data;

namespace Garage.ServicePoints.Kinds;

/// <summary>Spots that give a car one service in one run of their timer, for one payment.</summary>
public abstract class TimedServiceManager(ParkKind kind, string icon) : ParkManager(kind)
{
    /// <summary>The chance in percent of a double payment that the area's director card gives.</summary>
    protected abstract double DirectorChance { get; }

    public override ServiceData GetServiceData(CarConfigModel? config, int itemCount) => new(serviceType, icon);

    /// <summary>What one service pays at a spot, by its number in the tables.</summary>
    public abstract double GetProfit(int serial);

    public void GetReward(double profit, Park park, CarControl car) =>
        ServicePay.Pay(ServicePay.DoubledByChance(profit, DirectorChance, dataType), park, ShowsAsSpecial(car));

    protected virtual bool ShowsAsSpecial(CarControl car) => false;

    protected override void SetUp(Park park)
    {
        base.SetUp(park);
        park.ServiceTime = GameDataManager.instance.GetCompleteTime(dataType, park.Serial + 1);
    }

    protected override void OnParkingSpaceStateChanged(Park park, CarControl car, int state)
    {
        if (state == Park.CarIn)
            Receive(park, car);
        else if (state == Park.ServiceBegin)
            car.ServiceBegin();
        else if (state == Park.ServiceDone)
            Finish(park, car);
        base.OnParkingSpaceStateChanged(park, car, state);
    }

    protected virtual void Receive(Park park, CarControl car)
    {
        car.ShowCurrentServiceCountdown(park.GetServiceTimer(), null);
        park.ServiceStart();
    }

    protected virtual void Finish(Park park, CarControl car)
    {
        CloseService(car, complete: true);
        GetReward(GetProfit(park.Serial + 1), park, car);
        ServicePay.Celebrate(park, car);
    }

    protected void CloseService(CarControl car, bool complete)
    {
        car.CloseServiceListIndicator();
        car.ServiceOver(serviceType, 0, complete);
        car.MoveToNextService();
    }
}
