namespace Garage.ServicePoints.Unlocking;

/// <summary>The pages of the unlock panel in one scene.</summary>
public sealed record ParkUnlockData(int SceneIndex, IReadOnlyList<ParkUnlockItemData> Items);

/// <summary>What the unlock panel says of one kind of spot or store.</summary>
/// <param name="ServiceType">The kind.</param>
/// <param name="LocalTitle">The key of the title, whose {0} is the spot's number.</param>
/// <param name="LocalDesc">The key of the description.</param>
/// <param name="IllustrationIcon">The path of the picture.</param>
/// <param name="ServiceIcons">The paths of the icons of what it offers.</param>
public sealed record ParkUnlockItemData(
    ServiceType ServiceType,
    string LocalTitle,
    string LocalDesc,
    string IllustrationIcon,
    IReadOnlyList<string> ServiceIcons
);

/// <summary>The particles that greet a new spot of one kind, and where they stand from it.</summary>
public sealed record ParkUnlockEffect(Template Particle, Vector3 Offset);
