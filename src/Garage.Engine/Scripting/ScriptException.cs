namespace Garage.Engine.Scripting;

/// <summary>A script could not be loaded, or failed while it ran.</summary>
public sealed class ScriptException(string message) : Exception(message);
