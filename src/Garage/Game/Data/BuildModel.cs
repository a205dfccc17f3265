namespace Garage.Game.Data;

/// <summary>An area: how many of its points are open and what the next costs. One that the scene lacks has level -1.</summary>
public sealed class BuildModel : BaseModel
{
    public const int Absent = -1;

    public int count { get; set; }
    public double cost { get; set; }
    public int level { get; set; }
    public int maxLevel { get; init; }
    public string iconPath { get; init; } = "";
    public string title { get; init; } = "";
    public string description { get; init; } = "";

    public bool isMax => level >= maxLevel;
}
