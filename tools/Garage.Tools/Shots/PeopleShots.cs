/*
 * Pictures the outfits side by side, then poses one worker and one inspector through their clips
 * on a patch of pavement. The poses are lazy sequences: each image is taken when the sheet asks
 * for it, from a single live figure that is posed again every time. The order of enumeration is
 * therefore the order of the changes made to that figure.
 */
using Garage.Cars.Staff;
using Garage.Content.People;
using Garage.Content.Town;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.ServicePoints;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>Everybody in town, and each of their clips as a row of frames.</summary>
public sealed class PeopleShots : IShots
{
    const int Frames = 3;

    static readonly ServiceType[] Trades =
    [
        ServiceType.Repair,
        ServiceType.Wash,
        ServiceType.NoDust,
        ServiceType.Modification,
        ServiceType.Super,
    ];

    public void Take(Studio studio)
    {
        // The trades give each worker its own index as variant, so Repair appears there as 0; the
        // two extra lines add its variants 1 and 3.
        Outfit[] outfits =
        [
            Wardrobe.Inspector,
            .. Trades.Select((trade, i) => Wardrobe.Worker(trade, i)),
            Wardrobe.Worker(ServiceType.Repair, 1),
            Wardrobe.Worker(ServiceType.Repair, 3),
            Wardrobe.Chef,
            Wardrobe.Shopkeeper,
            Wardrobe.PumpAttendant,
            .. Wardrobe.Townsfolk,
        ];
        studio.Models(
            "people",
            outfits.Select(outfit => ($"{outfit.Garment}", Person.Create("Person", outfit))),
            columns: 8,
            side: 220,
            yaw: 205
        );

        Node.Create("Ground").With(Mesh.Build(m => m.Tile(40, 40, WorldPalette.Pavement)));
        studio.Look(new(0, 1.7f, 0.5f), 2.9f, yaw: 240);
        var worker = Figures.Worker(ServiceType.Repair).Spawn();
        // With 3 frames a clip, 12 columns put four clips on a row.
        studio.Sheet(
            "people-clips",
            PersonMoves.Standing.Clips.SelectMany(clip => Poses(studio, worker, clip.Name)),
            columns: 4 * Frames
        );
        // Both figures are posed where they spawn, so the worker leaves before the inspector
        // arrives.
        worker.DestroyNow();

        var inspector = Figures.Inspector().Spawn();
        studio.Sheet("people-inspector", InspectorPoses(studio, inspector), columns: 2 * Frames);
    }

    /// <summary>
    /// Being an iterator, it changes what the inspector holds only after the nine images of the
    /// first three clips have been taken. The three scan images follow, which makes two rows of
    /// six.
    /// </summary>
    static IEnumerable<(string, SKImage)> InspectorPoses(Studio studio, Node inspector)
    {
        foreach (
            var pose in new[] { PersonMoves.Idle, PersonMoves.Run, PersonMoves.Write }.SelectMany(clip =>
                Poses(studio, inspector, clip)
            )
        )
            yield return pose;
        inspector.Require<MaintenanceManControl>().HideFile();
        inspector.Require<MaintenanceManControl>().ShowScannerGun();
        foreach (var pose in Poses(studio, inspector, PersonMoves.Scan))
            yield return pose;
    }

    static IEnumerable<(string, SKImage)> Poses(Studio studio, Node person, string clip) =>
        Enumerable
            .Range(0, Frames)
            .Select(frame =>
            {
                // Samples inside the clip and not at its ends: with 3 frames the fractions are
                // 0.25, 0.58 and 0.92. The picture must follow directly, as the next frame poses
                // the same person again.
                person.Require<Animator>().Play(clip, (frame + 0.75f) / Frames);
                return (clip, studio.Picture((160, 190)));
            });
}
