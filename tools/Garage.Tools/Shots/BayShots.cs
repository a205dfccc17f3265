/*
 * Draws two sheets: one of the equipment models by themselves, and one of whole bays standing on a
 * ground. The second spawns the bays one at a time into the same scene, before a camera that is
 * set once for all.
 */
using Garage.Content.Bays;
using Garage.Content.Bays.Equipment;
using Garage.Content.Town;
using Garage.Engine.Rendering;
using Garage.ServicePoints;

namespace Garage.Tools.Shots;

/// <summary>The bays apart from the game: every stage of every item, and each kind of bay as it grows.</summary>
public sealed class BayShots : IShots
{
    public void Take(Studio studio)
    {
        // Model names count stages from 1, the index from 0, hence the added 1.
        studio.Models(
            "bay-items",
            BayEquipment.All.SelectMany(item =>
                item.Stages.Select((stage, index) => (item.ModelName(index + 1), stage.Build(item.Name)))
            ),
            columns: 9,
            side: 220,
            yaw: 220,
            pitch: 26
        );

        Node.Create("Ground").With(Mesh.Build(m => m.Tile(400, 400, WorldPalette.Forecourt)));
        studio.Look(Vector3.UnitY * 1.5f, 11);
        ServiceType[] equipped = [ServiceType.Repair, ServiceType.Wash];
        ServiceType[] bare = [ServiceType.NoDust, ServiceType.Modification, ServiceType.Super];
        (string Caption, Node Bay)[] bays =
        [
            .. from kind in equipped
            from stage in Enumerable.Range(0, 4)
            select ($"{kind} {stage}", BayEquipment.Showpiece(kind, stage)),
            ("Locked", BayModels.Locked(ServiceType.Repair)),
            .. bare.Select(kind => ($"{kind}", BayModels.Built(kind, 2))),
        ];
        // Two equipped kinds at 4 stages, the locked bay and three bare kinds make 12 pictures, or
        // 3 rows of 4.
        studio.Sheet(
            "bays",
            bays.Select(entry =>
            {
                var bay = entry.Bay.Spawn();
                // The picture and the triangle count both need the bay alive, and it must be gone
                // before the next one spawns in its place.
                var picture = studio.Picture((500, 460));
                var triangles = bay.GetAllInChildren<MeshRenderer>().Sum(part => part.Mesh!.TriangleCount);
                bay.DestroyNow();
                return ($"{entry.Caption} ({triangles})", picture);
            }),
            columns: 4
        );
    }
}
