/*
 * Holds the fixed outfits of named roles and townsfolk, and puts together those of workers on
 * request. Worker takes the clothes from Uniform by trade and the face and girth from Crew by
 * number, so that a trade looks alike while its people differ. The results go to Person, whose
 * meshes are shared between equal outfits, so building the same worker again costs no new meshes.
 * What an outfit leaves unset falls back on the defaults in Outfit, such as a white Trim.
 */
using Garage.ServicePoints;

namespace Garage.Content.People;

/// <summary>Who wears what.</summary>
public static class Wardrobe
{
    /// <summary>
    /// The colours must stay above Crew and the outfits: static initializers run from top to
    /// bottom, and a colour read before its turn would still have its default value.
    /// </summary>
    static readonly Color Navy = Color.Hex(0x2F4A7D);
    static readonly Color Denim = Color.Hex(0x3F73C4);
    static readonly Color Khaki = Color.Hex(0xC9A66B);
    static readonly Color Slate = Color.Hex(0x4A5468);
    static readonly Color Cream = Color.Hex(0xFFF8EC);
    static readonly Color Red = Color.Hex(0xEF4B4B);
    static readonly Color Yellow = Color.Hex(0xFFD23F);
    static readonly Color Green = Color.Hex(0x3DC15B);
    static readonly Color Teal = Color.Hex(0x25B5A8);
    static readonly Color Pink = Color.Hex(0xFF86B3);
    static readonly Color Violet = Color.Hex(0x8E5BD9);
    static readonly Color Orange = Color.Hex(0xFF8A2B);
    static readonly Color Black = Color.Hex(0x2E2A33);
    static readonly Color Chestnut = Color.Hex(0x6B4027);
    static readonly Color Blond = Color.Hex(0xF2C45A);
    static readonly Color Ginger = Color.Hex(0xD9692E);
    static readonly Color Silver = Color.Hex(0xE2E4EA);

    /// <summary>The faces under the uniforms.</summary>
    static readonly (Color Complexion, Color Hair, Hairdo Hairdo, bool HasMoustache, float Girth)[] Crew =
    [
        (Outfit.Tan, Black, Hairdo.Short, false, 1.15f),
        (Outfit.Fair, Ginger, Hairdo.Bun, false, 0.94f),
        (Outfit.Deep, Black, Hairdo.Short, false, 1.04f),
        (Outfit.Fair, Blond, Hairdo.Short, true, 1.1f),
        (Outfit.Brown, Chestnut, Hairdo.Long, false, 0.96f),
    ];

    /// <summary>
    /// With a safety vest, Trim colours the vest itself, and the cream shirt shows at the sleeves
    /// and down the front.
    /// </summary>
    public static Outfit Inspector { get; } =
        new(Cream, Navy)
        {
            Garment = Garment.SafetyVest,
            Trim = Color.Hex(0xFF7A1A),
            Hat = Hat.HardHat,
            HatColor = Yellow,
            HasMoustache = true,
            Girth = 1.15f,
            Stature = 1.08f,
        };

    public static Outfit Chef { get; } =
        new(Cream, Slate)
        {
            Garment = Garment.Apron,
            Trim = Red,
            Hat = Hat.Toque,
            HasMoustache = true,
            Hair = Black,
            Girth = 1.25f,
        };

    /// <summary>
    /// Trim is the apron here, worn over the shirt and trousers. No hat is set, so the bun goes
    /// uncovered.
    /// </summary>
    public static Outfit Shopkeeper { get; } =
        new(Cream, Denim)
        {
            Garment = Garment.Apron,
            Trim = Green,
            Hairdo = Hairdo.Bun,
            Complexion = Outfit.Brown,
            Hair = Black,
        };

    public static Outfit Barista { get; } =
        new(Color.Hex(0x4CC3A5), Khaki)
        {
            Garment = Garment.Apron,
            Trim = Chestnut,
            Hat = Hat.Beanie,
            HatColor = Chestnut,
            Complexion = Outfit.Fair,
            Hair = Ginger,
            Girth = 0.95f,
        };

    /// <summary>
    /// In a suit the shirt colour is the jacket's, while Trim colours only the tie on a white
    /// front.
    /// </summary>
    public static Outfit PumpAttendant { get; } =
        new(Red, Slate)
        {
            Garment = Garment.Suit,
            Trim = Yellow,
            Hat = Hat.PeakedCap,
            HatColor = Red,
            Complexion = Outfit.Tan,
        };

