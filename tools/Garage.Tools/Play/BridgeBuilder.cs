using Garage.Engine.Hosting;
using Garage.Events;
using Garage.Events.Bridge;
using Garage.Game.Loading;

namespace Garage.Tools.Play;

/// <summary>Plays the bridge levels as a person does: by dragging beams on the screen, and pressing the buttons.</summary>
public static class BridgeBuilder
{
    /// <summary>What carries the car over the first level: the two beams the guide shows.</summary>
    public static readonly (Vector2 From, Vector2 To)[] FirstLevel =
    [
        (new(-10, 0), new(0, 0)),
        (new(0, 0), new(10, 0)),
    ];

    /// <summary>A deck braced from the cliffs' lower posts, with a king post under its middle.</summary>
    public static readonly (Vector2 From, Vector2 To)[] SecondLevel =
    [
        (new(-8, 0), new(-4, 0)),
        (new(-8, -4), new(-4, 0)),
        (new(-4, 0), new(0, 0)),
        (new(8, 0), new(4, 0)),
        (new(8, -4), new(4, 0)),
        (new(4, 0), new(0, 0)),
        (new(-4, 0), new(0, -4)),
        (new(4, 0), new(0, -4)),
        (new(0, -4), new(0, 0)),
    ];

    /// <summary>Decks straight across with nothing under them.</summary>
    public static readonly (Vector2 From, Vector2 To)[] SecondLevelUnbraced =
    [
        (new(-8, 0), new(-4, 0)),
        (new(-4, 0), new(0, 0)),
        (new(0, 0), new(4, 0)),
        (new(4, 0), new(8, 0)),
    ];

    /// <summary>Goes into the next level from wherever the game is, and waits until it can be played.</summary>
    public static void Enter(HeadlessHost host)
    {
        BridgeGameDataManager.instance.Play();
        host.RunUntil(() => Stage.Find<BrigeManager>() is not null && !SceneManager.instance.loadingScene, 30);
        host.Run(0.5);
    }

    public static void AwaitGarage(HeadlessHost host)
    {
        host.RunUntil(() => Playtest.IsInGarage() && !SceneManager.instance.loadingScene, 30);
        host.Run(1);
    }

    public static void Draw(PointerDriver pointer, Vector2 from, Vector2 to) =>
        pointer.Drag(PointerDriver.OnScreen(new(from, 0)), PointerDriver.OnScreen(new(to, 0)), 0.4);

    public static void Build(PointerDriver pointer, IEnumerable<(Vector2 From, Vector2 To)> beams)
    {
        foreach (var (from, to) in beams)
            Draw(pointer, from, to);
    }
}
