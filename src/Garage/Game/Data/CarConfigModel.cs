namespace Garage.Game.Data;

/// <summary>One kind of car, and the services it can take.</summary>
public sealed class CarConfigModel(int repairCount) : BaseModel
{
    public int id { get; init; }
    public string model { get; init; } = "";
    public string type { get; init; } = "";
    public string name { get; init; } = "";
    public bool canWash { get; init; }
    public bool canMaintain { get; init; }

    /// <summary>Entry k is 1 when the car can take the repair of item k + 2.</summary>
    public int[] repairs { get; } = new int[repairCount];

    /// <summary>The scene level from which the car comes.</summary>
    public int level { get; init; }
}
