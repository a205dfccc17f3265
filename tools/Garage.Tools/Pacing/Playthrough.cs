using Garage.Ads.Buffs;
using Garage.Engine.Hosting;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.ServicePoints.SideStores;
using Garage.Tools.Play;

namespace Garage.Tools.Pacing;

/// <summary>A stretch of a game, up to a minute.</summary>
public sealed record Period(double Minute, Flow Flow, int Purchases, int NewModels, int Missions);

/// <summary>
/// A new game in the hands of the <see cref="SensiblePlayer"/>, and what happened when. Times are minutes. The player
/// follows the map to the second garage when it opens, plays there for <see cref="SecondGarageMinutes"/>, and then goes
/// back to finish the first. With the first finished, it plays the second on until the map opens the third, and then
/// plays the third for <see cref="ThirdGarageMinutes"/>.
/// </summary>
public sealed class Playthrough
{
    public const int TopStars = 5;
    public const double OpeningMinutes = 15;
    public const double SecondGarageMinutes = 60;
    public const int SecondSerial = 2;
    public const int ThirdSerial = 3;
    public const double ThirdGarageMinutes = 60;
    const double Minute = GameConstant.SecondsPerMin;

    // Every hand-over of a car costs a frame, so the long frames are kept for the late game, where minutes matter less.
    const double EarlyMinutes = 90;
    const double EarlyFrame = 0.1;
    const double LateFrame = 0.25;
    const double SecondsWhileLoading = 0.5;

    // A stretch cut short by a trip to another garage is written down if it is at least this long.
    const double ShortestPeriod = 1;

    readonly double began = Time.Real;
    readonly Dictionary<string, double> milestones = [];
    readonly List<double> purchases = [];
    readonly List<(double Minute, string What)> newModels = [];
    readonly List<(double Minute, MissionModel Mission)> claims = [];
    readonly List<Period> periods = [];
    readonly List<double> secondPurchases = [];
    List<MissionModel> firstUnmet = [];
    int offers;
    int serial = GameConfig.FirstSceneSerial;
    int cameFrom = GameConfig.FirstSceneSerial;

    Playthrough() { }

    public double TutorialMinutes { get; private set; }

    /// <summary>The longest time in the opening, in seconds, for which the purse would buy nothing at all.</summary>
    public double LongestWait { get; private set; }

    public IReadOnlyDictionary<string, double> Milestones => milestones;
    public IReadOnlyList<double> Purchases => purchases;
    public IReadOnlyList<(double Minute, string What)> NewModels => newModels;
    public IReadOnlyList<(double Minute, MissionModel Mission)> Claims => claims;
    public IReadOnlyList<Period> Periods => periods;

    /// <summary>When the player first stood in the second garage; infinite if never.</summary>
    public double SecondGarageArrival { get; private set; } = double.PositiveInfinity;

    /// <summary>The longest time in the second garage's opening, in seconds, for which the purse would buy nothing.</summary>
    public double SecondGarageLongestWait { get; private set; }

    public IReadOnlyList<double> SecondGaragePurchases => secondPurchases;

    /// <summary>When the player first stood in the third garage; infinite if never.</summary>
    public double ThirdGarageArrival { get; private set; } = double.PositiveInfinity;

    /// <summary>All the stars of the map when the third garage was reached.</summary>
    public int StarsAtThirdGarage { get; private set; }

    /// <summary>The missions met in the first garage, the only one that is played to its end.</summary>
    public int FirstGarageClaims { get; private set; }

    /// <summary>The first garage's missions still open when the player last stood there.</summary>
    public IReadOnlyList<MissionModel> FirstGarageUnmet => firstUnmet;

    /// <summary>Latched in the first garage, whose missions are only there to be read.</summary>
    bool FirstIsDone { get; set; }

    bool ThirdIsDone => Now - ThirdGarageArrival > ThirdGarageMinutes;
    public double OffersPerMinute => offers / (Now - TutorialMinutes);

    static IEnumerable<MissionModel> UnmetMissions =>
        MissionManager.instance.missions.Where(mission => !mission.IsComplete).OrderBy(mission => mission.id);

    double Now => (Time.Real - began) / Minute;

    /// <summary>Plays until the last star and the last mission, or until the time is up.</summary>
    public static Playthrough Play(HeadlessHost host, double minutes)
    {
        host.StartGame();
        var game = new Playthrough();
        new TutorialPlayer(host) { ReadingSeconds = 3, SecondsBetweenClicks = 0.5 }.PlayFirstTutorial();
        game.TutorialMinutes = game.Now;
        game.PlayOn(host, minutes);
        return game;
    }

    public static string Star(int count, int garage = GameConfig.FirstSceneSerial) =>
        garage == GameConfig.FirstSceneSerial ? $"star {count}" : $"garage {garage} star {count}";

    public static string Building(GameDataType area, int number) =>
        area switch
        {
            GameDataType.BuildRepair => $"repair bay {number}",
            GameDataType.BuildParkingSpace => $"space {number}",
            _ => area.ToString()["Build".Length..].ToLowerInvariant(),
        };

    /// <summary>Infinite for what never happened.</summary>
    public double MinuteOf(string milestone) => milestones.GetValueOrDefault(milestone, double.PositiveInfinity);

    static double EndOfPeriodAfter(double minute)
    {
        var length = minute switch
        {
            < OpeningMinutes => 3,
            < 60 => 5,
            < 120 => 15,
            _ => 60,
        };
        return (Math.Floor(minute / length) + 1) * length;
    }

