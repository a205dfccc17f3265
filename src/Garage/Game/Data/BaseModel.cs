using Garage.Game.Tables;

namespace Garage.Game.Data;

/// <summary>Something built from a scene's tables: an item, an area or a kind of car.</summary>
public abstract class BaseModel
{
    /// <summary>The serial of the scene whose tables the present models came from.</summary>
    public static int SceneSerial { get; set; }

    /// <summary>The point's number, from 1.</summary>
    public int fileSerial { get; init; }

    /// <summary>The name of the skill that holds the level.</summary>
    public string dataKey { get; init; } = "";

    /// <summary>The key under which the data manager lists the model.</summary>
    public string owner { get; init; } = "";

    /// <summary>The model's number within its table, from 1.</summary>
    public int serial { get; init; }

    public GameDataType datType { get; init; }

    public int DataTypeToInt() => (int)datType;
}
