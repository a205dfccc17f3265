using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.UI.Hud;
using Garage.UI.Indicators;

namespace Garage.Content.Interface;

/// <summary>The markers and effects that stand in the garage itself rather than on the canvas.</summary>
public static class WorldMarkers
{
    const float SignHeight = 4.5f;

    static readonly AnimationGraph Hop = new(
        new AnimationClip("Hop", 0.9f, loops: true).Move("Sign", t => new(0, 1.2f * MathF.Sin(t * MathF.PI), 0))
    );

    /// <summary>The sign over the next plot to build on, with the collider that takes its taps. It hops when it can be afforded.</summary>
    /// <param name="name">"Next" under a spot, "Indicator" under a store.</param>
    /// <param name="layer">"Unlock" or "UnlockStore".</param>
    /// <param name="plot">The size of the ground that answers a tap.</param>
    public static Node Unlock(string name, string layer, Vector2 plot)
    {
        var mark = Flat("Exclamation", "UI/Markers/afford", 2.8f, order: 1).At(-1.5f, SignHeight + 3.4f, 1.5f);
        var marker = new Node(name) { Layer = Layers.Named(layer) }
            .With(new Node("Sign").With(Flat("Board", "UI/Markers/build", 6.4f).At(0, SignHeight, 0), mark))
            .With(new BoxCollider { Center = new(0, SignHeight / 2, 0), Size = plot.OnGround(SignHeight) });
        return marker.With(
            new UnlockIndicator { m_Exclamation = mark, m_Animator = marker.Add(new Animator { Graph = Hop }) }
        );
    }

    internal static Node EffectPools() =>
        new Node(nameof(EffectPoolManager)).With(
            new EffectPoolManager { poolInfo = [new() { poolName = "Money", template = new Template(CoinShower) }] }
        );

    static Node CoinShower() =>
        new Node("Money").With(
            new MoneyEffect(),
            new ParticleEmitter
            {
                Shape = ParticleShape.Star,
                Color = Palette.Coin,
                SecondColor = Palette.Coin.Lighter(0.5f),
                Rate = 0,
                Burst = 12,
                Loops = false,
                Lifetime = (0.6f, 0.9f),
                Speed = (9, 15),
                Size = (1.1f, 1.7f),
                Spread = 50,
                Gravity = 30,
                Spin = 240,
            }
        );

    static Node Flat(string name, string sprite, float size, int order = 0) =>
        new Node(name).With(
            new SpriteRenderer
            {
                Sprite = Resources.Load<Sprite>(sprite),
                Size = new(size),
                FacesCamera = true,
                SortingOrder = order,
            }
        );
}
