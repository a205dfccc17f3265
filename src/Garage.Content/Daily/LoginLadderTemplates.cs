/*
 * Builds the seven-day check-in ladder and registers its templates: the offline clock, the
 * manager, the panel and the button, whose class also supplies the panel's name. Manager turns the
 * Week table into DailyRewards by way of Rewards, which calls Coins and Diamonds. Panel and Row
 * lay out the dialog and hand its parts to the components that use them. The lucky wheel and the
 * quests call Rewards as well, and the quests call Prize, so a change to either method reaches
 * them too.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Missions.Login;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Content.Daily;

/// <summary>
/// The login ladder: a week of rows that open one a day, its clock and its panel. No garage places its button yet;
/// a scene that wants it lists the managers' templates and places "CheckInButton".
/// </summary>
static class LoginLadderTemplates
{
    const float RowHeight = 200;
    const float CoverSize = 136;
    const float PrizeIcon = 72;

    /// <summary>
    /// Table order is the order of the days, and a zero amount means no reward of that kind: day 3
    /// yields two rewards, 5,000 coins and 10 diamonds, while day 1 yields only its 2,000 coins.
    /// </summary>
    static readonly (string Cover, double Coins, int Diamonds)[] Week =
    [
        (Icons.CoinsSmall, 2_000, 0),
        (Icons.Diamonds1, 0, 10),
        (Icons.CoinsMedium, 5_000, 10),
        (Icons.Diamonds2, 0, 20),
        (Icons.CoinsLarge, 10_000, 0),
        (Icons.Diamonds3, 0, 30),
        (Icons.Gift, 20_000, 50),
    ];

    /// <summary>
    /// Passes factories, so nodes are built and sprites looked up when a factory runs, not during
    /// registration.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(OfflineTimeManager), () => new Node().With(new OfflineTimeManager()));
        catalog.AddTemplate(nameof(CheckInManager), () => new Node().With(Manager()));
        catalog.AddTemplate(CheckInButton.PanelName, Panel);
        catalog.AddTemplate(nameof(CheckInButton), Button);
    }

    /// <summary>Coins, which fly to whichever garage is open, or diamonds.</summary>
    public static ClaimableReward[] Rewards(double coins, int diamonds) =>
        [
            .. coins > 0 ? [Coins(coins)] : Array.Empty<ClaimableReward>(),
            .. diamonds > 0 ? [Diamonds(diamonds)] : Array.Empty<ClaimableReward>(),
        ];

    /// <summary>
    /// The amount per effect is a tenth of the total, so 2,000 coins give 200 for each.
    /// </summary>
    public static ClaimableReward Coins(double count) =>
        new()
        {
            isGarageCoins = true,
            countType = Core.Numbers.NumberType.BigNumber,
            icon = Resources.Require<Sprite>(Icons.Coin),
            count = count,
            countPerEffect = count / 10,
            countFormat = "+{0}",
        };

    /// <summary>
    /// Integer division rounds the tenth down and Max keeps it from reaching zero: 25 diamonds give
    /// 2 per effect, and 5 give 1 instead of 0.
    /// </summary>
    public static ClaimableReward Diamonds(int count) =>
        new()
        {
            name = GameHelper.DIAMOND,
            countType = Core.Numbers.NumberType.Integer,
            icon = Resources.Require<Sprite>(Icons.Diamond),
            count = count,
            countPerEffect = Math.Max(1, count / 10),
            countFormat = "+{0}",
        };

    static CheckInManager Manager() =>
        new()
        {
            dailyRewards =
            [
                .. Week.Select(day => new DailyRewards
                {
                    cover = Resources.Require<Sprite>(day.Cover),
                    rewards = Rewards(day.Coins, day.Diamonds),
                }),
            ],
        };

    static Node Panel()
    {
        var root = Kit.Dialog(CheckInButton.PanelName, "LoginLadderTitle", out var body, out var close);
        // Room for four rows with their gaps, fewer than the week's seven.
        var list = Kit.List("Rows", 4 * (RowHeight + Kit.Gap), out var rows);
        rows.Spaced(Kit.Gap);
        rows.Add(Row());
        body.Holding(Kit.Paragraph("Tips", "LoginLadderTips"), list);
        return root.With(new CheckInPanel { closeButton = close, dailyRewardsParent = rows });
    }

    /// <summary>
    /// A single row, named "1", whose cover has no picture yet. DailyRewardsItem receives the parts
    /// by reference, so the names used here can change without touching that hand-over.
    /// </summary>
    static Node Row()
    {
        var title = Kit.Figure("Title");
        var prizes = Kit.Row("Rewards", Prize()).Spaced(Kit.Gap).Aligned(Align.Start);
        var claim = Kit.Button("Claim", DailyRewardsItem.ClaimKey).Width(260);
        var row = Kit.InsetRow(
                "1",
                Kit.Icon("Cover", null, CoverSize).As(out var cover),
                Kit.Column("Middle", title, prizes).Spaced(8).Aligned(Align.Center, Align.Start).Wide(),
                claim
            )
            .Padded(new(24, 16))
            .Spaced(Kit.Gap)
            .Height(RowHeight)
            .Wide();
        return row.With(
            new DailyRewardsItem
            {
                titleText = title,
                coverImage = cover,
                claimButton = claim,
                claimButtonText = claim.Caption,
                rewardItemParent = prizes,
            }
        );
    }

    /// <summary>A reward's icon with its amount beside it.</summary>
    public static Node Prize()
    {
        var amount = Kit.Amount("1", null, PrizeIcon);
        return amount.Node.With(new RewardItem { iconImage = amount.Icon, countText = amount.Caption });
    }

    static Node Button()
    {
        var button = Kit.HudButton(nameof(CheckInButton), Icons.Calendar, "LoginLadderButton");
        return button.Node.With(new CheckInButton());
    }
}
