/*
 * Pictures the cars of the first garage's balance table in three ways: as finished showpieces, as
 * single portraits of worn cars, and parked together in a lot. The showpieces are built from
 * designs alone, while the other two spawn the game's car templates through Spawn and prepare
 * their looks through Break. Portraits share one spot and one camera view, so a car is destroyed
 * before the next takes its place.
 */
using Garage.Cars;
using Garage.Content.Balance;
using Garage.Content.Town;
using Garage.Content.Vehicles;
using Garage.Engine.Rendering;
using Garage.ServicePoints;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>Every car as it arrives and as it leaves, close up and at the game's own zoom.</summary>
public sealed class CarShots : IShots
{
    const int Columns = 6;

    static IReadOnlyList<CarRow> Rows => FirstGarageBalance.Description.Cars;

    public void Take(Studio studio)
    {
        studio.Models(
            "cars-new",
            [
                .. Rows.Select(row => (Caption(row), CarModels.Showpiece(CarDesigns.Of(row)))),
                ("Sponsor", CarModels.Showpiece(CarDesigns.Vip)),
            ],
            Columns
        );

        Node.Create("Ground").With(Mesh.Build(m => m.Tile(400, 400, WorldPalette.Forecourt)));
        // Portrait doesn't aim the camera itself and relies on this view.
        studio.Look(new(0, 1.6f, 0), 4.2f);
        studio.Sheet("cars-old", Rows.Select(row => Portrait(studio, row)), Columns);

        foreach (var (index, row) in Rows.Index())
        {
            // Fills rows of six, 10 apart across and 11 apart in depth. Index 8 is column 2 of row
            // 1, so it stands at x = 2 * 10 - 25 = -5 and z = 11 - 20 = -9.
            var place = new Vector3(index % Columns * 10 - 25, 0, index / Columns * 11 - 20);
            Break(Spawn(row, place, heading: index % 2 * 180));
            // A second copy stands 4.5 to the side with the same heading and is turned into a fake
            // car, so the two can be compared.
            Break(Spawn(row, place + new Vector3(4.5f, 0, 0), heading: index % 2 * 180)).InitFakeCar();
        }
        studio.Host.Run(1.5);
        studio.Look(Vector3.Zero, 25);
        studio.Capture("cars-lot", (960, 560));
    }

    static string Caption(CarRow row) => $"{row.Id} {row.Body}";

    static (string, SKImage) Portrait(Studio studio, CarRow row)
    {
        // The rows take turns at showing what is under the bonnet and under the mud.
        var car = Spawn(row, Vector3.Zero, 0);
        var looks = Break(car);
        // The three tests are independent. Id 12 passes them all, id 4 gets the repair look and
        // the cleaning, and id 5 stays as it arrived.
        if (row.Id % 3 == 0)
            looks.BonnetOpen();
        if (row.Id % 4 == 0)
            looks.ChangeAppearance(ServiceType.Repair, CarControl.Repair_Bonnet);
        if (row.Id % 2 == 0)
            looks.CleanCar(1);
        studio.Host.Run(1);
        var picture = studio.Picture((300, 280));
        car.DestroyNow();
        return (Caption(row), picture);
    }

    static Node Spawn(CarRow row, Vector3 place, float heading) =>
        Resources.Require<Template>($"Cars/{row.Name}").Build().At(place).Turned(heading).Spawn();

    /// <summary>
    /// Prepares the parts and returns the looks for further changes. The node must carry a
    /// CarControl.
    /// </summary>
    static CarLooks Break(Node car)
    {
        var looks = car.Require<CarControl>().Looks;
        looks.InitParts();
        return looks;
    }
}
