using System.Collections.Immutable;
using Garage.Cars;
using Garage.Desktop.Saving;
using Garage.Engine.Hosting;
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Hud;
using Garage.Game.Offline;
using Garage.Reactive.Saving;
using Garage.ServicePoints.Kinds;
using Garage.Tutorial;
using Garage.Tutorial.Overlay;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tools.Play;

/// <summary>Where a storm finds the game.</summary>
public enum StormStart
{
    NewGame,

    /// <summary>Just past the first tutorial, with the side-store guide due.</summary>
    SideStoreGuide,

    /// <summary>Past every guide, with enough to buy whatever is clicked.</summary>
    Rich,
}

/// <summary>
/// One run of a storm: a seeded stream of clicks, drags, Escapes, resizes, pauses, clocks set wrong and right, and a
/// save folder locked and freed. It throws if the game does, if a balance goes below zero, if the offline offers pay
/// for more time than passed, if the player is told of the locked folder out of turn, or, in the last run, if a calm
/// player could not carry on. <see cref="Storms"/> strings runs together with kills and restarts.
/// </summary>
public sealed class Storm
{
    const double FrameSeconds = 1.0 / 20;
    const double HitchSeconds = 0.4;
    const int MostLayers = 40;

    // An offer may count the second before the garage was stamped, and the frames of a restart.
    const double OfferSlackSeconds = 3;

    /// <summary>The start of the name under which a garage keeps the absence on offer until the player answers.</summary>
    public const string PendingOfferPrefix = "OfflineOffer";

    static readonly (int Width, int Height)[] Shapes = [(540, 960), (1600, 900), (800, 800), (360, 640), (1280, 1024)];

    readonly HeadlessHost host;
    readonly PointerDriver pointer;
    readonly Random random;
    readonly Queue<string> lastDeeds = [];
    readonly double realAtStart;
    readonly Weather atStart;
    readonly List<string> told = [];
    double freedAt;
    readonly List<(double At, ImmutableDictionary<int, (double Seconds, int Offers)> Offered)> offers = [];
    readonly Dictionary<int, double> pending;
    OfflineProfitPanel? lastOffer;
    double lastTimeAway;
    double tutorialOverAt = double.NaN;

    /// <param name="weather">What the runs before left.</param>
    public Storm(HeadlessHost host, int seed, Weather weather)
    {
        (this.host, pointer, random, Weather) = (host, new(host), new(seed), weather);
        (realAtStart, atStart) = (weather.RealSeconds, weather);
        pending = new(weather.PendingOffers);
        host.FrameSeconds = FrameSeconds;
        host.Disk().Told += told.Add;
    }

    /// <summary>The clocks and what was offered, as of the last deed.</summary>
    public Weather Weather { get; private set; }

    /// <summary>
    /// The weather as the save on disk knows it. An offer that did not reach the disk is made again after a kill, and
    /// rightly: the pay for it did not reach the disk either.
    /// </summary>
    public Weather Saved =>
        Weather with
        {
            Offered = offers.LastOrDefault(offer => offer.At <= host.Disk().SavedAt).Offered ?? atStart.Offered,
        };

    /// <summary>
    /// Seconds of play that the save on disk lacks, if the folder has been writable long enough for the game to have
    /// tried again; otherwise nothing to measure.
    /// </summary>
    public double? SaveAge =>
        IsLocked || host.SteppedSeconds - freedAt < 2 ? null : host.SteppedSeconds - host.Disk().SavedAt;

    /// <summary>Whether the save on disk is past the first tutorial: a save that the locked folder held back may not be.</summary>
    public bool SavedPastTutorial => tutorialOverAt <= host.Disk().SavedAt;

    /// <summary>Whether the folder cannot be written just now.</summary>
    public bool IsLocked => Directory.Exists(Obstacle);

    // A mini-game's level, and the moment between two scenes, have no panels and no offline earnings.
    static PanelController? Panels => Stage.Find<PanelController>();

    static Panel? Top => Panels?.topPanel;

    static OfflineProfitPanel? Offer => Panels?.GetPanel(GameConstant.Panel_OfflineProfit) as OfflineProfitPanel;

    Vector2 Anywhere => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    // A folder where the next save's file would go stops every write, even for a system administrator.
    string Obstacle => host.Disk().File.Newest + ".new";

