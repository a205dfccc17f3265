using Garage.Core.StateMachines;
using Garage.Core.Timers;
using Garage.Engine.Rendering;
using Garage.Reactive.Saving;
using Garage.ServicePoints.Kinds;

namespace Garage.Cars.Staff;

/// <summary>
/// The man who checks every parked car, and strolls about between checks. He sits beside a <see cref="NavMove"/>, its
/// agent and a <see cref="MaintenanceManAnimation"/>.
/// </summary>
public sealed class MaintenanceManControl : Component
{
    const float LightingRunScale = 2;
    const float FlashSeconds = 0.3f;

    FSMSystem m_FSM = null!;
    MaintenanceManComponentHandler? _componentHandler;
    FloatPersistentProperty mRunSpeedScale = null!;
    float mRunSpeed;

    public required Node ScannerGun { get; init; }
    public required Node File { get; init; }
    public required Node Pen { get; init; }
    public required ParticleEmitter FlashParticle { get; init; }
    public required ParticleEmitter LightingParticle { get; init; }

    public int Id { get; private set; }
    public float PatrolSpeed { get; private set; }
    public float RunSpeed => mRunSpeed * mRunSpeedScale.Value;

    /// <summary>He appears at a car instead of running to it.</summary>
    public bool IsFlash { get; private set; }

    public MaintenanceManAnimation Animator => field ??= Node.Require<MaintenanceManAnimation>();
    public NavMove Movement => field ??= Node.Require<NavMove>();

    /// <summary>The space that he is on his way to, or working at.</summary>
    public ParkingSpace? BoundSpace => Parking.GetMaintenanceParkingSpaceByMaintenanceId(Id);

    internal ParkingSpaceManager Parking => field ??= GarageManager.instance.GetParkManager<ParkingSpaceManager>()!;

    public void Initialize(int id, float patrolSpeed, float runSpeed)
    {
        mRunSpeedScale = new FloatPersistentProperty("MaintenManRunSpeedScale", 1);
        (Id, PatrolSpeed, mRunSpeed) = (id, patrolSpeed, runSpeed);
        m_FSM = new FSMSystem(this);
        m_FSM.AddFSMSate(new FSMIdleState(m_FSM));
        m_FSM.AddFSMSate(new FSMPatrolState(m_FSM));
        m_FSM.AddFSMSate(new FSMMoveState(m_FSM));
        m_FSM.AddFSMSate(new FSMWorkState(m_FSM));
        m_FSM.Run();
        Resume();
        _componentHandler = new MaintenanceManComponentHandler(this);
        _componentHandler.OnInit();
    }

    /// <summary>Stops him where he is, unless he is in the middle of a check.</summary>
    public void Pause() => m_FSM.TransitionFSMState(FSMTransition.Idle);

    /// <summary>On to the space he was going to, or back to his stroll.</summary>
    public void Resume() => m_FSM.TransitionFSMState(BoundSpace is null ? FSMTransition.Patrol : FSMTransition.Move);

    public void OnUpdate() => m_FSM.UpdateSystem();

    public void ActiveLighting(bool active)
    {
        LightingParticle.Node.SetActive(active);
        mRunSpeedScale.Value = active ? LightingRunScale : 1;
    }

    public void ActiveFlash(bool active)
    {
        FlashParticle.Node.SetActive(active);
        IsFlash = active;
    }

    public void FlashToDestination(Vector3 target, Action arrived)
    {
        Movement.Cancel();
        FlashParticle.Stop();
        FlashParticle.Play();
        Timer.Register(
            FlashSeconds,
            () =>
            {
                Node.Position = target;
                arrived();
            },
            autoDestroyOwner: this
        );
    }

    public void ShowScannerGun() => ScannerGun.SetActive(true);

    public void HideScannerGun() => ScannerGun.SetActive(false);

    public void ShowFile() => SetFileShown(true);

    public void HideFile() => SetFileShown(false);

    protected override void Update() => _componentHandler?.OnUpdate(Time.Delta);

    protected override void OnDestroyed() => _componentHandler?.OnDestroy();

    void SetFileShown(bool shown)
    {
        File.SetActive(shown);
        Pen.SetActive(shown);
    }
}
