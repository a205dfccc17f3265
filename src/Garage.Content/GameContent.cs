/*
 * Fills one new catalog by passing it to each feature's Register method in turn, then returns it.
 * Features such as the garage scenes and the frontage pictures add factories rather than finished
 * objects, so their content is built when it is asked for and not while the catalog is filled.
 */
using Garage.Content.Audio;
using Garage.Content.Balance;
using Garage.Content.Boot;
using Garage.Content.Bridge;
using Garage.Content.Daily;
using Garage.Content.Dev;
using Garage.Content.Festival;
using Garage.Content.Frontage;
using Garage.Content.Garages;
using Garage.Content.Hud;
using Garage.Content.Interface;
using Garage.Content.Map;
using Garage.Content.MetaGame;
using Garage.Content.MiniGames;
using Garage.Content.Offline;
using Garage.Content.Platform;
using Garage.Content.Shops;
using Garage.Content.Tutorial;
using Garage.Content.UiKit;
using Garage.Content.Warehouse;
using Garage.Engine.Widgets;
using Garage.Platform;

namespace Garage.Content;

/// <summary>Everything the game ships with: scenes, templates, art and sound, gathered from each feature.</summary>
public static class GameContent
{
    public static Catalog CreateCatalog()
    {
        var catalog = new Catalog();
        catalog.AddSource(Sprite.FromPacked);
        IconAliases.Register(catalog);
        InlineIcons.Register(catalog);
        PlatformContent.Register(catalog);
        AudioContent.Register(catalog);
        RatingContent.Register(catalog);
        LevelContent.Register(catalog);
        // Also registers the cars, figures, unlocking, bay equipment, hand tools and work effects,
        // which is why those have no calls here.
        GarageLoop.Register(catalog);
        // Takes no catalog, so its effect is not part of what is returned, and a second call of
        // CreateCatalog would run it again.
        GameConnection.Connect();
        InterfaceContent.Register(catalog);
        BootContent.Register(catalog);
        // Adds a factory for each shipped garage. What the scenes' roots require, such as the
        // GameInfoBar template, must therefore be registered before a scene loads, not before this
        // call.
        GarageScene.Register(catalog);
        InfoBar.Register(catalog);
        MapContent.Register(catalog);
        OfflineContent.Register(catalog);
        ItemSymbols.Register(catalog);
        MetaManagers.Register(catalog);
        StoreModels.Register(catalog);
        WarehouseYard.Register(catalog);
        FrontageItems.Register(catalog);
        TutorialContent.Register(catalog);
        BridgeLevels.Register(catalog);
        MiniGameContent.Register(catalog);
        DailyContent.Register(catalog);
        EventGarageContent.Register(catalog);
        EventRewardContent.Register(catalog);
        EventGuides.Register(catalog);
        EventStoreContent.Register(catalog);
        return catalog;
    }
}
