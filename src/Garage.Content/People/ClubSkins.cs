/*
 * Defines the club outfit twice over: as data rows, one for each of four staff types, and as a
 * look added to a person's node. The constant Look joins the two, since the rows name it in
 * SMRName and Dressed registers the skin under it.
 */
using Garage.Collection.Skins;

namespace Garage.Content.People;

/// <summary>The gold and navy outfits that the garage club's staff wear. Every worker carries one, hidden until it is worn.</summary>
public static class ClubSkins
{
    public const string Look = "Club";

    static readonly Color Gold = Color.Hex(0xFFC928);
    static readonly Color Navy = Color.Hex(0x25324B);

    public static IReadOnlyList<SkinData> Rows { get; } =
    [
        Row(501, ESkinType.MaintenanceMan),
        Row(502, ESkinType.WashMan),
        Row(503, ESkinType.RepairMan),
        Row(504, ESkinType.NoDustMan),
    ];

    /// <summary>
    /// The outfit is copied, so the caller's stays unchanged. Bare heads get a cap; a hard hat, for
    /// example, stays a hard hat and only turns navy.
    /// </summary>
    public static Node Dressed(this Node person, Outfit outfit) =>
        person.WithSkin(
            Look,
            outfit with
            {
                Shirt = Gold,
                Trousers = Navy,
                Trim = Navy,
                Hat = outfit.Hat == Hat.None ? Hat.Cap : outfit.Hat,
                HatColor = Navy,
                HasSunglasses = true,
            }
        );

    static SkinData Row(int id, ESkinType staff) =>
        new()
        {
            ID = id,
            SkinType = staff,
            SMRName = Look,
            NameKey = "ClubSkinName",
            DescKey = "ClubSkinDesc",
            SubscribeUnlockDescKey = "ClubSkinUnlock",
            Subscribe = true,
        };
}
