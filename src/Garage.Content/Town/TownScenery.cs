/*
 * Assembles the static town around a garage as one node. Build lays the streets, grounds, tunnels
 * and hills, then goes through the blocks and gives each a green, a row of shops or houses, and
 * street lamps. One Random, seeded from the plan's serial, is handed through these steps, so the
 * same plan gives the same town; adding, removing or reordering a draw changes whatever is drawn
 * after it. Static is called last, once the models are in place.
 */
using Garage.Content.Garages.Layout;
using Garage.Content.Vehicles;
using Garage.Engine.Rendering;
using static Garage.Content.Garages.Layout.GaragePlan;

namespace Garage.Content.Town;

/// <summary>Everything around a garage that does not take part in the game, laid out from its plan.</summary>
public static class TownScenery
{
    const float LampSpacing = 27;

    public static Node Build(GaragePlan plan)
    {
        var (town, streets, dice) = (
            new Node("Town").With(new TrafficGround { Area = plan.Ground }),
            new Streets(plan),
            new Random(plan.Description.Serial)
        );
        var district = plan.Description.District;
        town.AddModel("Streets", streets.Roadway());
        town.Add(Grounds.Build(plan));

        foreach (var (mouth, width) in streets.Tunnels)
            town.AddModel("Tunnel", Hills.Tunnel(width), mouth.Position, mouth.Heading);
        // The hills meet at the extent's lowest corner. Their chunks are modelled in town
        // coordinates, so they are added without a position.
        foreach (
            var chunk in new Hills(
                streets.Extent.Min,
                [.. streets.Tunnels.Select(tunnel => tunnel.Mouth.Position.XZ())]
            ).Chunks(streets.Extent.Max)
        )
            town.AddModel("Hill", chunk);

        foreach (var block in streets.Blocks)
        {
            // What is left of the block inside its pavement.
            var land = block.Grown(-PavementWidth);
            // The garage's own block comes first. Its green is cut short 1 before the garage's
            // grounds.
            if (land.Overlaps(plan.Lot))
                town.AddModel(
                    "Green",
                    VillageGreen.Build(land with { Width = plan.GroundsWest - 1 - land.XMin }, dice, district)
                );
            else if (land.Overlaps(plan.Stores[0].Plot))
                FillShoppingBlock(town, plan, land, dice);
            else
                FillWithHouses(town, land, dice, district);
            AddLamps(town, block, plan);
        }

        return town.Static();
    }

    /// <summary>Two rows back to back, facing the streets to the north and south, and a third between them if there is room.</summary>
    static void FillWithHouses(Node town, Rect land, Random dice, District district)
    {
        // Heading 180 turns this row to the street at lower z; the row at the far side keeps 0 and
        // faces higher z.
        AddRow(town, land with { Height = Houses.PlotDepth }, 180, dice, district);
        AddRow(town, land with { Y = land.YMax - Houses.PlotDepth, Height = Houses.PlotDepth }, 0, dice, district);
        // An outer block with 80 inside its pavement passes the 78 needed; one with 54 gets just
        // the two rows.
        if (land.Height >= 3 * Houses.PlotDepth)
            AddRow(town, Rect.FromCenter(land.Center, new(land.Width, Houses.PlotDepth)), 0, dice, district);
    }

    static void AddRow(Node town, Rect row, float heading, Random dice, District district)
    {
        // Taking off 0.3 adds a plot only if at least about 0.8 of one is left over; the plots
        // then stretch or shrink to fill the row. A width of 110 gives 5 plots of 22, and 111
        // gives 6 of 18.5. A row under about 15 stays empty.
        var plots = (int)MathF.Round(row.Width / Houses.PlotWidth - 0.3f);
        for (var i = 0; i < plots; i++)
            town.AddModel(
                "House",
                Houses.Any(district, dice),
                new(row.XMin + (i + 0.5f) * row.Width / plots, 0, row.Center.Y),
                heading
            );
        // Starts at 1 and stops before the last edge, so the row's outer ends have no fence.
        for (var i = 1; i < plots; i++)
            town.AddModel("Fence", Houses.Fence, new(row.XMin + i * row.Width / plots, 0, row.Center.Y));
    }

    static void FillShoppingBlock(Node town, GaragePlan plan, Rect land, Random dice)
    {
        var district = plan.Description.District;
        Rect first = plan.Stores[0].Plot,
            last = plan.Stores[^1].Plot;
        // The stores are listed from high x to low, so this row fills the space beyond the first
        // one.
        AddRow(town, Rect.FromCorners(new(first.XMax + 1, land.YMax - Houses.PlotDepth), land.Max), 0, dice, district);
        // A row behind the stores, facing them over a lane 3 wide that leaves 4 free before their
        // plots.
        AddRow(town, land with { Y = first.YMin - 7 - Houses.PlotDepth, Height = Houses.PlotDepth }, 0, dice, district);
        town.AddModel(
            "Lane",
            Mesh.Build(m =>
                m.Patch(new(land.XMin, first.YMin - 7, land.Width, 3), GroundLevel.Drive, WorldPalette.Pavement)
            )
        );

        foreach (var store in plan.Stores)
            town.AddModel("Forecourt", Forecourts.Build(store, plan.BackStreet, dice, district));
        // Between the camera and the place where the walkers appear.
        town.AddModel(
            "Shelter",
            Mesh.Build(m => m.BusShelter()),
            plan.Stores[^1].WalkersFrom + new Vector3(1.2f, 0, 2.2f)
        );
        // Fills the side beyond the last store. The tree is modelled before its place is drawn,
        // and the place varies from 2 to 13 into the plot's depth.
        for (var x = land.XMin + 3; x < last.XMin - 3; x += 7)
            town.AddModel("Tree", Mesh.Build(m => m.AnyTree(dice, district)), new(x, 0, last.YMin + 2 + dice.Next(12)));
    }

    /// <summary>Along the two sides of a block that the camera sees, clear of the ways in and out.</summary>
    static void AddLamps(Node town, Rect block, GaragePlan plan)
    {
        const float FromKerb = 0.9f;
        var lamp = Mesh.Rebuildable(m => m.Lamp());
        // A lamp that would fall inside one of these is left out, not moved, so the spacing of the
        // others stays as it was.
        Rect[] ways =
        [
            plan.Gate.Grown(5),
            plan.Yard.Grown(2),
            .. plan.Stores.Select(store => store.Plot.Grown(PavementWidth)),
        ];
        List<Place> places = [];
        // Heading 0 hangs the lamp's arm over the street at higher z, and 90 in the loop below
        // over the one at higher x. A side 100 long gets lamps at 8, 35, 62 and 89 from its
        // corner.
        for (var x = block.XMax - 8; x > block.XMin + 8; x -= LampSpacing)
            places.Add(new(new(x, 0, block.YMax - FromKerb)));
        for (var z = block.YMax - 14; z > block.YMin + 8; z -= LampSpacing)
            places.Add(new(new(block.XMax - FromKerb, 0, z), 90));

        foreach (var place in places.Where(place => !ways.Any(way => way.Contains(place.Position.XZ()))))
            town.AddModel("Lamp", lamp, place.Position, place.Heading);
    }
}
