/*
 * Runs the two collection guides in a started game and pictures their steps as they appear. The
 * player calls back to the local Add for a step it shows, and Add stores a captioned picture.
 * Building repair level 2 and then level 3 sets off one guide after the other, and the first has
 * to be played out before the second build.
 */
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tools.Play;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>Every step of the card guide and of the director guide, in a tall window, as a player meets them.</summary>
public sealed class CollectionGuideShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host;
        // Add takes pictures without giving a size, so the window is made tall once, up front.
        host.World.Resize(Studio.Tall.Width, Studio.Tall.Height);
        Playtest.WriteFinishedTutorials();
        // Reopens two guides after all tutorials were written as finished, and before the game
        // starts.
        new BoolPersistentProperty("GuideCardFinish").Value = false;
        new BoolPersistentProperty("GuideDirectorCardInComplete").Value = false;
        host.StartGame();

        List<(string, SKImage)> pictures = [];
        var player = new TutorialPlayer(host) { ReadingSeconds = 1.2, OnShown = step => Add(step.Name) };
        Playtest.Build(GameDataType.BuildRepair, 2);
        host.RunUntil(() => TutorialPlayer.IsBeingGuided, withinSeconds: 10);
        player.PlayRunningGuide();
        Playtest.Build(GameDataType.BuildRepair, 3);
        host.RunUntil(() => TutorialPlayer.IsBeingGuided, withinSeconds: 10);
        player.PlayRunningGuide();
        host.Run(3);
        Add("Afterwards");

        // Eight pictures go on a sheet and the last takes the rest, so 20 make sheets of 8, 8 and
        // 4.
        foreach (var (index, sheet) in pictures.Chunk(8).Index())
            studio.Sheet($"collection-guides-{index + 1}", sheet, columns: 4);

        void Add(string caption) => pictures.Add(($"{caption} at {Time.Real:0} s", studio.Picture()));
    }
}
