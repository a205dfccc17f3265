/*
 * Supplies the pictures for offer panels by photographing 3D models. Two tables map a name to an
 * outfit, one for managers and one for market experts, and a mesh describes the dog. Register adds
 * a catalog entry for each, under the path prefix of the panel class that shows it, and leaves the
 * photographing to the catalog by passing functions. Portrait turns a table row into a person and
 * takes its picture.
 */
using Garage.Ads.Income;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Game.Offline;
using Garage.Store.Offers;

namespace Garage.Content.People;

/// <summary>The people and the dog who sell the offers, photographed for their panels.</summary>
public static class ManagerFigures
{
    /// <summary>
    /// Width and height in pixels of each picture, people and dog alike.
    /// </summary>
    const int PictureSize = 512;

    /// <summary>
    /// The palette must stay above the tables, since static fields are set in order and the tables
    /// read it at once. Names tell only one use: Nose is also a hair colour, Tag colours the
    /// foreman's hard hat and Collar a shirt, so recolouring the dog changes people too.
    /// </summary>
    static readonly Color Navy = Color.Hex(0x2F4A7D);
    static readonly Color Charcoal = Color.Hex(0x3B4152);
    static readonly Color Forest = Color.Hex(0x2E8B57);
    static readonly Color Plum = Color.Hex(0x7A3E9D);
    static readonly Color Mustard = Color.Hex(0xE0A526);
    static readonly Color Cream = Color.Hex(0xFFF8EC);
    static readonly Color Fur = Color.Hex(0xC9874B);
    static readonly Color LightFur = Color.Hex(0xF3DDBF);
    static readonly Color Nose = Color.Hex(0x2E2A33);
    static readonly Color Collar = Color.Hex(0xEF4B4B);
    static readonly Color Tag = Color.Hex(0xFFD23F);

    /// <summary>
    /// Each key is the last part of a catalog path, so renaming one moves its picture, and whatever
    /// asks for the old path must change with it. Properties left out keep the defaults of Outfit;
    /// the foreman, for instance, sets no complexion.
    /// </summary>
    static readonly Dictionary<string, Outfit> Managers = new()
    {
        ["Foreman"] = new(Mustard, Charcoal)
        {
            Garment = Garment.Overalls,
            Trim = Navy,
            Hat = Hat.HardHat,
            HatColor = Tag,
            HasMoustache = true,
            Girth = 1.2f,
        },
        ["NightManager"] = new(Navy, Charcoal)
        {
            Garment = Garment.Suit,
            Trim = Cream,
            Complexion = Outfit.Deep,
            Hairdo = Hairdo.Short,
            Hair = Nose,
        },
        ["GeneralManager"] = new(Cream, Charcoal)
        {
            Garment = Garment.Suit,
            Trim = Navy,
            Complexion = Outfit.Tan,
            Hairdo = Hairdo.Long,
            Hair = Nose,
            HasSunglasses = true,
        },
        ["DismantlingManager"] = new(Collar, Navy)
        {
            Garment = Garment.Overalls,
            Trim = Mustard,
            Hat = Hat.BackwardCap,
            HatColor = Navy,
            Complexion = Outfit.Brown,
        },
        ["DoubleManager"] = new(Cream, Forest)
        {
            Garment = Garment.Suit,
            Trim = Forest,
            Complexion = Outfit.Fair,
            Hairdo = Hairdo.Bun,
            Hair = Color.Hex(0xD9692E),
        },
    };

