/*
 * Builds the invest dialog from a table of six rungs. Panel calls Rung for each row, collects the
 * InvestItem that each rung carries, and gives them to InvestPanel along with the countdown, the
 * two buttons and the payout pictures. The table's order sets the rungs' ids and their places in
 * the grid, so moving a row changes both.
 */
using Garage.Content.MetaGame;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Missions.Invest;
using Garage.UI.Widgets.Texts;

namespace Garage.Content.Daily;

/// <summary>The invest ladder: six rungs, a countdown to the payout, the watch button and the collect button.</summary>
static class InvestTemplates
{
    const float RungHeight = 300;
    const float RungIcon = 132;

    /// <summary>
    /// Ids run from 1 for COIN1 to 6 for CARD2. With three columns, the first three rows of the
    /// table make the upper line of the grid.
    /// </summary>
    static readonly (InvestType Kind, string Icon)[] Rungs =
    [
        (InvestType.COIN1, Icons.CoinsMedium),
        (InvestType.COIN2, Icons.CoinsLarge),
        (InvestType.DIAMON1, Icons.Diamonds2),
        (InvestType.DIAMON2, Icons.Diamonds4),
        (InvestType.CARD1, Icons.CardBox),
        (InvestType.CARD2, Icons.CardBoxGold),
    ];

    /// <summary>
    /// There are four pictures here, not one for each rung. InvestPanel receives them as icons in
    /// this order, so their positions matter.
    /// </summary>
    public static readonly string[] PayoutIcons = [Icons.CoinsLarge, Icons.Diamonds3, Icons.CardBox, Icons.CardBoxGold];

    public static Node Panel()
    {
        var root = Kit.Dialog(nameof(InvestPanel), "InvestTitle", out var body, out var close, Tone.Video);
        var items = new List<InvestItem>();
        var grid = Kit.Grid("Rungs", 3, RungHeight);
        // Rung returns a node, so the item is fetched back from it with Require, which relies on
        // Rung having attached one. Index counts from 0, hence the added 1.
        foreach (var (index, (kind, icon)) in Rungs.Index())
            items.Add(grid.Add(Rung(index + 1, kind, icon)).Require<InvestItem>());

        // The same countdown is attached to the clock text and passed to the panel as cdt, so the
        // panel works the clock that is on show.
        var countdown = new CountdownTime { launchOnAwake = false, showHours = true };
        var hint = Kit.Paragraph("Hint", "InvestWait").Snug();
        var clock = Kit.Figure("CountDown").Snug().Tinted(Palette.Gain).Holding(countdown);
        var watch = BoostPanels.VideoButton("Watch", "InvestWatch", "InvestTake");
        // Starts hidden, so the dialog opens with the watch button and not this one. Both are wide
        // and follow each other in the body.
        var receive = Kit.Button("Receive", "InvestReceive", Tone.Positive, Icons.Gift).Wide().Hidden();
        body.Holding(
            Kit.Paragraph("Tips", "InvestTips").As(out var tips),
            grid,
            Kit.Row("Wait", hint, clock).Spaced(16),
            watch,
            receive
        );
        return root.With(
            new InvestPanel
            {
                closeButton = close,
                items = items,
                cdt = countdown,
                watchAds = watch,
                receiveButton = receive,
                investmentTipsObj = tips.Node,
                hintGo = hint.Node,
                countDownGo = clock.Node,
                icons = [.. PayoutIcons.Select(Resources.Require<Sprite>)],
            }
        );
    }

    static Node Rung(int id, InvestType kind, string icon)
    {
        var inset = Kit.Inset(
            $"Rung{id}",
            Kit.Badge("Day", tone: Tone.Video).As(out var day),
            Kit.Icon("Icon", icon, RungIcon),
            Kit.Figure("Num").As(out var num)
        );
        // The badge is made without a text and shows the plain id, such as 3 on the third rung, in
        // digits that do not vary with the culture.
        day.Caption.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        inset.Spaced(8).Padded(16);
        // A veil of paper colour at 45% opacity covers the whole rung, so its content shows
        // through. It and the tick go to the item as separate nodes, so each can be shown without
        // the other.
        var mask = inset.Add(
            Kit.Shape("SelectMask", Shapes.Rounded(Kit.InsetRadius), Palette.Paper.WithAlpha(0.45f)).Stretched()
        );
        var tick = inset.Add(Kit.Icon("Select", Icons.Tick, 84).Astride(Anchor.TopRight, -20, -20));
        return inset.With(
            new InvestItem
            {
                id = id,
                investType = kind,
                select = tick.Node,
                selectMask = mask.Node,
                num = num,
            }
        );
    }
}
