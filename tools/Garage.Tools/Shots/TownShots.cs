/*
 * Spawns the first garage's town scenery into the empty world, without starting the game, and
 * pictures it with the studio's own camera. The whole town comes first, then the four corners of
 * the pan area at the farthest zoom, captioned with their rendering cost.
 */
using Garage.Content.Garages.Layout;
using Garage.Content.Town;

namespace Garage.Tools.Shots;

/// <summary>The empty town: from above, and from each corner of the ground that the camera can reach.</summary>
public sealed class TownShots : IShots
{
    const float FarthestZoom = 56;

    public void Take(Studio studio)
    {
        var plan = GaragePlan.First;
        TownScenery.Build(plan).Spawn();
        studio.Look(plan.Focus, 42);
        studio.CaptureBoth("town");

        var pan = plan.PanArea;
        // With two columns, the low Y corners fill the top row and the high Y corners the bottom.
        Vector2[] corners = [pan.Min, new(pan.XMax, pan.YMin), new(pan.XMin, pan.YMax), pan.Max];
        studio.Sheet(
            "town-limits",
            corners.Select(corner =>
            {
                studio.Look(corner.OnGround(), FarthestZoom);
                var picture = studio.Picture((960, 540));
                // The statistics belong to the last picture, so the caption is put together after
                // it is taken.
                return ($"{studio.Statistics.Triangles} triangles, {studio.Statistics.DrawCalls} draws", picture);
            }),
            columns: 2
        );
    }
}
