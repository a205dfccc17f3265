/*
 * Builds the bar as one layer and gives its labels, stars and buy button to a GameInfoBar
 * component. Coins, diamonds and parts carry observers bound by name to a stored value, while the
 * income and the stars are left to the components that receive them. Which coin key is watched,
 * and whether the parts pill shows, is settled once in Build, so GameConfig.instance must be ready
 * before the template is built. RightEnd reads the same flag to tell other layouts how far down
 * the bar reaches.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Game.Wallet;
using Garage.Reactive.Binders;
using Garage.Reactive.Easing;
using Garage.UI.Hud;
using Garage.UI.Widgets;

namespace Garage.Content.Hud;

/// <summary>The bar along the top of the screen: coins and income, the stars, and diamonds.</summary>
public static class InfoBar
{
    const float Margin = 48;
    /// <summary>
    /// Offsets from the top edge are negative downwards, so a lower widget has a smaller number.
    /// </summary>
    const float Top = -32;
    const float StarSize = 54;
    const float StarPadding = 15;
    const int Sparks = 8;
    const float BurstSeconds = 0.7f;
    /// <summary>
    /// 92 below the diamonds: -32 - 92 = -124.
    /// </summary>
    const float PartsTop = Top - 92;

    /// <summary>
    /// How far down from the top of the screen the bar reaches at its right end: to the diamonds, and in a garage with
    /// a warehouse to the parts below them.
    /// </summary>
    public static float RightEnd => (GameConfig.instance.ShowCarPart ? PartsTop : Top) - KitOrnaments.PillHeight;

    public static void Register(Catalog catalog) => catalog.AddTemplate(nameof(GameInfoBar), Build);

    static Node Build()
    {
        // The caption gets a number formatter and an observer; the observer's key is asked for
        // here, at build time, and is not looked up again by this code.
        var coins = Kit.Pill("Coins", Icons.Coin, 310).Pinned(Anchor.TopLeft, Margin, Top).Holding(new HudFigure());
        coins.Caption.Holding(
            new BigNumberText(),
            new ObserverBigNumberText { observableName = GameHelper.GetCoinPersistentKey() }
        );

        // Has no observer, unlike the pills: its text can only come through m_GlobalProfitText.
        var income = Kit.Figure("Income")
            .Points(32)
            .Outlined()
            .Tinted(Palette.Coin)
            .Sized(290, 48)
            .Pinned(Anchor.TopLeft, Margin + 28, Top - 76)
            .Holding(new HudFigure());

        var diamonds = Kit.Pill("Diamonds", Icons.Diamond, 270)
            .Padded(new Edges(68, 0, 64, 0))
            .Pinned(Anchor.TopRight, -Margin, Top)
            .Holding(new HudFigure());
        diamonds.Caption.Holding(new IntText(), new ObserverIntText { observableName = GameHelper.DIAMOND });
        diamonds.Holding(
            Kit.RoundButton("BuyDiamonds", Icons.Plus, Tone.Positive, 84).Astride(Anchor.Right, -16).As(out var buy)
        );

        return Kit.Layer(
                nameof(GameInfoBar),
                coins,
                income.Untouchable(),
                Stars(out var stars),
                diamonds,
                PartsStock(out var parts)
            )
            .With(
                new GameInfoBar
                {
                    m_CoinText = coins.Caption,
                    m_GlobalProfitText = income,
                    m_DiamondText = diamonds.Caption,
                    m_ComponentText = parts,
                    m_SceneLevel = stars,
                    buyDiamondButton = buy,
                }
            );
    }

    /// <summary>
    /// Returns the whole star panel, and through the out parameter the SceneLevel component that
    /// drives it.
    /// </summary>
    static Node Stars(out SceneLevel level)
    {
        var row = Kit.Row("Stars").Spaced(0);
        // Stars count from 1 to sceneMaxStar inclusive. The empty star stays in place and the full
        // one lies over it, hidden until the toggle is on; the toggle only displays, so it takes
        // no input.
        for (var star = 1; star <= RebirthManager.sceneMaxStar; star++)
            row.Add(
                Kit.Box(
                        $"Star{star}",
                        Kit.Icon("Empty", Icons.StarEmpty).Stretched(),
                        Kit.Icon("Full", Icons.Star).Stretched().Hidden().As(out var full)
                    )
                    .Sized(StarSize)
                    .With(new Toggle { ShownWhenOn = full.Node, Interactable = false })
            );

        var bar = Kit.Bar("Progress", Tone.Coin, 28);
        bar.Node.Require<Image>().Color = Color.White.WithAlpha(0.25f);
        bar.Holding(Burst("Spark", radius: 36, size: 26).As(out var spark));
        // The width fits the row exactly, as the stars have no gaps: five of them would give 54 *
        // 5 + 2 * 15 = 300. Spacing the row or changing the padding means changing this sum as
        // well.
        var root = Kit.Column("SceneLevel", row, bar, Burst("LevelUp", radius: 150, size: 64).As(out var levelUp))
            .Spaced(4)
            .With(new Image { Sprite = Shapes.Rounded(32), Color = Palette.Smoke })
            .Padded(new(StarPadding, 10))
            .Width(StarSize * RebirthManager.sceneMaxStar + 2 * StarPadding)
            .Pinned(Anchor.Top, 16, Top + 12)
            .Untouchable()
            .Holding(new HudFigure());
        level = root.Add(
            new SceneLevel
            {
                m_StarContainer = row,
                m_ProgressTrans = bar.Node.Rect,
                m_FillImage = bar.Fill,
                m_ProgressPs = spark,
                m_LevelUpPs = levelUp,
            }
        );
        return root;
    }

    /// <summary>
    /// All sparks start on one spot, the centre of a box without size; Radius and Seconds are left
    /// to WidgetBurst. The size is that of one star, not of the burst.
    /// </summary>
    static WidgetBurst Burst(string name, float radius, float size)
    {
        var burst = Kit.Box(name).Sized(0).Astride(Anchor.Center);
        for (var spark = 0; spark < Sparks; spark++)
            burst.Add(Kit.Icon("Spark", Icons.Star, size).Astride(Anchor.Center));
        return burst.Add(new WidgetBurst { Radius = radius, Seconds = BurstSeconds });
    }

    /// <summary>
    /// The pill is built in every garage, but hidden and without a label where there is no stock.
    /// The amount is then null, and so is m_ComponentText.
    /// </summary>
    static Node PartsStock(out Label? amount)
    {
        var parts = Kit.Pill("Parts", Icons.Parts, 270)
            .Pinned(Anchor.TopRight, -Margin, PartsTop)
            .Holding(new HudFigure());
        // The flag is tested first, so DataManager is not asked for parts in a garage that does
        // not show them.
        var stock = GameConfig.instance.ShowCarPart
            ? DataManager.instance.GetCarPartPersistent(GameConfig.instance.CurrentSceneSerial)
            : null;
        // The observer is bound to the stock of the scene current at this moment, so a bar for
        // another garage has to be built anew.
        amount = stock is null
            ? null
            : parts.Caption.Holding(new BigNumberText(), new ObserverBigNumberText { observableName = stock.Name });
        parts.Node.SetActive(stock is not null);
        return parts.Node;
    }
}