    void PlayOn(HeadlessHost host, double minutes)
    {
        var (gauge, player) = Visit(host);
        var (periodBegan, couldBuy) = (Now, Now);
        while (Now < minutes && (!FirstIsDone || !ThirdIsDone))
        {
            if (!Playtest.IsInGarage())
            {
                host.Run(SecondsWhileLoading);
                continue;
            }
            if (GameConfig.instance.CurrentSceneSerial != serial)
            {
                if (Now - periodBegan >= ShortestPeriod && gauge.HasWatched)
                    EndPeriod(gauge, periodBegan);
                (gauge, player) = Visit(host);
                (periodBegan, couldBuy) = (Now, Now);
            }
            if (
                serial == SecondSerial
                && Now - SecondGarageArrival > SecondGarageMinutes
                && !FirstIsDone
                && !TutorialPlayer.IsBeingGuided
            )
            {
                RebirthManager.instance.ChangeScene(GameConfig.FirstSceneSerial);
                continue;
            }
            if (serial != ThirdSerial && FirstIsDone && !TutorialPlayer.IsBeingGuided && GoOnTowardsThird())
                continue;
            // A guide may lead on to another garage, such as a festival's: the pacing is that of the garages, so the
            // player has a look and goes back to the one it came from.
            if (!IsPlayed(serial) && !TutorialPlayer.IsBeingGuided)
            {
                RebirthManager.instance.ChangeScene(cameFrom);
                continue;
            }

            var bought = purchases.Count;
            player.TakeTurn(Now < EarlyMinutes ? EarlyFrame : LateFrame);
            if (!Playtest.IsInGarage() || GameConfig.instance.CurrentSceneSerial != serial)
                continue;
            if (serial == GameConfig.FirstSceneSerial)
            {
                firstUnmet = [.. UnmetMissions];
                FirstIsDone |= milestones.ContainsKey(Star(TopStars)) && firstUnmet.Count == 0;
            }
            if (serial == SecondSerial && couldBuy - SecondGarageArrival < OpeningMinutes)
            {
                SecondGarageLongestWait = Math.Max(SecondGarageLongestWait, (Now - couldBuy) * Minute);
                if (purchases.Count > bought || player.CanAffordAnything)
                    couldBuy = Now;
            }
            else if (serial != SecondSerial && couldBuy < OpeningMinutes)
            {
                LongestWait = Math.Max(LongestWait, (Now - couldBuy) * Minute);
                if (purchases.Count > bought || player.CanAffordAnything)
                    couldBuy = Now;
            }
            // A period that the tutorial has all but used up joins the next one.
            if (Now < EndOfPeriodAfter(periodBegan + 1))
                continue;
            EndPeriod(gauge, periodBegan);
            periodBegan = Now;
        }
    }

    void EndPeriod(FlowGauge gauge, double periodBegan) =>
        periods.Add(
            new(
                Now,
                gauge.Last((Now - periodBegan) * Minute),
                purchases.Count(minute => minute > periodBegan),
                newModels.Count(model => model.Minute > periodBegan),
                claims.Count(claim => claim.Minute > periodBegan)
            )
        );

    // Opens the third garage on the map once it can, or plays the second for the stars that it lacks. True on a switch.
    bool GoOnTowardsThird()
    {
        var map = RebirthManager.instance;
        if (map.GetRebirthScene(ThirdSerial) is not { IsActive: true } third)
            return false;
        if (third.CanUnlock)
        {
            StarsAtThirdGarage = map.CurStars.Value;
            if (!third.IsUnlock)
                third.Unlock();
            map.ChangeScene(ThirdSerial);
            return true;
        }
        if (serial == SecondSerial)
            return false;
        map.ChangeScene(SecondSerial);
        return true;
    }

    static bool IsPlayed(int garage) => garage is GameConfig.FirstSceneSerial or SecondSerial or ThirdSerial;

    /// <summary>Starts watching the garage that the player now stands in.</summary>
    (FlowGauge, SensiblePlayer) Visit(HeadlessHost host)
    {
        if (IsPlayed(serial))
            cameFrom = serial;
        serial = GameConfig.instance.CurrentSceneSerial;
        var here = serial;
        if (serial == SecondSerial && double.IsPositiveInfinity(SecondGarageArrival))
            SecondGarageArrival = Now;
        if (serial == ThirdSerial && double.IsPositiveInfinity(ThirdGarageArrival))
            ThirdGarageArrival = Now;
        var gauge = new FlowGauge();
        var player = new SensiblePlayer(host, gauge, Stage.FindAll<SubStore>());
        player.Claimed += mission =>
        {
            claims.Add((Now, mission));
            if (here == GameConfig.FirstSceneSerial)
                FirstGarageClaims++;
        };
        GameDataManager.instance.onUpgrade += NotePurchase;
        GameController.instance.CurrentSceneLevel.AddObserver(stars => milestones.TryAdd(Star(stars, here), Now));
        AdvertisingBuffMgr.instance.onAdsBuffAppear += _ => offers++;
        return (gauge, player);
    }

    void NotePurchase(BaseModel ware)
    {
        purchases.Add(Now);
        if (serial == SecondSerial)
            secondPurchases.Add(Now);
        var prefix = serial == GameConfig.FirstSceneSerial ? "" : $"garage {serial} ";
        if (ware is BuildModel area)
        {
            milestones[prefix + Building(area.datType, area.count)] = Now;
            newModels.Add((Now, prefix + Building(area.datType, area.count)));
        }
        else if (ware is ItemUpgradeModel item && (item.isUnlockLevelUp || item.level == 1))
        {
            newModels.Add((Now, $"{item.datType} {item.fileSerial}: {item.GetName()} {item.level}"));
        }
    }
}
