/*
 * Turns one table of outfits into the data, pictures and meshes behind the staff's skins. Rows and
 * Pictures read the table for the two managers: Manager swaps the club rows for those of
 * ClubSkins, while ManagerC keeps them and adds higher pay. Dressed puts the same outfits on a
 * person as meshes. The three sides meet only by name: a row's SMRName is the mesh's name, and
 * PictureName links a row to its sprite.
 */
using Garage.Cars.Staff;
using Garage.Collection.Skins;
using Garage.Content.People;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Wardrobe = Garage.Content.People.Wardrobe;

namespace Garage.Content.Collection;

/// <summary>
/// The staff's outfits: the two lists, one for each way of earning the club's outfits, what each changes about its
/// wearer, and the meshes of every outfit on every member of staff.
/// </summary>
public static class SkinContent
{
    /// <summary>
    /// Used for both sides of the picture, so skins are drawn square.
    /// </summary>
    const int PictureSize = 320;

    /// <summary>An outfit as it looks and what it does; the lists differ only in how the club's ones are earned.</summary>
    sealed record Look(
        int Id,
        ESkinType Wearer,
        string Mesh,
        Func<Outfit, Outfit> Dress,
        bool Club,
        bool Free,
        int Videos,
        params SkinEffect[] Effects
    );

    /// <summary>
    /// The Id is also part of the text keys: 1 leads to "Skin1Name" and "Skin1Desc", so a new
    /// number needs its texts too. Dress is a function and not a finished outfit, because each look
    /// is applied over what the wearer already has on.
    /// </summary>
    static readonly Look[] Looks =
    [
        new(
            1,
            ESkinType.RepairMan,
            "RepairRacer",
            Racer,
            Club: false,
            Free: false,
            Videos: 0,
            Faster(ESkinEffctType.RepairMan, 1.2f)
        ),
        new(
            2,
            ESkinType.WashMan,
            "WashSplash",
            Splash,
            Club: true,
            Free: false,
            Videos: 3,
            Faster(ESkinEffctType.WashMan, 1.25f)
        ),
        new(3, ESkinType.MaintenanceMan, "InspectorBolt", Bolt, Club: true, Free: false, Videos: 5, Lightning()),
        new(
            4,
            ESkinType.NoDustMan,
            "SprayArtist",
            Artist,
            Club: false,
            Free: false,
            Videos: 0,
            Faster(ESkinEffctType.NoDustMan, 1.2f)
        ),
        new(
            5,
            ESkinType.RepairMan,
            "RepairClassic",
            Classic,
            Club: false,
            Free: true,
            Videos: 0,
            Faster(ESkinEffctType.RepairMan, 1.1f)
        ),
        new(
            6,
            ESkinType.WashMan,
            "WashSunny",
            Sunny,
            Club: false,
            Free: true,
            Videos: 0,
            Faster(ESkinEffctType.WashMan, 1.1f)
        ),
    ];

    /// <summary>In the market of videos the outfits also make their wearers' work pay more.</summary>
    static readonly Dictionary<ESkinType, GameDataType> PaidBetter = new()
    {
        [ESkinType.RepairMan] = GameDataType.RepairPoint,
        [ESkinType.WashMan] = GameDataType.WashPoint,
        [ESkinType.NoDustMan] = GameDataType.NoDustPoint,
    };

    /// <summary>Where outfits are bought, the club's own gold and navy ones stand in for those earned by videos.</summary>
    public static SkinManager Manager() =>
        new()
        {
            SkinDatas = [.. Rows(videos: false).Where(row => !row.Subscribe), .. ClubSkins.Rows.Select(Pictured)],
            Sprites = [.. Pictures(), .. ClubSkins.Rows.Select(ClubPicture)],
        };

    /// <summary>
    /// Keeps all six rows, with the club's two earned by 3 and 5 videos. Manager drops those two,
    /// leaving four, and appends the rows of ClubSkins.
    /// </summary>
    public static SkinManagerC ManagerC() => new() { SkinDatas = Rows(videos: true), Sprites = Pictures() };

    /// <summary>Gives a member of staff every outfit of their kind, hidden until it is worn.</summary>
    public static Node Dressed(this Node person, ServiceType trade, Outfit outfit) =>
        person.Dressed(
            trade switch
            {
                ServiceType.Wash => ESkinType.WashMan,
                ServiceType.Repair => ESkinType.RepairMan,
                ServiceType.NoDust => ESkinType.NoDustMan,
                _ => ESkinType.None,
            },
            outfit
        );

    /// <summary>
    /// Adds a mesh for each look of this trade, made from the wearer's own outfit so that face and
    /// hair carry over. A repairer gets two, RepairRacer and RepairClassic; ESkinType.None matches
    /// no look and leaves the person as they were.
    /// </summary>
    public static Node Dressed(this Node person, ESkinType wearer, Outfit outfit)
    {
        foreach (var look in Looks.Where(look => look.Wearer == wearer))
            person.WithSkin(look.Mesh, look.Dress(outfit));
        return person;
    }

