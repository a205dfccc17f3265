namespace Garage.Tools.Play;

/// <summary>Blows more storms than the tests have time for.</summary>
public sealed class StormCommand : ICommand
{
    const int Runs = 3;
    const int Deeds = 600;

    public string Name => "storm";
    public string Usage => "FIRST-SEED COUNT: plays at random, and reports what breaks";

    public int Run(string[] arguments)
    {
        if (
            arguments is not [var from, var many]
            || !int.TryParse(from, out var first)
            || !int.TryParse(many, out var count)
        )
            return this.Refuse();
        var failures = 0;
        var starts = Enum.GetValues<StormStart>();
        foreach (var seed in Enumerable.Range(first, count))
        {
            var start = starts[seed % starts.Length];
            try
            {
                var complaints = Storm.Blow(start, seed, Runs, Deeds).Distinct();
                Console.WriteLine(
                    $"{seed} ({start}): weathered{string.Concat(complaints.Select(line => $"\n  {line}"))}"
                );
            }
            catch (InvalidOperationException failure)
            {
                failures++;
                Console.WriteLine($"{seed} ({start}): FAILED. {failure}");
            }
        }
        return failures == 0 ? 0 : 1;
    }
}