    /// <summary>Plays so many deeds, and then either calms down or ends as a game does: mostly by a kill.</summary>
    /// <returns>Whether the run ended in a kill.</returns>
    public bool Rage(int deeds, bool isLast)
    {
        try
        {
            WatchOffers();
            if (GuideStateManager.IsFirstTutorialOver)
                tutorialOverAt = double.NegativeInfinity;
            for (var deed = 0; deed < deeds; deed++)
            {
                DoSomething();
                WatchOffers();
                if (double.IsNaN(tutorialOverAt) && GuideStateManager.IsFirstTutorialOver)
                    tutorialOverAt = host.SteppedSeconds;
                if (Playtest.IsInGarage() && !(GameHelper.CoinBalance() >= 0 && GameHelper.DiamondBalance() >= 0))
                    throw new InvalidOperationException("A balance is below zero.");
            }
            CheckTold();
            if (isLast)
            {
                CarryOn();
                return false;
            }
            return End();
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"After {string.Join("; ", lastDeeds)}", failure);
        }
    }

    bool End()
    {
        Weather = Now();
        switch (random.Next(6))
        {
            case 0:
                host.Quit();
                return false;
            case 1:
                Note("pause");
                host.World.Pause();
                host.Save();
                return true;
            default:
                return true;
        }
    }

    // No garage is paid twice for one span of time: all that its offers paid for fits in the time that passed, and
    // what the clock was ever set ahead by. Each garage counts its own time away, so two garages may be paid for the
    // same hours. An offer left unanswered is made again, with what came since, and that part was counted already.
    void WatchOffers()
    {
        Weather = Now();
        if (Stage.Find<OfflineEarnings>() is not { } earnings)
            return;
        var garage = GameController.instance.currentSceneSerial;
        if (Offer is { } offer && (offer != lastOffer || earnings.TimeAway.TotalSeconds > lastTimeAway))
        {
            var timeAway = earnings.TimeAway.TotalSeconds;
            // An absence while the offer is open adds to it.
            var counted = offer == lastOffer ? lastTimeAway : pending.GetValueOrDefault(garage);
            var before = Weather.Offered.GetValueOrDefault(garage);
            (double Seconds, int Offers) paid = (
                before.Seconds + Math.Max(0, timeAway - counted),
                before.Offers + (offer == lastOffer ? 0 : 1)
            );
            (lastOffer, lastTimeAway) = (offer, timeAway);
            Weather = Weather with { Offered = Weather.Offered.SetItem(garage, paid) };
            offers.Add((host.SteppedSeconds, Weather.Offered));
            var allowed = Weather.RealSeconds + Weather.Ahead + paid.Offers * OfferSlackSeconds;
            if (paid.Seconds > allowed)
                throw new InvalidOperationException(
                    $"The offers in garage {garage} paid for {paid.Seconds:F0} s away, this one for {timeAway:F0} s, "
                        + $"where {allowed:F0} s passed."
                );
        }
        pending[garage] = RyPrefs.GetTimeSpan(PendingOfferPrefix + garage, TimeSpan.Zero).TotalSeconds;
    }

    Weather Now()
    {
        var real = realAtStart + host.SteppedSeconds;
        var ahead = (host.Calendar.Now - HeadlessHost.DefaultStart.AddSeconds(real)).TotalSeconds;
        return Weather with
        {
            Calendar = host.Calendar.Now,
            RealSeconds = real,
            Ahead = Math.Max(Weather.Ahead, ahead),
        };
    }

    // Each lock that a write runs into is told once, and so is the first write after it.
    void CheckTold()
    {
        var locks = told.Where(line => line is DiskSave.Unwritable or DiskSave.Writable).ToArray();
        for (var i = 0; i < locks.Length; i++)
            if (locks[i] != (i % 2 == 0 ? DiskSave.Unwritable : DiskSave.Writable))
                throw new InvalidOperationException($"Told of the folder out of turn: {string.Join(" / ", locks)}");
    }

    void DoSomething()
    {
        // Panels are easier to get into than out of, and would take up the whole storm.
        if (Top is not null && random.Next(6) == 0)
            pointer.Escape();
        host.FrameSeconds = random.Next(25) == 0 ? HitchSeconds : FrameSeconds;

        switch (random.Next(100))
        {
            case < 14:
                Click(Anywhere, "somewhere");
                break;
            case < 32:
                ClickHint();
                break;
            case < 62:
                ClickOneOf([
                    .. Stage
                        .FindAll<Selectable>()
                        .Where(control => PointerDriver.CanReach(control.Node))
                        .Select(control => (control.Node.Rect.ScreenRect.Center, control.Node)),
                ]);
                break;
            case < 72:
                ClickOneOf([
                    .. Stage
                        .FindAll<Collider>()
                        .Select(thing => (PointerDriver.OnScreen(thing.Bounds.Center), thing.Node)),
                ]);
                break;
            case < 79:
                Note("drag");
                pointer.Drag(random.Next(2) == 0 ? Anywhere : Mouse.Position, Anywhere, random.NextDouble() / 2);
                break;
            case < 82:
                Note("wheel");
                pointer.Wheel(random.Next(-5, 6));
                break;
            case < 88:
                Note("Escape");
                pointer.Escape();
                break;
            case < 91:
                Note("resize");
                var (width, height) = Shapes[random.Next(Shapes.Length)];
                host.World.Resize(width, height);
                host.Step();
                break;
            case < 93:
                Note("away");
                host.Away(TimeSpan.FromSeconds(Math.Pow(10, 4.5 * random.NextDouble())));
                break;
            case < 95:
                SetClock();
                break;
            case < 96:
                Note(IsLocked ? "free the folder" : "lock the folder");
                if (IsLocked)
                {
                    Directory.Delete(Obstacle);
                    freedAt = host.SteppedSeconds;
                }
                else
                    Directory.CreateDirectory(Obstacle);
                break;
            default:
                host.Run(12 * Math.Pow(random.NextDouble(), 3));
                break;
        }
    }

    void SetClock()
    {
        var real = HeadlessHost.DefaultStart.AddSeconds(Now().RealSeconds);
        host.Calendar.Now =
            random.Next(3) == 0
                ? real
                : host.Calendar.Now.AddSeconds(Math.Pow(10, 5 * random.NextDouble()) * (random.Next(2) * 2 - 1));
        Note($"clock {(host.Calendar.Now - real).TotalHours:+0.0;-0.0} h");
    }

    // Without this, a storm would hardly ever get past the hand of a guide.
    void ClickHint()
    {
        var hand = Stage.Find<GuideUiTargetHint>();
        Click(hand?.put.Position.XY() ?? Mouse.Position, hand?.targetPath ?? "again");
    }

    void ClickOneOf(List<(Vector2 Point, Node Node)> things)
    {
        things.RemoveAll(thing => !new Rect(Vector2.Zero, Screen.Size).Contains(thing.Point));
        if (things.Count > 0 && things[random.Next(things.Count)] is var (point, node))
            Click(point, node.Path);
    }

    void Click(Vector2 point, string what)
    {
        Note($"click {what}");
        pointer.MoveTo(point);
        for (var clicks = random.Next(4) == 0 ? 3 : 1; clicks > 0; clicks--)
        {
            pointer.Press();
            host.Run(random.Next(12) == 0 ? 1 : 0);
            pointer.Release();
        }
        host.Step(random.Next(8));
    }

    void Note(string deed)
    {
        const int Remembered = 8;
        lastDeeds.Enqueue(deed);
        if (lastDeeds.Count > Remembered)
            lastDeeds.Dequeue();
    }

    /// <summary>Whatever is open can be left, the camera is free, a bay can be opened, and a customer pays.</summary>
    void CarryOn()
    {
        const double CustomerSeconds = 180;

        Note("calming down");
        host.FrameSeconds = FrameSeconds;
        host.RunUntil(Playtest.IsInGarage);
        if (!GuideStateManager.IsFirstTutorialOver)
            new TutorialPlayer(host).PlayFirstTutorial();
        var coins = GameHelper.CoinBalance();
        host.RunUntil(() => GameHelper.CoinBalance() > coins, CustomerSeconds);

        for (var tries = 0; !OpenFirstBay(); tries++)
        {
            if (tries == MostLayers)
                throw new InvalidOperationException(
                    $"Stuck, with the pointer on {Pointer.Hit?.Path} and {Top?.Name ?? "no panel"} open."
                );
            new TutorialPlayer(host).PlayRunningGuide();
            pointer.Escape();
            host.Run(1);
            // Some panels are left by a tap anywhere on them, such as the one where cards are turned.
            if (Top is { cancelByBack: false } panel)
                ClickOneOf([
                    .. panel
                        .Node.GetAllInChildren<Button>()
                        .Select(button => (button.Node.Rect.ScreenRect.Center, button.Node)),
                    (Screen.Size / 2, panel.Node),
                ]);
        }
    }

    bool OpenFirstBay()
    {
        const float NearEnough = 0.05f;
        const float LongestDrag = 0.25f;

        var middle = Screen.Size / 2;
        pointer.MoveTo(middle);
        if (Top is not null || TutorialPlayer.IsBeingGuided || Launch.instance.IsWindowOpened<ItemUpgradeLuaWindow>())
            return false;
        var bay = PointerDriver.OnScreen(
            GarageManager.instance.GetParkManager<RepairManager>()!.Parks[0].Node.Position
        );
        if (Vector2.Distance(bay, middle) > NearEnough * Screen.Height)
        {
            var reach = LongestDrag * Screen.Size;
            pointer.Press();
            pointer.MoveTo(middle + Vector2.Clamp(middle - bay, -reach, reach));
            host.Run(0.3);
            pointer.Release();
            return false;
        }
        pointer.Click(bay + (Anywhere - middle) * NearEnough);
        host.Step();
        return Launch.instance.IsWindowOpened<ItemUpgradeLuaWindow>();
    }
}
