using Garage.Game.Tables;

namespace Garage.Tests.Game;

public sealed class TableRecordTests
{
    [Fact]
    public void Every_table_record_is_read_into_by_its_name()
    {
        var records = typeof(TableConfig)
            .Assembly.GetTypes()
            .Where(type => type.IsSealed && type.IsSubclassOf(typeof(TableConfig)))
            .ToList();
        Assert.InRange(records.Count, 79, int.MaxValue);
        Assert.All(records, type => Assert.IsType(type, TableConfig.Parse(type.Name, "{}")));
    }

    // A name that is no record, a type of the namespace that is not a sealed record, another namespace's record.
    [Theory]
    [InlineData("Scenes1Config")]
    [InlineData("TableConfig")]
    [InlineData("SkillColumns")]
    [InlineData("Missions.Scenes1MissionConfig")]
    public void A_table_of_no_record_is_refused(string name)
    {
        Assert.False(TableConfig.HasRecordType(name));
        Assert.Throws<InvalidDataException>(() => TableConfig.Parse(name, "{}"));
    }
}
