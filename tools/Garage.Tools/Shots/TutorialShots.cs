/*
 * Plays the first tutorial and then the side-store guide, adding a picture whenever the player
 * reports a step as shown. Take holds the whole run, and the subclass changes only the name,
 * window size and grid through Sheets. The pictures are collected first and cut into numbered
 * sheets at the end.
 */
using Garage.Tools.Play;
using Garage.Tutorial.FirstRun;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>Every step of the first tutorial and of the side-store guide, in a tall window.</summary>
public class TutorialShots : IShots
{
    protected virtual (string Name, (int Width, int Height) Size, int Columns, int Rows) Sheets =>
        ("tall", Studio.Tall, 4, 2);

    public void Take(Studio studio)
    {
        var (name, size, columns, rows) = Sheets;
        var host = studio.Host;
        // Resized before the game starts, because Add pictures the screen at its present size.
        host.World.Resize(size.Width, size.Height);
        host.StartGame();

        List<(string, SKImage)> pictures = [];
        var player = new TutorialPlayer(host) { ReadingSeconds = 1.2, OnShown = step => Add(step.Name) };
        // Stops at this step to film the first car as a strip, then the same player carries on
        // with the rest.
        player.PlayUntil(() => TutorialPlayer.CurrentStep is Guide2Step1);
        studio.Strip($"tutorial-{name}-first-car", frames: 6, secondsApart: 1.8, columns: 3);
        player.PlayFirstTutorial();
        Add("Free play");

        Playtest.UnlockFirstBay();
        host.RunUntil(() => TutorialPlayer.IsBeingGuided);
        player.PlayRunningGuide();

        // A tall sheet holds 4 x 2 = 8 pictures, so 20 of them make sheets 1 and 2 with eight each
        // and sheet 3 with four.
        foreach (var (index, sheet) in pictures.Chunk(columns * rows).Index())
            studio.Sheet($"tutorial-{name}-{index + 1}", sheet, columns);

        void Add(string caption) => pictures.Add(($"{caption} at {Time.Real:0} s", studio.Picture()));
    }
}

/// <summary>The same steps in a wide window.</summary>
public sealed class TutorialWideShots : TutorialShots
{
    protected override (string Name, (int Width, int Height) Size, int Columns, int Rows) Sheets =>
        ("wide", (960, 540), 3, 4);
}
