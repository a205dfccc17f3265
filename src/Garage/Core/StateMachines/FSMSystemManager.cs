using System.Runtime.CompilerServices;

namespace Garage.Core.StateMachines;

/// <summary>Updates, every frame, the machines whose owners have no frame step of their own.</summary>
public sealed class FSMSystemManager : BaseManager<FSMSystemManager>
{
    readonly Dictionary<int, FSMSystem> m_FSMSystemDict = [];

    public int GetHash(FSMSystem system) => RuntimeHelpers.GetHashCode(system) & int.MaxValue;

    public void Register(FSMSystem system) => m_FSMSystemDict.TryAdd(GetHash(system), system);

    protected override void Update()
    {
        foreach (var system in m_FSMSystemDict.Values)
            system.UpdateSystem();
    }
}
