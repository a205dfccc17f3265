using Garage.Ads;
using Garage.Ads.Income;
using Garage.Ads.Pacing;
using Garage.Collection.Cards;
using Garage.Content.Club;
using Garage.Content.Collection;
using Garage.Content.Festival;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Events;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Store;
using Garage.Store.Club;
using Garage.UI.Hud;

namespace Garage.Content.MetaGame;

/// <summary>The managers of the game around the garages that live for the whole run: store, ads, cards and the event.</summary>
public static class MetaManagers
{
    static readonly (string Name, Func<Component> Make)[] Components =
    [
        (nameof(UserCategoryManager), () => new UserCategoryManager()),
        (nameof(AdCountManager), () => new AdCountManager()),
        (nameof(IAPManager), StoreContent.Manager),
        (nameof(SubscribeControl), () => new SubscribeControl()),
        (nameof(MarketExpertManager), Experts),
        (nameof(CardManager), Cards),
        (nameof(BridgeGameDataManager), () => new BridgeGameDataManager()),
        (
            nameof(EventSceneManager),
            () =>
                new EventSceneManager
                {
                    timingPrefab = new Template(EventCountdown),
                    rewardConfigs = EventRewardContent.Rewards,
                    substitute = EventRewardContent.Substitute,
                }
        ),
    ];

    static readonly string[] ExpertIcons =
    [
        Icons.Billboard,
        Icons.Parking,
        Icons.Car,
        Icons.Drone,
        Icons.CoinsMedium,
        Icons.Star,
    ];

    /// <summary>To be created at start, after the scene list, the wallet and the offline clock.</summary>
    public static Template[] Templates => [.. Components.Select(manager => Resources.Require<Template>(manager.Name))];

    static MarketExpertManager Experts()
    {
        Sprite[] icons = [.. ExpertIcons.Select(Resources.Require<Sprite>)];
        return new() { icons = icons, shopIcons = icons };
    }

    // The club's benefits are children of its manager, in the order that the manager relies on.
    static Node[] Children(string manager) => manager == nameof(SubscribeControl) ? ClubContent.Benefits() : [];

    static Component[] Beside(string manager) => manager == nameof(EventSceneManager) ? [EventReset()] : [];

    // What a new festival starts from: an empty purse, and a shop that forgets the last one's packs.
    static EventSceneDataReset EventReset() =>
        new()
        {
            configs =
            [
                new(PersistentType.Double, GameHelper.COIN + GameConfig.FirstEventSerial, "0"),
                new(PersistentType.Bool, nameof(GameConfig.ClearActivityStoreData), "true"),
            ],
        };

    public static void Register(Catalog catalog)
    {
        foreach (var (name, make) in Components)
            catalog.AddTemplate(name, () => new Node(name).With(make()).With(Beside(name)).With(Children(name)));
        BoostPanels.Register(catalog);
        StoreContent.Register(catalog);
        MissionContent.Register(catalog);
        ReportContent.Register(catalog);
        CardPanels.Register(catalog);
        SkinPanels.Register(catalog);
        DirectorPanels.Register(catalog);
        DirectorFigures.Register(catalog);
        DirectorMarker.Register(catalog);
    }

    static CardManager Cards() =>
        new()
        {
            placeholderSprite = Resources.Require<Sprite>(Icons.Cards),
            rarityColors = [Palette.Coin, Palette.Diamond, Palette.Header],
            iconSprites = CardArt.Icons(),
            raritySprites = CardArt.Backgrounds,
            LevelSprites = CardArt.LevelBadges,
        };

    static Node EventCountdown()
    {
        // Below the guides' caption, which points at it, and clear of the coin boost on the left. It is one of the
        // HUD's figures, so that a bubble over the garage stands beside it and not under it.
        var button = Kit.Button(nameof(EventSceneTiming), null, Tone.Video, Icons.Trophy)
            .Sized(420, 104)
            .Pinned(Anchor.Top, 0, -356)
            .Holding(new HudFigure());
        button.Caption.Points(KitTexts.NoteSize);
        return button.Node.With(
            new EventSceneTiming
            {
                Btn = button,
                countdownText = button.Caption,
                redDot = button.Node.Add(Kit.RedDot()),
            }
        );
    }
}
