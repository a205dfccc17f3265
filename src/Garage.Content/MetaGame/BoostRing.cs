using Garage.Ads.Buffs;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;

namespace Garage.Content.MetaGame;

/// <summary>The ring of arrows that races round the floor of a bay while its service is boosted.</summary>
public static class BoostRing
{
    const float Radius = 4.6f;
    const float Height = 0.6f;
    const int Arrows = 10;

    static readonly Mesh Ring = Mesh.Build(m =>
        m.Group(arrow =>
            {
                foreach (var side in (ReadOnlySpan<int>)[-1, 1])
                    arrow
                        .Box(0.45f, 0.25f, 1.5f, Palette.Paper)
                        .Turn(y: -40 * side)
                        .At(Radius + 0.38f * side, 0, 0)
                        .Glowing();
            })
            .Ring(Arrows)
    );

    static readonly AnimationGraph Motion = new(
        new AnimationClip("LineIdle", 1).Show("Ring", false),
        new AnimationClip("LineSpeedUp", 2.5f, loops: true).Show("Ring").Turn("Ring", t => new(0, -360 * t, 0))
    );

    /// <summary>The boost finds it by the manager that it is under.</summary>
    public static Node Create()
    {
        var cell = new Node("Boost").With(
            new Node("Ring").At(0, Height, 0).With(new MeshRenderer { Mesh = Ring, CastsShadow = false }).Inactive()
        );
        return cell.With(new AccelerateRepairBuffAnimCell { anim = cell.Add(new Animator { Graph = Motion }) });
    }
}
