/*
 * Derives a garage's times, rewards and income from the upgrade items and tables that
 * GameDataManager holds, as extension methods on it. Item effects and table values give each point
 * its time and profit; the times become service rates, which are added up over the open points.
 * Income then combines those rates with the arrival and check times and the profit per car to give
 * the income per second. Everything is worked out anew at each call, so results follow the present
 * levels, but a global figure walks all open points of several kinds.
 */
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.ServicePoints;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Game.Data;

/// <summary>
/// The times, rewards and incomes that follow from a garage's models. Nothing is cached. Times are single-precision
/// seconds and money is double; a point's "time factor" is the fraction that its speed item takes off.
/// </summary>
public static class Economy
{
    public const float CarSpawnSeconds = 15;
    public const float CarCheckSeconds = 20;

    /// <summary>The jobs that an average car brings, by which rates of jobs become rates of cars.</summary>
    public const int ServicesPerCar = 3;

    const GameDataType Workshop = GameDataType.ModificationWorkshop;
    const float SuperSeconds = 100;
    /// <summary>
    /// Used for the income per second only; GetSuperTime works from SuperSeconds.
    /// </summary>
    const float SuperJobSeconds = 30;
    const double SuperReward = 1_560_000;
    const float Minute = GameConstant.SecondsPerMin;

    /// <summary>
    /// A kind listed here needs an entry in AreaOf, or GetProfitPerCar logs an error for it and
    /// counts nothing.
    /// </summary>
    static readonly GameDataType[] ServiceKinds = [WashPoint, RepairPoint, NoDustPoint, Workshop, Super];

    extension(GameDataManager data)
    {
        // Arrivals concern the garage as a whole, so the factor comes from point 1, as it does for
        // checks below.
        public float GetCarSpawnTimeFactor() => Factor(data, AdRateConfig, 1);

        public float GetWaitForCheckTimeFactor() => Factor(data, ParkingLot, 1);

        public float GetRepairTimeFactor(int serial) => Factor(data, RepairPoint, serial);

        public float GetWashTimeFactor(int serial) => Factor(data, WashPoint, serial);

        public float GetNoDustTimeFactor(int serial) => Factor(data, NoDustPoint, serial);

        public float GetModificationTimeFactor(int serial) => Factor(data, Workshop, serial);

        public float GetSuperTimeFactor(int serial) => Factor(data, Super, serial);

        // A factor of 0.2 leaves 0.8 * 15 = 12 seconds between cars.
        public float GetCarSpawnTime() => (1 - data.GetCarSpawnTimeFactor()) * CarSpawnSeconds;

        public float GetCarCheckTime() => (1 - data.GetWaitForCheckTimeFactor()) * CarCheckSeconds;

        public float GetWashTime(int serial) => data.GetParkProcessAvgTime(WashPoint, serial);

        public float GetNoDustTime(int serial) => data.GetParkProcessAvgTime(NoDustPoint, serial);

        public float GetModificationTime(int serial) => data.GetParkProcessAvgTime(Workshop, serial);

        public float GetSuperTime(int serial) => (1 - data.GetSuperTimeFactor(serial)) * SuperSeconds;

        /// <summary>The mean length of the repairs that a bay can do.</summary>
        public float GetRepairTime(int serial) => (float)MeanOverRepairs(data, serial, static (_, seconds) => seconds);

        // Repairs differ in length, so they give a mean over the bay's items, while the table
        // kinds shorten one base time by the point's factor. Other kinds give 0, which
        // ServicesPerSecond leaves out.
        public float GetParkProcessAvgTime(GameDataType dataType, int serial) =>
            dataType switch
            {
                RepairPoint => data.GetRepairTime(serial),
                WashPoint or NoDustPoint or Workshop => data.GetCompleteTime(dataType, serial)
                    * (1 - Factor(data, dataType, serial)),
                Super => data.GetSuperTime(serial),
                _ => 0,
            };

        // Takes the first entry of the table's list, or 0 when the key leads to no ServiceConfig
        // or the list is null. The value passes through single precision although a double is
        // returned.
        public double GetBasicReward(string key) =>
            (float)((data.GetConfigFormDict(key) as ServiceConfig)?.BasicReward?[0] ?? 0);

