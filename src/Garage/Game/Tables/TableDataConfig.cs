namespace Garage.Game.Tables;

/// <summary>One table in a scene's list: its kind, its JSON text and, where a kind has several, the point's number.</summary>
public sealed record TableDataConfig(GameDataType dataType, string textAsset, int serial = 1);

/// <summary>How many items one point has. The last <paramref name="diamondCount"/> are bought with diamonds.</summary>
public sealed record UpgradeCount(GameDataType dataType, int coinCount, int diamondCount = 0, int sceneIndex = 0)
{
    public int Total => coinCount + diamondCount;
}

/// <summary>The levels that the points of one kind go back to when a new event begins.</summary>
public sealed record TableDataDefaultValueConfig(
    GameDataType dataType,
    IReadOnlyList<TableDataDefaultValue> defaultValues
);

/// <summary>The levels of one point's items at the start of an event.</summary>
public sealed record TableDataDefaultValue(int serial, IReadOnlyList<int> values);

/// <summary>The JSON texts of the tables that are the same in every garage.</summary>
public sealed record SharedTables
{
    public required string Missions { get; init; }
    public required string CardBoxes { get; init; }
    public required string Cards { get; init; }
    public required string OfflineManagers { get; init; }
    public required string MarketExperts { get; init; }
    public required string DirectorCards { get; init; }
    public required string DirectorCardRates { get; init; }
}
