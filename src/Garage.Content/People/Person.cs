using Garage.Cars.Staff;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;

namespace Garage.Content.People;

/// <summary>
/// The one rig that every person shares: six joints, each showing one mesh of the skin that is worn. A person is 3.6
/// tall, stands on the origin and faces +z.
/// </summary>
public static class Person
{
    public const string Figure = "Figure";
    public const string LeftLeg = Figure + "/LegL";
    public const string RightLeg = Figure + "/LegR";
    public const string Body = Figure + "/Body";
    public const string Head = Body + "/Head";
    public const string LeftArm = Body + "/ArmL";
    public const string RightArm = Body + "/ArmR";

    /// <summary>Holds a tool by its origin. With the arm held out, the hand's +z points ahead and its +y up.</summary>
    public const string Hand = RightArm + "/Hand";
    public const string LeftHand = LeftArm + "/Hand";

    /// <summary>Between the hands of someone who is carrying.</summary>
    public const string Load = Body + "/Load";

    internal const float HipHeight = 1.05f;
    internal const float ArmLength = 1.02f;
    internal const float NeckHeight = 1.12f;
    internal const float HalfHips = 0.3f;

    const float ShoulderHeight = 0.92f;
    const float HalfShoulders = 0.66f;

    /// <summary>The ground that a person keeps to: square, so that turning on the spot never takes more of it.</summary>
    static readonly Vector2 Standing = new(0.7f, 0.7f);

    /// <param name="moves">By default <see cref="PersonMoves.Standing"/>.</param>
    public static Node Create(string name, Outfit outfit, AnimationGraph? moves = null)
    {
        var figure = new Node(Figure)
            .Scaled(outfit.Stature, outfit.Stature, outfit.Stature)
            .With(
                new Node("LegL").At(-HalfHips, HipHeight, 0),
                new Node("LegR").At(HalfHips, HipHeight, 0),
                new Node("Body")
                    .At(0, HipHeight, 0)
                    .With(
                        new Node("Head").At(0, NeckHeight, 0),
                        Arm("ArmL", -1, outfit),
                        Arm("ArmR", 1, outfit),
                        new Node("Load").At(0, 0.7f, 1.2f)
                    )
            );
        return new Node(name)
            .With(figure)
            .WithSkin(StaffSkinComponent.DEFAULT_SMR_NAME, outfit)
            .With(
                new Animator { Graph = moves ?? PersonMoves.Standing },
                new Body { Size = Standing, IsPerson = true }
            );
    }

    /// <summary>Adds a skin, which stays hidden until it is equipped.</summary>
    public static Node WithSkin(this Node person, string skin, Outfit outfit)
    {
        var meshes = PersonMeshes.Of(outfit);
        Dress(Body, meshes.Trunk);
        Dress(Head, meshes.Head);
        Dress(LeftArm, meshes.Arm);
        Dress(RightArm, meshes.Arm);
        Dress(LeftLeg, meshes.Leg);
        Dress(RightLeg, meshes.Leg);
        return person;

        void Dress(string joint, Mesh mesh) =>
            person
                .Find(joint)!
                .AddModel(skin, mesh)
                .Tagged(StaffSkinComponent.SkinTag)
                .SetActive(skin == StaffSkinComponent.DEFAULT_SMR_NAME);
    }

    /// <summary>The right one, measured from the hips.</summary>
    internal static Vector3 Shoulder(Outfit outfit) => new(HalfShoulders * outfit.Girth, ShoulderHeight, 0);

    static Node Arm(string name, int side, Outfit outfit) =>
        new Node(name)
            .At(Shoulder(outfit) * new Vector3(side, 1, 1))
            .With(new Node("Hand").At(0, -ArmLength, 0).Turned(90, 0, 0));
}
