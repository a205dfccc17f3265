/*
 * Models the trunk, head, arm and leg of an outfit once and hands the same meshes to everyone
 * dressed alike. Person.WithSkin calls Of and hangs each mesh on its joint, so heights here count
 * from the hips, shoulder or hip and not from the ground. The arm and the leg are each used on
 * both sides.
 */
using Garage.Engine.Rendering;

namespace Garage.Content.People;

/// <summary>The meshes of one outfit, each modelled about its joint.</summary>
sealed record PersonMeshes(Mesh Trunk, Mesh Head, Mesh Arm, Mesh Leg)
{
    const int TrunkSides = 8;
    const int LimbSides = 5;
    const float TrunkDepth = 0.8f;
    const float Waist = 0.64f;
    const float Chest = 0.6f;

    // How far the flat front of the eight-sided trunk is from its middle.
    const float Front = Waist * 0.924f;

    /// <summary>
    /// Records compare by value, so outfits built separately with the same values share one entry.
    /// Entries stay for the rest of the run.
    /// </summary>
    static readonly Dictionary<Outfit, PersonMeshes> made = [];

    public static PersonMeshes Of(Outfit outfit)
    {
        if (!made.TryGetValue(outfit, out var meshes))
            made[outfit] = meshes = new(
                Mesh.Build(m => ModelTrunk(m, outfit)),
                Mesh.Build(m => Heads.Model(m, outfit)),
                Mesh.Build(m => ModelArm(m, outfit)),
                Mesh.Build(m => ModelLeg(m, outfit))
            );
        return meshes;
    }

    static void ModelTrunk(MeshBuilder m, Outfit outfit)
    {
        // A vest hides the shirt, so its trunk takes Trim, and the shirt shows only in the strip
        // down the front.
        var top = outfit.Garment == Garment.SafetyVest ? outfit.Trim : outfit.Shirt;
        var belt = outfit.Garment == Garment.Overalls ? 0.42f : 0.2f;
        m.Lathe([(Waist, belt), (Chest, 0.9f), (0.3f, 1.2f)], top, TrunkSides);
        if (outfit.Garment == Garment.Dress)
            m.Lathe([(0, -0.42f), (0.92f, -0.42f), (Waist, belt)], outfit.Shirt, TrunkSides);
        else
            m.Lathe([(0, -0.22f), (0.56f, -0.12f), (Waist, belt)], outfit.Trousers, TrunkSides);

        // Bands are a little wider than the trunk at their height, so that they lie over it: the
        // shirt's stripe has a radius of 0.64 at 0.52, where the trunk has about 0.62.
        switch (outfit.Garment)
        {
            case Garment.Overalls:
                Patch(0.3f, 0.28f, belt, 0.78f, outfit.Trousers).MirrorZ();
                Patch(0.13f, 0.13f, 0.5f, 0.68f, outfit.Trim).At(0, 0, 0.02f);
                m.Tube(
                        [
                            new(0.24f, 0.76f, 0.56f),
                            new(0.34f, 1.1f, 0.32f),
                            new(0.34f, 1.1f, -0.32f),
                            new(0.24f, 0.76f, -0.56f),
                        ],
                        0.08f,
                        outfit.Trousers,
                        3
                    )
                    .MirrorX();
                break;
            case Garment.Apron:
                Patch(0.48f, 0.3f, -0.35f, 0.9f, outfit.Trim).TwoSided();
                m.Lathe([(Waist + 0.03f, 0.2f), (Waist + 0.02f, 0.34f)], outfit.Trim, TrunkSides);
                break;
            case Garment.SafetyVest:
                m.Lathe([(Waist + 0.01f, 0.38f), (Waist, 0.58f)], Color.White, TrunkSides).Glowing();
                Patch(0.07f, 0.16f, belt, 0.92f, outfit.Shirt).At(0, 0, 0.01f);
                break;
            case Garment.Suit:
                Patch(0.06f, 0.26f, 0.3f, 0.92f, Color.White);
                Patch(0.09f, 0.05f, 0.36f, 0.92f, outfit.Trim).At(0, 0, 0.02f);
                break;
            case Garment.Dress:
                m.Lathe([(Waist + 0.04f, 0.18f), (Waist + 0.01f, 0.36f)], outfit.Trim, TrunkSides);
                break;
            default:
                m.Lathe([(Waist, 0.52f), (Chest + 0.03f, 0.72f)], outfit.Trim, TrunkSides);
                break;
        }
        // This comes after all the parts, so that patches and bands flatten with the trunk: a
        // patch placed at 0.62 ends up 0.5 ahead at the usual girth. Height stays as it is,
        // because the neck and shoulder joints do not rise with girth; Person.Shoulder only moves
        // outwards.
        m.All.Scale(outfit.Girth, 1, outfit.Girth * TrunkDepth);

        // A flat panel just ahead of the trunk's front, leaning back slightly towards its top.
        Shape Patch(float halfBelow, float halfAbove, float from, float to, Color color) =>
            m.Face(
                    [
                        new(halfBelow, from, 0),
                        new(halfAbove, to, -0.02f),
                        new(-halfAbove, to, -0.02f),
                        new(-halfBelow, from, 0),
                    ],
                    color
                )
                .At(0, 0, Front + 0.03f);
    }

    static void ModelArm(MeshBuilder m, Outfit outfit)
    {
        // The height of the cuff below the shoulder: short for a shirt or dress, otherwise near
        // the wrist. The bare forearm starts from it, so the two always meet.
        var sleeve = outfit.Garment is Garment.Shirt or Garment.Dress ? -0.42f : -0.78f;
        m.Lathe([(0.16f, sleeve - 0.04f), (0.24f, sleeve), (0.24f, 0.02f), (0, 0.2f)], outfit.Shirt, LimbSides);
        m.Lathe([(0.16f, -0.9f), (0.17f, sleeve)], outfit.Complexion, 4);
        m.Sphere(0.28f, outfit.Gloves ?? outfit.Complexion, 6).At(0, -Person.ArmLength, 0);
    }

    static void ModelLeg(MeshBuilder m, Outfit outfit)
    {
        var bare = outfit.Garment == Garment.Dress;
        m.Lathe(
            [(bare ? 0.17f : 0.23f, -0.85f), (0.29f, 0.05f)],
            bare ? outfit.Complexion : outfit.Trousers,
            LimbSides
        );
        // Lowering by the hip's height brings the shoe back to the level the person stands on.
        m.Box(0.5f, 0.32f, 0.8f, outfit.Shoes, bevel: 0)
            .Taper(0.8f, 0.7f)
            .Lean(z: -0.08f)
            .At(0, -Person.HipHeight, 0.14f);
    }
}
