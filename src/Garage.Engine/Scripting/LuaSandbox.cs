/*
 * Runs Lua scripts and carries values between the host's heap and Lua's. The constructor runs a
 * prelude that strips the globals and returns the function behind Instantiate. From then on host
 * code enters Lua through Call and Run, while scripts reach the host through callbacks that look
 * up their target in the handle table and pass the work to HostMembers. Push and ToHost convert
 * values over one shared Lua stack, so each method must leave it at the height its caller expects.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using KeraLua;

namespace Garage.Engine.Scripting;

/// <summary>
/// A Lua interpreter whose scripts reach only what the bindings hand them: no files, processes, native modules or reflection.
/// Host objects cross as opaque handles, so there is no road from one of them to its type.
/// </summary>
public sealed class LuaSandbox : IDisposable
{
    const string HandleType = "host";

    // Host calls answer "ok, value" and the error is raised on the Lua side: Lua's long jump must never cross a managed frame.
    const string Prelude = """
        local handle, get, set, call, compile, release = ...
        local error, setmetatable = error, setmetatable
        local function checked(ok, ...)
            if not ok then error((...), 2) end
            return ...
        end

        local methods = setmetatable({}, { __index = function(known, name)
            known[name] = function(target, ...) return checked(call(target, name, ...)) end
            return known[name]
        end })
        handle.__index = function(target, name)
            local value, isMethod = checked(get(target, name))
            if isMethod then return methods[name] end
            return value
        end
        handle.__newindex = function(target, name, value) checked(set(target, name, value)) end
        handle.__gc = release
        handle.__metatable = false

        local kept = {}
        for name in ("assert error ipairs pairs next pcall select tonumber tostring type setmetatable math string table"):gmatch("%S+") do
            kept[name] = true
        end
        for name in pairs(_G) do
            if not kept[name] and name ~= "_G" then _G[name] = nil end
        end
        _G, string.dump, math.random, math.randomseed = nil, nil, nil, nil

        local modules = {}
        function require(path)
            if modules[path] == nil then modules[path] = checked(compile(path))() end
            return modules[path]
        end

        return function(path) return setmetatable({}, { __index = require(path) }) end
        """;

    readonly Lua lua = new() { Encoding = Encoding.UTF8 };
    readonly HostMembers members;
    readonly Func<string, string?> readSource;
    readonly ScriptFunction instantiate;
    readonly Dictionary<long, object> handles = [];
    /// <summary>
    /// Finalizers fill this from their own thread; Call empties it, as the interpreter takes one
    /// thread at a time.
    /// </summary>
    readonly ConcurrentQueue<int> released = new();

    // Lua holds bare pointers to these; the list keeps the collector off them.
    readonly List<LuaFunction> callbacks = [];
    /// <summary>
    /// Raised before use, so handles start at 1 and 0 can mean that a value is no handle.
    /// </summary>
    long lastHandle;
    /// <summary>
    /// Counts nested Run calls: 2 while a script calls a host method that runs another script.
    /// </summary>
    int depth;
    bool closed;

    /// <param name="bindings">What scripts may touch.</param>
    /// <param name="readSource">The text of the script at a path, or null when there is none.</param>
    public LuaSandbox(ScriptBindings bindings, Func<string, string?> readSource)
    {
        members = new HostMembers(bindings);
        this.readSource = readSource;

        // Stays on the stack as the function to run; the metatable and the callbacks above it are
        // its six arguments, in the order that the prelude's first line unpacks them.
        Compile(Prelude, "prelude");
        lua.NewMetaTable(HandleType);
        PushCallback(GetMember);
        PushCallback(SetMember);
        PushCallback(CallMember);
        PushCallback(CompileModule);
        PushCallback(ReleaseHandle);
        instantiate = (ScriptFunction)Run(6)!;

        // Set after the prelude, whose sweep of the globals would remove them.
        foreach (var type in bindings.Globals)
        {
            Push(new HostClass(type));
            lua.SetGlobal(type.Name);
        }
    }

    /// <summary>A fresh table that inherits the functions of the table which the script at that path returns.</summary>
    public ScriptTable Instantiate(string path)
    {
        DropHandlesOfTheDestroyed();
        // A failing script throws, and the prelude's function returns a table, so null means the
        // sandbox is closed.
        return instantiate.Call(path) as ScriptTable ?? throw new ObjectDisposedException(nameof(LuaSandbox));
    }

    /// <summary>Closes the interpreter; when a script itself caused this, once that script has returned.</summary>
    public void Dispose()
    {
        closed = true;
        if (depth == 0)
            lua.Dispose();
    }

    internal void Release(int reference) => released.Enqueue(reference);

    internal object? Read(ScriptTable table, string key)
    {
        if (closed)
            return null;
        Push(table);
        // Follows __index, so a function missing from the instance is found in its module's table,
        // whereas Write sets raw and changes the instance alone.
        lua.GetField(-1, key);
        var value = ToHost(-1);
        lua.Pop(2);
        return value;
    }

    internal void Write(ScriptTable table, string key, object? value)
    {
        if (closed)
            return;
        Push(table);
        lua.PushString(key);
        Push(value);
        lua.RawSet(-3);
        lua.Pop(1);
    }

    internal object? Call(ScriptFunction function, ReadOnlySpan<object?> arguments)
    {
        if (closed)
            return null;
        while (released.TryDequeue(out var reference))
            lua.Unref(LuaRegistry.Index, reference);
        Push(function);
        foreach (var argument in arguments)
            Push(argument);
        return Run(arguments.Length);
    }

    // A window holds its script and the script holds the window: a cycle over two heaps, which neither collector can see.
    void DropHandlesOfTheDestroyed()
    {
        // Dictionary allows removal while it is enumerated. A script that still uses such a handle
        // gets an error from Target.
        foreach (var (handle, target) in handles)
            if (target is SceneObject { IsDestroyed: true } or ScriptNode { Node.IsDestroyed: true })
                handles.Remove(handle);
    }

    object? Run(int argumentCount)
    {
        depth++;
        var status = lua.PCall(argumentCount, 1, 0);
        depth--;
        var result = ToHost(-1);
        lua.Pop(1);
        // A script may have disposed the sandbox. At depth 2 the inner return leaves the
        // interpreter open and the outer one, back at 0, closes it, after the result was read.
        if (closed)
            Dispose();
        return status == LuaStatus.OK ? result : throw new ScriptException($"{result}");
    }

    void Compile(string source, string name)
    {
        // Success leaves the compiled function on the stack for the caller; mode t refuses
        // precompiled chunks.
        if (lua.LoadBuffer(Encoding.UTF8.GetBytes(source), "@" + name, "t") == LuaStatus.OK)
            return;
        var message = lua.ToString(-1, false);
        lua.Pop(1);
        throw new ScriptException(message);
    }

    void PushCallback(Action body)
    {
        callbacks.Add(_ =>
        {
            var arguments = lua.GetTop();
            try
            {
                body();
                lua.PushBoolean(true);
                // Slides the flag beneath what the body pushed. GetMember has 2 arguments and
                // pushes a value and isMethod; true goes in at 3, so Lua receives true, value,
                // isMethod.
                lua.Insert(arguments + 1);
            }
            catch (Exception failure)
            {
                lua.SetTop(arguments);
                lua.PushBoolean(false);
                lua.PushString(failure.Message);
            }
            return lua.GetTop() - arguments;
        });
        lua.PushCFunction(callbacks[^1]);
    }

    /// <summary>
    /// A first argument that is no handle reads as 0, as when node.Pop() is written for node:Pop();
    /// any other number without an entry was dropped with its object.
    /// </summary>
    object Target =>
        handles.GetValueOrDefault(HandleAt(1))
        ?? throw new ScriptException(HandleAt(1) == 0 ? "methods are called with a colon" : "the object is destroyed");

    string MemberName => lua.ToString(2, false);

    void GetMember()
    {
        var (target, name) = (Target, MemberName);
        // A method is answered with nil and true, for which the prelude returns a cached closure
        // that leads to CallMember.
        var isMethod = members.IsMethod(target, name);
        Push(isMethod ? null : members.Get(target, name));
        lua.PushBoolean(isMethod);
    }

    void SetMember() => members.Set(Target, MemberName, ToHost(3));

    /// <summary>
    /// The arguments follow the target and the name: with 5 values on the stack, indexes 3 to 5 are
    /// converted.
    /// </summary>
    void CallMember() =>
        Push(members.Call(Target, MemberName, [.. Enumerable.Range(3, lua.GetTop() - 2).Select(ToHost)]));

    void CompileModule()
    {
        var path = lua.ToString(1, false);
        Compile(readSource(path) ?? throw new ScriptException($"no script at {path}"), path);
    }

    /// <summary>
    /// Runs as __gc. Each push of an object takes a new number, so collecting one handle leaves its
    /// others valid.
    /// </summary>
    void ReleaseHandle() => handles.Remove(HandleAt(1));

    long HandleAt(int index) => lua.Type(index) == LuaType.UserData ? Marshal.ReadInt64(lua.ToUserData(index)) : 0;

    void Push(object? value)
    {
        switch (value)
        {
            case null:
                lua.PushNil();
                break;
            case bool flag:
                lua.PushBoolean(flag);
                break;
            case string text:
                lua.PushString(text);
                break;
            case int or long or Enum:
                lua.PushInteger(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float or double:
                lua.PushNumber(Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            case ScriptTable table:
                lua.RawGetInteger(LuaRegistry.Index, table.Reference);
                break;
            case ScriptFunction function:
                lua.RawGetInteger(LuaRegistry.Index, function.Reference);
                break;
            case IDictionary map:
                lua.CreateTable(0, map.Count);
                foreach (DictionaryEntry entry in map)
                {
                    Push(entry.Key);
                    Push(entry.Value);
                    lua.RawSet(-3);
                }
                break;
            case IList list:
                lua.CreateTable(list.Count, 0);
                for (var i = 0; i < list.Count; i++)
                {
                    Push(list[i]);
                    lua.RawSetInteger(-2, i + 1);
                }
                break;
            default:
                // Types not matched above, structs included, cross as a number only. The entry
                // keeps the object alive until Lua collects the handle or its target is destroyed.
                handles[++lastHandle] = value;
                Marshal.WriteInt64(lua.NewUserData(sizeof(long)), lastHandle);
                lua.SetMetaTable(HandleType);
                break;
        }
    }

    /// <summary>
    /// Lua's 3 arrives as a long and 3.0 as a double. Reading the same table twice gives two
    /// wrappers, each with its own reference.
    /// </summary>
    object? ToHost(int index) =>
        lua.Type(index) switch
        {
            LuaType.Boolean => lua.ToBoolean(index),
            LuaType.Number when lua.IsInteger(index) => lua.ToInteger(index),
            LuaType.Number => lua.ToNumber(index),
            LuaType.String => lua.ToString(index, false),
            LuaType.Table => new ScriptTable(this, Keep(index)),
            LuaType.Function => new ScriptFunction(this, Keep(index)),
            LuaType.UserData => handles.GetValueOrDefault(HandleAt(index)),
            _ => null,
        };

    /// <summary>
    /// Ref pops the copy, so the stack ends as it began. The reference holds the value until the
    /// wrapper is finalized and a later Call frees it.
    /// </summary>
    int Keep(int index)
    {
        lua.PushCopy(index);
        return lua.Ref(LuaRegistry.Index);
    }
}
