namespace Garage.ServicePoints.Kinds;

/// <summary>A workshop that fits extras to a car. Without the parts for it, it holds the car for a moment only.</summary>
public sealed class ModificationPoint : Park
{
    const float RefusalSeconds = 2;

    public bool canProcess { get; set; } = true;

    /// <summary>The current car's service uses up boxed parts.</summary>
    public bool noParts { get; set; }

    public override void ServiceStart()
    {
        RunTimer(canProcess ? GetServiceTimer() : RefusalSeconds);
        RaiseState(ServiceBegin);
    }
}
