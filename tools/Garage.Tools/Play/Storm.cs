using Garage.Cars;
using Garage.Content;
using Garage.Engine.Hosting;
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.ServicePoints.Kinds;
using Garage.Tutorial;
using Garage.Tutorial.Overlay;
using Garage.Tutorial.SideStore;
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
/// A seeded storm of clicks, drags, Escapes, resizes, pauses and restarts. It throws if the game does, if a balance goes
/// below zero, or if a calm player could not carry on afterwards.
/// </summary>
public sealed class Storm
{
    const double FrameSeconds = 1.0 / 20;
    const double HitchSeconds = 0.4;
    const double RichCoins = 5e6;
    const double RichDiamonds = 2000;
    const int MostLayers = 40;

    static readonly (int Width, int Height)[] Shapes = [(540, 960), (1600, 900), (800, 800), (360, 640), (1280, 1024)];

    readonly HeadlessHost host;
    readonly PointerDriver pointer;
    readonly Random random;
    readonly Queue<string> lastDeeds = [];

    Storm(HeadlessHost host, int seed) => (this.host, pointer, random) = (host, new(host), new(seed));

    Vector2 Anywhere => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    /// <summary>Plays one save through several runs of the game, of up to so many deeds each, and calms down in the last.</summary>
    /// <returns>The warnings and errors that were logged.</returns>
    public static string[] Blow(StormStart start, int seed, int runs, int deeds)
    {
        using var folder = new TempFolder();
        return [.. Enumerable.Range(0, runs).SelectMany(run => Run(folder, start, seed, run, deeds, run == runs - 1))];
    }

    static string[] Run(string folder, StormStart start, int seed, int run, int deeds, bool isLast) =>
        Fresh.Run(() =>
        {
            var ownSeed = seed * 100 + run;
            using var host = new HeadlessHost(
                GameContent.CreateCatalog(),
                folder,
                ownSeed,
                HeadlessHost.DefaultStart.AddHours(20 * run)
            )
            {
                FrameSeconds = FrameSeconds,
            };
            Begin(host, run == 0 ? start : StormStart.NewGame);
            new Storm(host, ownSeed).Rage(run == 0 && !isLast ? new Random(ownSeed).Next(deeds) : deeds, isLast);
            return host.Complaints.ToArray();
        });

    static void Begin(HeadlessHost host, StormStart start)
    {
        if (start != StormStart.NewGame)
            Playtest.WriteFinishedTutorials();
        if (start == StormStart.SideStoreGuide)
            GuideSubStore.ResetAllState();
        host.StartGame();
        if (start == StormStart.SideStoreGuide)
            Playtest.UnlockFirstBay();
        if (start != StormStart.Rich)
            return;
        Playtest.GrantCoins(RichCoins);
        GameHelper.DiamondEarn(RichDiamonds);
    }

    void Rage(int deeds, bool isLast)
    {
        try
        {
            for (var deed = 0; deed < deeds; deed++)
            {
                DoSomething();
                if (Playtest.IsInGarage() && !(GameHelper.CoinBalance() >= 0 && GameHelper.DiamondBalance() >= 0))
                    throw new InvalidOperationException("A balance is below zero.");
            }
            if (isLast)
                CarryOn();
            else if (random.Next(2) == 0)
                host.Quit();
            else
                host.Save();
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"After {string.Join("; ", lastDeeds)}", failure);
        }
    }

    void DoSomething()
    {
        // Panels are easier to get into than out of, and would take up the whole storm.
        if (Panel.top is not null && random.Next(6) == 0)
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
            default:
                host.Run(12 * Math.Pow(random.NextDouble(), 3));
                break;
        }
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
                    $"Stuck, with the pointer on {Pointer.Hit?.Path} and {Panel.top?.Name ?? "no panel"} open."
                );
            new TutorialPlayer(host).PlayRunningGuide();
            pointer.Escape();
            host.Run(1);
            if (Panel.top is { cancelByBack: false } panel)
                ClickOneOf([
                    .. panel
                        .Node.GetAllInChildren<Button>()
                        .Select(button => (button.Node.Rect.ScreenRect.Center, button.Node)),
                ]);
        }
    }

    bool OpenFirstBay()
    {
        const float NearEnough = 0.05f;
        const float LongestDrag = 0.25f;

        var middle = Screen.Size / 2;
        pointer.MoveTo(middle);
        if (
            Panel.top is not null
            || TutorialPlayer.IsBeingGuided
            || Launch.instance.IsWindowOpened<ItemUpgradeLuaWindow>()
        )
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
