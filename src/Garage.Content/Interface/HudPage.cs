/*
 * Builds the home page of the HUD: button stacks pinned to three corners and the bottom edge, and
 * a HomePage component that holds the buttons. Build makes the stacks first, then creates each
 * button through Tile, or through Promotions and Multiplier, which add parts to a tile. Adding a
 * button to its stack also returns it, so one expression places it and hands it to HomePage. Tiles
 * start hidden, with the red dot hidden and the wiggle switched off, until other code brings these
 * out.
 */
using Garage.Ads.Income;
using Garage.Content.Daily;
using Garage.Content.Hud;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.UI.Hud;

namespace Garage.Content.Interface;

/// <summary>The HUD's buttons, along the edges of the window. Hidden ones leave no gap.</summary>
static class HudPage
{
    const float Margin = 28;

    // Between the lowest of the bar along the top and the first button below it.
    const float BelowInfoBar = 64;
    const float ButtonGap = 36;

    /// <summary>
    /// Key times are fractions of the clip, so the shake ends at 0.3 × 1.8 = 0.54 seconds and the
    /// icon rests for the other 1.26 before the loop starts again. The tiles share this one graph;
    /// each has its own Animator to play it.
    /// </summary>
    static readonly AnimationGraph Wiggle = new(
        new AnimationClip("Wiggle", 1.8f, loops: true)
            .Turn("", (0, Roll(0)), (0.06f, Roll(14)), (0.14f, Roll(-12)), (0.22f, Roll(8)), (0.3f, Roll(0)))
            .Scale("", (0, 1), (0.1f, 1.18f), (0.3f, 1))
    );

    public static Node Build()
    {
        // Offsets count right and up from the anchor, so the right-hand stacks need a negative x
        // to stay inside the window, and taking BelowInfoBar away moves this stack further down.
        var offers = Stack("IapButtons", Anchor.TopRight, -Margin, InfoBar.RightEnd - BelowInfoBar);
        var left = Stack("LeftButtons", Anchor.BottomLeft, Margin, 2 * Margin);
        var right = Stack("RightButtons", Anchor.BottomRight, -Margin, 2 * Margin);
        var bottom = Kit.Row("Btns").Spaced(ButtonGap).Pinned(Anchor.Bottom, 0, 2 * Margin);
        // The initializer runs from top to bottom, and each line adds its button to a stack as it
        // goes. Moving a line therefore changes the order of the buttons on screen, not just the
        // order of the code.
        return Kit.Layer("HomePage", offers, left, right, bottom, CoinBoostHud.Build())
            .With(
                new HomePage
                {
                    settingButton = offers.Add(Tile("Setting", Icons.Settings, null)),
                    removeAdIapButton = offers.Add(Tile("RemoveAd", Icons.NoAds, "Hud_NoAds")),
                    subscribeButton = offers.Add(Tile("Subscribe", Icons.Crown, "Hud_Club")),
                    VIPIapButton = offers.Add(Tile("VIP", Icons.Crown, "Hud_Vip")),
                    offlineIapButton = offers.Add(Tile("Offline", Icons.Staff, "Hud_Manager")),
                    doubleIapButton = offers.Add(Tile("Double", Icons.CoinsMedium, "Hud_Double")),
                    doubleAdButton = offers.Add(Tile("DoubleAd", Icons.CoinsMedium, "Hud_Double")),
                    giftBtn = offers.Add(Tile("Gift", Icons.Gift, "Hud_Gift")),

                    InvestButton = left.Add(Tile("Invest", Icons.Trophy, "Hud_Invest")),
                    CheckInButton = left.Add(Tile("CheckIn", Icons.Calendar, "Hud_Daily")),
                    PromotelButton = left.Add(Promotions()),
                    TaskBtn = left.Add(Tile("Task", Icons.Missions, "Hud_Missions")),

                    skinButton = right.Add(Tile("Skin", Icons.Staff, "Hud_Outfits")),
                    RebirthButton = right.Add(Tile("Rebirth", Icons.Map, "Hud_Map")),
                    storeButton = right.Add(Tile("Store", Icons.Shop, "Hud_Shop")),

                    ReportButton = bottom.Add(Tile("Report", Icons.Report, "Hud_Report")),
                    RewardGainMulButton = bottom.Add(Multiplier()),
                    cardButton = bottom.Add(Tile("Card", Icons.Cards, "Hud_Cards")),
                    directorCardBtn = bottom.Add(Tile("DirectorCard", Icons.Star, "Hud_Directors")),
                }
            );
    }

    static Node Stack(string name, Anchor corner, float x, float y) =>
        Kit.Column(name).Spaced(ButtonGap).Pinned(corner, x, y);

    /// <summary>
    /// A null key is passed on for a button without a caption text of its own, as the settings
    /// button does.
    /// </summary>
    static HudButton Tile(string name, string icon, string? key, Tone tone = Tone.Paper)
    {
        var button = Kit.HudButton(name, icon, key, tone).Hidden().Holding(new HudFigure());
        return button.Node.Add(
            new HudButton
            {
                Button = button,
                Icon = button.Icon,
                RedDot = button.Node.Add(Kit.RedDot().Hidden()),
                Attention = button.Icon.Node.Add(new Animator { Graph = Wiggle, Enabled = false }),
            }
        );
    }

    /// <summary>Its red dot reminds while no campaign runs.</summary>
    static HudButton Promotions()
    {
        var tile = Tile("Promotel", Icons.Billboard, "Hud_Promo");
        // The reminder gets the tile's own red dot, so PromotelButton and whatever else holds the
        // tile's RedDot switch the same node.
        return tile.Holding(new PromotelButton { button = tile.Button, RemindGo = tile.RedDot });
    }

    /// <summary>While the boost runs, a tag with the time left unfolds above it.</summary>
    static HudButton Multiplier()
    {
        var tile = Tile("RewardGainMul", Icons.Multiplier, "Hud_Boost", Tone.Video);
        var time = Kit.Badge("Time", tone: Tone.Positive).Pinned(Anchor.Top, 0, 60).Untouchable();
        // Two empty boxes that serve as position marks, 8 units apart in height. They hang on the
        // button's face, so they move along with it.
        var (resting, raised) = (Kit.Box("IconIn"), Kit.Box("IconOut").At(0, 8, 0));
        tile.Button.Face.Holding(resting, raised);
        return tile.Holding(
            time,
            new RewardGainMulButton
            {
                button = tile.Button,
                icon = tile.Icon.Node,
                iconInPos = resting,
                iconOutPos = raised,
                timeTextLabel = time.Node,
                timeText = time.Caption,
            }
        );
    }

    static Vector3 Roll(float degrees) => new(0, 0, degrees);
}
