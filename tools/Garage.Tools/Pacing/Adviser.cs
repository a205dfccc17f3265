using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.ServicePoints;
using Garage.ServicePoints.SideStores;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Tools.Pacing;

/// <summary>The judgement of a sensible player: which level or building to buy next, or to save for.</summary>
public sealed class Adviser(FlowGauge gauge, IReadOnlyList<SubStore> stores)
{
    const double Memory = 120;

    // Prices in seconds of income: what is bought without a thought, and a building that is saved up for when a mission asks.
    const double SmallChange = 3;
    const double WithinReach = 100;

    // A level that a mission asks for may take so many times as long to pay back.
    const double PullOfMission = 3;

    // A car has two or three of the five repairs.
    const double NeedOfOneRepair = 0.5;

    // A speed that holds nothing up today will do so later, and counts for the stars.
    const double LeastWorth = 0.1;
    const double WorthOfSpace = 0.2;

    static GameDataManager Data => GameDataManager.instance;

    /// <summary>Every next level and next building that the player can see a price on.</summary>
    IEnumerable<BaseModel> OnSale =>
        [
            .. Enum.GetValues<GameDataType>()
                .Where(kind => kind.IsArea())
                .Select(kind => Data.GetBuildModel(kind)!)
                .Where(area => !area.isMax),
            .. Data
                .upgradeCounts.Select(point => point.dataType)
                .Distinct()
                .SelectMany(kind =>
                    Enumerable.Range(1, OpenPoints(kind)).SelectMany(point => Data.ItemsOf(kind, point))
                )
                .Where(item => !item.isMax),
        ];

    public double LowestPrice => OnSale.Min(PriceOf);

    static double PriceOf(BaseModel ware) => ware is BuildModel area ? area.cost : ((ItemUpgradeModel)ware).cost;

    /// <summary>None once everything is bought.</summary>
    public BaseModel? Choose()
    {
        var flow = gauge.Last(Memory);
        var income = Math.Max(flow.Earned, flow.Shown);
        var wares = OnSale.OrderBy(PriceOf).ToList();
        return wares.Find(ware => PriceOf(ware) <= SmallChange * income)
            ?? wares.Find(ware => ware is BuildModel && PriceOf(ware) <= WithinReach * income && IsAskedFor(ware))
            ?? wares.MinBy(ware => SecondsToPayBack(ware, flow, income) / (IsAskedFor(ware) ? PullOfMission : 1));
    }

    /// <summary>From now: the time spent saving counts too.</summary>
    double SecondsToPayBack(BaseModel ware, Flow flow, double income) =>
        Outlooks(ware, flow, income).Min(deal => deal.Price / income + deal.Price / deal.Gain);

    /// <summary>What a purchase costs and adds per second: the next level alone, and the run up to the next stage.</summary>
    IEnumerable<(double Price, double Gain)> Outlooks(BaseModel ware, Flow flow, double income)
    {
        if (ware is not ItemUpgradeModel item)
            return [(PriceOf(ware), income * WorthOf((BuildModel)ware, flow))];
        var skills = GameData.instance;
        return new[] { item.level + 1, item.GetCurrentUnlockRewardLevelMax() }.Select(level =>
            (
                Enumerable
                    .Range(item.level, level - item.level)
                    .Sum(from => skills.GetGameDataCostValue(item.dataKey, from)),
                GainOf(
                    item,
                    skills.GetGameDataValue(item.dataKey, level) - skills.GetGameDataValue(item.dataKey),
                    flow,
                    income
                )
            )
        );
    }

    double GainOf(ItemUpgradeModel item, double rise, Flow flow, double income)
    {
        // The dismantling yard feeds the repairs with parts: worth a little of the income, whichever way its numbers run.
        if (item.datType is Disassemble or WareHouse)
            return income * LeastWorth * Math.Abs(rise) / Math.Max(Math.Abs(item.effect), 1);
        if (item.upgradeType == UpgradeType.RewardRatio)
            return rise * flow.Shown;
        if (item.upgradeType == UpgradeType.Profit)
        {
            var cars = (1 + gauge.CarsServed(item.datType, item.fileSerial, Memory)) / Memory;
            return rise * cars * (item.datType == RepairPoint ? NeedOfOneRepair : 1);
        }
        var urgency = item.datType switch
        {
            AdRateConfig => flow.ShareOf(Bottleneck.Arrivals),
            ParkingLot => flow.ShareOf(Bottleneck.Checks),
            _ => flow.ShareOf(Bottleneck.Bays) / (OpenPoints(RepairPoint) + OpenPoints(WashPoint)),
        };
        var takings = LimitsShownIncome(item) ? flow.Shown * ShareOfStores : 0;
        return (income * Math.Max(LeastWorth, urgency) + takings) * rise / (1 - item.effect);
    }

    /// <summary>The stores pay by the income on the HUD, which the slower of arrivals and checks holds back.</summary>
    static bool LimitsShownIncome(ItemUpgradeModel speed) =>
        Data.GetCarSpawnTime() > Data.GetCarCheckTime() ? speed.datType == AdRateConfig : speed.datType == ParkingLot;

    double ShareOfStores => stores.Where(store => store.IsUnlocked()).Sum(ShareOf);

    static double ShareOf(SubStore store) => Data.ItemsOf(store.dataType, 1)[0].effect;

    /// <summary>The share by which a building would raise the income.</summary>
    double WorthOf(BuildModel area, Flow flow) =>
        area.datType switch
        {
            BuildParkingSpace => WorthOfSpace * Math.Max(LeastWorth, flow.ShareOf(Bottleneck.Spaces)),
            _ when area.datType.IsStoreArea() => ShareOf(stores.First(store => store.buildType == area.datType)),
            _ => (1 + flow.ShareOf(Bottleneck.Bays)) / (area.count + 1),
        };

    static bool IsAskedFor(BaseModel ware) =>
        MissionManager.instance.activeMissions.Exists(mission => !mission.Goal.IsMet && Advances(ware, mission));

    static bool Advances(BaseModel ware, MissionModel mission)
    {
        var (kind, area, point) = (MissionType)mission.type switch
        {
            MissionType.Promo => (AdRateConfig, None, 1),
            >= MissionType.ParkingPoint1 => (ParkingLot, BuildParkingSpace, 1),
            >= MissionType.RepairPoint1 => (RepairPoint, BuildRepair, mission.type - (int)MissionType.RepairPoint1 + 1),
            >= MissionType.WashPoint1 => (WashPoint, BuildWash, mission.type - (int)MissionType.WashPoint1 + 1),
            _ => (None, None, 0),
        };
        if (ware is not ItemUpgradeModel item)
            return ware.datType == area && mission.data == 0;
        return (item.datType, item.fileSerial) == (kind, point)
            && (mission.data == item.serial || mission.data == MissionGoal.AllItems)
            && item.level < mission.requireValue;
    }

    int OpenPoints(GameDataType kind) =>
        kind switch
        {
            AdRateConfig or ParkingLot or Disassemble or WareHouse => 1,
            _ when kind.IsStore() => stores.First(store => store.dataType == kind).BuildModel!.count,
            _ => Data.GetBuildModel(ParkKind.All.First(spots => spots.DataType == kind).BuildType)!.count,
        };
}
