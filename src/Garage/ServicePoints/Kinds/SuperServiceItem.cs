namespace Garage.ServicePoints.Kinds;

/// <summary>One job of a visit to a super spot. The first of its trees opens the job.</summary>
public sealed record SuperServiceItem(
    ServiceType serviceType,
    int itemSerial,
    int index,
    float time,
    double reward,
    string[] behaviors
);

/// <summary>The trees that a super spot plays for one kind of service; for repairs, one to an item.</summary>
public sealed record SuperServiceBehavior(ServiceType type, string[] behaviors);
