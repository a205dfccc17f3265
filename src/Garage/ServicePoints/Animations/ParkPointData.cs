using Garage.Engine.Behaviours;
using Garage.Game.Tables;

namespace Garage.ServicePoints.Animations;

/// <summary>The kinds of spot that play animations.</summary>
public enum EParkType
{
    Wash = 0,
    Repair = 1,
    NoDust = 2,
    Modification = 3,
    Super = 4,
}

/// <summary>Which spot a <see cref="ParkPoint"/> animates: its kind and its serial.</summary>
public sealed record ParkPointData(EParkType Type, int ParkIndex)
{
    /// <summary>None when the scene has no such spot.</summary>
    public Park? Park { get; set; }
}

/// <summary>What a running tree shows: the items of a spot, by its number in the tables, and perhaps a super job.</summary>
public sealed record ParkPointItemModel(
    GameDataType DataType,
    int Serial,
    ServiceType SuperServiceType = ServiceType.None,
    string[]? Behaviors = null
);

/// <summary>One step of the event garage's wash, which plays the tree of one item until a share of the wash is done.</summary>
public sealed record Scene3WashBTStepData(
    int ItemSerial,
    float StartProgress,
    float EndProgress,
    bool IsFirstStep,
    bool IsLastStep
);

/// <summary>Runs the tree that spans all the jobs of a visit to a super spot.</summary>
public sealed class CustomBehavior : BehaviourRunner;
