namespace Garage.Engine.Scripting.Windows;

/// <summary>A part of a window with a script of its own.</summary>
public class LuaView : Component
{
    public required string ScriptPath { get; init; }

    public ScriptTable? Script { get; private set; }

    protected override void OnCreated() => StartScript();

    protected ScriptTable StartScript() => Script ??= LuaBindingBundle.Attach(ScriptPath, Node);
}
