/*
 * Turns a garage's balance into the configuration of its managers. GarageScene yields Data first,
 * then Controller, later the scenery that WithScenery completes, and Greeters after the rest of
 * the garage. Names from TableNames.Table tie the parts together: the same name, made of kind,
 * serial and number, finds a point's packed table and the scenery child that holds its models.
 * WithScenery searches the node it is given at once, so models added below it afterwards are
 * missing from its lists.
 */
using System.Text.Json;
using Garage.Ads.Income;
using Garage.Collection.Cards;
using Garage.Collection.Directors;
using Garage.Content.Balance;
using Garage.Core.Containers;
using Garage.Core.Messaging;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Offline;
using Garage.Game.Scenery;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.Platform.Social;

namespace Garage.Content.Garages;

/// <summary>The managers that every garage's scene has, set up from its balance.</summary>
public static class GarageManagers
{
    /// <summary>The tables and models. It must be the scene's first root.</summary>
    public static Node Data(
        GarageBalance balance,
        string wayPointMap = "{}",
        IReadOnlyDictionary<string, int>? orientations = null
    ) =>
        new Node(nameof(GameDataManager)).With(
            new GameDataManager
            {
                tableDataConfigs =
                [
                    .. balance.Tables.Select(table => new TableDataConfig(
                        table.Kind,
                        Packed(TableNames.Table(table.Kind, balance.Serial, table.Number)),
                        table.Number
                    )),
                ],
                upgradeCounts =
                [
                    .. balance.Points.Select(point => new UpgradeCount(
                        point.Kind,
                        point.Items.Count(item => !item.CostsDiamonds),
                        point.Items.Count(item => item.CostsDiamonds)
                    )),
                ],
                sharedTables = new()
                {
                    Missions = Packed(nameof(Scenes1MissionConfig)),
                    CardBoxes = Packed(nameof(CardBoxConfig)),
                    Cards = Packed(nameof(CardConfig)),
                    OfflineManagers = Packed(nameof(OfflineManagerConfig)),
                    MarketExperts = Packed(nameof(MarketExpertConfig)),
                    DirectorCards = Packed(nameof(DirectorCardConfig)),
                    DirectorCardRates = Packed(nameof(DirectorCardRateConfig)),
                },
                tableDataDefaultValueConfigs =
                    balance.Serial >= GameConfig.FirstEventSerial ? FirstLevels(balance) : [],
                wayPointMapTextAsset = wayPointMap,
                pathOrientationConfig = Copy(orientations),
            },
            new GameData(),
            new NotifyEventManager()
        );

    /// <summary>The stars and the HUD bar.</summary>
    public static Node Controller(GarageBalance balance) =>
        new Node(nameof(GameController)).With(
            new GameController
            {
                sceneLevelConfigs =
                [
                    new(0, 0),
                    .. balance.StarPercents.Select((percent, index) => new SceneLevelConfig(index + 1, percent)),
                ],
                infoBarPrefab = Resources.Require<Template>(nameof(GameInfoBar)),
            }
        );

    /// <summary>Those that may open a panel as the player arrives. They come last, when all that a panel shows exists.</summary>
    public static Node Greeters() => new Node("Greeters").With(new OfflineEarnings(), new FiveStarsManager());

    /// <summary>Makes the item models below a finished node follow their levels. See <see cref="SceneryData"/>.</summary>
    public static Node WithScenery(Node scenery, GarageBalance balance, Node? vipCar = null) =>
        scenery.With(
            new SceneItemManager
            {
                dataAsset = SceneryData(balance, scenery),
                VIPCar = vipCar,
                SceneObjects = [.. Showrooms(balance, scenery)],
            }
        );

    /// <summary>The containers of the showroom bays, whose routines look up their machines by spot.</summary>
    static IEnumerable<SceneItemManager.SceneObject> Showrooms(GarageBalance balance, Node scenery) =>
        from entry in balance.NumberedPoints
        where entry.Point.Kind == GameDataType.Super
        let container = scenery.Find(TableNames.Table(GameDataType.Super, balance.Serial, entry.Number))
        where container is not null
        select new SceneItemManager.SceneObject(ESceneObjectType.SuperPark, entry.Number - 1, container);

