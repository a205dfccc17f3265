using Garage.Content.Bridge;
using Garage.Content.Garages;
using Garage.Content.Garages.Records;
using Garage.Content.MetaGame;
using Garage.Content.Platform;
using Garage.Content.UiKit;
using Garage.Game;
using Garage.Game.Boot;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Game.Offline;
using Garage.Game.Wallet;

namespace Garage.Content.Boot;

/// <summary>The launch and loading scenes, and the managers of the game's core that live for the whole run.</summary>
public static class BootContent
{
    public const string LaunchScene = "Launch";

    const int FirstDiamonds = 30;

    // The save holds an index into this list: add rows only at its end.
    static readonly SceneConfig[] Scenes =
    [
        new(SceneManager.FirstSceneName, 1),
        new(ShippedGarages.Second.SceneName, ShippedGarages.Second.Serial),
        new(ShippedGarages.Third.SceneName, ShippedGarages.Third.Serial),
        new(ShippedGarages.Event.SceneName, ShippedGarages.Event.Serial),
        .. BridgeLevels.Scenes.Select(level => new SceneConfig(level.Name, level.Serial)),
    ];

    /// <summary>Every scene's number, in the order of the list that the save points into.</summary>
    public static IEnumerable<int> Serials => Scenes.Select(scene => scene.serial);

    /// <summary>Whether the game ships with a scene; the list keeps places for garages still to come.</summary>
    public static bool Ships(int serial) =>
        Scenes.Any(scene => scene.serial == serial && Resources.Exists<SceneDefinition>(scene.name));

    /// <summary>The serials of the garages that ship, the event scene aside.</summary>
    public static int[] Garages =>
        [
            .. Scenes
                .Select(scene => scene.serial)
                .Where(serial => serial < GameConfig.FirstEventSerial && Ships(serial)),
        ];

    /// <summary>Where a scene stands in the list whose index the save holds.</summary>
    public static int IndexOf(int serial) => Array.FindIndex(Scenes, scene => scene.serial == serial);

    public static void Register(Catalog catalog)
    {
        catalog.FirstScene = LaunchScene;
        catalog.AddScene(
            LaunchScene,
            () => [Application(), new Node("LaunchSceneStart").With(new GameLaunch()), LaunchScreen.Build()]
        );
        catalog.AddScene(GameConfig.LoadingSceneName, () => [LoadingScreen.Scene()]);
        catalog.AddTemplate(GameConstant.Panel_Loading, LoadingScreen.Panel);
        catalog.AddTemplate(nameof(DamagedDataNotice), LoadingScreen.DamagedData);

        AddManager(catalog, () => new SceneManager());
        AddManager(catalog, () => new GameConfig { sceneConfigs = Scenes, garages = GarageRecords.All });
        AddManager(catalog, () => new MultiOffLineTimeManager());
        AddManager(
            catalog,
            () =>
                new DataManager
                {
                    initDiamonds = FirstDiamonds,
                    consumeConfigs = [.. Scenes.Select(scene => new SceneConsumeConfig(scene.serial, 0))],
                    carPartConfigs = [new(GameConfig.WarehouseSceneSerial, 0)],
                    rarityColors = [Palette.Disabled, Palette.Coin, Palette.Diamond, Palette.Header],
                }
        );
    }

    static Node Application() =>
        new Node(nameof(GameManager)).With(
            new GameManager
            {
                debug = false,
                managers =
                [
                    .. PlatformContent.Managers,
                    .. new[]
                    {
                        nameof(SceneManager),
                        nameof(GameConfig),
                        nameof(DataManager),
                        nameof(MultiOffLineTimeManager),
                        nameof(OfflineManagerController),
                        nameof(RebirthManager),
                    }.Select(Resources.Require<Template>),
                    .. MetaManagers.Templates,
                ],
            }
        );

    static void AddManager<T>(Catalog catalog, Func<T> make)
        where T : Component => catalog.AddTemplate(typeof(T).Name, () => new Node().With(make()));
}
