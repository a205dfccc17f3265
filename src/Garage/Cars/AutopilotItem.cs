using Garage.ServicePoints;

namespace Garage.Cars;

/// <summary>A drive-through wash bay: the car rolls in during the first part of its wash, and out during the last.</summary>
public sealed class AutopilotItem : Component
{
    Park? _park;
    CarControl? _car;

    /// <summary>The serial of the wash point.</summary>
    public required int Serial { get; init; }

    public required Node StartPointTrans { get; init; }
    public required Node StopPointTrans { get; init; }
    public required Node EndPointTrans { get; init; }

    /// <summary>The share of the wash after which the car stands still.</summary>
    public required float StopProgress { get; init; }

    /// <summary>The share of the wash after which it rolls on.</summary>
    public required float ResumeProgress { get; init; }

    public void StartAutopilotItem(Park park) => (_park, _car) = (park, park.Car);

    public void EndAutopilotItem() => (_park, _car) = (null, null);

    protected override void Update()
    {
        if (_park is null || _car is null)
            return;
        var progress = _park.GetServiceProgress();
        if (progress < StopProgress)
            Place(StartPointTrans, StopPointTrans, Scalar.InverseLerp(0, StopProgress, progress));
        else
            Place(StopPointTrans, EndPointTrans, Scalar.InverseLerp(ResumeProgress, 1, progress));
    }

    void Place(Node from, Node to, float t) =>
        _car!.Node.Position = Vector3.Lerp(from.Position, to.Position, Math.Clamp(t, 0, 1));
}
