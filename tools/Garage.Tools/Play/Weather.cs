using System.Collections.Immutable;

namespace Garage.Tools.Play;

/// <summary>What one run of a storm hands to the next.</summary>
/// <param name="Calendar">What the game's clock shows.</param>
/// <param name="RealSeconds">The time that has really passed since the storm began.</param>
/// <param name="Ahead">The most that the clock was ever set ahead of the real time, in seconds.</param>
/// <param name="WasPastTutorial">Whether the first tutorial was over at the end of the run.</param>
public sealed record Weather(
    DateTimeOffset Calendar,
    double RealSeconds = 0,
    double Ahead = 0,
    bool WasPastTutorial = false
)
{
    /// <summary>
    /// What the offers so far have paid for, by garage: each garage counts its own time away, so two garages may each
    /// be paid for the same hours, but no garage for one span twice. In seconds, with the number of offers.
    /// </summary>
    public ImmutableDictionary<int, (double Seconds, int Offers)> Offered { get; init; } =
        ImmutableDictionary<int, (double Seconds, int Offers)>.Empty;

    /// <summary>The absence that the save still has on offer from a run before, unanswered, by garage.</summary>
    public ImmutableDictionary<int, double> PendingOffers { get; init; } = ImmutableDictionary<int, double>.Empty;
}

/// <summary>What a storm found of the save over its runs.</summary>
/// <param name="Kills">Runs that ended with the game killed rather than closed.</param>
/// <param name="SavesLost">Starts that found the save damaged, and fell back on the copy before or on nothing.</param>
/// <param name="OldestAtKill">The most seconds of play that the save on disk lacked at a kill, the folder writable.</param>
/// <param name="TutorialsRestarted">Starts that played the first tutorial again, though the game before was past it.</param>
public sealed record StormReport(
    string[] Complaints,
    int Kills,
    int SavesLost,
    double OldestAtKill,
    int TutorialsRestarted
);
