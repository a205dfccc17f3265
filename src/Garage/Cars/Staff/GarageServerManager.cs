/*
 * Keeps a list of workers for each service spot and hands them out by turns. On creation it walks
 * the table of trades, collects the workers below each spot and gives them their kind, then shows
 * those whose spots are built. Each later build upgrade runs the same showing step again. The
 * order of a spot's list is its rota: the head is next, and ServerMoveLast sends him to the back.
 */
using Garage.Core;
using Garage.Game.Data;
using Garage.ServicePoints;

namespace Garage.Cars.Staff;

/// <summary>Knows the workers below each service spot, and shows them once their spot is built.</summary>
public sealed class GarageServerManager : Singleton<GarageServerManager>
{
    static readonly (ServiceType Service, EGarageServerType Staff)[] Trades =
    [
        (ServiceType.Wash, EGarageServerType.WashMan),
        (ServiceType.Repair, EGarageServerType.RepairMan),
        (ServiceType.NoDust, EGarageServerType.NoDustMan),
        (ServiceType.Modification, EGarageServerType.Modification),
        (ServiceType.Super, EGarageServerType.Super),
    ];

    readonly Dictionary<Park, List<GarageServer>> mParkServerDic = [];
    readonly HashSet<Park> staffed = [];

    /// <summary>
    /// Gives null for a spot that is not in the dictionary, and for an index outside its list.
    /// </summary>
    public GarageServer? GetParkServer(Park park, int index) =>
        mParkServerDic.GetValueOrDefault(park)?.ElementAtOrDefault(index);

    public GarageServer? GetNextServer(Park park) => GetParkServer(park, 0);

    /// <summary>
    /// Workers A, B, C become B, C, A, so GetNextServer gives B afterwards; a spot without workers
    /// is left as it is.
    /// </summary>
    public void ServerMoveLast(Park park)
    {
        if (GetNextServer(park) is not { } first)
            return;
        mParkServerDic[park].RemoveAt(0);
        mParkServerDic[park].Add(first);
    }

    public void ServerAnimSpeedUpShortTime(Park park) =>
        mParkServerDic.GetValueOrDefault(park)?.ForEach(server => server.AnimStateCtrl.AnimSpeedUpInShortTime());

    public IEnumerable<GarageServer> GetWashServers() =>
        mParkServerDic
            .Values.SelectMany(staff => staff)
            .Where(server => server.ServerType == EGarageServerType.WashMan);

    /// <summary>
    /// Goes through the spots one by one, and gives null when none of them holds the model.
    /// </summary>
    public Park? GetParkByUpgradeModel(ItemUpgradeModel model) =>
        mParkServerDic.Keys.FirstOrDefault(park => park.ItemModels.Contains(model));

    protected override void OnCreated()
    {
        foreach (var (service, staff) in Trades)
        {
            // A service without a park manager counts as having no spots, and the other trades are
            // still set up.
            foreach (var park in GarageManager.instance.GetParkManager(service)?.Parks ?? [])
            {
                // Hidden workers must be included, because those of an unbuilt spot are shown
                // later from this same list.
                mParkServerDic[park] = [.. park.Node.GetAllInChildren<GarageServer>(includeInactive: true)];
                mParkServerDic[park].ForEach(server => server.InitServerType(staff));
            }
        }

        // Needs the dictionary filled above. Spots built before now are handled here, and later
        // ones through the upgrade event.
        ShowStaffOfBuiltSpots();
        GameDataManager.instance.onUpgrade += OnUpgrade;
    }

    // A worker who was never shown gets no notice of being destroyed, and would go on listening for skins.
    protected override void OnDestroyed()
    {
        foreach (var server in mParkServerDic.Values.SelectMany(staff => staff))
            server.ComponentHandler?.OnDestroy();
    }

    void OnUpgrade(BaseModel model)
    {
        if (model is BuildModel)
            ShowStaffOfBuiltSpots();
    }

    void ShowStaffOfBuiltSpots()
    {
        foreach (var (park, staff) in mParkServerDic)
        {
            // With a park count of 2, serials 0 and 1 pass and 2 does not. Add returns false for a
            // spot already staffed, so its workers are switched on once and not again at each
            // upgrade.
            if (park.Serial < park.Owner.GetParkCount() && staffed.Add(park))
                staff.ForEach(server => server.Node.SetActive(true));
        }
    }
}
