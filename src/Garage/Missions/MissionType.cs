namespace Garage.Missions;

/// <summary>The kinds of mission. Each of the last five begins a range of a hundred, one value for each point.</summary>
public enum MissionType
{
    Coin = 0,
    WatchAdv = 1,
    Promo = 2,
    CarService = 3,
    CardBoxOpen = 4,
    OtherBusiness = 5,
    WashPoint1 = 100,
    RepairPoint1 = 200,
    DustFreePoint1 = 300,
    ModifyPoint1 = 400,
    ParkingPoint1 = 500,
}

/// <summary>A task that needs no table: a target and a reward.</summary>
public sealed record TaskModel(int rewardType, double rewardValue, string taskDescription, int current, int target)
{
    public bool IsComplete => current >= target;
    public float Progress => (float)current / target;
}
