namespace Garage.Core;

/// <summary>The base of the data models that are built from a scene's tables.</summary>
public class BaseModel
{
    /// <summary>The scene whose tables the current models came from.</summary>
    public static int SceneSerial { get; set; }

    /// <summary>The table's number, from 1, among the scene's tables of the same kind.</summary>
    public int fileSerial { get; set; }

    /// <summary>The key of the saved level that the model stands for.</summary>
    public string dataKey { get; set; } = "";

    /// <summary>The name of the model's table.</summary>
    public string owner { get; set; } = "";

    /// <summary>The model's number, from 1, within its table.</summary>
    public int serial { get; set; }

    public int datType { get; set; }

    public int DataTypeToInt() => datType;
}
