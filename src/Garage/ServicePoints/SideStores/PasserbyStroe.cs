using Garage.Core.Timers;
using Garage.Engine.Navigation;

namespace Garage.ServicePoints.SideStores;

/// <summary>A store that pedestrians walk into, vanish in for a while, and walk home from.</summary>
public class PasserbyStroe : SubStore
{
    public required Node startTrans { get; init; }

    /// <summary>The door.</summary>
    public required Node endTrans { get; init; }

    /// <summary>How long someone waits out of sight for another to make room.</summary>
    const float MakeRoomSeconds = 0.5f;

    public float spawnPasserbyInterval { get; init; } = 20;

    /// <summary>Each interval runs faster by a factor drawn between these two.</summary>
    public Vector2 wave { get; init; } = new(1, 10);

    protected override void ServiceLaunch()
    {
        WaveTimer.Register(spawnPasserbyInterval, wave, Spawn, this);
        base.ServiceLaunch();
    }

    protected virtual void OnPasserbyToLeave(PasserbyControl passerby)
    {
        passerby.Node.SetActive(true);
        if (!Traffic.HasRoom(passerby.Node))
        {
            passerby.Node.SetActive(false);
            After(MakeRoomSeconds, () => OnPasserbyToLeave(passerby));
            return;
        }

        passerby.state = PasserbyControl.Leaving;
        passerby.SetDestination(startTrans.Position);
    }

    void Spawn()
    {
        if (
            PasserbyPoolManager.instance.GetRandomPasserby(startTrans.Position, startTrans.Rotation) is not { } passerby
        )
            return;
        if (!Traffic.HasRoom(passerby.Node))
        {
            PasserbyPoolManager.instance.Return(passerby);
            After(MakeRoomSeconds, Spawn);
            return;
        }

        passerby.state = PasserbyControl.Coming;
        passerby.onMoveEnd.Add(OnArrived);
        passerby.SetOffTo(endTrans.Position);
    }

    void OnArrived(PasserbyControl passerby)
    {
        if (passerby.state == PasserbyControl.Leaving)
        {
            PasserbyPoolManager.instance.Return(passerby);
            return;
        }

        passerby.Node.SetActive(false);
        Timer.Register(stayTime, () => OnPasserbyToLeave(passerby), autoDestroyOwner: this);
    }
}
