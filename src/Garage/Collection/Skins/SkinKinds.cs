namespace Garage.Collection.Skins;

/// <summary>The kind of staff that wears a skin.</summary>
public enum ESkinType
{
    MaintenanceMan,
    WashMan,
    RepairMan,
    NoDustMan,
    Modification,
    Super,
    None,
}

/// <summary>The kind of staff that an effect acts on, which need not be the wearer.</summary>
public enum ESkinEffctType
{
    MaintenanceMan,
    WashMan,
    RepairMan,
    NoDustMan,
    Modification,
    Super,
}

/// <summary>What a skin's effect changes.</summary>
public enum ESkinEffectProp
{
    MoveSpeed,
    ServiceSpeed,
    Flash,
    Lighting,
    ProfitMultiple,
}

/// <summary>How many values an effect's description takes.</summary>
public enum ELocalizationType
{
    NoParam,
    OneParam,
    TwoParam,
}
