namespace Garage.Engine.Input;

/// <summary>An input from -1 to 1 that a widget feeds, such as one direction of a stick on the screen.</summary>
public sealed class VirtualAxis
{
    public float Value { get; set; }
}

/// <summary>The virtual axes by name. The arrow keys stand in for the two usual ones while nothing deflects them.</summary>
public sealed class VirtualAxes : EngineSystem
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    readonly Dictionary<string, VirtualAxis> axes = [];

    static Dictionary<string, VirtualAxis> All => World.System<VirtualAxes>().axes;

    public static bool Exists(string name) => All.ContainsKey(name);

    /// <summary>The axis of that name, made if there is none.</summary>
    public static VirtualAxis Register(string name) => All.TryGetValue(name, out var axis) ? axis : All[name] = new();

    public static void Remove(string name) => All.Remove(name);

    public static float Get(string name) =>
        name switch
        {
            _ when All.TryGetValue(name, out var axis) && axis.Value != 0 => axis.Value,
            Horizontal => Held(Key.Right) - Held(Key.Left),
            Vertical => Held(Key.Up) - Held(Key.Down),
            _ => 0,
        };

    static int Held(Key key) => Keyboard.IsDown(key) ? 1 : 0;
}
