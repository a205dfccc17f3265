/*
 * Runs small Lua bodies in a sandbox that is given one bound type, `Till`, and checks what they
 * can reach, how failures surface and how lifetimes end. `Sandbox` wraps each body as the `run`
 * method of a script called main; a test instantiates that script and invokes `run` with its
 * arguments.
 */
using Garage.Engine.Scripting;
using Garage.Engine.Widgets;

namespace Garage.Engine.Tests.Scripting;

public sealed class LuaSandboxTests
{
    /// <summary>
    /// `Secret` is left out of the names bound in `Sandbox`, so that a script reading it must fail.
    /// </summary>
    public sealed class Till
    {
        public static Till Open() => new();

        public double Coins { get; set; } = 10;
        public string Secret => "combination";
        public List<int> Notes => [5, 20];

        /// <summary>
        /// Leaving out the bonus tests default arguments: 10 + 2 + 0.5 gives the expected 12.5.
        /// </summary>
        public double Add(int coins, double bonus = 0.5) => Coins += coins + bonus;

        public void Ring(Action bell) => bell();

        public void Jam() => throw new InvalidOperationException("jammed");
    }

    static LuaSandbox Sandbox(string body) =>
        new(
            new ScriptBindings().Global(typeof(Till), "Open", "Coins", "Notes", "Add", "Ring", "Jam"),
            path => path == "main" ? $"return {{ run = function(self, ...) {body} end }}" : null
        );

    /// <summary>
    /// Lua counts from one, so `notes[1] + notes[#notes]` is 5 + 20 = 25. `self.price * ...` is 7 *
    /// 3 = 21, from the field set below and the argument. Whole numbers come back as `long`, the
    /// others as `double`.
    /// </summary>
    [Theory]
    [InlineData("return Till:Open():Add(2)", 12.5)]
    [InlineData("local notes = Till:Open().Notes return notes[1] + notes[#notes]", 25L)]
    [InlineData("local rung Till:Open():Ring(function() rung = Till:Open().Coins end) return rung", 10.0)]
    [InlineData("return self.price * ...", 21L)]
    [InlineData("return (pcall(function() Till:Open():Jam() end))", false)]
    [InlineData("return 'caf\u00e9 ' .. 1.5", "caf\u00e9 1.5")]
    public void Scripts_use_what_they_are_handed(string body, object expected)
    {
        using var sandbox = Sandbox(body);
        var script = sandbox.Instantiate("main");
        script["price"] = 7;

        Assert.Equal(expected, script.Invoke("run", 3));
    }

    [Theory]
    [InlineData("io.open('/etc/passwd')")]
    [InlineData("os.execute('true')")]
    [InlineData("dofile('/etc/passwd')")]
    [InlineData("load('return 1')()")]
    [InlineData("debug.getregistry()")]
    [InlineData("package.loadlib('libc.so.6', '*')")]
    [InlineData("require('os')")]
    [InlineData("return Till:Open():GetType()")]
    [InlineData("return Till.Type")]
    [InlineData("return Till:Open().Secret")]
    [InlineData("Till:Open().Coins = 1e9")]
    [InlineData("Till:Open():Jam()")]
    [InlineData("this is not Lua")]
    public void Anything_else_is_an_error_and_no_more(string body)
    {
        using var sandbox = Sandbox(body);

        // Instantiation belongs inside the lambda, as a body that does not parse may fail before
        // `run` is called.
        Assert.Throws<ScriptException>(() => sandbox.Instantiate("main").Invoke("run"));
    }

    [Fact]
    public void A_destroyed_node_and_the_script_that_it_holds_do_not_keep_each_other_in_memory()
    {
        using var host = new HeadlessHost();
        using var sandbox = Sandbox("");
        var closed = OpenAndDestroy();

        sandbox.Instantiate("main");
        GC.Collect();

        Assert.False(closed.IsAlive);

        // A function of its own, so that no local of the test still refers to the node when the
        // collector runs.
        WeakReference OpenAndDestroy()
        {
            var (script, node) = (sandbox.Instantiate("main"), new Node());
            var button = node.Add(new Button());
            (script["node"], script["button"]) = (new ScriptNode(node), button);
            // Closes the loop: the script holds the button, whose handler holds the script.
            button.Clicked.Add(() => script.Invoke("run"));
            node.DestroyNow();
            return new(node);
        }
    }

    [Fact]
    public void A_sandbox_closed_from_inside_a_script_lets_it_finish_and_then_runs_nothing()
    {
        var sandbox = Sandbox("Till:Open():Ring(...) return 1");
        var script = sandbox.Instantiate("main");

        // `Ring` calls the passed action, which disposes the sandbox while `run` is still
        // executing; it must yet return 1, and the next call gives null instead of throwing.
        Assert.Equal(1L, script.Invoke("run", new Action(sandbox.Dispose)));
        Assert.Null(script.Invoke("run"));
    }
}
