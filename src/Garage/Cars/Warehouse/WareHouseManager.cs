/*
 * Keeps two stocks and turns one into the other: AddPart raises the raw parts in partsNum, and
 * once EnoughToPacking holds, StartPacking and Packing exchange a box's worth of them for boxed
 * parts in boxPartNum, which ConsumeBoxCarPart and EarnBoxCarPart also change. Worker, machine and
 * box figures are read from the upgrade table in OnCreated, and OnUpgrade replaces them one at a
 * time and passes them on to the workers, machine and boxes. The stack of boxes, the text and the
 * gauge are derived from the stocks, so they must be refreshed after a change. The rate methods
 * work out output a minute from the same figures.
 */
using System.Globalization;
using Garage.Core;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Offline;
using Garage.Game.Tables;
using Garage.Game.Wallet;
using Garage.Platform.Market;
using Garage.Reactive.Saving;
using Garage.Store;
using Garage.Tutorial;
using Garage.UI.Indicators;

namespace Garage.Cars.Warehouse;

/// <summary>
/// The warehouse of the dismantling yard: its workers, the parts machine, the raw parts in it and the stock of boxed
/// parts that repairs use up, shown as a stack of boxes.
/// </summary>
public sealed class WareHouseManager : Singleton<WareHouseManager>
{
    public const string ServersPath = "WareHouse0/Servers";
    public const string LevelUpPath = "WareHouse0/LevelUp";

    const float SecondsPerMinute = 60;
    const float PartsPerCar = 8;
    /// <summary>
    /// Converts parts to cars, so that trucks, workers and machine can be compared in one unit: 24
    /// parts are 3 cars.
    /// </summary>
    const float CarsPerPart = 1 / PartsPerCar;
    const float GaugeSeconds = 0.5f;
    const float OverdueWorkSeconds = 15;
    const float BoostFactor = 2;
    const float DefaultSeconds = 10;

    static readonly Vector3 BubbleRise = new(0, 6, 0);

    readonly List<WareHouseServer> servers = [];
    /// <summary>
    /// The purchase and the ad factors are kept apart and multiplied, so that changing one leaves
    /// the other in force: 2 from the purchase and 1.5 from an ad give 3.
    /// </summary>
    float iapMoveSpeedUp = 1;
    float popAdMoveSpeedUp = 1;
    float iapWorkSpeedUp = 1;
    float popAdWorkSpeedUp = 1;
    /// <summary>
    /// In percent: 25 stands for a quarter.
    /// </summary>
    float doubleBoxRate;
    (float Capacity, float Efficiency) pack;
    bool listening;

    public GameDataType dataType { get; init; } = GameDataType.WareHouse;

    public required CarPartsMachine Machine { get; init; }

    /// <summary>The boxes of the stack, in the order in which they are filled.</summary>
    public required IReadOnlyList<CarPartBox> Boxeses { get; init; }

    /// <summary>Raw parts in the machine over what a box takes.</summary>
    public required WorldText RawCarPartText { get; init; }

    /// <summary>Where the "+N" of a new box rises.</summary>
    public required Node centre { get; init; }

    /// <summary>The workers' walking pace.</summary>
    public float ServerSpeed { get; init; } = 15;

    public float MachineTime { get; private set; } = 15;
    public float serverMoveSpeedUp { get; private set; } = 1;
    public float serverWorkSpeedUp { get; private set; } = 1;
    public float serverTime { get; private set; } = 1;
    public int serverCount { get; private set; }
    public float boxCapcity { get; set; } = 1;
    public float efficiency { get; private set; } = 1;
    /// <summary>
    /// Starts at -1, which no real count equals, so the first RefreshBoxCount sets every box's
    /// visibility even when the stock is empty.
    /// </summary>
    public int boxCount { get; private set; } = -1;

    public IReadOnlyList<WareHouseServer> Servers => servers;

    /// <summary>
    /// Raised by ChangeStock with the new total, after the stack of boxes has been refreshed.
    /// </summary>
    public event Action<double>? BoxCarPartNumChangeAction;

    /// <summary>
    /// Created on first use and saved under the scene's own key, so each scene keeps its own raw
    /// parts.
    /// </summary>
    public FloatPersistentProperty partsNum => field ??= new(Key("WAREHOUSE_PART_NUM_{0}"));

