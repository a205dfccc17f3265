using System.Collections.Immutable;
using Garage.Content;
using Garage.Content.Boot;
using Garage.Content.Garages;
using Garage.Desktop.Saving;
using Garage.Engine.Hosting;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Reactive.Saving;
using Garage.Tutorial;
using Garage.Tutorial.SideStore;
using RunResult = (
    string[] Complaints,
    System.DateTimeOffset Calendar,
    double RealSeconds,
    double Ahead,
    System.Collections.Immutable.ImmutableDictionary<int, (double Seconds, int Offers)> Offered,
    bool WasPastTutorial,
    bool Killed,
    double SaveAge,
    bool SaveWasLost,
    bool TutorialRestarted
);

namespace Garage.Tools.Play;

/// <summary>
/// Strings storms together over one save. Each run but the last ends after a random number of deeds, most often by a
/// kill, and the next starts from the file on disk, a while later, by a clock that may have been set wrong or right.
/// </summary>
public static class Storms
{
    const double RichCoins = 5e6;
    const double RichDiamonds = 2000;
    const double LongestClockJumpSeconds = 2 * 24 * 3600;
    const string FirstTutorial = "Guide1To4Finish";
    const string SavedSceneIndex = "GameConfigSceneIndex";
    const string EventEnd = "EventEndDateTicks";

    /// <summary>The serials of the garages that the game ships, and of the festival.</summary>
    public static int[] Garages() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            return (int[])[.. BootContent.Garages, ShippedGarages.Event.Serial];
        });

    /// <summary>Plays one save through several runs of up to so many deeds each, and calms down in the last.</summary>
    public static StormReport Blow(StormStart start, int seed, int runs, int deeds, int garage = 1)
    {
        using var folder = new TempFolder();
        var between = new Random(seed);
        var weather = new Weather(HeadlessHost.DefaultStart);
        List<string> complaints = [];
        var (kills, lost, restarted, oldest) = (0, 0, 0, 0.0);
        for (var run = 0; run < runs; run++)
        {
            var isLast = run == runs - 1;
            var deedsNow = isLast ? deeds : between.Next(1, deeds + 1);
            var result = Run(
                folder,
                run == 0 ? start : StormStart.NewGame,
                garage,
                seed * 100 + run,
                deedsNow,
                isLast,
                weather
            );
            complaints.AddRange(result.Complaints);
            (lost, restarted) = (lost + (result.SaveWasLost ? 1 : 0), restarted + (result.TutorialRestarted ? 1 : 0));
            if (result.Killed)
                (kills, oldest) = (kills + 1, Math.Max(oldest, result.SaveAge));
            weather = Pass(
                new(result.Calendar, result.RealSeconds, result.Ahead, result.WasPastTutorial)
                {
                    Offered = result.Offered,
                },
                between
            );
        }
        return new([.. complaints], kills, lost, oldest, restarted);
    }

    // Between two runs: a pause of seconds or of days, and perhaps a clock set wrong, or right again.
    static Weather Pass(Weather after, Random random)
    {
        var gap = random.Next(2) == 0 ? 0.5 + 50 * random.NextDouble() : Math.Pow(10, 2 + 3 * random.NextDouble());
        var real = after.RealSeconds + gap;
        var calendar = random.Next(5) switch
        {
            0 => after.Calendar.AddSeconds(gap + LongestClockJumpSeconds * (2 * random.NextDouble() - 1)),
            1 => HeadlessHost.DefaultStart.AddSeconds(real),
            _ => after.Calendar.AddSeconds(gap),
        };
        var ahead = Math.Max(after.Ahead, (calendar - HeadlessHost.DefaultStart.AddSeconds(real)).TotalSeconds);
        return after with { Calendar = calendar, RealSeconds = real, Ahead = ahead };
    }

    static RunResult Run(
        string folder,
        StormStart start,
        int garage,
        int seed,
        int deeds,
        bool isLast,
        Weather weather
    ) =>
        Fresh.Run<RunResult>(() =>
        {
            using var host = Playtest.OnDisk(folder, seed, weather.Calendar);
            var pending = BootContent.Serials.ToImmutableDictionary(
                serial => serial,
                serial => new TimeSpanPersistentProperty(Storm.PendingOfferPrefix + serial).Value.TotalSeconds
            );
            var storm = new Storm(host, seed, weather with { PendingOffers = pending });
            var saveWasLost = host.Disk().Condition != SaveCondition.Sound;
            Begin(host, start, garage);
            var tutorialRestarted = weather.WasPastTutorial && !GuideStateManager.IsFirstTutorialOver;
            var killed = storm.Rage(deeds, isLast);
            var after = storm.Saved;
            return (
                [.. host.Complaints],
                after.Calendar,
                after.RealSeconds,
                after.Ahead,
                after.Offered,
                storm.SavedPastTutorial,
                killed,
                killed ? storm.SaveAge ?? 0 : 0,
                saveWasLost,
                tutorialRestarted
            );
        });

    static void Begin(HeadlessHost host, StormStart start, int garage)
    {
        // A later garage opens only after the first tutorial.
        if (start != StormStart.NewGame || (garage != 1 && !new BoolPersistentProperty(FirstTutorial).Value))
            Playtest.WriteFinishedTutorials();
        if (garage != 1)
            new IntPersistentProperty(SavedSceneIndex).Value = BootContent.IndexOf(garage);
        // The festival runs from the storm's first start, for as long as the first festival does.
        if (
            garage is >= GameConfig.FirstEventSerial and < GameConfig.FirstMiniGameSerial
            && new LongPersistentProperty(EventEnd, -1).Value < 0
        )
            Playtest.SaveEvent(host.Calendar.Now.DateTime);
        if (start == StormStart.SideStoreGuide)
            GuideSubStore.ResetAllState();
        host.StartGame();
        if (GameConfig.instance.CurrentSceneSerial != garage)
            throw new InvalidOperationException($"The storm meant for garage {garage} began in another.");
        if (start == StormStart.SideStoreGuide)
            Playtest.UnlockFirstBay();
        if (start != StormStart.Rich)
            return;
        Playtest.GrantCoins(RichCoins);
        GameHelper.DiamondEarn(RichDiamonds);
    }
}
