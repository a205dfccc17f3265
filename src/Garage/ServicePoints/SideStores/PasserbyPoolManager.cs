/*
 * Lends out pedestrians and takes them back, so that a store need not create one for each visit.
 * On start it builds a pool for each template that loads, keyed by the template's index. A loan
 * stamps that index on the walker as Serial, by which Return finds the pool again. A template that
 * failed to load has no pool, so drawing its index gives null and the caller goes without a
 * visitor.
 */
using Garage.Core;
using Garage.UI.World;

namespace Garage.ServicePoints.SideStores;

/// <summary>One pool for each of the pedestrians "Passerby/Passerby0" to "Passerby/Passerby12".</summary>
public sealed class PasserbyPoolManager : Singleton<PasserbyPoolManager>
{
    public const int TemplateCount = 13;

    const string Prefix = "Passerby";

    readonly Dictionary<int, FactoryPool<Node>> pools = [];

    public static string PathOf(int serial) => $"{Prefix}/{Prefix}{serial}";

    /// <summary>A pedestrian who belongs to no pool, and is destroyed after the visit.</summary>
    public static PasserbyControl? InstantiateRandom(Node start, Node? parent) =>
        Resources
            .Load<Template>(PathOf(Rng.Range(0, TemplateCount)))
            ?.Instantiate(start.Position, start.Rotation, parent)
            .Get<PasserbyControl>();

    public PasserbyControl? GetRandomPasserby(Vector3 position, Quaternion rotation) =>
        GetPasserbyFromPool(Rng.Range(0, TemplateCount), position, rotation);

    public PasserbyControl? GetPasserbyFromPool(int serial, Vector3 position, Quaternion rotation)
    {
        if (pools.GetValueOrDefault(serial)?.Allocate().Get<PasserbyControl>() is not { } passerby)
            return null;
        passerby.Serial = serial;
        (passerby.Node.Position, passerby.Node.Rotation) = (position, rotation);
        // A walker can come back hidden, since RentalStore returns visitors whom OnArrived has
        // switched off.
        passerby.Node.SetActive(true);
        return passerby;
    }

    public void Return(PasserbyControl passerby)
    {
        // PasserbyStroe adds OnArrived at each spawn, so a listener left here would make a reused
        // walker report one arrival twice.
        passerby.onMoveEnd.Clear();
        pools[passerby.Serial].Free(passerby.Node);
    }

    protected override void OnStarted()
    {
        for (var serial = 0; serial < TemplateCount; serial++)
        {
            var name = $"{Prefix}{serial}";
            if (Resources.Load<Template>(PathOf(serial)) is { } template)
                pools[serial] = new(new NormalObjectFactor(template, Node.Create(name, Node)));
            else
                Log.Error(
                    $"{nameof(PasserbyPoolManager)} func LoadPrefab ---> Can't find {name} ! path : {PathOf(serial)}"
                );
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var pool in pools.Values)
            pool.Dispose();
        pools.Clear();
    }
}