    public DoublePersistentProperty boxPartNum =>
        field ??= DataManager.instance.GetCarPartPersistent(GameConfig.instance.CurrentSceneSerial)!;

    public IntPersistentProperty BoxLevel => field ??= new(Key("WAREHOUSE_BOX_LEVEL__{0}"), 1);

    public double BoxPartNum => boxPartNum.Value;

    public float IAPMoveSpeedUp
    {
        set
        {
            iapMoveSpeedUp = value;
            ServerMoveSpeedUp = iapMoveSpeedUp * popAdMoveSpeedUp;
        }
    }

    public float IAPWorkSpeedUp
    {
        set
        {
            iapWorkSpeedUp = value;
            ServerWorkSpeedUp = iapWorkSpeedUp * popAdWorkSpeedUp;
        }
    }

    public float PopAdMoveSpeedUp
    {
        set
        {
            popAdMoveSpeedUp = value;
            ServerMoveSpeedUp = iapMoveSpeedUp * popAdMoveSpeedUp;
        }
    }

    public float PopAdWorkSpeedUp
    {
        set
        {
            popAdWorkSpeedUp = value;
            ServerWorkSpeedUp = iapWorkSpeedUp * popAdWorkSpeedUp;
        }
    }

    /// <summary>
    /// Goes to locked workers too, so one who is unlocked later already has the current factor.
    /// </summary>
    public float ServerMoveSpeedUp
    {
        set
        {
            serverMoveSpeedUp = value;
            foreach (var server in servers)
                server.SpeedUp = value;
        }
    }

    public float ServerWorkSpeedUp
    {
        set
        {
            serverWorkSpeedUp = value;
            foreach (var server in servers)
                server.WorkSpeedUp = value;
        }
    }

    public float ServerTime
    {
        set
        {
            serverTime = value;
            foreach (var server in servers)
                server.ServerTime = value;
        }
    }

    /// <summary>
    /// Searched for until it is found; a garage without the node simply shows no effect.
    /// </summary>
    ParticleEmitter? m_LevelUpPS => field ??= Node.Find(LevelUpPath)?.GetInChildren<ParticleEmitter>();

    static bool GuideIsOver => GuideStateManager.instance.GuideScene3InComplete.Value;

    /// <summary>
    /// Efficiency is boxed parts for each raw part. A box of 20 at efficiency 2 needs 10 raw parts,
    /// the same amount that Packing takes.
    /// </summary>
    public bool EnoughToPacking() => boxCapcity <= partsNum.Value * efficiency;

    /// <summary>
    /// The count is not capped at the length of the stack, so it can be above it as well as equal.
    /// </summary>
    public bool IsBoxesFilled() => boxCount >= Boxeses.Count;

    /// <summary>The machine starts a box: what it packs is fixed now, whatever is bought before it is done.</summary>
    public void StartPacking() => pack = (boxCapcity, efficiency);

    /// <summary>A worker has dropped a part into the machine.</summary>
    public void AddPart()
    {
        // During the guide each part is worth half a box, so at efficiency 1 two parts fill one,
        // whatever its size.
        var added = GuideIsOver ? (float)ComponentsConsumeConfig.carOutput : boxCapcity * 0.5f;
        partsNum.Value += added;
        Machine.PlayEatPartAnim();
        // Must follow the change to partsNum, because the gauge's old level is worked out back
        // from the new one.
        RefreshLampSlide(added);
        RefreshRawPartText();
    }

    /// <summary>The machine has finished a box.</summary>
    public void Packing()
    {
        // Without a StartPacking before it, pack is still default and the current figures are
        // used.
        var (capacity, rate) = pack == default ? (boxCapcity, efficiency) : pack;
        // Cleared so that these figures are not used again for a later box.
        pack = default;
        var used = capacity / rate;
        partsNum.Value -= used;
        RefreshLampSlide(-used);

        // A rate of 25 is compared as 0.25 with the random number. A hit doubles the boxed parts
        // but not the raw parts used.
        double amount = doubleBoxRate / 100 > Rng.Value ? 2 * capacity : capacity;
        boxPartNum.Value += amount;
        ComponentPopupBubble.Create(
            $"+{Math.Round(amount).ToString(CultureInfo.InvariantCulture)}",
            centre,
            BubbleRise,
            true
        );
        RefreshBoxCount();
        RefreshRawPartText();
    }

