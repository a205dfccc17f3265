using Garage.Core;

namespace Garage.Cars.Warehouse;

/// <summary>Knows since when each workspace of the dismantling area has had its wreck.</summary>
public sealed class DisassembleManager : Singleton<DisassembleManager>
{
    readonly Dictionary<int, double> busySince = [];

    public void BeginWork(int workspace) => busySince[workspace] = Time.Scaled;

    public void EndWork(int workspace) => busySince.Remove(workspace);

    public bool AnyBrokencarOverTime(float seconds)
    {
        foreach (var since in busySince.Values)
        {
            if (Time.Scaled - since > seconds)
                return true;
        }
        return false;
    }
}