        public float GetCompleteTime(string key) =>
            (float)((data.GetConfigFormDict(key) as ServiceConfig)?.CompleteTime?[0] ?? 0);

        public double GetBasicReward(GameDataType dataType, int serial) =>
            data.GetBasicReward(ServiceKey(data, dataType, serial));

        public float GetCompleteTime(GameDataType dataType, int serial) =>
            data.GetCompleteTime(ServiceKey(data, dataType, serial));

        public double GetWashBasicReward(int serial) => data.GetBasicReward(WashPoint, serial);

        public float GetWashCompleteTime(int serial) => data.GetCompleteTime(WashPoint, serial);

        public double GetNoDustBasicReward(int serial) => data.GetBasicReward(NoDustPoint, serial);

        public float GetNoDustCompleteTime(int serial) => data.GetCompleteTime(NoDustPoint, serial);

        public double GetModificationBasicReward(int serial) => data.GetBasicReward(Workshop, serial);

        public float GetModificationCompleteTime(int serial) => data.GetCompleteTime(Workshop, serial);

        public double GetWashProfit(int serial) => ServiceProfit(data, WashPoint, serial);

        public double GetNoDustProfit(int serial) => ServiceProfit(data, NoDustPoint, serial);

        public double GetModificationProfit(int serial) => ServiceProfit(data, Workshop, serial);

        // The second item's effect is a fraction on top of the base: 0.5 gives 1.5 * 1,560,000 =
        // 2,340,000. The point must have at least two items.
        public double GetSuperProfit(int serial) => (data.ItemsOf(Super, serial)[1].effect + 1) * SuperReward;

        public double GetProfitPerSec(GameDataType dataType, int serial) =>
            dataType switch
            {
                RepairPoint => data.GetRepairProfitPreSec(serial),
                WashPoint => data.GetWashProfitPerSec(serial),
                NoDustPoint => data.GetNoDustProfitPerSec(serial),
                Workshop => data.GetModificationProfitPerSec(serial),
                Super => data.GetSuperProfitPerSec(serial),
                _ => 0,
            };

        // Averages each repair's own rate instead of dividing mean profit by mean time. Repairs
        // worth 10 in 2 seconds and 30 in 10 seconds give (5 + 3) / 2 = 4.
        public double GetRepairProfitPreSec(int serial) =>
            MeanOverRepairs(data, serial, static (repair, seconds) => repair.effect / seconds);

        // Without an unlocked profit item the point counts as earning 0, even if its table has a
        // basic reward.
        public double GetWashProfitPerSec(int serial) =>
            data.GetWashUpgradeModels(serial).Exists(Earns) ? data.GetWashProfit(serial) / data.GetWashTime(serial) : 0;

        public double GetNoDustProfitPerSec(int serial) => data.GetNoDustProfit(serial) / data.GetNoDustTime(serial);

        public double GetModificationProfitPerSec(int serial) =>
            data.GetModificationProfit(serial) / data.GetModificationTime(serial);

        // With both effects at 0 this is 1,560,000 / 30 = 52,000 a second.
        public double GetSuperProfitPerSec(int serial) =>
            data.GetSuperProfit(serial) / ((1 - data.GetSuperTimeFactor(serial)) * SuperJobSeconds);

        public float GetRepairProcessCountPerSecond() => ServicesPerSecond(data, RepairPoint);

        public float GetWashProcessCountPerSecond() => ServicesPerSecond(data, WashPoint);

        // A garage that does not offer this service adds 0 to the total rate, whatever its area's
        // count says.
        public float GetNoDustProcessCountPerSecond() =>
            GameConfig.instance.GarageOf(data.CurrentSceneSerial).Has(ServiceType.NoDust)
                ? ServicesPerSecond(data, NoDustPoint)
                : 0;

        public float GetModProcessCountPerSecond() =>
            GameConfig.instance.GarageOf(data.CurrentSceneSerial).CountsWorkshopServices
                ? ServicesPerSecond(data, Workshop)
                : 0;

        /// <summary>The seconds between two finished services, over the whole garage.</summary>
        public float GetGlobalAvgTime() => SecondsPerService(data, withBoosts: true);

