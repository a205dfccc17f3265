/*
 * Holds the event's reward steps as data and builds the panel template that shows them, with the
 * sprites for its cells. Register puts the prize icons, two cell backgrounds and the panel in the
 * catalogue. Panel makes one Cell for each reward but the last, gives the last to Ultimate, and
 * then wires the widgets to an EventSceneRewardPanel component. The builders write no amounts or
 * thresholds on the widgets; they only hand the widgets to components.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Events;
using Garage.Events.Rewards;
using Garage.Game;
using static Garage.Events.EventSceneRewardType;

namespace Garage.Content.Festival;

/// <summary>What an event pays as its garage earns, and the panel that shows it, with the way in and out.</summary>
public static class EventRewardContent
{
    /// <summary>"Go" in a garage, "OK" in the event's own.</summary>
    public const string SwitchButton = "EventSceneSwitch";

    /// <summary>
    /// Shared by the grid and by the wide card of Ultimate, whose width is worked out from it. The
    /// six ordinary rewards fill two rows of three.
    /// </summary>
    const int Columns = 3;
    const float CellWidth = 264;
    const float CellHeight = 300;

    /// <summary>
    /// Ascending. An evening's play reaches the first three, a day of it the fifth, and the outfit wants the garage
    /// nearly full, which a keen player manages in the three days.
    /// </summary>
    public static IReadOnlyList<EventSceneRewardConfig> Rewards { get; } =
    [
        new(Diamond, 30_000, 20),
        new(CardBox, 150_000, 1),
        new(Diamond, 600_000, 50),
        new(CardBox, 2_500_000, 2),
        new(BigCardBox, 10_000_000, 1),
        new(Diamond, 40_000_000, 150),
        new(Skin, 120_000_000, 1),
    ];

    /// <summary>The last reward once every outfit is won.</summary>
    public static EventSceneRewardConfig Substitute { get; } = new(Diamond, 120_000_000, 300);

    /// <summary>
    /// One icon for each reward type that Rewards and Substitute use. A reward of a new type needs
    /// a row here too, or Register adds no icon for it.
    /// </summary>
    static readonly (EventSceneRewardType Type, string Icon)[] Prizes =
    [
        (Diamond, Icons.Diamonds3),
        (CardBox, Icons.CardBox),
        (BigCardBox, Icons.CardBoxGold),
        (Skin, Icons.Staff),
    ];

    public static void Register(Catalog catalog)
    {
        // The sprite path ends in the enum member's own name, such as Diamond or CardBox, so
        // renaming a member of EventSceneRewardType changes the path as well.
        foreach (var (type, icon) in Prizes)
            catalog.AddIcon($"{EventSceneRewardCell.SpriteFolder}/{type}", icon);
        catalog.Add(
            $"{EventSceneRewardCell.SpriteFolder}/{EventSceneRewardCell.BackgroundNormal}",
            () => Shapes.Button(Tone.Paper, Kit.InsetRadius)
        );
        catalog.Add(
            $"{EventSceneRewardCell.SpriteFolder}/{EventSceneRewardCell.BackgroundCollect}",
            () => Shapes.Button(Tone.Video, Kit.InsetRadius)
        );
        catalog.AddTemplate(GameConstant.Panel_EventSceneReward, Panel);
    }

    /// <summary>
    /// The widgets are all made before root.With, because the component's fields are filled from
    /// the out variables that Kit.Dialog, As and Ultimate set on the way.
    /// </summary>
    static Node Panel()
    {
        var root = Kit.Dialog(
            GameConstant.Panel_EventSceneReward,
            "ActivityRewardTitle",
            out var body,
            out var close,
            Tone.Video
        );
        var grid = Kit.Grid("Cells", Columns, CellHeight);
        // Stops one short, since the last reward has the card of its own. With seven rewards the
        // index runs from 0 to 5 and gives six cells; a reward added before the last one gets its
        // cell without further change.
        for (var i = 0; i < Rewards.Count - 1; i++)
            grid.Add(Cell(i));
        // Made without a caption key, because its wording depends on the garage it is shown in.
        // Its caption label goes to the panel as switchSceneBtnText.
        var go = Kit.Button(SwitchButton, null, Tone.Positive).Wide();
        // The arguments are evaluated in order, so this call both stacks the widgets and sets
        // description, skinButton and parts, which the component below reads.
        body.Holding(
            Kit.Paragraph("Description").As(out var description),
            grid,
            Ultimate(out var skinButton, out var parts),
            go
        );
        return root.With(
            new EventSceneRewardPanel
            {
                descText = description,
                closeBtn = close,
                switchSceneBtn = go,
                switchSceneBtnText = go.Caption,
                skinBtn = skinButton,
                skinBtnFrame = parts.Frame,
                skinBtnMask = parts.Mask,
                skinBtnIconMask = parts.IconMask,
                cellContainer = grid,
                ultimateRewardProgressMoneyIcon = parts.Coin,
                ultimateRewardProgress = parts.Progress,
                ultimateRewardCollectedText = parts.Collected,
                ultimateRewardSkin = parts.Skin,
                ultimateRewardDiamond = parts.Diamond,
            }
        );
    }

    /// <summary>
    /// The index only names the tile, counting from one: index 0 gives Reward1. The cell is not
    /// told which reward it stands for, so its place in the grid is the only link made here to the
    /// order of Rewards.
    /// </summary>
    static Node Cell(int index)
    {
        // A prize not yet reached keeps its colours: the progress below it says why it cannot be claimed.
        var button = Kit.Tile($"Reward{index + 1}").Sized(CellWidth, CellHeight);
        button.GreysWhenDisabled = false;
        // Require takes the tile's own Image, so the component has the tile's background itself to
        // work on and no second picture is laid over it.
        var background = button.Node.Require<Image>();
        var light = Kit.Shape("Light", Shapes.Sunburst, Palette.Coin.Lighter(0.3f))
            .Sized(230)
            .Astride(Anchor.Top, 0, -96);
        var icon = Kit.Icon("Icon", null, 120);
        var amount = Kit.Figure("Amount").Points(40).Outlined();
        var coin = Kit.Icon("Coin", Icons.Coin, 40);
        var progress = Kit.Text("Progress").Points(30);
        var collected = Kit.Figure("Collected").Points(40).Outlined(Tone.Video);
        // A shade with a tick on it, in one box, so that showing or hiding the one node handed
        // over as m_CollectedMask covers both.
        var mask = Kit.Box(
                "Claimed",
                Kit.Shape("Shade", Shapes.Rounded(Kit.InsetRadius), Palette.Dim).Stretched(),
                Kit.Icon("Tick", Icons.Tick, 110).Astride(Anchor.Center)
            )
            .Stretched();
        button.Face.Holding(light, icon, amount, Kit.Row("ProgressRow", coin, progress).Spaced(4).Snug(), collected);
        // Added to the button's node and not to its face, so that it stretches over the tile and
        // takes no place among the icon, amount and progress.
        button.Node.Add(mask);
        return button.Node.With(
            new EventSceneRewardCell
            {
                m_BackgroundImage = background,
                m_Icon = icon,
                m_CollectableLight = light.Node,
                m_CollectedMask = mask,
                m_RewardAmountText = amount,
                m_ProgressIcon = coin.Node,
                m_ProgressText = progress,
                m_CollectedText = collected,
                m_ClickBtn = button,
            }
        );
    }

    /// <summary>
    /// Carries the widgets from Ultimate back to Panel, which owns the component they belong to.
    /// Several neighbours share a type, such as Frame and Mask or Progress and Collected, so a
    /// change of order here must be matched where the record is built, as the compiler would accept
    /// them swapped.
    /// </summary>
    sealed record UltimateParts(
        Node Frame,
        Node Mask,
        Image IconMask,
        Node Coin,
        Label Progress,
        Label Collected,
        UltimateRewardSkin Skin,
        UltimateRewardDiamond Diamond
    );

    /// <summary>The last reward, on a card of its own: an outfit, or diamonds once every outfit is won.</summary>
    static Node Ultimate(out Button button, out UltimateParts parts)
    {
        // Both views of the last reward are built, outfit and diamonds, and each gets a component
        // of its own. Nothing here chooses between them; Panel hands both components on.
        var skinLight = Kit.Sunburst("Light", 300);
        var skinIcon = Kit.Icon("Icon", null, 180);
        var skinName = Kit.Figure("Name").Left();
        // The same array fills the column and m_EffectTexts, so index 0 is the upper line in both.
        // An outfit has two lines for its effects here.
        var effects = new[] { Kit.Note("Effect1").Left(), Kit.Note("Effect2").Left() };
        var skinView = Kit.Row(
                "SkinView",
                Kit.Box("Picture", skinLight, skinIcon).Sized(200),
                Kit.Column("About", skinName, Kit.Column("Effects", effects).Spaced(0)).Wide()
            )
            .Spaced(Kit.Gap);
        var skin = skinView.Add(
            new UltimateRewardSkin
            {
                m_Icon = skinIcon,
                m_NameText = skinName,
                m_EffectTexts = effects,
                lightImage = skinLight.Node,
            }
        );

        var diamondLight = Kit.Sunburst("Light", 300);
        var diamondAmount = Kit.Title("Amount");
        var diamondView = Kit.Row(
                "DiamondView",
                Kit.Box("Picture", diamondLight, Kit.Icon("Icon", Icons.Diamonds6, 180)).Sized(200),
                diamondAmount.Left()
            )
            .Spaced(Kit.Gap);
        var diamond = diamondView.Add(
            new UltimateRewardDiamond { m_Amount = diamondAmount, lightImage = diamondLight.Node }
        );

        // As wide as a full row of the grid: three cells of 264 make 792, and the two gaps between
        // them are added. Changing Columns means changing the factor 2 as well, since there is one
        // gap fewer than there are columns.
        button = Kit.Tile("Ultimate", Tone.Paper).Sized(CellWidth * Columns + 2 * Kit.Gap, 260);
        button.GreysWhenDisabled = false;
        var frame = Kit.Shape("Frame", Shapes.Frame(Kit.InsetRadius), Palette.Coin).Stretched();
        var mask = Kit.Shape("Claimed", Shapes.Rounded(Kit.InsetRadius), Palette.Dim).Stretched();
        var iconMask = Kit.Icon("IconMask", null, 120).Pinned(Anchor.Right, -32, 0);
        var coin = Kit.Icon("Coin", Icons.Coin, 44);
        var progress = Kit.Figure("Progress").Points(36);
        var collected = Kit.Figure("Collected").Outlined(Tone.Video);
        // The two views are stretched in one box and so take up the same space, with the foot
        // below them. The light, picture and text of each stay inside its own view and come and go
        // with it.
        button.Face.Holding(
            Kit.Box("Views", skinView.Stretched(), diamondView.Stretched()).Wide().Tall(),
            Kit.Row("Foot", coin, progress, collected).Spaced(8).Snug()
        );
        // The frame, shade and icon mask hang on the button's node, outside the face, so they lie
        // over the whole card without pushing the views or the foot aside.
        button.Node.With(frame.Node, mask.Node, iconMask.Node);
        parts = new(frame.Node, mask.Node, iconMask, coin.Node, progress, collected, skin, diamond);
        return button.Node;
    }
}