    /// <summary>
    /// The value is not compared with the stock here; a stock below zero is shown as no boxes.
    /// </summary>
    public void ConsumeBoxCarPart(double value) => ChangeStock(-value);

    public void EarnBoxCarPart(double value) => ChangeStock(value);

    /// <summary>
    /// Two workers at 10 seconds a part, sped up by 2, make 2 * 60 / 5 = 24 parts. Walking time is
    /// not part of the figure.
    /// </summary>
    public float DisassembleNumPerMinute() => serverCount * SecondsPerMinute / (serverTime / serverWorkSpeedUp);

    /// <summary>Boxed parts a minute, from whichever of the truck, the workers and the machine is slowest.</summary>
    public float ProfitPerMinute()
    {
        // Without a truck manager the rate is infinite, so trucks never count as the slowest.
        var trucks =
            TrailerCarManager.GetInstance_() is { } manager && manager.IsAlive()
                ? manager.GenBrokenCarSpeed()
                : float.PositiveInfinity;
        // Boxed parts a minute: 15 seconds a box of 10 gives 40. Dividing by efficiency turns them
        // back into raw parts, at efficiency 1 also 40, which are 5 cars.
        var machine = SecondsPerMinute / MachineTime * boxCapcity;
        var machineCars = machine / efficiency * CarsPerPart;
        var workers = DisassembleNumPerMinute();
        var workerCars = workers * CarsPerPart;
        var output = (float)ComponentsConsumeConfig.carOutput;
        // The three rates are compared in cars, but the result is in boxed parts. With 5 cars for
        // the machine, 3 for the workers and 4 for the trucks, the workers decide, and their 24
        // parts are multiplied by efficiency and output. The machine wins ties.
        if (machineCars <= trucks && machineCars <= workerCars)
            return machine;
        if (workerCars <= trucks && workerCars <= machineCars)
            return efficiency * workers * output;
        // Reached only when the truck rate is the lowest, so it is finite here. Cars become parts
        // again through PartsPerCar.
        return efficiency * trucks * PartsPerCar * output;
    }

    public float DisassemblePartTime() => serverTime / serverWorkSpeedUp;

    public float ServerDisassembleSpeed() => DisassembleNumPerMinute() * CarsPerPart;

    /// <summary>
    /// The same sum as machineCars in ProfitPerMinute; change both together.
    /// </summary>
    public float ConvertCarSpeed() => SecondsPerMinute / MachineTime * boxCapcity / efficiency * CarsPerPart;

    public float CarPartConversionRate() => efficiency;

    public float GetEfficiency() => efficiency;

    public float GetBoxCapcity() => boxCapcity;

    public double GetPartOutPut() => ComponentsConsumeConfig.carOutput;

    public bool AnyServerOverTime() => servers.Exists(server => server.WorkingTime > OverdueWorkSeconds);

    public WareHouseServer? GetFirstServer() => servers.Count > 0 ? servers[0] : null;

    /// <summary>The guide's first step: the workers who get a work point at its wreck wait there.</summary>
    public void InitGuideServer()
    {
        // A worker who gets no work point keeps his state, and the later guide steps pass him over
        // as well.
        foreach (var server in Unlocked())
        {
            if (DisassembleManager.instance.AlocateWorkSpace(server))
                server.SetFSMState(EWHServerGuideState.Idle);
        }
    }

    /// <summary>Only those who hold a work point have something to work on.</summary>
    public void SetGuideServerWorkState()
    {
        foreach (var server in Unlocked())
        {
            if (server.WorkPoint is not null)
                server.SetFSMState(EWHServerGuideState.Work);
        }
    }

    /// <summary>
    /// Holding a work point marks the workers who take part in the guide; the rest are left alone.
    /// </summary>
    public void SetGuideServerMachineState()
    {
        foreach (var server in Unlocked())
        {
            if (server.WorkPoint is not null)
                server.SetFSMState(EWHServerGuideState.Machine);
        }
    }

    public void SwitchMachineCircleModel(bool useFixedTime, float fixedTime) =>
        Machine.SwitchMachineCircleModel(useFixedTime, fixedTime);

