/*
 * Models a head in a fixed order: skull, face, hair, then hat, with a final transform over the
 * lot. The parts are placed around the centre of the skull, with the face towards positive Z, and
 * Model moves the result up so that the neck becomes the origin. Hair depends on the hat, because
 * a covered head gets a different shape from a bare one.
 */
using Garage.Engine.Rendering;

namespace Garage.Content.People;

/// <summary>Faces, hair and hats. Hair and hats sit far back, so that the face shows from above.</summary>
static class Heads
{
    /// <summary>
    /// Measure of the skull. The face and hat coordinates are plain numbers fitted to it, so they
    /// do not follow when it changes.
    /// </summary>
    const float Radius = 0.76f;
    const int Sides = 10;
    const float HatTilt = -18;
    const float ChinUp = -10;

    static readonly Color Ink = Color.Hex(0x25324B);
    static readonly Color Lips = Color.Hex(0xA83A3A);

    /// <summary>Models a head about the neck.</summary>
    public static void Model(MeshBuilder m, Outfit outfit)
    {
        m.Sphere(Radius, outfit.Complexion, Sides);
        Face(m, outfit);
        Hair(m, outfit);
        // The group limits the tilt to the headgear, leaving skull, face and hair as they are.
        m.Group(hat => Headgear(hat, outfit)).Turn(x: HatTilt);
        // Has to come last, since it acts on what the builder holds by then. The lift is 0.76 ×
        // 0.85 = 0.646, while the squashed skull reaches 0.73 down, so the chin dips about 0.08
        // below the neck's top and leaves no gap.
        m.All.Scale(1.06f, 0.96f, 1).Turn(x: ChinUp).At(0, Radius * 0.85f, 0);
    }

    static void Face(MeshBuilder m, Outfit outfit)
    {
        // Sunglasses take the place of the eyes. A plain eye is stretched along Z while still
        // lying flat, which becomes its height once the next line stands it up.
        var eye = outfit.HasSunglasses ? m.Disc(0.23f, Ink, sides: 6) : m.Disc(0.1f, Ink, sides: 6).Scale(1, 1, 1.5f);
        eye.Turn(x: 88, y: 14).At(0.27f, 0.08f, 0.7f).MirrorX();
        // A four-sided cone, turned to point forward, serves as the nose.
        m.Lathe([(0.13f, 0), (0, 0.17f)], outfit.Complexion.Darker(0.08f), 4).Turn(x: 90).At(0, -0.08f, 0.7f);
        if (outfit.HasMoustache)
            m.Roof(0.14f, 0.2f, 0.72f, outfit.Hair).Turn(y: 90).At(0, -0.34f, 0.69f);
        else
            m.Face(
                [
                    new(0.19f, -0.24f, 0.71f),
                    new(-0.19f, -0.24f, 0.71f),
                    new(-0.09f, -0.37f, 0.64f),
                    new(0.09f, -0.37f, 0.64f),
                ],
                Lips
            );
    }

    static void Hair(MeshBuilder m, Outfit outfit)
    {
        // Baldness is tested first and gives two side tufts with or without a hat. Bare heads get
        // a full shell 0.06 larger than the skull plus a fringe; under a hat, the hair is a bowl
        // turned to the back, which leaves the crown to the hat.
        var bare = outfit.Hat == Hat.None;
        if (outfit.Hairdo == Hairdo.Bald)
            m.Sphere(0.3f, outfit.Hair, 5).Scale(0.7f, 1, 1.5f).At(0.62f, 0.08f, -0.22f).MirrorX();
        else if (bare)
        {
            m.Sphere(Radius + 0.06f, outfit.Hair, Sides).At(0, 0.13f, -0.17f);
            m.Sphere(0.42f, outfit.Hair, 6).Scale(1.35f, 0.62f, 0.9f).Turn(x: 25, z: 14).At(0.1f, 0.58f, 0.36f);
        }
        else
            m.Lathe([(0.8f, 0), (0.62f, 0.54f), (0, 0.8f)], outfit.Hair, 8).Turn(x: -95);

        // Adds to the hair made above. Hairdos without a case, such as Short, keep just that base.
        switch (outfit.Hairdo)
        {
            case Hairdo.Long:
                m.Block(1.5f, 1, 0.75f, outfit.Hair, bevel: 0.25f).At(0, -0.8f, -0.42f);
                break;
            case Hairdo.Bun:
                // A bun sits on top of a bare head, but drops to the nape when a hat is in the
                // way.
                m.Sphere(0.38f, outfit.Hair, 6).At(0, bare ? 0.85f : -0.15f, bare ? -0.45f : -0.95f);
                break;
            case Hairdo.Bunches:
                m.Sphere(0.52f, outfit.Hair, 8).At(0.68f, 0.6f, -0.25f).MirrorX();
                break;
        }
    }

    /// <summary>
    /// Hat.None matches no case, so the group stays empty.
    /// </summary>
    static void Headgear(MeshBuilder m, Outfit outfit)
    {
        var color = outfit.HatColor;
        switch (outfit.Hat)
        {
            case Hat.Cap:
                Crown();
                Peak(color.Darker(0.18f));
                Badge(Color.White);
                break;
            case Hat.BackwardCap:
                Crown();
                // The peak's outline lies in front, at z 0.45 to 1.18, so half a turn about the
                // head's centre brings it to the back.
                Peak(color.Darker(0.18f)).Turn(x: -25, y: 180);
                break;
            case Hat.HardHat:
                Crown().Glossy();
                m.Lathe([(1, 0.2f), (0.78f, 0.32f)], color, Sides).At(0, 0, 0.05f);
                m.Block(0.24f, 0.3f, 1.05f, color.Lighter(0.3f), bevel: 0).Taper(1, 0.6f).At(0, 0.66f, 0);
                break;
            case Hat.Beanie:
                Crown();
                m.Lathe([(0.88f, 0.16f), (0.86f, 0.42f), (0.7f, 0.46f)], color.Lighter(0.5f), Sides);
                m.Sphere(0.24f, Color.White, 5).At(0, 1.02f, 0);
                break;
            case Hat.SunHat:
                Crown();
                m.Lathe([(1.25f, 0.22f), (0.78f, 0.34f)], color, Sides).TwoSided();
                m.Lathe([(0.84f, 0.32f), (0.76f, 0.52f)], outfit.Trim, Sides);
                break;
            case Hat.Toque:
                m.Lathe([(0.76f, 0.26f), (0.66f, 0.85f), (0.92f, 1.05f), (0.75f, 1.4f), (0, 1.5f)], color, 8);
                break;
            case Hat.PeakedCap:
                m.Lathe([(0.8f, 0.22f), (0.76f, 0.5f), (0.95f, 0.74f), (0, 0.9f)], color, Sides);
                Peak(Ink);
                // Moves the badge on from where the helper put it, to clear this cap's wider top.
                Badge(outfit.Trim).At(0, 0.02f, 0.1f);
                break;
        }

        // The lower rim, 0.84, is wider than the skull's 0.76, so the skull does not poke through
        // the sides.
        Shape Crown() => m.Lathe([(0.84f, 0.2f), (0.66f, 0.68f), (0, 0.9f)], color, Sides);

        Shape Peak(Color shade) =>
            m.Extrude([(-0.6f, 0.45f), (-0.42f, 1.18f), (0.42f, 1.18f), (0.6f, 0.45f)], 0.09f, shade).At(0, 0.22f, 0);

        Shape Badge(Color shade) => m.Disc(0.17f, shade, sides: 6).Turn(x: 70).At(0, 0.5f, 0.72f);
    }
}
