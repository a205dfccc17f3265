using Garage.ServicePoints;

namespace Garage.UI.World;

/// <summary>A work area that answers a tap with the panel of its director.</summary>
public interface IDirectorArea
{
    void PopupAreaPanel();
}

/// <summary>A place in the dismantling yard that is bought through the unlock panel.</summary>
public interface IUnlockablePlace
{
    ServiceType Service { get; }
    int Serial { get; }
}
