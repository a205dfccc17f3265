namespace Garage.Collection.Directors;

/// <summary>The boxes that directors come in.</summary>
public enum DirectorBoxType
{
    FreeBox,
    GoldBox,
    Mysterious,
}

/// <summary>The places a director can work. A member's name is saved, and is matched against table names.</summary>
public enum DirectorAreaType
{
    Scenes1RepairPoint,
    Scenes1WashPoint,
    Scenes1ParkingLotConfig,
    Scenes2RepairPoint1,
    Scenes2RepairPoint2,
    Scenes2WashPoint,
    Scenes2NoDust,
    Scenes2ParkingLotConfig,
    Scenes100RepairPoint,
    Scenes100NoDust,
    Scenes100ModificationWorkshop,
    Scenes100ParkingLotConfig,
    Scenes100WashPoint,
}

/// <summary>What a director does for an area.</summary>
public enum DirectorIncome
{
    LowerCost,
    MoreProfit,
    FasterCheck,
}

/// <summary>The rarity classes of directors, which follow from their ids.</summary>
public static class DirectorRareTypes
{
    public const int Rare = 0;
    public const int Epic = 1;
    public const int Mysterious = 2;
}