    /// <summary>
    /// The flag changes two things: the text that explains how club outfits are earned, and an
    /// extra pay effect for trades listed in PaidBetter. With videos, outfit 1 has a speed of 1.2
    /// and 0.1 more profit; outfit 3 keeps only its lightning, since the inspector is not in that
    /// table.
    /// </summary>
    static IReadOnlyList<SkinData> Rows(bool videos) =>
        [
            .. Looks.Select(look => new SkinData
            {
                ID = look.Id,
                SkinType = look.Wearer,
                SMRName = look.Mesh,
                NameKey = $"Skin{look.Id}Name",
                DescKey = $"Skin{look.Id}Desc",
                UnlockSpriteName = PictureName(look),
                AwardSpriteName = PictureName(look),
                UnlockDesckey = "SkinUnlockEvent",
                SubscribeUnlockDescKey = videos ? "SkinUnlockVideos" : "SkinUnlockClub",
                Subscribe = look.Club,
                DefaultUnlock = look.Free,
                UnlockConditionCount = look.Videos,
                SkinEffects =
                [
                    .. look.Effects,
                    .. videos && PaidBetter.TryGetValue(look.Wearer, out var kind)
                        ? [PaysMore(look.Wearer, kind)]
                        : Array.Empty<SkinEffect>(),
                ],
            }),
        ];

    /// <summary>
    /// Each outfit is pictured on the usual model of its trade, so the sprite shows the look over
    /// the same base clothes whoever wears it in the game.
    /// </summary>
    static IReadOnlyList<Sprite> Pictures() =>
        [
            .. Looks.Select(look =>
                ModelPicture.Of(
                    PictureName(look),
                    () => Person.Create("Model", look.Dress(Model(look.Wearer))),
                    PictureSize,
                    PictureSize,
                    yaw: 200,
                    pitch: 10
                )
            ),
        ];

    /// <summary>
    /// Rows and Pictures both take the name from here, so a row finds its sprite: "RepairRacer"
    /// becomes "SkinRepairRacer".
    /// </summary>
    static string PictureName(Look look) => $"Skin{look.Mesh}";

    /// <summary>
    /// Built from the trade and not from the mesh, so there is one club picture for each SkinType;
    /// two club rows of the same trade would share a name.
    /// </summary>
    static string ClubPictureName(SkinData row) => $"Skin{ClubSkins.Look}{row.SkinType}";

    /// <summary>
    /// Makes a new row instead of changing the one in ClubSkins, and replaces only the two picture
    /// names. Properties are copied one by one, so one added to SkinData and not listed here would
    /// silently fall back to its default.
    /// </summary>
    static SkinData Pictured(SkinData club) =>
        new()
        {
            ID = club.ID,
            SkinType = club.SkinType,
            SMRName = club.SMRName,
            NameKey = club.NameKey,
            DescKey = club.DescKey,
            UnlockSpriteName = ClubPictureName(club),
            AwardSpriteName = ClubPictureName(club),
            UnlockDesckey = club.UnlockDesckey,
            SubscribeUnlockDescKey = club.SubscribeUnlockDescKey,
            SkinEffects = club.SkinEffects,
            DefaultEquip = club.DefaultEquip,
            Subscribe = club.Subscribe,
            DefaultUnlock = club.DefaultUnlock,
            UnlockConditionCount = club.UnlockConditionCount,
        };

    /// <summary>
    /// Wearing has to come last, because it can only switch pieces that are already on the person.
    /// </summary>
    static Sprite ClubPicture(SkinData club) =>
        ModelPicture.Of(
            ClubPictureName(club),
            () => Person.Create("Model", Model(club.SkinType)).Dressed(Model(club.SkinType)).Wearing(ClubSkins.Look),
            PictureSize,
            PictureSize,
            yaw: 200,
            pitch: 10
        );

    /// <summary>Shows one outfit of a person and hides the rest, as a worn skin does.</summary>
    static Node Wearing(this Node person, string look)
    {
        // Inactive nodes must be included, or a hidden outfit would not be found and could not be
        // shown. The tag keeps body and ordinary clothes out of it. If no piece has the given
        // name, all tagged pieces end up hidden.
        foreach (
            var piece in person.Subtree(includeInactive: true).Where(node => node.Tag == StaffSkinComponent.SkinTag)
        )
            piece.SetActive(piece.Name == look);
        return person;
    }

    /// <summary>
    /// The last arm serves the repairer and any other value as well, so a trade without an arm of
    /// its own is pictured as a repairer.
    /// </summary>
    static Outfit Model(ESkinType wearer) =>
        wearer switch
        {
            ESkinType.MaintenanceMan => Wardrobe.Inspector,
            ESkinType.WashMan => Wardrobe.Worker(ServiceType.Wash, 1),
            ESkinType.NoDustMan => Wardrobe.Worker(ServiceType.NoDust, 2),
            _ => Wardrobe.Worker(ServiceType.Repair, 0),
        };

