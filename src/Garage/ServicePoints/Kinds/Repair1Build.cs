namespace Garage.ServicePoints.Kinds;

/// <summary>The first repair building, which the tutorial points at.</summary>
public sealed class Repair1Build : Component
{
    public static Repair1Build mInstance { get; private set; } = null!;

    public required Node Arrow { get; init; }

    public void ShowArrow() => Arrow.SetActive(true);

    public void HideArrow() => Arrow.SetActive(false);

    protected override void OnCreated() => mInstance = this;
}
