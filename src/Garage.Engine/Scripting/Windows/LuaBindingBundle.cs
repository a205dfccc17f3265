namespace Garage.Engine.Scripting.Windows;

/// <summary>While it runs, the context has an interpreter for the packed scripts, with the window layer and these bindings.</summary>
public sealed class LuaBindingBundle(ApplicationContext context, ScriptBindings bindings)
{
    LuaSandbox? sandbox;

    public void Start()
    {
        bindings
            .Global(typeof(Time), nameof(Time.Delta), nameof(Time.RealDelta))
            .Expose<Window>(nameof(Window.Hide))
            .Expose<LuaAnimation>(nameof(LuaAnimation.Finish))
            .Expose<ScriptNode>(ScriptNode.Members);
        sandbox = new LuaSandbox(bindings, path => PackedFiles.ReadText(path + ".lua"));
        context.Register(sandbox);
    }

    public void Stop()
    {
        if (sandbox is null)
            return;
        context.Unregister(sandbox);
        sandbox.Dispose();
        sandbox = null;
    }

    /// <summary>A component's own copy of a script, which finds its node as <c>self.node</c>.</summary>
    internal static ScriptTable Attach(string path, Node node)
    {
        var sandbox =
            ApplicationContext.Current.Find<LuaSandbox>()
            ?? throw new ScriptException($"No interpreter is running for {path}.");
        var script = sandbox.Instantiate(path);
        script["node"] = new ScriptNode(node);
        return script;
    }
}
