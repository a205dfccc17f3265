/*
 * Makes a waving figure from two meshes: one still body that merges legs, trunk, head and one arm,
 * and a separate arm that the animation turns. Create builds both under one scaled node, and the
 * shared graph Moves finds them by path.
 */
using Garage.Engine.Animation;
using Garage.Engine.Rendering;

namespace Garage.Content.People;

/// <summary>Someone who stands in front of a store and waves. Only the arm is jointed, which takes two draws instead of six.</summary>
public static class Greeter
{
    /// <summary>
    /// Must match the name given to AddModel in Create, or the wave finds no arm to turn.
    /// </summary>
    const string Arm = Person.Figure + "/Arm";
    const float Seconds = 5;

    static readonly Vector3 Hanging = new(0, 0, 12);
    static readonly Vector3 Out = new(0, 0, 115);
    static readonly Vector3 Up = new(0, 0, 155);

    /// <summary>
    /// Each track ends on the value it began with, so the loop closes without a jump. The angles
    /// above must stay declared before this field, which reads them as it is set.
    /// </summary>
    static readonly AnimationGraph Moves = new([
        new AnimationClip(PersonMoves.Wave, Seconds, loops: true)
            .Turn(
                Person.Figure,
                (0, new(0, -20, 0)),
                (0.3f, new(0, 15, -4)),
                (0.7f, new(0, 15, -4)),
                (1, new(0, -20, 0))
            )
            .Turn(
                Arm,
                (0, Hanging),
                (0.25f, Hanging),
                (0.32f, Up),
                (0.38f, Out),
                (0.44f, Up),
                (0.5f, Out),
                (0.56f, Up),
                (0.66f, Hanging),
                (1, Hanging)
            ),
    ]);

    public static Node Create(Outfit outfit)
    {
        var meshes = PersonMeshes.Of(outfit);
        // Person measures the shoulder from the hips, but this body is modelled from the ground.
        var shoulder = Person.Shoulder(outfit) + new Vector3(0, Person.HipHeight, 0);
        var rest = Mesh.Build(m =>
        {
            m.Add(meshes.Leg).At(Person.HalfHips, Person.HipHeight, 0).MirrorX();
            m.Add(meshes.Trunk).At(0, Person.HipHeight, 0);
            m.Add(meshes.Head).Turn(x: -10).At(0, Person.HipHeight + Person.NeckHeight, 0);
            // The still arm hangs at the mirrored angle, on the opposite side.
            m.Add(meshes.Arm).Turn(z: -Hanging.Z).At(shoulder with { X = -shoulder.X });
        });
        var figure = new Node(Person.Figure).Scaled(outfit.Stature, outfit.Stature, outfit.Stature).With(rest);
        figure.AddModel("Arm", meshes.Arm, shoulder);
        return new Node("Greeter").With(figure).With(new Animator { Graph = Moves });
    }
}