    protected override void OnCreated()
    {
        doubleBoxRate = GameDataManager.instance.doubleBoxRate.Value;
        // Both stocks are saved, so a guide that was broken off would otherwise start again with
        // parts left from last time.
        if (!GuideIsOver)
            (partsNum.Value, boxPartNum.Value) = (0, 0);

        // Inactive workers are included, so that a later upgrade of the count can unlock them.
        servers.AddRange(Node.Find(ServersPath)?.GetAllInChildren<WareHouseServer>(includeInactive: true) ?? []);
        serverTime = (float)Effect(UpgradeType.WareHouseServerSpeed);
        // The factors are written to the fields, not through the properties, because the workers
        // receive them in Init below.
        var boost = HasBoost() ? BoostFactor : 1;
        (iapMoveSpeedUp, iapWorkSpeedUp, popAdMoveSpeedUp, popAdWorkSpeedUp) = (boost, boost, 1, 1);
        (serverMoveSpeedUp, serverWorkSpeedUp) = (boost, boost);
        var workerStage = Stage(UpgradeType.WareHouseServerSpeed);
        foreach (var server in servers)
        {
            server.Init(ServerSpeed, serverTime, serverMoveSpeedUp, serverWorkSpeedUp);
            server.Level = workerStage;
        }
        ShowWorkers((int)Effect(UpgradeType.WareHouseServerCount));

        MachineTime = (float)Effect(UpgradeType.WareHouseMachineSpeed);
        // Stages count from 0 but model levels from 1, hence the + 1; BoxLevel follows the same
        // rule.
        Machine.Init(MachineTime, Stage(UpgradeType.WareHouseMachineSpeed) + 1);
        efficiency = (float)Effect(UpgradeType.WareHouseMachineEfficiency);
        // The cast drops any fraction, so an effect of 12.7 gives boxes of 12. OnUpgrade does the
        // same.
        boxCapcity = (int)Effect(UpgradeType.WareHouseBoxCapcity);

        BoxLevel.Value = Stage(UpgradeType.WareHouseBoxCapcity) + 1;
        foreach (var box in Boxeses)
            box.Init(BoxLevel.Value);
        // Needs boxCapcity, and comes after the boxes' Init because it may animate the top one.
        RefreshBoxCount();
        RefreshRawPartText();
        // Set directly, since there is no earlier level to move from.
        ShowGauge(Filled(0));

        GameDataManager.instance.onUpgrade += OnUpgrade;
        listening = true;
    }

    protected override void OnDestroyed()
    {
        // Unsubscribes only if OnCreated got as far as subscribing and the data manager still
        // exists.
        if (listening && GameDataManager.instance.IsAlive())
            GameDataManager.instance.onUpgrade -= OnUpgrade;
    }

    void OnUpgrade(BaseModel model)
    {
        // Upgrades of other areas arrive through the same event and are ignored.
        if (model is not ItemUpgradeModel item || item.datType != dataType)
            return;
        m_LevelUpPS?.Play();
        var stage = item.GetCurrentUnlockLevelIndex();
        switch (item.upgradeType)
        {
            case UpgradeType.WareHouseServerCount:
                ShowWorkers((int)item.effect);
                break;
            case UpgradeType.WareHouseServerSpeed:
                foreach (var server in servers)
                    server.Level = stage;
                ServerTime = (float)item.effect;
                break;
            case UpgradeType.WareHouseMachineSpeed:
                MachineTime = (float)item.effect;
                Machine.WorkTime = MachineTime;
                Machine.SetModelLevel(stage + 1);
                RefreshRawPartText();
                break;
            case UpgradeType.WareHouseMachineEfficiency:
                // A box already started keeps the efficiency stored by StartPacking.
                efficiency = (float)item.effect;
                break;
            case UpgradeType.WareHouseBoxCapcity:
                boxCapcity = (int)item.effect;
                BoxLevel.Value = stage + 1;
                foreach (var box in Boxeses)
                    box.SetLevel(BoxLevel.Value);
                // The same stock fills a different number of larger boxes: 30 parts are 3 boxes of
                // 10 but 2 of 15.
                RefreshBoxCount();
                RefreshRawPartText();
                break;
        }
    }

    /// <summary>
    /// Unlocks from the front of the list, so a worker's place under the servers node decides when
    /// he appears.
    /// </summary>
    void ShowWorkers(int count)
    {
        serverCount = count;
        foreach (var (index, server) in servers.Index())
            server.IsUnlock = index < count;
    }

    void ChangeStock(double value)
    {
        boxPartNum.Value += value;
        RefreshBoxCount();
        BoxCarPartNumChangeAction?.Invoke(boxPartNum.Value);
    }