        public float GetNoBuffedGlobalAvgTime() => SecondsPerService(data, withBoosts: false);

        // Adds up the earning items of all open points and divides by the number of points, not of
        // items. Two wash points with effects of 10 and 20 on one and 30 on the other give (30,
        // 2). Basic rewards are not included.
        public (double profit, int count) GetParkAvgProfitAndUnlockCount(GameDataType parkType)
        {
            if (AreaOf(parkType) == None)
            {
                Log.Error("Func GetParkAvgProfitAndUnlockCount ------ parkType error ~");
                return (0, 0);
            }

            var open = OpenPoints(data, parkType);
            var sum = 0.0;
            // Points are numbered from 1, so the open count is itself the last point.
            for (var point = 1; point <= open; point++)
                foreach (var item in data.ItemsOf(parkType, point))
                    if (Earns(item))
                        sum += parkType == Super ? data.GetSuperProfitPerSec(point) : item.effect;
            return open == 0 ? (0, 0) : (sum / open, open);
        }

        public double GetProfitPerCar()
        {
            var (profits, points) = (0.0, 0);
            foreach (var kind in ServiceKinds)
            {
                var (profit, count) = data.GetParkAvgProfitAndUnlockCount(kind);
                profits += profit;
                points += count;
            }
            // With no point open the answer is 0 instead of a division by zero.
            return points == 0 ? 0 : profits / points;
        }

        /// <summary>The estimated income, at the pace of the slowest of arrivals, checks and services.</summary>
        public double GetGlobalProfitPerSec() =>
            Income(data, data.GetCarCheckTime() / SpotSpeed.Check(), data.GetGlobalAvgTime());

        // Leaves the SpotSpeed boosts out of both checks and services; arrivals are the same in
        // either figure.
        public double GetNoBuffedGlobalProfitPerSec() =>
            Income(data, data.GetCarCheckTime(), data.GetNoBuffedGlobalAvgTime());

        // Returns -1, after logging, for a kind that is not a store, and 0 for a store whose table
        // or income list is missing.
        public int GetStoreIncome(GameDataType dataType) =>
            IsStore(dataType, "GetStoreIncome") ? (int)(StoreTable(data, dataType)?.Income?[0] ?? 0) : -1;

        public int GetStoreIncomeTime(GameDataType dataType) =>
            IsStore(dataType, "GetStoreIncomeTime") ? (int)(StoreTable(data, dataType)?.IncomeTime?[0] ?? 0) : -1;

        /// <param name="index">The point, counted from 0.</param>
        public float GetParkUpgradeProgress(GameDataType dataType, int index)
        {
            // The index becomes a point number by adding 1. Items at levels 3 and 5 with tops of
            // 10 each give 8 / 20 = 0.4.
            var top = data.ItemsOf(dataType, index + 1).Sum(item => item.maxLevel);
            return top == 0 ? 0 : (float)data.GetItemUpgradeTotalLevel(dataType, index + 1) / top;
        }

        public int GetItemUpgradeTotalLevel(GameDataType dataType, int serial) =>
            data.ItemsOf(dataType, serial).Sum(item => item.level);
    }

    /// <summary>
    /// Keeps locked items and speed items out of every profit sum and repair mean.
    /// </summary>
    static bool Earns(ItemUpgradeModel item) =>
        item is { isUnlock: true, upgradeType: UpgradeType.Profit or UpgradeType.SuperProfitRatio };

    // A point's first item is always its speed.
    static float Factor(GameDataManager data, GameDataType kind, int point) =>
        data.ItemsOf(kind, point) is [var speed, ..] ? (float)speed.effect : 0;

    /// <summary>
    /// Averages over the earning repairs only, handing valueOf the time left after the speed item.
    /// With a factor of 0.25, repairs of 8 and 16 seconds count as 6 and 12, so GetRepairTime gives
    /// 9.
    /// </summary>
    static double MeanOverRepairs(GameDataManager data, int point, Func<ItemUpgradeModel, float, double> valueOf)
    {
        var share = 1 - data.GetRepairTimeFactor(point);
        var (sum, count) = (0.0, 0);
        foreach (var repair in data.GetRepairUpgradeModels(point))
        {
            if (!Earns(repair))
                continue;
            sum += valueOf(repair, share * repair.time);
            count++;
        }
        return count == 0 ? 0 : sum / count;
    }

