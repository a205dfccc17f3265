/*
 * Turns a finished playthrough into a text report and judges it on the way. The constructor runs
 * the writers in a fixed order, and each appends lines to the one shared builder, which ToString
 * hands back. A judged line starts with "ok" or the missed marker, and HasMiss looks for that
 * marker in the finished string, so the text itself carries the result that PaceCommand turns into
 * its exit code. Times are minutes since the game began, and an event that never happened has an
 * infinite one, which fails a target with a finite upper limit.
 */
using System.Text;
using Garage.Core.Numbers;
using Garage.Game;
using Garage.Game.Tables;
using Garage.Missions;

namespace Garage.Tools.Pacing;

/// <summary>A playthrough in words, held against the pace that the first garage is meant to have.</summary>
public sealed class PaceReport
{
    const double Hour = 60;
    /// <summary>
    /// HasMiss searches the whole report for this word, so a plain line that contained it in
    /// capitals would count as a miss too.
    /// </summary>
    const string Missed = "MISSED";

    readonly StringBuilder text = new();

    /// <param name="game">Just played: its missions are read from the running game.</param>
    /// <param name="inDetail">Also lists every new model and every mission.</param>
    public PaceReport(Playthrough game, bool inDetail)
    {
        if (inDetail)
            WriteDiary(game);
        WriteMilestones(game);
        WritePeriods(game);
        WriteTargets(game);
    }

    public static bool HasMiss(string report) => report.Contains(Missed, StringComparison.Ordinal);

    public override string ToString() => text.ToString();

    static string Describe(MissionModel mission) => $"mission {mission.id}, {mission.Goal.Describe()}";

    static double LongestGap(IEnumerable<double> minutes, double from, double to) =>
        LongestGapFrom(minutes, from, to).Length;

    /// <summary>The longest stretch between two of the minutes, and the minute at which it began.</summary>
    static (double Length, double Start) LongestGapFrom(IEnumerable<double> minutes, double from, double to)
    {
        // The ends of the stretch are marks as well, so with no minutes in between the whole
        // stretch is the gap. Minutes 5, 12 and 70 between 3 and 60 give the marks 3, 5, 12, 60
        // and the result (48, 12). The minutes must come in ascending order. Max compares lengths
        // first, then starts, so of two equal gaps the later one wins.
        double[] marks = [from, .. minutes.Where(minute => minute > from && minute < to), to];
        return marks.Zip(marks.Skip(1), (earlier, later) => (later - earlier, earlier)).Max();
    }

    void WriteDiary(Playthrough game)
    {
        // Brought into the same shape as the new models, so that both lists can be joined and
        // sorted by minute.
        var claims = game.Claims.Select(claim => (claim.Minute, What: Describe(claim.Mission)));
        foreach (var (minute, what) in game.NewModels.Concat(claims).OrderBy(entry => entry.Minute))
            Line($"{minute, 6:0.0}  {what}");
    }

    void WriteMilestones(Playthrough game)
    {
        const int PerLine = 6;
        foreach (var line in game.Milestones.OrderBy(milestone => milestone.Value).Chunk(PerLine))
            Line(string.Join(", ", line.Select(milestone => $"{milestone.Key} at {milestone.Value:0.0}")));
    }

    void WritePeriods(Playthrough game)
    {
        Line(
            "minute  earned/min  HUD/earned  bought  models  missions  bays busy  held up by: arrivals spaces checks bays"
        );
        // The minute is the one at which the period ended. Earnings are scaled from a second to a
        // minute, and the shares are printed in the order they come, which must match the last
        // four names of the heading.
        foreach (var (minute, flow, purchases, models, missions) in game.Periods)
            Line(
                $"{minute, 6:0}{(flow.Earned * GameConstant.SecondsPerMin).ToBigNumber(), 12}{flow.Shown / flow.Earned, 12:0.00}"
                    + $"{purchases, 8}{models, 8}{missions, 10}{flow.BaysBusy, 11:0%}  {flow.Worst, -13}"
                    + string.Concat(flow.Shares.Select(share => $"{share, 7:0%}"))
            );
        // The gaps are measured from the end of the tutorial to minute 60, so the guided start
        // does not count as a wait.
        var start = game.TutorialMinutes;
        Line(
            $"first hour, longest minutes without: a purchase {LongestGap(game.Purchases, start, Hour):0.0}, "
                + $"a new model {LongestGap(game.NewModels.Select(model => model.Minute), start, Hour):0.0}, "
                + $"a mission met {LongestGap(game.Claims.Select(claim => claim.Minute), start, Hour):0.0}; "
                + $"boosts offered a minute: {game.OffersPerMinute:0.0}"
        );
    }