    /// <summary>
    /// The factor is stored as given, so 1.2f stands for a fifth faster, and it is the one
    /// parameter of the effect's text.
    /// </summary>
    static SkinEffect Faster(ESkinEffctType staff, float times) =>
        new()
        {
            SkinEffctType = staff,
            SkinEffectProp = ESkinEffectProp.ServiceSpeed,
            SkinEffctValue = times,
            EffectDescKey = "SkinEffectSpeed",
            LocalizationType = ELocalizationType.OneParam,
        };

    /// <summary>
    /// Sets no LocalizationType, unlike the other two effects, so that property keeps its default.
    /// </summary>
    static SkinEffect Lightning() =>
        new()
        {
            SkinEffctType = ESkinEffctType.MaintenanceMan,
            SkinEffectProp = ESkinEffectProp.Lighting,
            SkinEffctValue = 2,
            EffectDescKey = "SkinEffectLightning",
        };

    /// <summary>
    /// The cast goes by number, not by name: a trade must have the same value in ESkinType and
    /// ESkinEffctType. Renumbering either would still compile but give the bonus to other staff.
    /// </summary>
    static SkinEffect PaysMore(ESkinType wearer, GameDataType kind) =>
        new()
        {
            SkinEffctType = (ESkinEffctType)wearer,
            SkinEffectProp = ESkinEffectProp.ProfitMultiple,
            SkinEffctValue = 0.1f,
            EffectDescKey = "SkinEffectProfit",
            LocalizationType = ELocalizationType.OneParam,
            GameDataType = kind,
        };

    /// <summary>
    /// As in the looks below, "with" copies the outfit and leaves the wearer's own unchanged.
    /// Whatever is not listed, such as complexion and hair, stays the wearer's.
    /// </summary>
    static Outfit Racer(Outfit worker) =>
        worker with
        {
            Shirt = Color.Hex(0xEF4B4B),
            Trousers = Color.Hex(0xEF4B4B),
            Garment = Garment.Overalls,
            Trim = Color.White,
            Gloves = Color.Hex(0x2E2A33),
            Hat = Hat.Cap,
            HatColor = Color.White,
        };

    static Outfit Splash(Outfit worker) =>
        worker with
        {
            Shirt = Color.Hex(0x3EB8F0),
            Trousers = Color.Hex(0x2F4A7D),
            Garment = Garment.Apron,
            Trim = Color.White,
            Gloves = Color.Hex(0xFFD23F),
            Shoes = Color.Hex(0xFFD23F),
            Hat = Hat.SunHat,
            HatColor = Color.Hex(0xFFD23F),
        };

    /// <summary>
    /// Sets neither garment nor gloves, so the cut of the inspector's clothes remains and only
    /// colours, hat and sunglasses change.
    /// </summary>
    static Outfit Bolt(Outfit inspector) =>
        inspector with
        {
            Shirt = Color.Hex(0xFFD23F),
            Trousers = Color.Hex(0x2E2A33),
            Trim = Color.Hex(0x2E2A33),
            Shoes = Color.Hex(0xFF8A2B),
            Hat = Hat.BackwardCap,
            HatColor = Color.Hex(0x2E2A33),
            HasSunglasses = true,
        };

    static Outfit Artist(Outfit worker) =>
        worker with
        {
            Shirt = Color.Hex(0xFF86B3),
            Trousers = Color.Hex(0x25B5A8),
            Garment = Garment.Overalls,
            Trim = Color.Hex(0xFFD23F),
            Gloves = Color.Hex(0x25B5A8),
            Hat = Hat.Beanie,
            HatColor = Color.Hex(0xFFD23F),
        };

    /// <summary>
    /// Leaves out the gloves that Racer sets, so the worker keeps their own.
    /// </summary>
    static Outfit Classic(Outfit worker) =>
        worker with
        {
            Shirt = Color.Hex(0x3F73C4),
            Trousers = Color.Hex(0x3F73C4),
            Garment = Garment.Overalls,
            Trim = Color.Hex(0xFFF8EC),
            Hat = Hat.Cap,
            HatColor = Color.Hex(0xEF4B4B),
        };

    /// <summary>
    /// The same apron and sun hat as Splash in other colours, but gloves and shoes stay the
    /// worker's own.
    /// </summary>
    static Outfit Sunny(Outfit worker) =>
        worker with
        {
            Shirt = Color.Hex(0xFFD23F),
            Trousers = Color.Hex(0x3DC15B),
            Garment = Garment.Apron,
            Trim = Color.Hex(0x3DC15B),
            Hat = Hat.SunHat,
            HatColor = Color.Hex(0xFF8A2B),
        };
}
