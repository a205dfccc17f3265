using Garage.Cars;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;

namespace Garage.Tools.Pacing;

/// <summary>What holds the cars up.</summary>
public enum Bottleneck
{
    Arrivals,
    Spaces,
    Checks,
    Bays,
}

/// <summary>How the garage ran over a stretch of time. Rates are per second.</summary>
/// <param name="Shares">Of the time, for each <see cref="Bottleneck"/>.</param>
/// <param name="BaysBusy">The share of the repair bays that held a car.</param>
/// <param name="Earned">By the bays and the wash.</param>
/// <param name="Shown">The income on the HUD.</param>
public sealed record Flow(double[] Shares, double BaysBusy, double Earned, double Shown)
{
    public Bottleneck Worst => (Bottleneck)Array.IndexOf(Shares, Shares.Max());

    public double ShareOf(Bottleneck bottleneck) => Shares[(int)bottleneck];
}

/// <summary>Watches the yard as a player does: where the cars wait, which bays work, and what comes in.</summary>
public sealed class FlowGauge
{
    readonly List<Sample> samples = [];
    readonly List<(double Time, Park Spot)> services = [];
    readonly ParkingSpaceManager parking = GarageManager.instance.GetParkManager<ParkingSpaceManager>()!;
    readonly RepairManager repair = GarageManager.instance.GetParkManager<RepairManager>()!;

    public FlowGauge() =>
        GarageManager.instance.onParkStateChanged += (spot, state) =>
        {
            if (state == Park.ServiceDone)
                services.Add((Time.Real, spot));
        };

    public bool HasWatched => samples.Count > 0;

    /// <summary>Notes how the yard stands after so many seconds, in which it earned so many coins.</summary>
    public void Note(double seconds, double coins) =>
        samples.Add(
            new(
                Time.Real,
                seconds,
                coins,
                GameDataManager.instance.GetGlobalProfitPerSec(),
                (double)repair.OccupiedCount / repair.parkCount,
                BottleneckNow()
            )
        );

    public Flow Last(double seconds)
    {
        var recent = samples[(samples.FindLastIndex(sample => sample.Time <= Time.Real - seconds) + 1)..];
        var length = recent.Sum(sample => sample.Seconds);
        double Mean(Func<Sample, double> value) => recent.Sum(sample => value(sample) * sample.Seconds) / length;
        return new(
            [.. Enum.GetValues<Bottleneck>().Select(kind => Mean(sample => sample.Bottleneck == kind ? 1 : 0))],
            Mean(sample => sample.BaysBusy),
            recent.Sum(sample => sample.Coins) / length,
            Mean(sample => sample.Shown)
        );
    }

    /// <summary>The cars that a point, counted from 1, has finished in the last so many seconds.</summary>
    public int CarsServed(GameDataType kind, int point, double seconds) =>
        services
            .Skip(services.FindLastIndex(service => service.Time <= Time.Real - seconds) + 1)
            .Count(service => service.Spot.Owner.dataType == kind && service.Spot.Serial + 1 == point);

    // A queue backs up from its cause, so the cause is the last place at which cars wait.
    Bottleneck BottleneckNow()
    {
        if (!repair.CanPark() && parking.Parks.Any(space => space.waitForNextStep))
            return Bottleneck.Bays;
        if (parking.HasCarWaitForMaintain)
            return Bottleneck.Checks;
        if (parking.CanPark())
            return Bottleneck.Arrivals;
        return parking.maintenanceCount > 0 ? Bottleneck.Checks : Bottleneck.Spaces;
    }

    sealed record Sample(
        double Time,
        double Seconds,
        double Coins,
        double Shown,
        double BaysBusy,
        Bottleneck Bottleneck
    );
}