    void WriteTargets(Playthrough game)
    {
        Target("tutorial, minutes", game.TutorialMinutes, 0, 5);
        // This value is already in seconds, unlike the minutes around it.
        Target("longest wait for something affordable in the first 15 minutes, seconds", game.LongestWait, 0, 45);
        Target("second repair bay, minute", game.MinuteOf(Playthrough.Building(GameDataType.BuildRepair, 2)), 6, 12);
        Target("third repair bay, minute", game.MinuteOf(Playthrough.Building(GameDataType.BuildRepair, 3)), 25, 40);
        Target("three stars, minute", game.MinuteOf(Playthrough.Star(3)), 60, 90);
        // Infinity divided by 60 is still infinity, so a fifth star that was never won misses this
        // target.
        Target("five stars, hour", game.MinuteOf(Playthrough.Star(Playthrough.TopStars)) / Hour, 4, 8);
        WriteSecondGarage(game);
        WriteThirdGarage(game);
        foreach (var bottleneck in new[] { Bottleneck.Arrivals, Bottleneck.Checks, Bottleneck.Bays })
        {
            // Being the worst in a single period is enough to pass.
            var turns = game.Periods.Count(period => period.Flow.Worst == bottleneck);
            Verdict(turns > 0, $"{bottleneck} are the bottleneck in {turns} of {game.Periods.Count} periods");
        }
        // The first garage is played to its end; the others are left with missions open.
        var unmet = game.FirstGarageUnmet;
        // The total is the claimed missions plus the open ones: 38 claimed and 2 open read "38 of
        // 40".
        Verdict(
            unmet.Count == 0,
            $"first garage, missions met: {game.FirstGarageClaims} of {game.FirstGarageClaims + unmet.Count}"
        );
        foreach (var mission in unmet)
            Line($"        not met: {Describe(mission)}");
    }

    // The second garage is met after the first's three stars, and played for an hour before the player goes back.
    void WriteSecondGarage(Playthrough game)
    {
        const double PurchaseSeconds = 45;
        var arrival = game.SecondGarageArrival;
        Target("second garage reached, minute", arrival, 60, 100);
        // The target above has already missed here, and without an arrival there is no stretch to
        // measure.
        if (double.IsPositiveInfinity(arrival))
            return;
        var opening = game.SecondGaragePurchases.Count(minute => minute - arrival < Playthrough.OpeningMinutes);
        // One purchase every 45 seconds for 15 minutes makes 15 * 60 / 45 = 20 the least, with no
        // upper limit.
        Target(
            "second garage, purchases in its first 15 minutes",
            opening,
            Playthrough.OpeningMinutes * 60 / PurchaseSeconds,
            double.PositiveInfinity
        );
        Target(
            "second garage, longest wait for something affordable in its first 15 minutes, seconds",
            game.SecondGarageLongestWait,
            0,
            PurchaseSeconds
        );
        // The upper mark shuts out purchases made when the player comes back to this garage later.
        var (gap, gapBegan) = LongestGapFrom(
            game.SecondGaragePurchases,
            arrival,
            arrival + Playthrough.SecondGarageMinutes
        );
        Target(
            $"second garage, longest minutes without a purchase in its hour (from minute {gapBegan:0.0})",
            gap,
            0,
            1.5
        );
        // Finds the highest star with a recorded milestone; the 0 keeps Max from throwing when
        // there is none.
        var stars = Enumerable
            .Range(1, Playthrough.TopStars)
            .Where(star => !double.IsPositiveInfinity(game.MinuteOf(Playthrough.Star(star, Playthrough.SecondSerial))))
            .DefaultIfEmpty(0)
            .Max();
        Line($"        second garage: {stars} stars after its hour");
    }

    // The third garage opens with eight stars on the map, and is played for an hour.
    void WriteThirdGarage(Playthrough game)
    {
        var arrival = game.ThirdGarageArrival;
        // A plain line without a verdict, and the minute is infinite if the garage was never
        // reached.
        Line($"        third garage reached at minute {arrival:0.0}, with {game.StarsAtThirdGarage} stars on the map");
        if (double.IsPositiveInfinity(arrival))
            return;
        var stars = Enumerable
            .Range(1, Playthrough.TopStars)
            .Where(star => !double.IsPositiveInfinity(game.MinuteOf(Playthrough.Star(star, Playthrough.ThirdSerial))))
            .DefaultIfEmpty(0)
            .Max();
        Target("third garage, stars after its hour", stars, 1, 3);
    }

    /// <summary>
    /// Both limits are inclusive, and the raw value is compared while the text shows one decimal:
    /// 12.04 against 6 to 12 prints as 12.0 and still misses.
    /// </summary>
    void Target(string what, double value, double least, double most) =>
        Verdict(value >= least && value <= most, $"{what}: {value:0.0} ({least} to {most})");

    /// <summary>
    /// The first column is padded to eight characters, the same width as the blanks that open the
    /// unjudged lines below a verdict.
    /// </summary>
    void Verdict(bool holds, string what) => Line($"{(holds ? "ok" : Missed), -8}{what}");

    void Line(string line) => text.AppendLine(line);
}
