/*
 * Forwards each stage of a window's life to its script, which OnCreate attaches, so Create must
 * come before Show.
 */
namespace Garage.Engine.Scripting.Windows;

/// <summary>A window whose logic is a script, with the optional functions onShow, update, onLeave and onHide.</summary>
public class LuaWindow : Window
{
    ScriptTable? script;
    ScriptFunction? update;

    public required string ScriptPath { get; init; }

    public ScriptTable Script => script ?? throw new InvalidOperationException($"{Name} has not been created.");

    protected override void OnCreate()
    {
        script = LuaBindingBundle.Attach(ScriptPath, Node);
        script["window"] = this;
    }

    protected override void OnShow()
    {
        Script.Invoke("onShow");
        // Looked up once per showing; a script that replaces update later is heard at the next
        // one.
        update = Script["update"] as ScriptFunction;
    }

    protected override void Update() => update?.Call(script, Time.RealDelta);

    protected override void OnLeave() => Script.Invoke("onLeave");

    protected override void OnHide()
    {
        // Runs before the base call switches the node off, so the script still finds it active.
        Script.Invoke("onHide");
        base.OnHide();
    }
}
