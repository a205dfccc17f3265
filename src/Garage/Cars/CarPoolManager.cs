using Garage.Core;
using Garage.Events;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Reactive;

namespace Garage.Cars;

/// <summary>Owns every car of the scene: one pool for each row of the car table, from the template "Cars/" + its name.</summary>
public sealed class CarPoolManager : Singleton<CarPoolManager>
{
    const string TemplateFolder = "Cars";
    const int specificCarLevel = 1000;

    // The last scene level brings no cars of its own.
    const int TopLevel = 5;

    readonly Dictionary<int, FactoryPool<Node>> m_PoolDict = [];
    IReadOnlyList<CarConfigModel> m_Configs = [];
    CarConfigModel[] m_LocalConfigs = [];
    (int Start, int End) m_AvailableRange;
    (int Start, int End) m_SpecificCarRange;
    int localsLoaded;

    /// <summary>Paths, below a car, whose children are destroyed when it is put away.</summary>
    public IReadOnlyList<string> RecyclePaths { get; init; } = [];

    /// <summary>The level-0 cars have loaded, so any request can be answered.</summary>
    public bool carInit { get; private set; }

    public int AvailableCarCount { get; private set; }
    public int TotalCarCount => m_Configs.Count;
    public ObservableProperty<int> SceneLevelObserver { get; private set; } = null!;

    public int CurSceneLevel
    {
        get => SceneLevelObserver.Value;
        set => SceneLevelObserver.Value = value;
    }

    public CarControl? GetCar(int carId, float defaultMoveSpeed, bool fake)
    {
        if (GetCarFromPool(carId)?.Get<CarControl>() is not { } car)
        {
            Log.Error($"CarPoolManager ----- func GetCar can't find car by id:{carId}~ ");
            return null;
        }

        car.Initialize(carId, defaultMoveSpeed, fake);
        return car;
    }

    /// <summary>Any car of the scene's level or, without the limit, of the whole table.</summary>
    public CarControl? GetRandomCar(float defaultMoveSpeed, bool fake, bool limit) =>
        IsValid(m_AvailableRange, nameof(GetRandomCar))
            ? GetCarIn(limit ? m_AvailableRange : (0, TotalCarCount), defaultMoveSpeed, fake)
            : null;

    public CarControl? GetRandomSpecificCar(float defaultMoveSpeed, bool fake) =>
        IsValid(m_SpecificCarRange, nameof(GetRandomSpecificCar))
            ? GetCarIn(m_SpecificCarRange, defaultMoveSpeed, fake)
            : null;

    /// <summary>A clean car of any kind, to drive past.</summary>
    public CarControl? GetPassingCar()
    {
        const float speed = 10;
        return GetRandomCar(speed, fake: true, limit: false);
    }

    public void RecycleCar(CarControl car)
    {
        foreach (var extra in RecyclePaths.SelectMany(path => car.Node.Find(path)?.Children ?? []).ToArray())
            extra.Destroy();
    }

    // By its row, not its id: a stand-in for a car that has not loaded carries the id that was asked for.
    public void ReturnToPool(CarControl car) => m_PoolDict[car.CarConfig.id].Free(car.Node);

    /// <summary>An idle car of that row, as it was put away; none while the row has no pool.</summary>
    public Node? LoadFromPool(int serial) => m_PoolDict.GetValueOrDefault(serial)?.Allocate();

    public static string GetPath(string name) => $"{TemplateFolder}/{name}";

    public static Template? LoadObject(string path) => Resources.Load<Template>(path);

    public void LoadCarAsync(string path, Action<Template?> onLoad) =>
        Resources.LoadAsync<Template>(path).OnCompleted(load => onLoad(load.Result), this);

    public void Refresh()
    {
        RefreshAvailableCarCount();
        RefreshAvailableCarIndexRange();
    }

    public void RefreshAvailableCarCount() => AvailableCarCount = GetCurrentAvailableCarCount(CurSceneLevel);

    public void RefreshAvailableCarIndexRange() => m_AvailableRange = GetAvailableCarIndexRange(CurSceneLevel);

    public int GetCurrentAvailableCarCount(int level) => m_Configs.Count(row => row.level == level);

    /// <summary>The rows of a level, which stand together in the table; -1 when there are none.</summary>
    public (int Start, int End) GetAvailableCarIndexRange(int level)
    {
        var wanted = level == TopLevel ? TopLevel - 1 : level;
        var start = m_Configs.TakeWhile(row => row.level != wanted).Count();
        var count = m_Configs.Skip(start).TakeWhile(row => row.level == wanted).Count();
        return count == 0 ? (-1, -1) : (start, start + count);
    }

    public static void SendCarReadyMsg() => Messages.Send(GameConstant.Event_CarPoolManager_CarReady);

    protected override void OnCreated()
    {
        SceneLevelObserver = EventSceneManager.instance.IsInEventScene()
            ? EventSceneManager.instance.CarLevel
            : GameController.instance.CurrentSceneLevel;
        SceneLevelObserver.AddObserver(SceneLevelChanged);
        m_Configs = GameDataManager.instance.GetCarConfig(1, -1);
        m_LocalConfigs = [.. m_Configs.Where(row => row.level == 0)];
        m_SpecificCarRange = GetAvailableCarIndexRange(specificCarLevel);
        Refresh();
    }

    protected override void OnStarted()
    {
        // The level-0 cars come last, so that saved cars of any level are there when the garage hears it is ready.
        foreach (var row in m_Configs.Where(row => row.level > 0).Concat(m_LocalConfigs))
            LoadCarAsync(GetPath(row.name), template => OnLoaded(row, template));
    }

    protected override void OnDestroyed()
    {
        SceneLevelObserver.RemoveObserver(SceneLevelChanged);
        foreach (var pool in m_PoolDict.Values)
            pool.Dispose();
        m_PoolDict.Clear();
    }

    static bool IsValid((int Start, int End) range, string caller)
    {
        if (range.Start >= 0)
            return true;
        Log.Error(
            $"CarPoolManager  ----- func {caller} available car range error~ start index {range.Start},end index {range.End}"
        );
        return false;
    }

    CarControl? GetCarIn((int Start, int End) range, float speed, bool fake) =>
        GetCar(m_Configs[Rng.Range(range.Start, range.End)].id, speed, fake);

    Node? GetCarFromPool(int id)
    {
        var car = LoadFromPool(id) ?? StandInPool()?.Allocate();
        car?.SetActive(true);
        return car;
    }

    FactoryPool<Node>? StandInPool()
    {
        int[] ids = [.. m_LocalConfigs.Select(row => row.id).Where(m_PoolDict.ContainsKey)];
        return ids.Length > 0 ? m_PoolDict[ids[Rng.Range(0, ids.Length)]] : m_PoolDict.Values.FirstOrDefault();
    }

    void OnLoaded(CarConfigModel row, Template? template)
    {
        if (template is null)
            Log.Error($"Can't find car prefab ------- {row.name}");
        else
            m_PoolDict[row.id] = new FactoryPool<Node>(
                new CarObjectFactory(template, Node.Create(row.name, Node), row)
            );

        if (row.level != 0 || ++localsLoaded < m_LocalConfigs.Length)
            return;
        carInit = true;
        SendCarReadyMsg();
    }

    void SceneLevelChanged(int level) => Refresh();
}
