/*
 * Builds the mission dialog and the row that it repeats for its missions. The dialog's component
 * receives an empty column and a template of the row, and each row's component receives its own
 * widgets along with a method that picks the picture for a mission. Nothing here reads the
 * missions themselves until that method is called with one.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Missions;

namespace Garage.Content.MetaGame;

/// <summary>The mission panel and its rows.</summary>
public static class MissionContent
{
    public static void Register(Catalog catalog) => catalog.AddTemplate(nameof(TaskPanel), Missions);

    /// <summary>
    /// The dialog has two bodies, the column of rows and a trophy with a message. The trophy starts
    /// hidden, and the panel holds both so that it can swap them.
    /// </summary>
    static Node Missions()
    {
        var root = Kit.Dialog(nameof(TaskPanel), "MissionTitle", out var body, out var close, width: 980);
        body.Holding(
            Kit.Column("Rows").Spaced(Kit.Gap).As(out var rows),
            Kit.Column("AllDone", Kit.Icon("Trophy", Icons.Trophy, 240), Kit.Paragraph("Text", "MissionAllDone"))
                .Hidden()
                .As(out var allDone)
        );
        return root.With(
            new TaskPanel
            {
                closeButton = close,
                Rows = rows,
                AllDone = allDone,
                taskCellPrefab = new Template(Row),
            }
        );
    }

    /// <summary>
    /// Arms are tried from the top, so the single types are matched before the ranges. Each range
    /// ends just below the first type of the next: WashPoint1 itself fails the first comparison,
    /// passes the one against RepairPoint1 and gets the wash icon. This depends on the numeric
    /// order of MissionType, so a value inserted there can change pictures. Types from
    /// ParkingPoint1 upwards that have no arm of their own are split by data, with 0 for parking
    /// and anything else for staff.
    /// </summary>
    static Sprite PictureOf(MissionModel mission) =>
        Resources.Require<Sprite>(
            (MissionType)mission.type switch
            {
                MissionType.Coin => Icons.CoinsMedium,
                MissionType.WatchAdv => Icons.Crown,
                MissionType.Promo => Icons.Billboard,
                MissionType.CarService => Icons.Car,
                MissionType.CardBoxOpen => Icons.Cards,
                < MissionType.WashPoint1 => Icons.Restaurant,
                < MissionType.RepairPoint1 => Icons.Wash,
                < MissionType.DustFreePoint1 => Icons.Wrench,
                < MissionType.ModifyPoint1 => Icons.Spray,
                < MissionType.ParkingPoint1 => Icons.Workshop,
                _ => mission.data == 0 ? Icons.Parking : Icons.Staff,
            }
        );

    /// <summary>
    /// The claim button doubles as the display of the reward: its icon and price are handed over as
    /// the reward's icon and value. The divider is part of the row, and the cell gets its node so
    /// that it can be controlled for each row.
    /// </summary>
    static Node Row()
    {
        var row = Kit.Column(
                "Mission",
                Kit.Row(
                        "Content",
                        Kit.Icon("Picture", null, 120).As(out var picture),
                        Kit.Column(
                            "Task",
                            Kit.Paragraph("Description").Left().As(out var description),
                            Kit.Bar("Progress").As(out var bar)
                        ),
                        Kit.PriceButton("Claim", "ClaimButton").Width(264).As(out var claim)
                    )
                    .Spaced(Kit.Gap)
                    .Height(176),
                Kit.Divider().As(out var line)
            )
            .Spaced(Kit.Gap);
        // The picture is passed as a method because the row is built before it has a mission.
        return row.With(
            new TaskCell
            {
                Picture = picture,
                PictureOf = PictureOf,
                m_DescriptionText = description,
                m_ProgressText = bar.Caption,
                m_ProgressBar = bar.Fill,
                m_RewardIcon = claim.Icon,
                m_RewardValueText = claim.Price,
                m_ReceiveBtn = claim,
                m_LineImg = line.Node,
            }
        );
    }
}
