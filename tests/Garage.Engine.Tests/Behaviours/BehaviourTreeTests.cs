/*
 * Builds behaviour trees from short pieces of data, runs them on a node, and reads the order of
 * events from the node's name, to which the test tasks Say and Scribble add their words. Tree
 * turns the bare text into JSON and hands it over with the registry that knows those two tasks. A
 * BehaviourRunner on the node then takes the tree further each time the host steps.
 */
using Garage.Engine.Behaviours;

namespace Garage.Engine.Tests.Behaviours;

public sealed class BehaviourTreeTests : IDisposable
{
    static readonly TaskRegistry Tasks = new TaskRegistry().Add<Say>().Add<Scribble>();

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Sequence", "{task:Say, Word:a, Frames:2}, {task:Say, Word:b}", "a|ab||")]
    [InlineData("Sequence", "{task:Say, Word:a, Result:Failure}, {task:Say, Word:b}", "a|||")]
    [InlineData("Selector", "{task:Say, Word:a, Result:Failure}, {task:Say, Word:b}, {task:Say, Word:c}", "ab|||")]
    [InlineData("Parallel", "{task:Say, Word:a, Frames:3}, {task:Say, Word:b}", "ab|a|a|")]
    [InlineData("Repeat", "{task:Say, Word:a}", "a|a|a|a")]
    [InlineData("Sequence", "{task:Say, Word:a, Stops:true}, {task:Say, Word:b}", "a|||")]
    public void Composites_decide_who_speaks_in_each_frame(string composite, string children, string expected)
    {
        var node = Node.Create("")
            .With(new BehaviourRunner { Tree = Tree($"{{task:{composite}, children:[{children}]}}") });
        for (var frame = 0; frame < 4; frame++)
        {
            // A bar goes between frames, so "a|ab||" reads: a in the first, a and then b in the
            // second, nothing in the last two.
            node.Name += frame > 0 ? "|" : "";
            host.Step();
        }

        Assert.Equal(expected, node.Name);
    }

    [Fact]
    public void Data_can_name_only_registered_tasks_and_their_own_parameters()
    {
        Assert.Throws<InvalidDataException>(() => Tree("{task:Process}"));
        // An unknown task is refused when the tree is built, a misspelt parameter only when its
        // tasks are made.
        Assert.Throws<System.Text.Json.JsonException>(() => Tree("{task:Say, Wrod:a}").CreateTasks());
    }

    [Fact]
    public void Every_run_of_a_tree_starts_from_its_data_whatever_the_runs_before_did_to_theirs()
    {
        var tree = Tree(
            "{task:Sequence, children:[{task:Scribble, Word:a, Words:[b, c], Count:2}, {task:Say, Word:e}]}"
        );
        var runner = new BehaviourRunner { Tree = tree };
        var node = Node.Create("").With(runner);
        for (var run = 0; run < 3; run++)
        {
            host.Step();
            node.Name += "|";
            // Setting the tree again, even the same one, starts a new run. Had the tasks kept
            // their changed values, the second run would write "axbcd3e".
            runner.Tree = tree;
        }

        Assert.Equal("abc2e|abc2e|abc2e|", node.Name);
    }

    /// <summary>
    /// Puts quotes round each run of letters, so {task:Say, Frames:2} becomes {"task":"Say",
    /// "Frames":2}. Words that begin with "true" stay bare, to be read as a boolean, and numbers
    /// are not touched.
    /// </summary>
    static BehaviourTree Tree(string bare) =>
        new("test", System.Text.RegularExpressions.Regex.Replace(bare, @"\b(?!true)[A-Za-z]+", "\"$0\""), Tasks);

    sealed class Say : BehaviourTask
    {
        int spoken;

        public string Word { get; set; } = "";
        public int Frames { get; set; } = 1;
        public TaskResult Result { get; set; } = TaskResult.Success;
        public bool Stops { get; set; }

        /// <summary>
        /// Starts the count afresh, so a task that is started again speaks for its full number of
        /// frames.
        /// </summary>
        protected override void OnStart() => spoken = 0;

        protected override TaskResult OnUpdate()
        {
            Node.Name += Word;
            // With Stops set, the runner is switched off in the middle of its update, and the next
            // task must not speak even in that same frame.
            Owner.Enabled = !Stops;
            return ++spoken < Frames ? TaskResult.Running : Result;
        }
    }

    /// <summary>Writes its parameters, then changes them.</summary>
    sealed class Scribble : BehaviourTask
    {
        public string Word { get; set; } = "";
        public List<string> Words { get; set; } = [];
        public int Count { get; set; }

        protected override TaskResult OnUpdate()
        {
            Node.Name += Word + string.Concat(Words) + Count;
            (Word, Count) = (Word + "x", Count + 1);
            // Changes the list in place, which would show in later runs if they shared it with
            // this one.
            Words.Add("d");
            return TaskResult.Success;
        }
    }
}