    /// <summary>
    /// Pedestrians picks from this list by position, using 1, 5 and 6, so it needs at least seven
    /// entries, and inserting or moving one changes who is seen in the street. Shirts and dresses
    /// that set no Trim get a white stripe or sash. The two statures near 0.7 make figures about
    /// 2.6 tall instead of 3.6.
    /// </summary>
    public static IReadOnlyList<Outfit> Townsfolk { get; } =
    [
        new(Red, Denim) { Shoes = Cream },
        new(Pink, Pink)
        {
            Garment = Garment.Dress,
            Hairdo = Hairdo.Long,
            Hair = Blond,
            Girth = 0.9f,
            Shoes = Red,
        },
        new(Slate, Slate)
        {
            Garment = Garment.Suit,
            Trim = Red,
            Complexion = Outfit.Deep,
            Hair = Black,
            Stature = 1.04f,
        },
        new(Yellow, Denim)
        {
            Trim = Orange,
            Hat = Hat.BackwardCap,
            HatColor = Red,
            Hair = Ginger,
            Stature = 0.74f,
            Shoes = Cream,
        },
        new(Violet, Violet)
        {
            Garment = Garment.Dress,
            Hairdo = Hairdo.Bun,
            Hair = Silver,
            Girth = 1.12f,
            Stature = 0.9f,
        },
        new(Teal, Khaki)
        {
            Trim = Yellow,
            Hat = Hat.SunHat,
            HatColor = Color.Hex(0xF3DFA2),
            HasSunglasses = true,
            Girth = 1.25f,
        },
        new(Orange, Navy)
        {
            Hairdo = Hairdo.Bunches,
            Hair = Black,
            Complexion = Outfit.Brown,
            Shoes = Cream,
        },
        new(Green, Slate)
        {
            Hat = Hat.Beanie,
            HatColor = Navy,
            Complexion = Outfit.Tan,
            Girth = 0.92f,
        },
        new(Khaki, Chestnut)
        {
            Garment = Garment.Suit,
            Trim = Green,
            Hairdo = Hairdo.Bald,
            Hair = Silver,
            HasMoustache = true,
            Girth = 1.15f,
            Stature = 0.94f,
        },
        new(Yellow, Yellow)
        {
            Garment = Garment.Dress,
            Trim = Red,
            Hat = Hat.SunHat,
            Hairdo = Hairdo.Long,
            Hair = Black,
            Complexion = Outfit.Deep,
            Girth = 0.92f,
        },
        new(Cream, Denim)
        {
            Garment = Garment.Overalls,
            Trim = Pink,
            Hairdo = Hairdo.Bun,
            Hair = Ginger,
            Stature = 0.72f,
            Shoes = Red,
        },
        new(Black, Denim)
        {
            Trim = Silver,
            HasSunglasses = true,
            Hair = Blond,
            Complexion = Outfit.Tan,
        },
        new(Denim, Navy)
        {
            Garment = Garment.Suit,
            Trim = Yellow,
            Hat = Hat.PeakedCap,
            HatColor = Denim,
            Complexion = Outfit.Brown,
            Hairdo = Hairdo.Bun,
            Hair = Black,
        },
    ];

    /// <summary>A trade's uniform, which stands out against the floor of its bay, on one of several people.</summary>
    public static Outfit Worker(ServiceType trade, int person)
    {
        // Numbers past the end of the crew start again: with five faces, person 7 gets the one at
        // 2, the same as person 2. The number must not be negative, since the remainder would be
        // negative too and the lookup would throw.
        var (complexion, hair, hairdo, hasMoustache, girth) = Crew[person % Crew.Length];
        // Only the traits of the person are replaced. Clothes, gloves, hat and sunglasses stay as
        // the trade has them, and the stature stays at 1, so a trade has at most five different
        // looks.
        return Uniform(trade) with
        {
            Complexion = complexion,
            Hair = hair,
            Hairdo = hairdo,
            HasMoustache = hasMoustache,
            Girth = girth,
        };
    }

    /// <summary>
    /// Any trade not named here gets the blue overalls of the last arm, so a new ServiceType works
    /// without a change but looks like the others that fall through. That uniform sets no gloves,
    /// so its hands take the complexion of the worker.
    /// </summary>
    static Outfit Uniform(ServiceType trade) =>
        trade switch
        {
            ServiceType.Wash => new(Cream, Navy)
            {
                Garment = Garment.Apron,
                Trim = Yellow,
                Shoes = Yellow,
                Gloves = Pink,
                Hat = Hat.BackwardCap,
                HatColor = Yellow,
            },
            ServiceType.NoDust => new(Cream, Cream)
            {
                Trim = Violet,
                Gloves = Violet,
                Shoes = Violet,
                Hat = Hat.Beanie,
                HatColor = Violet,
                HasSunglasses = true,
            },
            ServiceType.Modification => new(Yellow, Black)
            {
                Garment = Garment.Overalls,
                Trim = Red,
                Gloves = Black,
                Hat = Hat.BackwardCap,
                HatColor = Black,
            },
            ServiceType.Super => new(Navy, Navy)
            {
                Garment = Garment.Suit,
                Trim = Yellow,
                Gloves = Cream,
                Hat = Hat.PeakedCap,
                HatColor = Cream,
            },
            _ => new(Cream, Color.Hex(0x2468D6))
            {
                Garment = Garment.Overalls,
                Trim = Orange,
                Hat = Hat.Cap,
                HatColor = Color.Hex(0x2F80ED),
            },
        };
}
