/*
 * Turns the service events of the park managers into tree playback on the matching ParkPoint.
 * OnCreated loads the trees, prepares the points and subscribes; a begin event then opens a first
 * tree, and a done event stops it and resets the point. In between, Update polls the progress of
 * points marked InAnim and swaps their tree once past halfway, or step by step for a wash in an
 * event scene. Repair jobs start and stop their trees directly and do not set InAnim. The progress
 * of each animation is kept on its point, not here.
 */
using Garage.Cars;
using Garage.Core;
using Garage.Engine.Behaviours;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.ServicePoints.Animations.Tasks;
using Garage.ServicePoints.Kinds;

namespace Garage.ServicePoints.Animations;

/// <summary>
/// Starts, switches and stops the trees of the <see cref="ParkPoint"/>s below it as their spots work. No service waits
/// for a tree. It also tells the missions of each finished wash, spray and modification.
/// </summary>
public sealed class BTManager : Singleton<BTManager>
{
    public const string TreeFolder = "BTData";

    /// <summary>
    /// Serial of the upgrade item whose tree opens a service; the switch at half time leaves it out
    /// of the draw.
    /// </summary>
    const int OpeningItem = 2;
    const float SwitchProgress = 0.5f;
    const int WashMission = 1;
    const int NoDustMission = 2;
    const int ModificationMission = 3;

    /// <summary>
    /// ManagerOf indexes this with the numeric value of EParkType, so the order must follow that
    /// enum.
    /// </summary>
    static readonly ServiceType[] Services =
    [
        ServiceType.Wash,
        ServiceType.Repair,
        ServiceType.NoDust,
        ServiceType.Modification,
        ServiceType.Super,
    ];

    /// <summary>For trying out a tree: every spot plays one of the names below instead of its item's.</summary>
    public bool TestBT { get; set; }

    public string RepairBTName { get; set; } = "";
    public string WashStep1BTName { get; set; } = "";
    public string WashStep2BTName { get; set; } = "";

    /// <summary>Above 0, it stands in for the scene's serial.</summary>
    public int TestSceneSerial { get; set; }

    public IReadOnlyList<Scene3WashBTStepData> WashStepDatas { get; set; } = [];
    public float SpeedRate { get; set; } = 1;

    public List<BehaviourTree> BehaviorItems { get; private set; } = [];
    public List<ParkPoint> ParkPoints { get; private set; } = [];

    bool InEventScene =>
        (TestSceneSerial > 0 ? GameConfig.instance.GarageOf(TestSceneSerial) : GameConfig.instance.Garage).IsEvent;

    /// <summary>Whether a table's cell names a tree.</summary>
    public static bool CheckStringValidity(string? text) => text is not (null or "" or "x");

    /// <summary>
    /// Null when the type has no manager or the index is out of range.
    /// </summary>
    public static Park? GetPark(EParkType type, int parkIndex) => ManagerOf(type)?.Parks.ElementAtOrDefault(parkIndex);

    public static Clock GetGlobalClock(ParkPoint parkPoint) => Time.Clock(parkPoint.GlobalClockKey);

    public BehaviourTree? GetBehaviorItem(string name) => BehaviorItems.Find(tree => tree.Name == name);

    public ParkPoint? GetParkPoint(EParkType type, int parkIndex) =>
        GetParkPoints(type).FirstOrDefault(point => point.ParkPointData.ParkIndex == parkIndex);

    public IEnumerable<ParkPoint> GetParkPoints(EParkType type) =>
        ParkPoints.Where(point => point.ParkPointData.Type == type);

    public void StartWashAnim(Park park)
    {
        // In an event scene no tree starts here: the point is only armed at step 0, and
        // StepEventWash plays the first tree when that step's EndProgress is reached.
        if (!InEventScene)
            PlayOpeningItem(park);
        else if (PointOf(park) is { } point)
            (point.InAnim, point.Scene3WashStep) = (true, 0);
    }

    public void StopWashAnim(Park park) => EndService(park, WashMission);

    public void StartNoDustAnim(Park park) => PlayOpeningItem(park);

    public void StopNoDustAnim(Park park) => EndService(park, NoDustMission);

    public void StartModificationAnim(Park park) => PlayOpeningItem(park);

    public void StopModificationAnim(Park park) => EndService(park, ModificationMission);

