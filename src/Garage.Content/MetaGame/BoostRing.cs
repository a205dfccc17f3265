using Garage.Ads.Buffs;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Content.MetaGame;

/// <summary>The ring of arrows that races round the floor of a bay while its service is boosted, and the badge above it.</summary>
public static class BoostRing
{
    const float Radius = 4.6f;
    const float Height = 0.6f;
    const int Arrows = 10;
    const float BadgeSize = 4;

    static readonly Vector3 BadgePlace = new(-3.5f, 7.5f, 2.5f);

    static readonly Mesh Ring = Mesh.Build(m =>
        m.Group(arrow =>
            {
                foreach (var side in (ReadOnlySpan<int>)[-1, 1])
                    arrow
                        .Box(0.55f, 0.25f, 1.6f, Palette.Positive)
                        .Turn(y: -40 * side)
                        .At(Radius + 0.38f * side, 0, 0)
                        .Glowing();
            })
            .Ring(Arrows)
    );

    static readonly AnimationGraph Motion = new(
        new AnimationClip("LineIdle", 1).Show("Ring", false).Show("Badge", false),
        new AnimationClip("LineSpeedUp", 2.5f, loops: true)
            .Show("Ring")
            .Turn("Ring", t => new(0, -360 * t, 0))
            .Show("Badge")
            .Scale("Badge", (0, 1f), (0.25f, 1.2f), (0.5f, 1f), (0.75f, 1.2f), (1, 1f))
    );

    /// <summary>The boost finds it by the manager that it is under. In a bay that is built during the boost, it starts as it appears.</summary>
    public static Node Create()
    {
        var cell = new Node("Boost").With(
            new Node("Ring").At(0, Height, 0).With(new MeshRenderer { Mesh = Ring, CastsShadow = false }).Inactive(),
            new Node("Badge")
                .At(BadgePlace)
                .With(
                    new SpriteRenderer
                    {
                        Sprite = Resources.Require<Sprite>("Boosts/faster"),
                        Size = new(BadgeSize),
                        FacesCamera = true,
                    }
                )
                .Inactive()
        );
        return cell.With(new AccelerateRepairBuffAnimCell { anim = cell.Add(new Animator { Graph = Motion }) });
    }
}
