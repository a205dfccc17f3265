using Garage.Content;
using Garage.Engine.Hosting;

namespace Garage.Tools.Pacing;

/// <summary>Plays a new save, once for each seed, through the first garage and on to the third, and says whether it keeps its pace.</summary>
public sealed class PaceCommand : ICommand
{
    const string DiaryOption = "--diary";

    // The first garage and its missions, the second played on for the stars that open the third, and an hour there.
    const double LongestGameMinutes = 12 * 60;

    public string Name => "pace";

    public string Usage =>
        $"[{DiaryOption}] [SEED...]  play the first garage as a sensible player and check its pacing";

    public int Run(string[] arguments)
    {
        var seeds = new List<int>();
        foreach (var argument in arguments.Where(argument => argument != DiaryOption).DefaultIfEmpty("1"))
        {
            if (!int.TryParse(argument, out var seed))
                return this.Refuse();
            seeds.Add(seed);
        }

        var inDetail = arguments.Contains(DiaryOption);
        var reports = seeds.AsParallel().AsOrdered().Select(seed => Play(seed, inDetail)).ToList();
        foreach (var (seed, report) in seeds.Zip(reports))
            Console.WriteLine($"seed {seed}\n{report}");
        return reports.Exists(PaceReport.HasMiss) ? 1 : 0;
    }

    static string Play(int seed, bool inDetail) =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog(), seed: seed);
            return new PaceReport(Playthrough.Play(host, LongestGameMinutes), inDetail).ToString();
        });
}
