using Garage.Reactive.Saving;

namespace Garage.Cars.Warehouse;

/// <summary>Where one wreck at a time is taken apart, by as many workers as it has work points.</summary>
public sealed class BrokenCarWorkSpace : YardPlace
{
    public const string DataPrefix = "WORKSPACE_DATA_";

    bool[] serverOccupied = [];

    /// <summary>Where the workers stand, the children of its child "ServerPoints".</summary>
    public required IReadOnlyList<Node> serverPoints { get; init; }

    public BrokenCar? CurBrokenCar { get; private set; }

    /// <summary>Seconds since its present wreck was put there.</summary>
    public float DisassembleTime { get; private set; }

    public bool hasBrokenCar => CurBrokenCar is not null;

    public bool IsUnlock
    {
        get => Unlocked;
        set
        {
            Unlocked = value;
            Node.SetActive(value);
        }
    }

    StringPersistentProperty saveDatas => field ??= new(DataPrefix + Index);

    protected override string Record
    {
        get => saveDatas.Value;
        set => saveDatas.Value = value;
    }

    public bool IsEmpty() => CurBrokenCar is null;

    /// <summary>It has a wreck with a part that nobody has been promised, and a free work point.</summary>
    public bool NeedServer() => CurBrokenCar is { } car && car.CanAllocateCarPart() && GetFreePointCount() > 0;

    public int GetFreePointCount() => Occupied.Count(taken => !taken);

    /// <summary>Restores the saved wreck of an unlocked workspace, with the parts it had left.</summary>
    public void Init()
    {
        if (!GuideIsOver)
            Record = "";
        if (!Unlocked)
            return;
        var saved = CarWorkSpaceData.Parse(Record);
        if (saved is not { CarId: >= 0, CarPartNum: > 0 } || Rebuild(saved.CarId) is not { } car)
            return;
        car.InitPartNum(saved.CarPartNum);
        AddBrokenCar(car);
    }

    public void AddBrokenCar(BrokenCar car)
    {
        CurBrokenCar = car;
        car.Node.SetParent(Node, keepWorldPose: false);
        car.Node.LocalPosition = Vector3.Zero;
        car.Node.LocalRotation = Quaternion.Identity;
        DisassembleTime = 0;
    }

    /// <summary>Gives a worker a work point and promises it a part; false when either is lacking.</summary>
    public bool AlocateServer(WareHouseServer server)
    {
        var point = Array.IndexOf(Occupied, false);
        if (point < 0 || CurBrokenCar is null)
            return false;
        Occupied[point] = true;
        if (!CurBrokenCar.AlocateCarPart())
        {
            Occupied[point] = false;
            return false;
        }
        server.CurWorkSpace = this;
        server.brokenCatIndex = Index;
        server.WorkPoint = serverPoints[point];
        return true;
    }

    public void ReturnPoint(int index)
    {
        if (index < 0 || index >= Occupied.Length || !Occupied[index])
        {
            Log.Error("下标越界或者工作点没有被占用");
            return;
        }
        Occupied[index] = false;
    }

    public void ReturnPoint(Node? point)
    {
        var index = point is null ? -1 : Array.IndexOf([.. serverPoints], point);
        if (index < 0)
            Log.Error("还原位置出错");
        else
            ReturnPoint(index);
    }

    /// <summary>The part promised first; the wreck goes once its last part is taken.</summary>
    public Node? GetCarPart()
    {
        if (CurBrokenCar is not { } car)
            return null;
        var part = car.GetCarPart();
        if (car.IsEmpty())
        {
            // The part is carried away before the end of the frame, so it outlives its car.
            car.Node.Destroy();
            CurBrokenCar = null;
            DisassembleTime = 0;
        }
        return part;
    }

    public void KonckCar() => CurBrokenCar?.Konck();

    protected override string Describe() =>
        (CurBrokenCar is { } car ? new CarWorkSpaceData(car.Id, car.RemainPartNum()) : CarWorkSpaceData.Empty).ToJson();

    protected override void Update()
    {
        if (hasBrokenCar)
            DisassembleTime += Time.Delta;
    }

    bool[] Occupied =>
        serverOccupied.Length == serverPoints.Count ? serverOccupied : serverOccupied = new bool[serverPoints.Count];
}
