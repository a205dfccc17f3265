/*
 * Builds the node that carries the effect pool manager, with one pool, "Money", whose template is
 * made by CoinShower.
 */
using Garage.Content.UiKit;
using Garage.Engine.Rendering;
using Garage.UI.Hud;

namespace Garage.Content.Interface;

/// <summary>The pools of short-lived effects in the garage itself.</summary>
static class WorldEffects
{
    public static Node Pools() =>
        new Node(nameof(EffectPoolManager)).With(
            new EffectPoolManager { poolInfo = [new() { poolName = "Money", template = new Template(CoinShower) }] }
        );

    /// <summary>
    /// With a rate of 0 the burst of 12 is all that the emitter gives off, and without looping it
    /// comes once per play. The colours run between the coin colour and a lighter shade of it.
    /// </summary>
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
}