    /// <summary>
    /// Same scheme as the managers, but the keys go under the prefix of MarketExpertItemUI. Keys
    /// need to be unique only within their own table as long as the two prefixes differ.
    /// </summary>
    static readonly Dictionary<string, Outfit> Experts = new()
    {
        ["Billboard"] = new(Tag, Navy)
        {
            Garment = Garment.Overalls,
            Trim = Collar,
            Hat = Hat.Cap,
            HatColor = Collar,
            Complexion = Outfit.Tan,
            Hairdo = Hairdo.Bunches,
        },
        ["VipFloor"] = new(Plum, Charcoal)
        {
            Garment = Garment.Suit,
            Trim = Tag,
            HasMoustache = true,
            Hair = Nose,
        },
        ["LuxuryCar"] = new(Charcoal, Charcoal)
        {
            Garment = Garment.Suit,
            Trim = Cream,
            Hat = Hat.PeakedCap,
            HatColor = Charcoal,
            Complexion = Outfit.Brown,
            Stature = 1.05f,
        },
        ["Drone"] = new(Color.Hex(0x3EB8F0), Charcoal)
        {
            Garment = Garment.SafetyVest,
            Trim = Tag,
            Hat = Hat.BackwardCap,
            HatColor = Mustard,
            HasSunglasses = true,
        },
        ["Accountant"] = new(Cream, Navy)
        {
            Garment = Garment.Suit,
            Trim = Mustard,
            Hairdo = Hairdo.Bun,
            Hair = Color.Hex(0x9AA0AA),
            Complexion = Outfit.Fair,
        },
        ["Publicist"] = new(Color.Hex(0xFF86B3), Cream)
        {
            Garment = Garment.Dress,
            Trim = Cream,
            Hairdo = Hairdo.Long,
            Hair = Color.Hex(0xF2C45A),
            HasSunglasses = true,
        },
    };

    /// <summary>
    /// Modelled standing on the ground and facing positive Z, with the head at z 1.15 and the tail
    /// behind.
    /// </summary>
    static readonly Mesh Dog = Mesh.Build(m =>
    {
        m.Capsule(0.55f, 1.9f, Fur).AlongZ().At(0, 1.2f, 0);
        m.Capsule(0.42f, 1.2f, LightFur).AlongZ().At(0, 1.05f, 0.1f);
        // One leg becomes four: mirroring gives x 0.3 and -0.3, and the repeat adds a second pair
        // 1.2 further back, at z -0.6. The paws on the next line use the same steps, so a change
        // of stance must be made in both.
        m.Cylinder(0.17f, 0.95f, Fur).At(0.3f, 0, 0.6f).MirrorX().Repeat(2, z: -1.2f);
        m.Sphere(0.2f, LightFur).At(0.3f, 0.08f, 0.7f).MirrorX().Repeat(2, z: -1.2f);
        m.Sphere(0.56f, Fur).At(0, 2.15f, 1.15f);
        m.Box(0.56f, 0.4f, 0.55f, LightFur).At(0, 1.82f, 1.62f);
        m.Sphere(0.13f, Nose).At(0, 2.0f, 1.92f);
        m.Sphere(0.09f, Nose).At(0.22f, 2.32f, 1.6f).MirrorX();
        // Ears, tilted outwards by 20 degrees and mirrored like the eyes.
        m.Box(0.26f, 0.6f, 0.14f, Fur.Darker(0.25f)).Turn(z: 20).At(0.5f, 2.35f, 1.0f).MirrorX();
        m.Torus(0.42f, 0.07f, Collar).At(0, 1.72f, 1.0f).Turn(x: 70);
        // The tag lies at z 1.38, in front of the collar's centre at 1.0, so that it hangs on the
        // chest.
        m.Disc(0.12f, Tag).Turn(x: 80).At(0, 1.5f, 1.38f);
        m.Rod(new(0, 1.5f, -1.05f), new(0, 2.2f, -1.5f), 0.09f, Fur);
    });

    public static void Register(Catalog catalog)
    {
        // Name and outfit are new variables on each pass, so each function keeps its own pair. The
        // prefix and the name are joined with nothing between them.
        foreach (var (name, outfit) in Managers)
            catalog.Add(OfflineManagerItemUI.rootPath + name, () => Portrait(name, outfit));
        foreach (var (name, outfit) in Experts)
            catalog.Add(MarketExpertItemUI.rootPath + name, () => Portrait(name, outfit));
        // The dog is a finished mesh and goes to the camera as it is, whereas people are built by
        // a function. Its yaw of 215 turns it 15 degrees further than the portraits.
        catalog.Add(RemoveADPanel.ModelPath, () => ModelPicture.Of(Dog, PictureSize, PictureSize, yaw: 215, pitch: 12));
    }

    /// <summary>
    /// Person.Create gets no moves here and no skins are added, since the figure only has to hold
    /// still for one picture. The name merely labels the node.
    /// </summary>
    static Sprite Portrait(string name, Outfit outfit) =>
        ModelPicture.Of(() => Person.Create(name, outfit), PictureSize, PictureSize, yaw: 200, pitch: 10);
}
