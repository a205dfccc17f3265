/*
 * Holds the garage records to the build tables and to one another. The theory runs once per serial
 * in GarageRecords and compares two sorted lists of area words, one from the table's skill names
 * and one from the record's spots and stores. The fact checks the serials for duplicates and pins
 * the event garage to 100.
 */
using Garage.Content.Garages.Records;
using Garage.Game.Tables;
using Garage.ServicePoints;

namespace Garage.Tests.Content;

public sealed class GarageRecordTests
{
    public static TheoryData<int> Serials => [.. GarageRecords.All.Select(garage => garage.Serial)];

    [Theory]
    [MemberData(nameof(Serials))]
    public void A_garage_record_names_exactly_the_areas_of_its_build_table(int serial)
    {
        var record = GarageRecords.All.Single(garage => garage.Serial == serial);
        // The table is found by its class name, so serial 100 needs exactly one type called
        // Scenes100BuildConfig; none or two makes Single throw.
        var table = (TableConfig)
            Activator.CreateInstance(
                typeof(TableConfig).Assembly.GetTypes().Single(type => type.Name == $"Scenes{serial}BuildConfig")
            )!;
        var areas = table.Skills.Select(skill => skill.skillName.Split('.')[1]).Order();

        // A spot without a ParkKind is spelled "Build" plus its name, and the parking space is
        // appended because the comparison takes it from neither list. Duplicates are kept, so an
        // area named twice on one side fails.
        var named = record
            .Spots.Select(spot => ParkKind.Of(spot)?.BuildType.ToString() ?? "Build" + spot)
            .Concat(record.Stores.Select(store => "Build" + store))
            .Append(nameof(GameDataType.BuildParkingSpace))
            .Select(build => TableNames.AreaWord(Enum.Parse<GameDataType>(build)))
            .Order();

        Assert.Equal(areas, named);
    }

    [Fact]
    public void Each_garage_has_one_record_and_only_the_event_garage_is_an_event()
    {
        Assert.Equal(GarageRecords.All.Count, GarageRecords.All.DistinctBy(garage => garage.Serial).Count());
        Assert.Equal([100], GarageRecords.All.Where(garage => garage.IsEvent).Select(garage => garage.Serial));
        Assert.Single(GarageRecords.All, garage => garage.PlaysFirstTutorial);
    }
}
