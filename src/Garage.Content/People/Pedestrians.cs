/*
 * Lays out three walks on the pavement from the garage plan, then puts one Person on each, dressed
 * from Wardrobe.Townsfolk and moved by a Stroller between the ends of that walk.
 */
using Garage.Content.Garages.Layout;
using Garage.Content.Town;

namespace Garage.Content.People;

/// <summary>The townsfolk who stroll around a garage, each on a stretch of pavement that no car crosses.</summary>
public static class Pedestrians
{
    /// <summary>Clear of the street lamps.</summary>
    const float FromKerb = 2.05f;
    const float Stretch = 36;
    const float Gap = 5;

    public static Node Build(GaragePlan plan)
    {
        var (west, east) = (plan.Gate.XMin - Gap, plan.SideStreet.XMax + FromKerb);
        var (lotSide, farSide) = (plan.QueueLane.YMin - FromKerb, plan.MainStreet.YMax + FromKerb);
        var corner = plan.MainStreet.YMin - Gap;
        (Vector2 From, Vector2 Way, int Outfit)[] walks =
        [
            (new(west - Gap, lotSide), -Vector2.UnitX, 1),
            (new(west + 2 * Gap, farSide), -Vector2.UnitX, 5),
            (new(east, corner), -Vector2.UnitY, 6),
        ];

        var crowd = new Node("Pedestrians");
        // The outfit number is a position in Wardrobe.Townsfolk, so that list's order decides who
        // walks here.
        foreach (var (index, (from, way, outfit)) in walks.Index())
        {
            var (start, end) = (
                from.OnGround(GroundLevel.Pavement),
                (from + way * Stretch).OnGround(GroundLevel.Pavement)
            );
            // The walkers start out of step: (index + 0.5) / 3 puts them 6, 18 and 30 along their
            // 36, and the odd one heads the other way. The Strolling graph has them walking from
            // the start, which Stroller relies on.
            crowd.Add(
                Person
                    .Create("Pedestrian", Wardrobe.Townsfolk[outfit], PersonMoves.Strolling)
                    .At(Vector3.Lerp(start, end, (index + 0.5f) / walks.Length))
                    .With(
                        index % 2 == 0
                            ? new Stroller { From = start, To = end }
                            : new Stroller { From = end, To = start }
                    )
            );
        }
        return crowd;
    }
}