    public void StartSuperAnim(Park park, SuperServiceItem job, int index)
    {
        var model = new ParkPointItemModel(GameDataType.Super, park.Serial + 1, job.serviceType, job.behaviors);
        // A job without trees, or whose first tree is not loaded, leaves the point untouched, so
        // the visit's own tree is not started by it either.
        if (PointOf(park) is not { } point || job.behaviors is not [var opening, ..] || !Open(point, model, opening))
            return;
        point.SuperJobIndex = index;
        point.StartCustomBehavior();
    }

    /// <summary>The tree that spans the visit ends with its last job.</summary>
    public void StopSuperAnim(Park park, bool lastJob)
    {
        var point = PointOf(park);
        // Stopping a job's tree leaves the custom tree running, so it carries on through the jobs
        // that follow.
        Stop(point);
        if (lastJob)
            point?.StopCustomBehavior();
    }

    protected override void OnCreated()
    {
        // Trees must be loaded before the points are initialised, because ParkPoint.Init looks up
        // its custom tree by name in BehaviorItems.
        BehaviorItems = BehaviourTree.LoadAll(TreeFolder, ServiceTasks.Registry);
        ParkPoints = Node.GetAllInChildren<ParkPoint>();
        ParkPoints.ForEach(point => point.Init(this));

        ListenToTimedServices(EParkType.Wash, StartWashAnim, StopWashAnim);
        ListenToTimedServices(EParkType.NoDust, StartNoDustAnim, StopNoDustAnim);
        ListenToTimedServices(EParkType.Modification, StartModificationAnim, StopModificationAnim);
        GarageManager.instance.GetParkManager<RepairManager>()?.onRepairItemState += OnRepairItemState;
        GarageManager.instance.GetParkManager<SuperManager>()?.onSuperServiceState += OnSuperServiceState;
    }

    protected override void Update()
    {
        foreach (var point in ParkPoints)
        {
            if (!point.InAnim)
                continue;
            // Event washes ignore IsSwitched since they change trees several times; the others
            // leave this loop's work once they have switched.
            if (point.ParkPointData.Type == EParkType.Wash && InEventScene)
                StepEventWash(point);
            else if (!point.IsSwitched)
                StepSwitch(point);
        }
    }

    static ParkManager? ManagerOf(EParkType type) => GarageManager.instance.GetParkManager(Services[(int)type]);

    static ParkPointItemModel ModelOf(ItemUpgradeModel item) => new(item.datType, item.fileSerial);

    /// <summary>
    /// Leaves out locked items, items without a tree name and the speed item, which affects the
    /// clock's speed instead.
    /// </summary>
    static IEnumerable<ItemUpgradeModel> AnimatedItems(Park park) =>
        park.ItemModels.Where(item =>
            item.upgradeType != park.Owner.Kind.SpeedItem && item.isUnlock && CheckStringValidity(item.behaviorTreeName)
        );

    /// <summary>
    /// Clearing InAnim keeps Update from switching trees after the service, and StopBehavior also
    /// cancels a start still waiting for the next frame.
    /// </summary>
    static void Stop(ParkPoint? point)
    {
        if (point is null)
            return;
        (point.InAnim, point.IsSwitched, point.Scene3WashStep, point.SuperJobIndex) = (false, false, 0, -1);
        point.StopBehavior();
    }

    ParkPoint? PointOf(Park park) => ParkPoints.Find(point => point.ParkPointData.Park == park);

    string TreeName(string name, bool repair = false) =>
        !TestBT ? name
        : repair ? RepairBTName
        : WashStep1BTName;

    static void ListenToTimedServices(EParkType type, Action<Park> start, Action<Park> stop) =>
        ManagerOf(type)?.onServiceStateChanged += (park, state) =>
        {
            if (state == Park.ServiceBegin)
                start(park);
            else if (state == Park.ServiceDone)
                stop(park);
        };

    /// <summary>
    /// Without an unlocked opening item that has a loaded tree, InAnim is not set, so this service
    /// gets no switch at half time either.
    /// </summary>
    void PlayOpeningItem(Park park)
    {
        if (
            PointOf(park) is { } point
            && AnimatedItems(park).FirstOrDefault(item => item.serial == OpeningItem) is { } item
        )
            Open(point, ModelOf(item), item.behaviorTreeName);
    }

    void EndService(Park park, int missionType)
    {
        // The mission is counted even when the park has no point to animate.
        Stop(PointOf(park));
        MissionManager.instance.RecordCarServiceCount(missionType);
    }

