using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Game.Data;
using Garage.Game.Tables;

namespace Garage.Cars.Warehouse;

/// <summary>A tow truck with its load of wrecks. Its slots are the children of <see cref="Points"/>, in order.</summary>
public sealed class TrailerCar : Component
{
    public const string MoveState = "Move";
    public const string IdleState = "Idle";

    const float PopSeconds = 0.7f;

    readonly List<BrokenCar> brokenCars = [];
    readonly Stack<BrokenCar> brokenCarStack = [];
    bool listening;

    public required Node Points { get; init; }

    public int capcity { get; private set; }

    /// <summary>The cars still on the truck, promised or not.</summary>
    public IReadOnlyList<BrokenCar> BrokenCars => brokenCars;

    public bool HasUnpromisedCar => brokenCarStack.Count > 0;

    PathMover Mover => Node.Require<PathMover>();

    /// <summary>Loads as many wrecks as it can carry, at most one to each slot.</summary>
    public void Init(int capacity)
    {
        var slots = Points.Children;
        capcity = Math.Clamp(capacity, 0, slots.Count);
        if (capcity < capacity)
            Log.Warning($"{Node.Name} carries {slots.Count} wrecks, not {capacity}.");
        for (var slot = 0; slot < capcity; slot++)
        {
            var car = TrailerCarManager.instance.NewBrokenCar(slots[slot]);
            brokenCars.Add(car);
            brokenCarStack.Push(car);
        }
        if (!listening && GameDataManager.instance.IsAlive())
        {
            GameDataManager.instance.onUpgrade += OnUpgrade;
            listening = true;
        }
    }

    /// <summary>The next car for a forklift: the one loaded last.</summary>
    public BrokenCar? Promise() => brokenCarStack.TryPop(out var car) ? car : null;

    public void Unload(BrokenCar car) => brokenCars.Remove(car);

    public void SetPath(WaypointPath path, Action onEnd)
    {
        Play(MoveState);
        Mover.Arrived.Clear();
        Mover.SetPath(path);
        Mover.Arrived.Add(() =>
        {
            Play(IdleState);
            onEnd();
        });
    }

    protected override void OnDestroyed()
    {
        if (listening && GameDataManager.instance.IsAlive())
            GameDataManager.instance.onUpgrade -= OnUpgrade;
    }

    void Play(string state)
    {
        if (Node.Get<Animator>() is { } animator && animator.HasState(state))
            animator.Play(state);
    }

    void OnUpgrade(BaseModel model)
    {
        if (model is not ItemUpgradeModel { datType: GameDataType.Disassemble, serial: 1 or 2, isUnlockLevelUp: true })
            return;
        Node.LocalScale = Vector3.Zero;
        Node.ScaleTo(1, PopSeconds).SetEase(Ease.OutElastic);
    }
}
