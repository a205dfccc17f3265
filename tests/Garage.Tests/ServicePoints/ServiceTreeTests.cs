/*
 * Plays small behaviour trees at a repair point and checks what their tasks do to nodes, to the
 * worker and to timing, and what stopping a tree undoes. Props adds two nodes under the point,
 * Play wraps a list of JSON tasks in a Sequence and starts it, and the host is then stepped until
 * the effects show. Props has to run before a tree that names its nodes. The tests share no state
 * beyond the game that each starts in its own Fresh.Run.
 */
using Garage.Cars.Staff;
using Garage.Engine.Animation;
using Garage.Engine.Behaviours;
using Garage.Engine.Rendering;
using Garage.Game.Tables;
using Garage.ServicePoints.Animations;
using Garage.ServicePoints.Animations.Tasks;
using static Garage.Tests.Cars.Yard;

namespace Garage.Tests.ServicePoints;

public sealed class ServiceTreeTests
{
    /// <summary>
    /// The path has to match the node name given in Props.
    /// </summary>
    const string Prop = """{ "Type": "ParkPoint", "ActorPath": "Prop" }""";
    const string Mark = """{ "Type": "ParkPoint", "ActorPath": "Mark" }""";
    const string Worker = """{ "Type": "Server" }""";

    /// <summary>
    /// Looked up on each use, because the manager belongs to the game that is running at that
    /// moment.
    /// </summary>
    static ParkPoint Point => BTManager.instance.GetParkPoint(EParkType.Repair, 0)!;

    [Fact]
    public void Whatever_a_tree_changed_is_put_back_and_its_worker_walks_home() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (prop, mark) = Props();
            var worker = Point.GetServer(0)!;
            var home = prop.Position;
            // Registered before the tree plays, since its tasks know the template only by name. It
            // carries an emitter because ParticleAction uses it too.
            Resources.Catalog.AddTemplate("Thing", () => new Node().With(new ParticleEmitter()));
            // Mark is switched off twice on purpose: the second task finds it already off, yet the
            // undoing has to end at on, the state before the first.
            Play(
                $$"""
                { "task": "MoveAction", "ActorSelf": {{Worker}}, "ActorTarget": {{Mark}}, "MoveSpeed": 6, "EPathFindingType": "Navmesh" },
                { "task": "SetTransformAction", "ActorSelf": {{Prop}}, "ActorTarget": {{Worker}} },
                { "task": "SetParentAction", "ActorSelf": {{Prop}}, "ActorTarget": {{Mark}} },
                { "task": "SetActiveAction", "ActorSelf": {{Mark}}, "Active": false },
                { "task": "SetActiveAction", "ActorSelf": {{Mark}}, "Active": false },
                { "task": "CreateObjectAction", "ActorSelf": {{Mark}}, "Prefab": "Thing" },
                { "task": "CreateObjectAction", "ActorSelf": {{Mark}}, "Prefab": "Thing", "Name": "Kept", "Revertible": false },
                { "task": "ParticleAction", "ActorSelf": {{Mark}}, "Particle": "Thing", "LifeTime": 99 }
                """
            );
            // The four children are Prop, the two created things and the particle, so the last
            // task has run. The long LifeTime keeps the particle from expiring before the stop.
            host.RunUntil(() => mark.ChildCount == 4);
            Assert.True(Vector3.Distance(worker.Node.Position, mark.Position) < 0.5f);

            Point.StopBehavior();
            host.Step();
            Assert.Equal((Point.Node, true, null), (prop.Parent, mark.ActiveSelf, worker.Node.Clock));
            Assert.True(Vector3.Distance(home, prop.Position) < 0.001f);
            // Only the object created with Revertible false outlives the stop.
            Assert.Equal(["Kept"], mark.Children.Select(child => child.Name));
            // The worker isn't put back at a stroke like the prop: it is still away here and has
            // to walk.
            Assert.NotEqual(worker.OriginPos, worker.Node.Position);
            host.RunUntil(() => worker.Node.Position == worker.OriginPos);
            Assert.Equal(GarageServer.IdleState, worker.Node.GetInChildren<Animator>()!.State);
        });

    [Fact]
    public void A_direct_move_arrives_however_long_the_frames_and_a_wait_keeps_the_pace_of_the_spot() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (prop, mark) = Props();
            (Repair.SpeedUp, host.FrameSeconds) = (2, 0.25);
            // A frame of 0.25 seconds at speed 70 covers 17.5 units, but the nodes are only about
            // 6.4 apart, so the move has to stop at its target instead of overshooting.
            Play(
                $$"""
                { "task": "MoveAction", "ActorSelf": {{Prop}}, "ActorTarget": {{Mark}}, "MoveSpeed": 70 },
                { "task": "Wait", "waitTime": 6 },
                { "task": "SetActiveAction", "ActorSelf": {{Prop}}, "Active": false }
                """
            );
            host.Step();
            Assert.True(Vector3.Distance(mark.Position, prop.Position) < 0.001f);
            // At a speed of 2 the wait of 6 lasts 3 seconds. The tolerance of 0.3 leaves room for
            // one frame of 0.25.
            Assert.Equal(6 / Point.GetCurSpeed(), host.Timed(() => !prop.ActiveSelf), 0.3);
            // Without this, the check above would also hold at a speed of 1, where nothing is
            // scaled.
            Assert.True(Point.GetCurSpeed() >= 2);
        });

    [Fact]
    public void A_missing_actor_ends_only_its_own_tree_and_a_start_that_was_called_off_never_comes() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (prop, mark) = Props();
            Play($$"""{ "task": "SetActiveAction", "ActorSelf": {{Prop}}, "Active": false }""");
            // The condition lets the sequence through, Mark goes off, and then no car is there to
            // animate. That ends this tree and turns Mark on again, while Prop stays off because
            // the first tree still runs.
            Point.mCustomBehaviorTree.Tree = Tree(
                $$"""
                { "task": "SuperBehaviorIndexCondition", "ECompareType": "Equals", "Index": -1 },
                { "task": "SetActiveAction", "ActorSelf": {{Mark}}, "Active": false },
                { "task": "AnimAction", "ActorSelf": { "Type": "Car" } }
                """
            );
            Point.StartCustomBehavior();
            host.Step(2);
            Assert.Contains(host.Complaints, text => text.StartsWith("Actor is null,CustomBTName:"));
            Assert.Equal((false, true), (prop.ActiveSelf, mark.ActiveSelf));

            var tree = Point.mCurExternalBehavior!;
            Point.StopBehavior();
            // The start is queued and called off within one frame. Had it survived, the three
            // steps would switch Prop off again.
            Point.StartBehaviorNextFrame(Point.mCurItemModel!, tree);
            Point.StopBehavior();
            host.Step(3);
            Assert.True(prop.ActiveSelf);
        });

    static (Node Prop, Node Mark) Props() =>
        (Point.Node.Add(new Node("Prop").At(1, 0, 1)), Point.Node.Add(new Node("Mark").At(-3, 0, 6)));

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only double braces insert a value.
    /// The tasks must be separated by commas, as they become the elements of one array.
    /// </summary>
    static BehaviourTree Tree(string tasks) =>
        new("Test", $$"""{ "task": "Sequence", "children": [{{tasks}}] }""", ServiceTasks.Registry);

    static void Play(string tasks) => Point.StartBehavior(new(GameDataType.RepairPoint, 1), Tree(tasks));
}