    /// <summary>
    /// Returns false and changes nothing on the point when the tree is not loaded. Otherwise the
    /// flags are reset so that Update will switch this tree once.
    /// </summary>
    bool Open(ParkPoint point, ParkPointItemModel model, string treeName)
    {
        if (GetBehaviorItem(TreeName(treeName)) is not { } tree)
            return false;
        (point.InAnim, point.IsSwitched) = (true, false);
        point.StartBehavior(model, tree);
        return true;
    }

    void OnRepairItemState(Park park, RepairItem[] jobs, int index, int state)
    {
        if (!jobs[index].canProcess || PointOf(park) is not { } point)
            return;
        // Serials count from 1, so serial 3 is the item at index 2.
        var item = park.ItemModels[jobs[index].serial - 1];
        if (state == Park.ServiceDone)
            point.StopBehavior();
        else if (GetBehaviorItem(TreeName(item.behaviorTreeName, repair: true)) is { } tree)
            point.StartBehavior(ModelOf(item), tree);
    }

    void OnSuperServiceState(Park park, SuperServiceItem[] jobs, int index, int state)
    {
        if (state == Park.ServiceDone)
            StopSuperAnim(park, lastJob: index == jobs.Length - 1);
        else
            StartSuperAnim(park, jobs[index], index);
    }

    void StepSwitch(ParkPoint point)
    {
        // The model is set here because Open, which sets InAnim for these services, goes on to
        // StartBehavior, which stores it.
        var (park, model) = (point.Park, point.mCurItemModel!);
        var progress = park.GetServiceProgress();
        // Paint fills over the first half: progress 0.25 gives 0.5. This runs before the switch
        // below, so a frame that jumps from 0.45 to 0.55 still paints to 1 before the spraying
        // stops being updated.
        if (park.Service == ServiceType.NoDust || model.SuperServiceType == ServiceType.NoDust)
            park.Car?.SprayPaint(MathF.Min(1, progress / SwitchProgress));
        if (progress > SwitchProgress)
            SwitchAtHalfTime(point, model);
    }

    void SwitchAtHalfTime(ParkPoint point, ParkPointItemModel model)
    {
        // Set before the choice, so a point with no other tree keeps its opening one and is not
        // examined again.
        point.IsSwitched = true;
        if (model.Behaviors is { } trees)
        {
            // Index 0 was the opening tree, so the draw starts at 1.
            if (trees.Length > 1)
                SwitchTo(point, model, trees[Rng.Range(1, trees.Length)]);
        }
        else if (AnimatedItems(point.Park).Where(item => item.serial != OpeningItem).ToList() is { Count: > 0 } others)
        {
            var item = Rng.Pick(others);
            SwitchTo(point, ModelOf(item), item.behaviorTreeName);
        }
    }

    /// <summary>
    /// Moves on by at most one step a frame. If step 0 has EndProgress 0.2, progress 0.25 advances
    /// to step 1 and plays its item's tree. The first check keeps the index inside the table, also
    /// when it is empty.
    /// </summary>
    void StepEventWash(ParkPoint point)
    {
        var step = point.Scene3WashStep;
        if (
            step + 1 >= WashStepDatas.Count
            || WashStepDatas[step].IsLastStep
            || point.Park.GetServiceProgress() < WashStepDatas[step].EndProgress
        )
            return;

        var next = WashStepDatas[++point.Scene3WashStep];
        // The finished step's tree ends even if the next step plays nothing, as with a last step
        // or a locked item.
        point.StopBehavior();
        if (next.IsLastStep)
            Log.Info("已经时最后一个行为了");
        else if (point.Park.ItemModels.ElementAtOrDefault(next.ItemSerial - 1) is { isUnlock: true } item)
            SwitchTo(point, ModelOf(item), item.behaviorTreeName);
    }

    void SwitchTo(ParkPoint point, ParkPointItemModel model, string treeName)
    {
        // The old tree ends and its changes are undone now, while the new one starts a frame
        // later. If the new tree is missing, the point stays without one.
        point.StopBehavior();
        if (GetBehaviorItem(TreeName(treeName)) is { } tree)
            point.StartBehaviorNextFrame(model, tree);
        else
            Log.Error($"没有找到行为文件,Name:{treeName}");
    }
}
