namespace Garage.Engine.Scripting;

/// <summary>A table that lives in a <see cref="LuaSandbox"/>: the fields and functions of one script.</summary>
public sealed class ScriptTable
{
    readonly LuaSandbox sandbox;

    internal ScriptTable(LuaSandbox sandbox, int reference) => (this.sandbox, Reference) = (sandbox, reference);

    ~ScriptTable() => sandbox.Release(Reference);

    internal int Reference { get; }

    public object? this[string key]
    {
        get => sandbox.Read(this, key);
        set => sandbox.Write(this, key, value);
    }

    /// <summary>Runs the table's function of that name as a method; a script that has none is left alone.</summary>
    public object? Invoke(string function, params ReadOnlySpan<object?> arguments) =>
        (this[function] as ScriptFunction)?.Call([this, .. arguments]);
}

/// <summary>A function that lives in a <see cref="LuaSandbox"/>. Once the sandbox is closed, calling it does nothing.</summary>
public sealed class ScriptFunction
{
    readonly LuaSandbox sandbox;

    internal ScriptFunction(LuaSandbox sandbox, int reference) => (this.sandbox, Reference) = (sandbox, reference);

    ~ScriptFunction() => sandbox.Release(Reference);

    internal int Reference { get; }

    public object? Call(params ReadOnlySpan<object?> arguments) => sandbox.Call(this, arguments);
}
