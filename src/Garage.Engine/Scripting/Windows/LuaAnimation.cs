namespace Garage.Engine.Scripting.Windows;

/// <summary>A window's way in and out, played by a script: it is told <c>play(entering)</c> and answers with <see cref="Finish"/>.</summary>
public class LuaAnimation : Component
{
    Action? onFinished;

    public required string ScriptPath { get; init; }
    public float Seconds { get; init; } = 0.25f;

    protected ScriptTable Script { get; private set; } = null!;

    public void Play(bool entering, Action? then)
    {
        onFinished = then;
        Script.Invoke("play", entering);
    }

    public void Finish()
    {
        (var then, onFinished) = (onFinished, null);
        then?.Invoke();
    }

    protected override void OnCreated()
    {
        Script = LuaBindingBundle.Attach(ScriptPath, Node);
        Script["animation"] = this;
        Script["seconds"] = Seconds;
    }
}
