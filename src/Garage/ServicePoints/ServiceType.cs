namespace Garage.ServicePoints;

/// <summary>The kinds of service, spot and side store. The names are used as text in spot identities.</summary>
public enum ServiceType
{
    Parking = 0,
    Wash = 100,
    Repair = 200,
    NoDust = 300,

    /// <summary>Leaving the garage: the last service of every car.</summary>
    None = 301,
    Restaurant = 810,
    Canteen = 820,
    Gas = 830,
    Cafe = 840,
    Oil = 850,
    Well = 860,
    Gang = 870,
    Peddler = 880,
    Rental = Oil,
    Modification = 400,
    Super = 500,
    Disassemble = 600,
}
