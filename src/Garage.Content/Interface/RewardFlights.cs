/*
 * Builds a layer with one effect spawner for each of three currencies, plus the
 * RewardEffectSpawners component beside them. Spawner fills in the settings that the flights
 * share, so a currency differs only in its types, icon and sound. The layer is untouchable, so
 * flying icons do not catch taps.
 */
using Garage.Content.Audio;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.UI.Rewards;

namespace Garage.Content.Interface;

/// <summary>The spawners of the icons that fly to the counters. The information bar aims them.</summary>
static class RewardFlights
{
    const float IconSize = 104;

    /// <summary>
    /// Narrows the picture to look like a turning coin. The width is 1 at t = 0, 0.35 at t = 0.25
    /// and 1 again at t = 0.5, so it turns edge-on twice in each 0.8 seconds and loops without a
    /// jump.
    /// </summary>
    static readonly AnimationGraph Spin = new(
        new AnimationClip("Spin", 0.8f, loops: true).Scale(
            "Picture",
            t => new(0.35f + 0.65f * MathF.Abs(MathF.Cos(t * MathF.Tau)), 1, 1)
        )
    );

    public static Node Build() =>
        Kit.Layer(
                nameof(RewardEffectSpawners),
                new RewardEffectSpawners(),
                Spawner<RewardDCoinEffectSpawner, double>("DCoins", Coin, SoundEffects.CoinLanding),
                Spawner<RewardDiamondEffectSpawner, int>(
                    "Diamonds",
                    () => Flyer(Icons.Diamond).With(new RewardDiamondEffect()),
                    SoundEffects.DiamondLanding
                ),
                Spawner<RewardComponentEffectSpawner, double>(
                    "Components",
                    () => Flyer(Icons.Parts).With(new RewardComponentEffect()),
                    SoundEffects.CoinLanding
                )
            )
            .Untouchable();

    static Node Spawner<TSpawner, T>(string currency, Func<Node> icon, string sound)
        where TSpawner : RewardEffectSpawner<T>, new()
        where T : struct, INumber<T> =>
        Kit.Layer(
            currency + "EffectSpawner",
            new TSpawner
            {
                template = new Template(icon) { Name = currency },
                soundEffect = sound,
                maxSize = 80,
                minScale = 0.8f,
                maxScale = 1.25f,
                endScale = 0.7f,
                minSpawnRadius = 40,
                maxSpawnRadius = 340,
                moveTime = 0.75f,
            }
        );

    /// <summary>
    /// Spin finds the picture by the name "Picture", so the two must match. The outer box keeps its
    /// own scale free for the flight.
    /// </summary>
    static Node Flyer(string icon) => Kit.Box("Icon", Kit.Icon("Picture", icon, IconSize));

    static Node Coin()
    {
        var coin = Flyer(Icons.Coin);
        return coin.With(new RewardDCoinEffect { animatior = coin.Add(new Animator { Graph = Spin }) });
    }
}
