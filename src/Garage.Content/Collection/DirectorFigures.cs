/*
 * Keeps one table of outfits, keyed by director name, and turns each entry into two catalog
 * resources: a template that builds the standing figure and a picture of the same person. Register
 * walks the table and hands the catalog callbacks, so the figures and portraits are built when
 * those callbacks run, not while registering. Names, figures and portraits all follow the table's
 * keys, so a new row is enough to add a director here.
 */
using Garage.Content.People;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Content.Collection;

/// <summary>The directors in person: what each wears, the figure that stands in a work area, and the portrait on their card.</summary>
public static class DirectorFigures
{
    /// <summary>
    /// The director's name is joined straight onto these prefixes, so both need their closing
    /// slash: "Tess" gives "Models/DirectorModel/Tess".
    /// </summary>
    const string PortraitFolder = "UI/DirectorCard2/";
    const string FigureFolder = "Models/DirectorModel/";
    /// <summary>
    /// Scales the standing figure alike on all three axes; the portrait is taken from an unscaled
    /// person.
    /// </summary>
    const float Stature = 1.08f;

    /// <summary>
    /// The leading arguments go by position: shirt, trousers, garment, hat, hat colour, skin, hair,
    /// hairdo. The hat colour has no default, so rows with Hat.None still pass 0 to keep the later
    /// ones in place.
    /// </summary>
    static readonly Dictionary<string, Outfit> Outfits = new()
    {
        ["Tess"] = Dressed(
            0x3F73C4,
            0x2F4A7D,
            Garment.Overalls,
            Hat.Cap,
            0xFFD23F,
            Outfit.Fair,
            0xD9692E,
            Hairdo.Bunches
        ),
        ["Bruno"] = Dressed(
            0xEF4B4B,
            0x343B4D,
            Garment.Overalls,
            Hat.HardHat,
            0xFFD23F,
            Outfit.Tan,
            0x2E2A33,
            Hairdo.Short,
            moustache: true
        ),
        ["Pia"] = Dressed(
            0x25B5A8,
            0xFFF8EC,
            Garment.Shirt,
            Hat.None,
            0,
            Outfit.Brown,
            0x2E2A33,
            Hairdo.Bun,
            shades: true
        ),
        ["Milo"] = Dressed(
            0x3EB8F0,
            0x2F4A7D,
            Garment.Apron,
            Hat.BackwardCap,
            0xFFFBF2,
            Outfit.Deep,
            0x2E2A33,
            Hairdo.Short
        ),
        ["Suki"] = Dressed(0xFF86B3, 0x3F73C4, Garment.Apron, Hat.SunHat, 0xFFD23F, Outfit.Fair, 0x2E2A33, Hairdo.Long),
        ["Otto"] = Dressed(
            0x8E5BD9,
            0xFFF8EC,
            Garment.Overalls,
            Hat.Beanie,
            0x8E5BD9,
            Outfit.Fair,
            0xF2C45A,
            Hairdo.Short,
            moustache: true
        ),
        ["Wanda"] = Dressed(0x3DC15B, 0x2F4A7D, Garment.SafetyVest, Hat.None, 0, Outfit.Tan, 0x6B4027, Hairdo.Long),
        ["Felix"] = Dressed(
            0xFFD23F,
            0x4A5468,
            Garment.SafetyVest,
            Hat.PeakedCap,
            0x2F4A7D,
            Outfit.Brown,
            0x2E2A33,
            Hairdo.Short
        ),
        ["Rosa"] = Dressed(
            0xEF4B4B,
            0x2E2A33,
            Garment.Suit,
            Hat.None,
            0,
            Outfit.Fair,
            0x6B4027,
            Hairdo.Bun,
            shades: true
        ),
        ["Hugo"] = Dressed(
            0xFF8A2B,
            0x343B4D,
            Garment.Overalls,
            Hat.Beanie,
            0x2E2A33,
            Outfit.Deep,
            0x2E2A33,
            Hairdo.Bald,
            moustache: true
        ),
        ["Nadia"] = Dressed(
            0x2E2A33,
            0xEF4B4B,
            Garment.Overalls,
            Hat.BackwardCap,
            0xEF4B4B,
            Outfit.Tan,
            0x2E2A33,
            Hairdo.Long,
            shades: true
        ),
        ["Gus"] = Dressed(
            0xFFC928,
            0x25324B,
            Garment.Suit,
            Hat.PeakedCap,
            0x25324B,
            Outfit.Fair,
            0xE2E4EA,
            Hairdo.Short,
            moustache: true
        ),
        ["Vera"] = Dressed(
            0xB45CF2,
            0x25324B,
            Garment.Dress,
            Hat.SunHat,
            0xFFC928,
            Outfit.Brown,
            0x2E2A33,
            Hairdo.Long,
            shades: true
        ),
    };

    /// <summary>
    /// A view of the table's own keys, so each name it yields can be passed to Portrait.
    /// </summary>
    public static IEnumerable<string> Names => Outfits.Keys;

    /// <summary>Serves each director's figure and portrait where the directors' manager loads them from.</summary>
    public static void Register(Catalog catalog)
    {
        foreach (var (name, outfit) in Outfits)
        {
            catalog.AddTemplate(FigureFolder + name, () => Figure(name, outfit));
            // The portrait's file name has a 2 after the director's name, which the figure's path
            // lacks: "Tess" is served as "UI/DirectorCard2/Tess2.png".
            catalog.Add($"{PortraitFolder}{name}2.png", () => Portrait(name));
        }
    }

    /// <summary>
    /// The outfit is looked up inside the callback, so a name that is missing from the table throws
    /// when the model is built, not when this method is entered.
    /// </summary>
    public static Sprite Portrait(string name) =>
        ModelPicture.Of($"director_{name}", () => Person.Create(name, Outfits[name]), 256, 320, yaw: 198, pitch: 8);

    static Node Figure(string name, Outfit outfit) => Person.Create(name, outfit).Scaled(Stature, Stature, Stature);

    /// <summary>
    /// Colours come as hex numbers and go through Color.Hex, except the skin, which is already a
    /// Color from Outfit. The trim has no parameter: it is white for each director.
    /// </summary>
    static Outfit Dressed(
        int shirt,
        int trousers,
        Garment garment,
        Hat hat,
        int hatColour,
        Color skin,
        int hair,
        Hairdo hairdo,
        bool moustache = false,
        bool shades = false
    ) =>
        new(Color.Hex(shirt), Color.Hex(trousers))
        {
            Garment = garment,
            Hat = hat,
            HatColor = Color.Hex(hatColour),
            Complexion = skin,
            Hair = Color.Hex(hair),
            Hairdo = hairdo,
            HasMoustache = moustache,
            HasSunglasses = shades,
            Trim = Color.White,
        };
}