    /// <summary>
    /// Item effects are amounts added to the basic reward, not multipliers: 100 with effects of 20
    /// and 30 makes 150.
    /// </summary>
    static double ServiceProfit(GameDataManager data, GameDataType kind, int point)
    {
        var profit = data.GetBasicReward(kind, point);
        foreach (var item in data.ItemsOf(kind, point))
            if (Earns(item))
                profit += item.effect;
        return profit;
    }

    /// <summary>
    /// Points work side by side, so their rates add up: 10 and 5 seconds give 0.1 + 0.2 = 0.3
    /// services a second. A point with time 0 is skipped, as it would make the rate infinite.
    /// </summary>
    static float ServicesPerSecond(GameDataManager data, GameDataType kind)
    {
        var rate = 0f;
        for (var point = 1; point <= OpenPoints(data, kind); point++)
            if (data.GetParkProcessAvgTime(kind, point) is > 0 and var seconds)
                rate += 1 / seconds;
        return rate;
    }

    /// <summary>
    /// Boosts multiply rates, and the reciprocal of their sum is the time. A total of 0.5 a second
    /// gives 2 seconds; a total of 0 gives infinity, which Income turns into an income of 0.
    /// </summary>
    static float SecondsPerService(GameDataManager data, bool withBoosts) =>
        1
        / (
            SpotSpeed.Repair(withBoosts) * data.GetRepairProcessCountPerSecond()
            + SpotSpeed.Wash(withBoosts) * data.GetWashProcessCountPerSecond()
            + SpotSpeed.NoDust(withBoosts) * data.GetNoDustProcessCountPerSecond()
            + SpotSpeed.Modification(withBoosts) * data.GetModProcessCountPerSecond()
        );

    /// <summary>
    /// The slowest stage sets the pace. With arrivals every 15 seconds, checks of 20 and a service
    /// every 6, a car takes 15, 20 and 6 * 3 = 18 seconds at each stage. Checks are slowest, so 200
    /// coins a car make 200 / 20 = 10 a second.
    /// </summary>
    static double Income(GameDataManager data, float checkSeconds, float serviceSeconds)
    {
        var arrivals = Minute / data.GetCarSpawnTime();
        var checks = Minute / checkSeconds;
        var served = Minute / serviceSeconds / ServicesPerCar;
        return data.GetProfitPerCar() * Math.Min(arrivals, Math.Min(checks, served)) / Minute;
    }

    /// <summary>
    /// A missing area or a negative count becomes 0, so loops over its points do not run.
    /// </summary>
    static int OpenPoints(GameDataManager data, GameDataType kind) =>
        Math.Max(0, data.GetBuildModel(AreaOf(kind))?.count ?? 0);

    /// <summary>
    /// None marks a kind without points of its own, which GetParkAvgProfitAndUnlockCount uses to
    /// reject it.
    /// </summary>
    static GameDataType AreaOf(GameDataType kind) =>
        kind switch
        {
            RepairPoint => BuildRepair,
            WashPoint => BuildWash,
            NoDustPoint => BuildNoDust,
            Workshop => BuildModificationWorkshop,
            Super => BuildSuper,
            _ => None,
        };

    /// <summary>
    /// Only these three kinds have their reward and time looked up by point; any other is logged
    /// and gets an empty key.
    /// </summary>
    static string ServiceKey(GameDataManager data, GameDataType kind, int point)
    {
        if (kind is WashPoint or NoDustPoint or Workshop)
            return data.GetConfigName(kind, point);
        Log.Error($"type: {kind} error ~");
        return "";
    }

    static bool IsStore(GameDataType kind, string caller)
    {
        if (!kind.IsStore())
            Log.Error($"GameDataManager func {caller} ---> {kind} is not belong to store ~");
        return kind.IsStore();
    }

    /// <summary>
    /// A store's record is read at point 1, and the result is null when the record is of another
    /// type.
    /// </summary>
    static StoreConfig? StoreTable(GameDataManager data, GameDataType kind) =>
        data.GetConfigFormDict(data.GetConfigName(kind, 1)) as StoreConfig;
}
