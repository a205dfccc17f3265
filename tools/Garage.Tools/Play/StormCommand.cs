/*
 * Plays one storm for each pair of garage and seed and adds up what the reports say. Run parses
 * the arguments, picks a start by the seed and hands both to Storms.Blow, whose report becomes a
 * printed entry and a share of the totals. A storm that throws InvalidOperationException is
 * printed as failed, and the loop goes on to the next.
 */
namespace Garage.Tools.Play;

/// <summary>Blows more storms than the tests have time for, over every garage, and says what became of the save.</summary>
public sealed class StormCommand : ICommand
{
    const int UsualRuns = 3;
    const int UsualDeeds = 600;

    public string Name => "storm";
    public string Usage =>
        "FIRST-SEED COUNT [RUNS [DEEDS [GARAGE]]]: plays at random with kills between runs, in every garage or one, and reports what breaks";

    public int Run(string[] arguments)
    {
        // For example, "storm 5 10 4" plays seeds 5 to 14 in every garage, with 4 runs a storm and
        // up to 600 deeds a run.
        if (
            arguments.Length is < 2 or > 5
            || !int.TryParse(arguments[0], out var first)
            || !int.TryParse(arguments[1], out var count)
            || !TryReadOptional(arguments, 2, UsualRuns, out var runs)
            || !TryReadOptional(arguments, 3, UsualDeeds, out var deeds)
            || !TryReadOptional(arguments, 4, 0, out var only)
        )
            return this.Refuse();
        var (failures, kills, lost, restarted, oldest) = (0, 0, 0, 0, 0.0);
        var starts = Enum.GetValues<StormStart>();
        foreach (var garage in Storms.Garages().Where(garage => only == 0 || garage == only))
        foreach (var seed in Enumerable.Range(first, count))
        {
            // The seed alone picks the start, so neighbouring seeds differ in it and one seed
            // keeps its start in every garage.
            var start = starts[seed % starts.Length];
            try
            {
                var report = Storms.Blow(start, seed, runs, deeds, garage);
                (kills, lost, restarted) = (
                    kills + report.Kills,
                    lost + report.SavesLost,
                    restarted + report.TutorialsRestarted
                );
                oldest = Math.Max(oldest, report.OldestAtKill);
                Console.WriteLine(
                    $"{seed} ({start}, garage {garage}): weathered {report.Kills} kills"
                        + (report.SavesLost > 0 ? $", {report.SavesLost} saves lost" : "")
                        + (report.TutorialsRestarted > 0 ? $", {report.TutorialsRestarted} tutorials restarted" : "")
                        + string.Concat(report.Complaints.Distinct().Select(line => $"\n  {line}"))
                );
            }
            catch (InvalidOperationException failure)
            {
                // Blow threw before the totals were touched, so the kills of a failed storm are
                // missing from the summary. Complaints in a report are printed but leave the exit
                // code at 0.
                failures++;
                Console.WriteLine($"{seed} ({start}, garage {garage}): FAILED. {failure}");
            }
        }
        Console.WriteLine(
            $"{kills} kills: {lost} saves lost, the save at most {oldest:F2} s behind at a kill, {restarted} tutorials restarted."
        );
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// An absent argument passes with its usual value unchecked, which lets the garage default to 0
    /// for all of them, while a typed 0 is refused.
    /// </summary>
    static bool TryReadOptional(string[] arguments, int at, int usual, out int value)
    {
        value = usual;
        return arguments.Length <= at || (int.TryParse(arguments[at], out value) && value > 0);
    }
}
