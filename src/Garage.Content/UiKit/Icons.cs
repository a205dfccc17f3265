/*
 * Names the sprite paths of the icons once, so that the code which asks for a picture does not
 * spell out its path. AddIcon enters an icon in a catalog under a second path. It stores a
 * function and not the sprite, so Resources.Require runs when the entry is asked for, and a wrong
 * icon path shows up then and not at registration.
 */
using Garage.Engine.Widgets;

namespace Garage.Content.UiKit;

/// <summary>The sprite paths of the icon set.</summary>
public static class Icons
{
    /// <summary>
    /// The whole string is the resource path, with no prefix added later. Constants are compiled
    /// into the assemblies that use them, so those must be rebuilt when a path changes.
    /// </summary>
    public const string ArrowUp = "Icons/arrow_up";
    public const string Back = "Icons/back";
    public const string Billboard = "Icons/billboard";
    public const string Bonnet = "Icons/bonnet";
    public const string Brush = "Icons/brush";
    public const string Cafe = "Icons/cafe";
    public const string Calendar = "Icons/calendar";
    public const string Canteen = "Icons/canteen";
    public const string Car = "Icons/car";
    public const string CardBox = "Icons/card_box";
    public const string CardBoxGold = "Icons/card_box_gold";
    public const string Cards = "Icons/cards";
    public const string Chassis = "Icons/chassis";
    public const string Clock = "Icons/clock";
    public const string Close = "Icons/close";
    /// <summary>
    /// Also served as Sprites/RewardIcon/Coin through IconAliases, so another picture here changes
    /// the rewards as well.
    /// </summary>
    public const string Coin = "Icons/coin";
    public const string CoinsLarge = "Icons/coins_large";
    public const string CoinsMedium = "Icons/coins_medium";
    public const string CoinsSmall = "Icons/coins_small";
    public const string Crown = "Icons/crown";
    public const string Diamond = "Icons/diamond";
    /// <summary>
    /// The six diamond pictures are written out one by one. A seventh needs a constant of its own.
    /// </summary>
    public const string Diamonds1 = "Icons/diamonds_1";
    public const string Diamonds2 = "Icons/diamonds_2";
    public const string Diamonds3 = "Icons/diamonds_3";
    public const string Diamonds4 = "Icons/diamonds_4";
    public const string Diamonds5 = "Icons/diamonds_5";
    public const string Diamonds6 = "Icons/diamonds_6";
    public const string Drone = "Icons/drone";
    public const string Dryer = "Icons/dryer";
    public const string Energy = "Icons/energy";
    public const string Engine = "Icons/engine";
    /// <summary>
    /// The angry, happy and neutral faces also stand in for Anger, Laugh and Insipid under
    /// UI/Emotion. The loving and the sad face have no such alias.
    /// </summary>
    public const string FaceAngry = "Icons/face_angry";
    public const string FaceHappy = "Icons/face_happy";
    public const string FaceLove = "Icons/face_love";
    public const string FaceNeutral = "Icons/face_neutral";
    public const string FaceSad = "Icons/face_sad";
    public const string Foam = "Icons/foam";
    public const string Fuel = "Icons/fuel";
    public const string Gift = "Icons/gift";
    public const string Globe = "Icons/globe";
    public const string Hammer = "Icons/hammer";
    /// <summary>
    /// GuideOverlay sets the pivot at the fingertip by fixed shares of this picture. If the
    /// fingertip moves within it, the pivot must follow, or the hand presses beside its target.
    /// </summary>
    public const string Hand = "Icons/hand";
    public const string Heart = "Icons/heart";
    public const string Info = "Icons/info";
    public const string Lock = "Icons/lock";
    public const string Magnifier = "Icons/magnifier";
    public const string Map = "Icons/map";
    public const string Masking = "Icons/masking";
    /// <summary>
    /// Together with Tick this serves the two mission button icons, normalicon and tickicon.
    /// </summary>
    public const string Missions = "Icons/missions";
    public const string Multiplier = "Icons/multiplier";
    public const string Music = "Icons/music";
    public const string Newspaper = "Icons/newspaper";
    /// <summary>
    /// The guides' dialog shows it, gently swelling, beside the text that invites the player to
    /// continue.
    /// </summary>
    public const string Next = "Icons/next";
    public const string NoAds = "Icons/no_ads";
    public const string Parking = "Icons/parking";
    public const string Parts = "Icons/parts";
    public const string Plate = "Icons/plate";
    public const string Plus = "Icons/plus";
    public const string Polish = "Icons/polish";
    public const string Radio = "Icons/radio";
    public const string Report = "Icons/report";
    public const string Restaurant = "Icons/restaurant";
    public const string Restore = "Icons/restore";
    public const string Settings = "Icons/settings";
    public const string Share = "Icons/share";
    public const string Shop = "Icons/shop";
    public const string Social = "Icons/social";
    public const string Sound = "Icons/sound";
    public const string Speed = "Icons/speed";
    /// <summary>
    /// Asked for by the rules as UI/NoDust/Spraypaint, a name that does not resemble this one, so a
    /// search for either finds the link in IconAliases.
    /// </summary>
    public const string Spray = "Icons/spray";
    public const string Staff = "Icons/staff";
    public const string Star = "Icons/star";
    public const string StarEmpty = "Icons/star_empty";
    public const string Super = "Icons/super";
    public const string Tick = "Icons/tick";
    public const string Ticket = "Icons/ticket";
    public const string Trophy = "Icons/trophy";
    public const string Tv = "Icons/tv";
    public const string Tyre = "Icons/tyre";
    public const string Video = "Icons/video";
    public const string Warning = "Icons/warning";
    /// <summary>
    /// Stands behind two aliases, the build menu path and the wash path, so both change with it.
    /// </summary>
    public const string Wash = "Icons/wash";
    public const string WaterGun = "Icons/water_gun";
    public const string Window = "Icons/window";
    /// <summary>
    /// Served as UI/Modification/Body, although it is named for the workshop here.
    /// </summary>
    public const string Workshop = "Icons/workshop";
    /// <summary>
    /// Served as UI/Build/repair through IconAliases.
    /// </summary>
    public const string Wrench = "Icons/wrench";

    /// <summary>Serves an icon under a path that the rules or the tables ask for.</summary>
    public static void AddIcon(this Catalog catalog, string path, string icon) =>
        catalog.Add(path, () => Resources.Require<Sprite>(icon));
}