    /// <summary>
    /// Lists the item models below a node: each point's are in a child named after its table, as "Tire/Tire_0" (while
    /// locked) to "Tire/Tire_3". Items without models are left out.
    /// </summary>
    public static string SceneryData(GarageBalance balance, Node scenery) =>
        JsonSerializer.Serialize(
            from entry in balance.NumberedPoints
            let table = TableNames.Table(entry.Point.Kind, balance.Serial, entry.Number)
            select new ItemModelOnOffConfig(
                table,
                table,
                [
                    .. from item in entry.Point.Items.Index()
                    where scenery.Find($"{table}/{item.Item.Name}") is not null
                    select new OnOffData(
                        TableNames.ItemColumn(item.Index + 1, ""),
                        item.Item.Name,
                        [0, .. balance.StageLevels]
                    ),
                ]
            )
        );

    // Each event starts from the levels of a new game.
    static TableDataDefaultValueConfig[] FirstLevels(GarageBalance balance)
    {
        // Pairs each area with the BuildRepair skill whose name equals the area's data key, and
        // makes that skill's initNum the single level of point 1. This is an inner join: an area
        // without a matching skill gets no entry, and no error is raised. The cast drops any
        // fraction, so 1.9 would become 1.
        var areas =
            from area in balance.Areas
            join skill in Skills(GameDataType.BuildRepair, 1)
                on TableNames.DataKey(area.Kind, balance.Serial, 1) equals skill.skillName
            select new TableDataDefaultValueConfig(area.Kind, [new(1, [(int)skill.initNum])]);
        // Gathers the points of one kind into one config, since a config holds a kind and a list
        // of numbered values. Two Repair points, numbered 1 and 2, give a single Repair config
        // with two values, while a lone Wash point gives a config with one. Within a value, the
        // levels keep the order of the table's skills, so their position is what links a level to
        // its skill.
        var points =
            from entry in balance.NumberedPoints
            let levels = Skills(entry.Point.Kind, entry.Number).Select(skill => (int)skill.initNum)
            group new TableDataDefaultValue(entry.Number, [.. levels]) by entry.Point.Kind into kind
            select new TableDataDefaultValueConfig(kind.Key, [.. kind]);
        // Both queries are lazy and run here, as they are spread into the array. Areas come before
        // points, and the manager receives a finished array that does not run the queries again.
        return [.. areas, .. points];

        // Takes the serial from the enclosing balance, so callers name just the kind and the
        // point. The areas need one table between them, BuildRepair 1, whereas the points query
        // calls this for each numbered point.
        IEnumerable<SkillColumns> Skills(GameDataType kind, int point) =>
            TableConfig.Parse(TableNames.Table(kind, balance.Serial, point), "{}").Skills;
    }

    /// <summary>
    /// Gives the manager a config of its own, so later changes to the caller's dictionary do not
    /// reach it. Without orientations the result is an empty config, not null.
    /// </summary>
    static OrientationConfig Copy(IReadOnlyDictionary<string, int>? orientations)
    {
        var copy = new OrientationConfig();
        // The fallback is typed as key and value pairs so that both sides of the ?? fit one
        // sequence type; with null, the loop runs zero times.
        foreach (var (path, orientation) in orientations ?? Enumerable.Empty<KeyValuePair<string, int>>())
            copy[path] = orientation;
        return copy;
    }

    /// <summary>
    /// A null from ReadText becomes an empty string, so nothing is thrown here and the config gets
    /// a text that is not null. The shared tables pass the nameof of their config types, so
    /// renaming such a type also changes which packed file is read.
    /// </summary>
    static string Packed(string table) => PackedFiles.ReadText(BalanceTables.PackedPath(table)) ?? "";
}
