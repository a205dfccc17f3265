/*
 * Supplies the club's benefits as nodes with their components, and its subscription offer as a
 * catalog template. Register hands the catalog two factories, one for the dialog and one for the
 * drone's picture, so neither is built during registration. The offer is put together from kit
 * widgets, then given a panel component holding references to the parts it works on. Its animator
 * finds the light on the subscribe button by node path, so node names and ShineGraph must agree.
 */
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Store.Club;

namespace Garage.Content.Club;

/// <summary>The garage club: its benefits under their manager, its offer, and the drone's picture.</summary>
public static class ClubContent
{
    /// <summary>
    /// Goes into the reward list only. The offer's rows pass a text key and no amount, so a change
    /// here does not reach them from this class.
    /// </summary>
    const int DailyDiamonds = 100;
    const int DailyBigBoxes = 1;
    const float PictureHeight = 380;
    const string Shine = "Shine";
    /// <summary>
    /// Sets the strip's width, its starting place and the length of its sweep, which keeps the
    /// three in step.
    /// </summary>
    const float ShineWidth = 90;
    const float SettleSeconds = 0.8f;
    const float ShineSeconds = 2.6f;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(SubscribeControl.PanelName, Offer);
        catalog.Add(SubscribePanel.ModelPath, () => ModelPicture.Of(DroneModel.Still, 512, 384, yaw: 200, pitch: 30));
    }

    /// <summary>In the order that the manager relies on: the drone second, the luxury cars fourth.</summary>
    public static Node[] Benefits() =>
        [
            new Node("DailyReward").With(
                new SubscribeDailyReward
                {
                    rewardList =
                    [
                        new(SubscribeRewardType.Diamond, Resources.Require<Sprite>(Icons.Diamonds3), DailyDiamonds),
                        new(SubscribeRewardType.BigCardBox, Resources.Require<Sprite>(Icons.Cards), DailyBigBoxes),
                    ],
                }
            ),
            new Node("Drone").With(new SubscribeUAV { droneTemplate = new(DroneModel.Build) }),
            new Node("Skins").With(new SubscribeSkin()),
            new Node("LuxuryCars").With(new SubscribeSpecificCar()),
        ];

    static Node Offer()
    {
        var root = Kit.Dialog(SubscribeControl.PanelName, "ClubTitle", out var body, out var close, Tone.Coin);
        // The width of 640 is repeated in ShineGraph's sweep, and the name "Subscribe" in its
        // path; change them together.
        var buy = Kit.Button("Subscribe", null).Width(640);
        buy.Face.Holding(Kit.Note("Price").Tinted(Color.White).As(out var price));
        // Clips the light to the button's face, since the strip starts outside it and is taller
        // than it.
        buy.Face.Node.Add(new Mask());
        // Twice the button's height, so that the tilted strip still crosses the face from top to
        // bottom. It waits one strip's width outside the left edge and takes no touches from the
        // button.
        var shine = Kit.Shape(Shine, null, Color.White.WithAlpha(0.35f))
            .Sized(ShineWidth, 2 * KitButtons.Height)
            .Pinned(Anchor.Left, -ShineWidth)
            .Untouchable();
        shine.Node.LocalEulerAngles = new(0, 0, -20);
        buy.Face.Node.Add(shine.Node);
        body.Holding(
            Kit.Box(
                    "Picture",
                    Kit.Shape("Ground", Shapes.Rounded(Kit.InsetRadius), Palette.Coin.Lighter(0.55f)).Stretched(),
                    new Mask(),
                    Kit.Sunburst("Rays", 760),
                    Kit.Icon("Drone", null, 340).As(out var picture)
                )
                .Height(PictureHeight)
                .Wide(),
            Kit.Paragraph("Description").As(out var description),
            Kit.Column(
                    "Benefits",
                    Benefit("Daily", Icons.Diamonds3, "ClubDaily"),
                    Benefit("Outfits", Icons.Staff, "ClubOutfits"),
                    Benefit("Cars", Icons.Car, "ClubCars"),
                    Benefit("Drone", Icons.Drone, "ClubDrone")
                )
                .Spaced(8),
            buy,
            Kit.Row("Member", Kit.Icon("Tick", Icons.Tick, 72), Kit.Figure("Text", "ClubMember").Tinted(Palette.Gain))
                .Spaced(12)
                .Height(KitButtons.Height)
                .As(out var member),
            Kit.Note("NoCharge", "PlayMoneyNoCharge")
        );
        // The picture has no sprite and the description no text yet; the panel gets both by
        // reference, along with the button and the member row.
        return root.With(
            new SubscribePanel
            {
                closeButton = close,
                subButton = buy,
                _PurchasedIndicator = member,
                emojiText = description,
                _ButtonTitleText = buy.Caption,
                _PriceText = price,
                modelDisplayOnUi = picture,
                uiAnimator = root.Add(new Animator { Graph = ShineGraph(), UsesRealTime = true }),
            }
        );
    }

    // The panel settles, then tells itself to set a light running over the subscribe button, again and again.
    static AnimationGraph ShineGraph()
    {
        // Spelled from the root down to the strip; renaming or moving any node on the way breaks
        // the sweep.
        const string Path = "Card/Body/Subscribe/Face/" + Shine;
        var settle = new AnimationClip("Settle", SettleSeconds).Event(1, nameof(SubscribePanel.InvokeLiuGuang));
        // Key times are fractions of the clip. The strip travels 640 + 2 * 90 = 820 in the first
        // 0.45 * 2.6 = 1.17 seconds, then stays put for the remaining 1.43, which makes the pause
        // between flashes.
        var sweep = new AnimationClip("Shine", ShineSeconds, loops: true).Move(
            Path,
            (0, Vector3.Zero),
            (0.45f, new Vector3(640 + 2 * ShineWidth, 0, 0)),
            (1, new Vector3(640 + 2 * ShineWidth, 0, 0))
        );
        return new AnimationGraph(settle, sweep).With(
            new Transition(sweep.Name) { From = settle.Name, If = SubscribePanel.ShineFlag }
        );
    }

    static Node Benefit(string name, string icon, string key) =>
        Kit.InsetRow(name, Kit.Icon("Icon", icon, 72), Kit.Text("Text", key).Left().Wide()).Padded(new(16, 8));
}