    void RefreshBoxCount()
    {
        // A partly filled box counts as one: 25 parts in boxes of 10 show 3. The check avoids
        // dividing by a capacity of 0.
        var count = boxCapcity <= 0 ? 0 : (int)Math.Ceiling(Math.Max(0, boxPartNum.Value) / boxCapcity);
        // Without this return the top box would play its animation on every change of stock, not
        // just when the count changes.
        if (count == boxCount)
            return;
        boxCount = count;
        foreach (var (index, box) in Boxeses.Index())
            box.Node.SetActive(index < boxCount);
        // An empty stock has no top box, and beyond the end of the stack there is none to animate.
        if (boxCount >= 1 && boxCount <= Boxeses.Count)
            Boxeses[boxCount - 1].BoxDownAnimator();
    }

    /// <summary>
    /// Both numbers are rounded up, so 2.3 parts with a box of 10 read "3/10".
    /// </summary>
    void RefreshRawPartText() =>
        RawCarPartText.Text =
            $"{Math.Ceiling(partsNum.Value).ToString(CultureInfo.InvariantCulture)}/{Math.Ceiling(boxCapcity).ToString(CultureInfo.InvariantCulture)}";

    void RefreshLampSlide(float change)
    {
        // Subtracting the change gives the level before it: 8 parts after adding 2, with a box of
        // 10, move the gauge from 0.6 to 0.8.
        var (from, to) = (Filled(-change), Filled(0));
        if (Machine.GetModelLampSlider() is { } gauge)
            Tween.Float(from, to, GaugeSeconds, ShowGauge, gauge);
    }

    /// <summary>
    /// The divisor is at least 1, so a capacity of 0 does not divide by zero, and more than a box's
    /// worth stays at 1.
    /// </summary>
    float Filled(float less) =>
        Math.Clamp(((float)Math.Ceiling(partsNum.Value) + less) / MathF.Max(1, MathF.Ceiling(boxCapcity)), 0, 1);

    // Red while empty, green once a box's worth is in.
    void ShowGauge(float filled)
    {
        if (Machine.GetModelLampSlider() is not { } gauge)
            return;
        // Keeps the scale just above zero when the machine is empty.
        gauge.LocalScale = gauge.LocalScale with { Y = MathF.Max(filled, 0.001f) };
        // In 255ths the colour runs from (255, 0, 0) at 0 to (98, 183, 0) at 1.
        if (gauge.Children.Count > 0 && gauge.Children[0].GetInChildren<MeshRenderer>() is { } bar)
            bar.Color = new((255 - 157 * filled) / 255, 183 * filled / 255, 0, 1);
    }

    IEnumerable<WareHouseServer> Unlocked() => servers.Where(server => server.IsUnlock);

    // A garage without the warehouse's table still has one slow worker and a machine that packs one part a box.
    double Effect(UpgradeType type) =>
        Item(type)?.effect
        ?? type switch
        {
            UpgradeType.WareHouseServerSpeed or UpgradeType.WareHouseMachineSpeed => DefaultSeconds,
            _ => 1,
        };

    /// <summary>
    /// Counts from 0, which also stands in when the table has no such item.
    /// </summary>
    int Stage(UpgradeType type) => Item(type)?.GetCurrentUnlockLevelIndex() ?? 0;

    /// <summary>
    /// Item numbers start at 1 with WareHouseServerCount and follow the order of the enum, so
    /// reordering its values would read the wrong items.
    /// </summary>
    ItemUpgradeModel? Item(UpgradeType type) =>
        GameDataManager.instance.GetItemUpgradeModel(dataType, 1, type - UpgradeType.WareHouseServerCount + 1);

    /// <summary>
    /// Which test applies depends on the country group. It is read once in OnCreated; a boost
    /// gained later has to come through IAPMoveSpeedUp and IAPWorkSpeedUp.
    /// </summary>
    static bool HasBoost() =>
        CountryABC.Instance.IsC
            ? OfflineManagerController.instance.IsUnlockCarDisplay()
            : IAPResults.IsPurchased(IAPType.carDismantling);

    /// <summary>
    /// Scene 3 gives "WAREHOUSE_PART_NUM_3". Changing a format would leave the values saved under
    /// the old key unread.
    /// </summary>
    static string Key(string format) =>
        string.Format(CultureInfo.InvariantCulture, format, GameConfig.instance.CurrentSceneSerial);
}
