/*
 * Builds the node tree of the item upgrade window: a sliding sheet with a header, a row holding
 * one hidden item cell, and a detail area with the price button. Build joins the parts and hands
 * the slide animation to both the sheet and the window. The code here places, names and styles
 * nodes and attaches the scripted views, but fills in no item data. Offsets are measured with y
 * pointing up, so a negative y moves a part down from a top anchor.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.UI.Widgets.Buttons;
using Garage.UI.Windows;

namespace Garage.Content.Interface;

/// <summary>The upgrade window's layout. Its scripts, in Packed/UI/Upgrade, find the parts by these names.</summary>
static class UpgradeSheet
{
    const string Scripts = "UI/Upgrade/";
    const float DetailWidth = 984;
    const float PictureSize = 224;
    /// <summary>
    /// The texts start 28 to the right of the portrait, at 224 + 28 = 252, which leaves them 984 -
    /// 252 = 732 of the detail width.
    /// </summary>
    const float TextLeft = PictureSize + 28;
    const float BuyHeight = 152;
    const float BuyWidth = 392;

    public static Node Build()
    {
        // One instance serves twice: it is part of the sheet's content and also the window's
        // Animation. With two instances the window would hold one that is not in its sheet.
        var slide = new ItemUpgradeWindowExitAnimation { ScriptPath = "UI/SheetSlide" };
        var content = Kit.SlidingSheet(
            bottomPadding: 32,
            Header(),
            Kit.Row("Items", Cell()).Spaced(12),
            Detail(),
            slide
        );
        return Kit.Layer("ItemUpgradeWindow", content)
            .With(new ItemUpgradeLuaWindow { ScriptPath = Scripts + "ItemUpgradeWindow", Animation = slide });
    }

    static Image Header() =>
        Kit.Shape("Header", Shapes.Header(Tone.Primary, Kit.CardRadius))
            .Height(168)
            .Wide()
            .Holding(
                Kit.Icon("Emblem", size: 120).Pinned(Anchor.Left, 28, 4),
                Kit.Title("Title")
                    .Points(54)
                    .Outlined(Tone.Primary)
                    .Sized(730, 76)
                    .Pinned(Anchor.TopLeft, 168, -8)
                    .Left(),
                Kit.Row("Figures", Chip("Profit", Icons.Coin), Chip("Time", Icons.Clock))
                    .InReadingOrder()
                    .Pinned(Anchor.BottomLeft, 168, 24)
            );

    /// <summary>
    /// The name is a prefix for the parts too: "Profit" gives a row "Profit" with "ProfitIcon" and
    /// "ProfitText" in it, so changing it renames three nodes.
    /// </summary>
    static Node Chip(string name, string icon) =>
        Kit.Row(name, Kit.Icon(name + "Icon", icon, 44), Kit.Figure(name + "Text").Points(32).Tinted(Color.White))
            .Holding(new Image { Sprite = Shapes.Rounded(24), Color = Palette.Shade(Tone.Primary) })
            .Padded(new Edges(8, 0, 20, 0))
            .Spaced(8)
            .Snug()
            .Height(56);

    static Button Cell()
    {
        var cell = Kit.IconButton("Template", null, Tone.Paper, 152).Height(184).Hidden();
        // Centred 66 below the top edge, the 120 picture covers 6 to 126 of the cell's 184, which
        // leaves the strip beneath it for the level text. The button's own icon is reused, hence
        // the new name.
        cell.Icon.Sized(120).Astride(Anchor.Top, 0, -66).Node.Name = "Picture";
        cell.Face.Holding(
            Kit.Icon("Lock", Icons.Lock, 52).Astride(Anchor.Center, 38, -2),
            Kit.Icon("Diamond", Icons.Diamond, 40).Pinned(Anchor.TopLeft, 4, -4),
            Kit.Figure("Level").Points(KitTexts.NoteSize).Sized(136, 42).Astride(Anchor.Bottom, 0, 24)
        );
        // The negative inset lets the frame stand 6 outside the cell on each side, so its corner
        // radius is larger than the card's.
        return cell.Holding(
            Kit.Shape("Chosen", Shapes.Frame(Kit.CardRadius + 10), Palette.Header).Stretched(-6),
            Kit.Icon("Affordable", Icons.ArrowUp, 56).Astride(Anchor.TopRight, -18, -14).Swelling(0.1f, 0.9f),
            new ItemUpgradeCellView { ScriptPath = Scripts + "ItemUpgradeCell" }
        );
    }

    /// <summary>
    /// The height is 224 + 32 + 152 + 8 = 416. The portrait takes the upper 240 and the effect box
    /// and button the lower 152, so 24 stays free between them.
    /// </summary>
    static Node Detail() =>
        Kit.Box(
                "Detail",
                Portrait(),
                Kit.Figure("Name").Points(48).Sized(440, 64).Pinned(Anchor.TopLeft, TextLeft, 4).Left(),
                Kit.Figure("Level").Points(32).Tinted(Palette.Header).Sized(280, 56).Pinned(Anchor.TopRight).Right(),
                Kit.Note("Description").Sized(DetailWidth - TextLeft, 84).Pinned(Anchor.TopLeft, TextLeft, -58).Left(),
                NextStage(),
                Effect(),
                CostButton(),
                new ItemDetailLuaView { ScriptPath = Scripts + "ItemDetail" }
            )
            .Sized(DetailWidth, PictureSize + 32 + BuyHeight + 8);

    static Image Portrait() =>
        Kit.Shape("Portrait", Shapes.Well(Kit.CardRadius), Palette.Wash(Tone.Primary))
            .Sized(PictureSize, PictureSize + 16)
            .Pinned(Anchor.TopLeft)
            .Holding(Kit.Shape("Glow", Shapes.Glow).Stretched(), Kit.Icon("Picture", size: PictureSize - 24));

    /// <summary>
    /// Its box is pinned 104 - 224 - 16 = -136 from the top, and being 104 high it ends at 240,
    /// level with the portrait's bottom edge.
    /// </summary>
    static Node NextStage()
    {
        const float Medal = 104;
        // 984 - 252 - 104 - 16 = 612, so the bar stops 16 short of the medal.
        const float BarWidth = DetailWidth - TextLeft - Medal - 16;
        var bar = Kit.Bar("StageBar", Tone.Coin, 44).Width(BarWidth).Pinned(Anchor.BottomLeft);
        // The bar makes its own caption, so the name has to be set afterwards.
        bar.Caption.Node.Name = "StageCount";
        return Kit.Box(
                "Stage",
                Kit.Figure("StageName")
                    .Points(KitTexts.NoteSize)
                    .Sized(BarWidth, 44)
                    .Pinned(Anchor.BottomLeft, 4, 48)
                    .Left(),
                bar,
                Kit.Shape("Medal", Shapes.Well(Kit.InsetRadius), Palette.Wash(Tone.Coin))
                    .Sized(Medal)
                    .Pinned(Anchor.BottomRight)
                    .Holding(Kit.Icon("StagePicture", size: Medal - 8))
            )
            .Sized(DetailWidth - TextLeft, Medal)
            .Pinned(Anchor.TopRight, 0, Medal - PictureSize - 16);
    }

    /// <summary>
    /// Takes the width that the buy button and one gap leave over, so a wider button narrows this
    /// box.
    /// </summary>
    static Node Effect() =>
        Kit.Inset(
                "Effect",
                Kit.Note("Caption"),
                Kit.Row(
                    "Values",
                    Kit.Figure("Now"),
                    Kit.Icon("Arrow", Icons.ArrowUp, 44).Turning(-90),
                    Kit.Figure("Next").Tinted(Palette.Gain)
                )
            )
            .Padded(new(16, 8))
            .Spaced(0)
            .Sized(DetailWidth - BuyWidth - Kit.Gap, BuyHeight)
            .Pinned(Anchor.BottomLeft);

    /// <summary>
    /// Turns the icon's node about z and returns the same image, so it can stand inside a chain. At
    /// -90 the upward arrow points right, from "Now" to "Next".
    /// </summary>
    static Image Turning(this Image icon, float degrees)
    {
        icon.Node.Turned(0, 0, degrees);
        return icon;
    }

    static LPressButton CostButton()
    {
        // Astride places the button's centre, so half its size, 196 and 76, is taken off to bring
        // its edges flush with the corner.
        var button = Kit.PriceButton<LPressButton>("CostButton", null)
            .Sized(BuyWidth, BuyHeight)
            .Astride(Anchor.BottomRight, -BuyWidth / 2, BuyHeight / 2);
        button.Caption.Node.Name = "Verb";
        button.Icon.Node.Name = "Coin";
        // Relies on the price button having a node named "Cost" somewhere below it; without one
        // this line throws while the window is being built.
        button.Node.FindDeep("Cost")!.Add(Kit.Icon("Diamond", Icons.Diamond, 56)).Node.MoveToBack();

        // A button this wide would leave the screen at the usual swell.
        button.clickPulse = new()
        {
            onceClickSmallScale = 0.94f,
            onceClickSmallDuration = 0.05f,
            onceClickBiggerScale = 1.06f,
            onceClickBiggerDuration = 0.1f,
        };
        (button.longPressBiggerScale, button.longPressSmallScale) = (1.06f, 0.97f);
        // A radius of 200 is just over half the button's width of 392.
        return button.Holding(Sparks.Build(200));
    }
}
