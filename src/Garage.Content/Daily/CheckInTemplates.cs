/*
 * Turns one table of seven rewards into the check-in manager's data and into the panel's cells.
 * Register puts the frame pictures and the panel in the catalog, while Manager maps the table to
 * CheckInReward objects. Panel takes only the number of days from the table and calls Cell for
 * each, leaving the cells blank for CheckInCell to hold. A reward's day is its place in the table,
 * so the order of the rows matters to both sides.
 */
using System.Globalization;
using Garage.Content.MetaGame;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Missions;
using Garage.Missions.CheckIn;
using static Garage.Missions.CheckIn.CheckInRewardType;

namespace Garage.Content.Daily;

/// <summary>The seven days of the check-in, the same in every garage, and the panel that offers them.</summary>
static class CheckInTemplates
{
    const float CellHeight = 300;
    const float CellIcon = 116;

    /// <summary>
    /// The first row is day 1 and the last is day 7. An eighth row would make an eighth cell in the
    /// second row of the panel, and that cell, not the seventh, would become the wide one.
    /// </summary>
    static readonly (CheckInRewardType Type, int Amount, string Icon, string Name)[] Days =
    [
        (Profit, 10, Icons.CoinsSmall, ""),
        (Diamond, 20, Icons.Diamonds2, ""),
        (Card, 1, Icons.Cards, "CheckInCard"),
        (CardPack, 1, Icons.CardBox, "CheckInCardPack"),
        (Profit, 30, Icons.CoinsLarge, ""),
        (Card, 1, Icons.Cards, "CheckInCard"),
        (GoldCardPack, 1, Icons.CardBoxGold, "CheckInGoldPack"),
    ];

    /// <summary>
    /// The names are CheckInCell's own constants, so the keys that Register makes from them follow
    /// any change there.
    /// </summary>
    static readonly (string Name, Tone Tone)[] Frames =
    [
        (CheckInCell.Blueframe, Tone.Primary),
        (CheckInCell.Orangeframe, Tone.Video),
        (CheckInCell.Purpleframe, Tone.Diamond),
        (CheckInCell.Redframe, Tone.Danger),
    ];

    public static void Register(Catalog catalog)
    {
        // Each key is the name set into CheckInCell's prefix format. The loop gives every pass its
        // own tone, so each lambda keeps the colour of its frame even when it runs later.
        foreach (var (name, tone) in Frames)
            catalog.Add(
                string.Format(CultureInfo.InvariantCulture, CheckInCell.prefix, name),
                () => Shapes.Button(tone, Kit.InsetRadius)
            );
        catalog.AddTemplate(nameof(GameCheckInPanel), Panel);
    }

    /// <summary>
    /// Makes a new manager on every call. The list is filled at once, so the icons are looked up
    /// during the call and must be found by then. The index counts from 0: the card pack at index 3
    /// becomes day 4.
    /// </summary>
    public static CheckInMgr Manager() =>
        new()
        {
            rewards =
            [
                .. Days.Select(
                    (day, index) =>
                        new CheckInReward
                        {
                            rewardType = day.Type,
                            amount = day.Amount,
                            icon = Resources.Require<Sprite>(day.Icon),
                            rewardName = day.Name,
                            day = index + 1,
                        }
                ),
            ],
        };

    static Node Panel()
    {
        var root = Kit.Dialog(nameof(GameCheckInPanel), "CheckInTitle", out var body, out var close);
        var cells = new List<CheckInCell>();
        var first = Kit.Row("Week1").Spaced(16);
        var second = Kit.Row("Week2").Spaced(16);
        // Days 1 to 4 go to the first row and 5 to 7 to the second. The list is filled in the same
        // order, so cells[0] is day 1.
        for (var day = 1; day <= Days.Length; day++)
        {
            var cell = Cell(day);
            (day <= 4 ? first : second).Add(cell.Node);
            cells.Add(cell);
        }
        var claim = Kit.Button("Claim", "CheckInClaim", Tone.Positive).Wide();
        var doubled = BoostPanels.VideoButton("Double", "CheckInDouble", "CheckInDouble");
        body.Holding(
            first,
            second,
            Kit.Paragraph("Tip", "DailyRewardTips1").Tinted(Palette.Gain).As(out var tip),
            Kit.Row("Buttons", claim, doubled).Spaced(Kit.Gap)
        );
        return root.With(
            new GameCheckInPanel
            {
                closeButton = close,
                cells = cells,
                receiveBtn = claim,
                adReceiveBtn = doubled,
                tipText = tip,
            }
        );
    }

    /// <summary>
    /// Returns the component, not the node, as Panel needs both: the component for its list and its
    /// Node for the row.
    /// </summary>
    static CheckInCell Cell(int day)
    {
        var dayText = Kit.Figure("Day").Points(36).Outlined();
        var icon = Kit.Icon("Icon", null, CellIcon);
        var name = Kit.Figure("Name").Points(34).Outlined();
        var value0 = Kit.Figure("Value0").Points(40).Outlined();
        var value1 = Kit.Figure("Value1").Points(40).Outlined();
        var cell = Kit.Column(
                $"Day{day}",
                dayText,
                icon,
                Kit.Row("NameGroup", name),
                Kit.Row("Value0Group", value0),
                Kit.Row("Value1Group", value1)
            )
            .Spaced(4)
            .Padded(new Edges(8, 16, 8, 24))
            .Height(CellHeight);
        // The frame is an image on the cell's own node, and has no picture yet; the component gets
        // it as m_FrameImg.
        var frame = cell.Add(new Image());
        // Four cells of 190 with three gaps of 16 take 808 units. The second row has two such
        // cells and two gaps, 412 in all, so its last cell is left to fill the rest.
        if (day == Days.Length)
            cell.Wide();
        else
            cell.Width(190);
        // Stretched over the whole cell instead of taking a place in its column, so the shade and
        // tick cover the reward.
        var mask = Kit.Box(
                "Collected",
                Kit.Shape("Shade", Shapes.Rounded(Kit.InsetRadius), Palette.Dim).Stretched(),
                Kit.Icon("Tick", Icons.Tick, 110).Astride(Anchor.Center)
            )
            .Stretched();
        cell.Add(mask);
        // The name label fills two fields, m_NameText and RewardNameText, so text written through
        // either one shows in the same place.
        return cell.Add(
            new CheckInCell
            {
                m_DayText = dayText,
                m_FrameImg = frame,
                m_IconImg = icon,
                m_NameText = name,
                m_CollectedMask = mask,
                m_ValueStyle0Text = value0,
                m_ValueStyle1Text = value1,
                RewardNameText = name,
            }
        );
    }
}
