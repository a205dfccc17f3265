/*
 * Builds the daily quest manager and the panel that lists the quests. Manager turns each row of
 * the Quests table into a Quest with one objective, and takes its rewards from the login ladder's
 * Rewards. Panel holds one Row, which in turn holds one Objective and one prize. At each level the
 * nodes are made first and then passed to the component that works with them.
 */
using Garage.Content.UiKit;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Missions.Quests;
using Garage.UI.Rewards;
using Garage.UI.Widgets.Paging;

namespace Garage.Content.Daily;

/// <summary>
/// The daily quests, which start over each day that the login ladder counts, and their panel. Nothing in the garages
/// counts towards them yet: "DailyQuest1" to "DailyQuest3" wait for whatever comes to feed them.
/// </summary>
static class QuestTemplates
{
    const float RowHeight = 330;

    /// <summary>
    /// Counter is the key that an objective counts under, separate from the quest's own name. A
    /// zero in Coins or Diamonds leaves that reward out: "DailyVideos" gives 15 diamonds alone,
    /// "DailyEarn" gives both kinds.
    /// </summary>
    static readonly (
        string Name,
        string Counter,
        NumberType Type,
        double Target,
        string Desc,
        double Coins,
        int Diamonds
    )[] Quests =
    [
        ("DailyServe", "DailyQuest1", NumberType.Integer, 20, "QuestServeDesc", 5_000, 0),
        ("DailyVideos", "DailyQuest2", NumberType.Integer, 3, "QuestVideosDesc", 0, 15),
        ("DailyEarn", "DailyQuest3", NumberType.BigNumber, 50_000, "QuestEarnDesc", 10_000, 10),
    ];

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(QuestManager), () => new Node().With(Manager()));
        catalog.AddTemplate(nameof(DailyQuestPanel), Panel);
    }

    static QuestManager Manager() =>
        new()
        {
            dailyQuests =
            [
                .. Quests.Select(quest => new Quest
                {
                    name = quest.Name,
                    objectives =
                    [
                        new ObjectiveDatum
                        {
                            // Takes the counter's key, not the quest's name, so whatever feeds
                            // progress has to use "DailyQuest1" and not "DailyServe".
                            name = quest.Counter,
                            targetValue = quest.Target,
                            valueType = quest.Type,
                            descFormat = quest.Desc,
                            progressFormat = "QuestProgress",
                        },
                    ],
                    rewards = LoginLadderTemplates.Rewards(quest.Coins, quest.Diamonds),
                }),
            ],
        };

    static Node Panel()
    {
        var root = Kit.Dialog(nameof(DailyQuestPanel), "QuestTitle", out var body, out var close);
        // Tall enough for three rows with their gaps, which matches the three quests in the table;
        // a fourth would need more room than this.
        var view = Kit.List("Quests", 3 * (RowHeight + Kit.Gap), out var rows);
        rows.Spaced(Kit.Gap);
        rows.Add(Row());
        // The ScrollList goes on the node that holds the rows, not on the outer view, and the
        // panel keeps a reference to it.
        var list = rows.Add(new ScrollList());
        body.Holding(Kit.Paragraph("Tips", "QuestTips"), view);
        return root.With(new DailyQuestPanel { closeButton = close, questList = list });
    }

    /// <summary>
    /// The pack components are added to the very nodes that hold the objectives and prizes, so each
    /// works on its own container. The claim caption shares its text key with the login ladder, and
    /// rewording that key changes both.
    /// </summary>
    static Node Row()
    {
        var pack = Kit.Column("Objectives", Objective()).Spaced(8).Wide();
        var prizes = Kit.Row("Rewards", LoginLadderTemplates.Prize()).Spaced(Kit.Gap).Aligned(Align.Start).Wide();
        var claim = Kit.Button("Claim", Missions.Login.DailyRewardsItem.ClaimKey).Width(260);
        var row = Kit.Inset("1", pack, Kit.Row("Foot", prizes, claim).Spaced(Kit.Gap).Wide())
            .Padded(new(24, 16))
            .Spaced(16)
            .Height(RowHeight)
            .Wide();
        return row.With(
            new DailyQuestItem
            {
                objectivePack = pack.Add(new ObjectivePackItem()),
                rewardPack = prizes.Add(new RewardPackItem()),
                claimButton = claim,
                claimButtonText = claim.Caption,
            }
        );
    }

    /// <summary>
    /// Bar supplies both the caption and the fill, so the progress text and the bar's length belong
    /// to the same widget.
    /// </summary>
    static Node Objective()
    {
        var bar = Kit.Bar("Progress");
        var row = Kit.Column("1", Kit.Text("Desc").As(out var desc), bar.Node).Spaced(8).Wide();
        return row.With(
            new ObjectiveItem
            {
                descText = desc,
                progressText = bar.Caption,
                progressBar = bar.Fill,
            }
        );
    }
}
