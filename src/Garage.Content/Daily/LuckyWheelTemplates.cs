/*
 * Builds the lucky wheel's prize manager and its spin panel. Manager turns the Prizes table into
 * LuckyPrize entries, reusing the login ladder's rewards for amounts and formats. Panel calls
 * Wheel, which assembles the nodes and returns the LuckySpin that drives them through an out
 * parameter, so the panel can hold it. PrizeFace and Bulb each make one full-size layer with its
 * content near the top edge, so that turning the layer carries the content round the wheel.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Missions.Lucky;
using Garage.UI.Effects;
using Garage.UI.Rewards;

namespace Garage.Content.Daily;

/// <summary>The lucky wheel: eight prizes by weight, the wheel with its chasing lights, and its panel.</summary>
static class LuckyWheelTemplates
{
    const float WheelSize = 720;
    const float RimWidth = 44;
    const float BulbSize = 26;
    const int Bulbs = 20;
    const float PrizeIcon = 84;

    // The first slice's colour; each next slice is a slice's angle further round the hue circle.
    static readonly Color FirstSlice = Color.Hex(0xFF8A7A);

    /// <summary>
    /// The weights add up to 100, so each reads as a percentage: the 60 diamonds have 2 chances in
    /// 100. Changing one weight shifts the odds of all the others unless the sum is kept.
    /// </summary>
    static readonly (string Icon, double Coins, int Diamonds, float Chance)[] Prizes =
    [
        (Icons.CoinsSmall, 1_000, 0, 24),
        (Icons.Diamonds1, 0, 5, 16),
        (Icons.CoinsMedium, 3_000, 0, 16),
        (Icons.Diamonds2, 0, 10, 10),
        (Icons.CoinsSmall, 1_500, 0, 20),
        (Icons.Diamonds3, 0, 25, 4),
        (Icons.CoinsLarge, 8_000, 0, 8),
        (Icons.Diamonds5, 0, 60, 2),
    ];

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(LuckyDrawManager), () => new Node().With(Manager()));
        catalog.AddTemplate(nameof(LuckySpinPanel), Panel);
    }

    static LuckyDrawManager Manager() => new() { luckyPrizes = [.. Prizes.Select(Prize)] };

    /// <summary>
    /// Only the first reward is taken, so a row needs exactly one positive amount: with both, the
    /// diamonds would be dropped, and with neither the index would throw. The icon comes from the
    /// row, not the reward, which lets coin prizes of different sizes show different pictures.
    /// </summary>
    static LuckyPrize Prize((string Icon, double Coins, int Diamonds, float Chance) row)
    {
        var reward = LoginLadderTemplates.Rewards(row.Coins, row.Diamonds)[0];
        return new LuckyPrize
        {
            name = reward.name,
            countType = reward.countType,
            count = reward.count,
            countPerEffect = reward.countPerEffect,
            countFormat = reward.countFormat,
            icon = Resources.Require<Sprite>(row.Icon),
            chance = row.Chance,
            isGarageCoins = reward.isGarageCoins,
        };
    }

    static Node Panel()
    {
        var root = Kit.Dialog(nameof(LuckySpinPanel), "LuckySpinTitle", out var body, out var close, Tone.Video);
        var spin = Kit.Button("SpinButton", "LuckySpinButton", Tone.Positive, Icons.Video).Wide();
        var wheel = Wheel(out var luckySpin);
        body.Holding(
            wheel,
            Kit.Paragraph("Cooldown", LuckySpinPanel.CooldownFormatKey).Tinted(Palette.SoftInk).As(out var cooldown),
            spin
        );
        // The video icon is found by name inside the spin button. The null-forgiving mark checks
        // nothing at run time, so a button without a node called "Icon" would leave this field
        // null.
        return root.With(
            new LuckySpinPanel
            {
                closeButton = close,
                canvasGroup = body.GetOrAdd<CanvasGroup>(),
                luckySpin = luckySpin,
                spinCooldownText = cooldown,
                spinButton = spin,
                watchVideoIcon = spin.Node.FindDeep("Icon")!,
            }
        );
    }

    static Node Wheel(out LuckySpin spin)
    {
        var slices = Kit.Layer("Slices", Kit.Shape("1", Shapes.Circle).Stretched());
        var prizes = Kit.Layer("Prizes", PrizeFace());
        // Only the slices and prizes are inside this node; the lights, hub and pointer are its
        // siblings, so they stay still when it turns. The inset leaves 720 - 2 * 44 = 632 across,
        // clear of the rim.
        var root = Kit.Box("SpinRoot", slices, prizes).Stretched(new Edges(RimWidth, RimWidth));
        var lights = Kit.Layer("Lights", Bulb());
        // The two light states get 0 and 10, half of the 20 bulbs apart, so they stay on opposite
        // sides of the ring if the count changes to another even number.
        var marquee = lights.Add(
            new Marquee
            {
                numOfLights = Bulbs,
                interval = 0.4f,
                lightStates = [new(0), new(Bulbs / 2)],
            }
        );
        // The arrow's picture points up; half a turn makes it point down from the top edge into
        // the wheel.
        var pointer = Kit.Icon("Pointer", Icons.ArrowUp, 110).Astride(Anchor.Top, 0, -RimWidth);
        pointer.Node.LocalEulerAngles = new(0, 0, 180);
        var hub = Kit.Shape("Hub", Shapes.Circle, Palette.Paper).Sized(150).Astride(Anchor.Center);
        var wheel = Kit.Box(
                "Wheel",
                Kit.Shape("Rim", Shapes.Circle, Palette.Header).Stretched(),
                root,
                lights,
                hub.Holding(Kit.Icon("Star", Icons.Star, 96).Astride(Anchor.Center)),
                pointer
            )
            .Sized(WheelSize);
        spin = wheel.Add(
            new LuckySpin
            {
                initColor = FirstSlice,
                spinRoot = root,
                sliceParent = slices,
                prizeParent = prizes,
                marquee = marquee,
            }
        );
        return wheel;
    }

    // Stands in the middle of the wheel and is turned to its place; its picture is near the rim.
    static Node PrizeFace()
    {
        var icon = Kit.Icon("Icon", null, PrizeIcon);
        var amount = Kit.Figure("Text").Points(40).Outlined();
        var face = Kit.Column("Face", icon, amount).Spaced(0).Pinned(Anchor.Top, 0, -24);
        return Kit.Layer("1", face).With(new RewardItem { iconImage = icon, countText = amount });
    }

    /// <summary>
    /// Half the rim's width, 22, puts the bulb's centre in the middle of the rim band. The lit
    /// shape covers the dark one and is handed to MarqueeLight on its own.
    /// </summary>
    static Node Bulb()
    {
        var lit = Kit.Shape("On", Shapes.Circle, Palette.Coin).Stretched();
        var bulb = Kit.Shape("Bulb", Shapes.Circle, Palette.Paper.Darker(0.25f))
            .Sized(BulbSize)
            .Astride(Anchor.Top, 0, -RimWidth / 2)
            .Holding(lit);
        return Kit.Layer("1", bulb).With(new MarqueeLight { onImage = lit });
    }
}
