using Garage.Ads.Income;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;

namespace Garage.Content.Daily;

/// <summary>
/// The energy drink: a can that pops up at the side of the screen now and then, while a video is ready, and offers
/// the double income for a video when tapped.
/// </summary>
static class EnergyDrinkTemplate
{
    const float Size = 170;
    const float RestSeconds = 0.5f;
    const float ShowSeconds = 2;
    const string Can = "Face/Icon";

    public static void Register(Catalog catalog) => catalog.AddTemplate(nameof(EnergyDrinkPanel), Build);

    static Node Build()
    {
        var button = Kit.RoundButton("Drink", Icons.Energy, Tone.Video, Size);
        button.Node.Add(new Animator { Graph = Graph(), UsesRealTime = true });
        button.Node.Add(Kit.Badge("Rate", "CoinIncreaseRate", Tone.Positive).Node.Astride(Anchor.Top, 0, -8));
        return Kit.Box(nameof(EnergyDrinkPanel), button.Node)
            .Sized(Size, Size)
            .Pinned(Anchor.Left, 40, 120)
            .With(new EnergyDrinkPanel { rewardPanelName = GameConstant.Panel_RewardGainMultiplier });
    }

    // Three ways to catch the eye, each ending at rest: a shake, two bounces and a hop.
    static AnimationGraph Graph() =>
        new AnimationGraph(
            new AnimationClip("Default", RestSeconds).Scale(Can, (0, 1f), (1, 1f)),
            new AnimationClip("Animation1", ShowSeconds).Turn(
                Can,
                (0, Vector3.Zero),
                (0.15f, new Vector3(0, 0, 16)),
                (0.3f, new Vector3(0, 0, -16)),
                (0.45f, new Vector3(0, 0, 12)),
                (0.6f, new Vector3(0, 0, -12)),
                (0.75f, new Vector3(0, 0, 6)),
                (1, Vector3.Zero)
            ),
            new AnimationClip("Animation2", ShowSeconds).Scale(
                Can,
                (0, 1f),
                (0.2f, 1.3f),
                (0.4f, 0.95f),
                (0.6f, 1.25f),
                (0.8f, 0.98f),
                (1, 1f)
            ),
            new AnimationClip("Animation3", ShowSeconds).Move(
                Can,
                (0, Vector3.Zero),
                (0.3f, new Vector3(0, 36, 0)),
                (0.5f, Vector3.Zero),
                (0.7f, new Vector3(0, 18, 0)),
                (1, Vector3.Zero)
            )
        ).TriggeredByName();
}
