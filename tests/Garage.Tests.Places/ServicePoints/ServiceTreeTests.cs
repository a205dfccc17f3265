/*
 * Runs small behaviour trees, written as JSON, on the first repair bay and checks what they change
 * and what is put back when they stop. Most tests create a quiet host, add two nodes with Props(),
 * and pass a list of tasks to Play(), which wraps them in a sequence and starts it on Point. The
 * host is then stepped so the tasks can act, and Point.StopBehavior() triggers the undoing. The
 * final test leaves the bay out and calls SnapshotAgent directly, with Noted snapshots that log
 * their calls, to pin down which changes are recorded and in what order they are reverted.
 */
using Garage.Cars.Staff;
using Garage.Collection.Skins;
using Garage.Engine.Animation;
using Garage.Engine.Behaviours;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;
using Garage.Game.Tables;
using Garage.ServicePoints.Animations;
using Garage.ServicePoints.Animations.Tasks;
using Garage.Tests.Fixtures;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.ServicePoints;

public sealed class ServiceTreeTests
{
    /// <summary>
    /// These JSON fragments are pasted into the task lists as actors. ActorPath has to match the
    /// name of a node that Props() puts under the bay.
    /// </summary>
    const string Prop = """{ "Type": "ParkPoint", "ActorPath": "Prop" }""";
    const string Mark = """{ "Type": "ParkPoint", "ActorPath": "Mark" }""";
    const string Worker = """{ "Type": "Server" }""";

    /// <summary>
    /// Looked up afresh at each use, so it belongs to the garage of the running test; a host must
    /// exist before it is read.
    /// </summary>
    static ParkPoint Point => BTManager.instance.GetParkPoint(EParkType.Repair, 0)!;

    [Fact]
    public void Whatever_a_tree_changed_is_put_back_and_its_worker_walks_home() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (prop, mark) = Props();
            var worker = Point.GetServer(0)!;
            // World position, noted before the tree moves the prop and hangs it under another
            // parent.
            var home = prop.Position;
            Resources.Catalog.AddTemplate("Thing", () => new Node().With(new ParticleEmitter()));
            // Mark is hidden twice on purpose: if the second change were recorded too, the value
            // put back could be the already hidden state. "Kept" is marked as not revertible and
            // so has to outlive the stop.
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
            // The four children are the prop itself, the two created objects and the particle, so
            // all the tasks have acted by then.
            host.RunUntil(() => mark.ChildCount == 4);
            Assert.True(Vector3.Distance(worker.Node.Position, mark.Position) < 0.5f);

            Point.StopBehavior();
            host.Step();
            Assert.Equal((Point.Node, true, null), (prop.Parent, mark.ActiveSelf, worker.Node.Clock));
            Assert.True(Vector3.Distance(home, prop.Position) < 0.001f);
            Assert.Equal(["Kept"], mark.Children.Select(child => child.Name));
            // The worker is not snapped back like the prop: one frame after the stop he is still
            // away from his place, and he reaches it by walking.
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
            // At 70 units a second, a frame of 0.25 s covers 17.5 units, while prop and mark are
            // about 6.4 apart (4 along x, 5 along z). The move therefore has to end at the target
            // instead of stepping past it.
            Play(
                $$"""
                { "task": "MoveAction", "ActorSelf": {{Prop}}, "ActorTarget": {{Mark}}, "MoveSpeed": 70 },
                { "task": "Wait", "waitTime": 6 },
                { "task": "SetActiveAction", "ActorSelf": {{Prop}}, "Active": false }
                """
            );
            host.Step();
            Assert.True(Vector3.Distance(mark.Position, prop.Position) < 0.001f);
            // A wait of 6 is divided by the speed of the spot, so a speed of 2 gives 3 s. The
            // tolerance of 0.3 is a little more than one of the long frames.
            Assert.Equal(6 / Point.GetCurSpeed(), host.Timed(() => !prop.ActiveSelf), 0.3);
            // Guards the check above: at a speed of 1 it would also pass for a wait that ignored
            // the pace.
            Assert.True(Point.GetCurSpeed() >= 2);
        });

    [Fact]
    public void A_missing_actor_ends_only_its_own_tree_and_a_start_that_was_called_off_never_comes() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (prop, mark) = Props();
            Play($$"""{ "task": "SetActiveAction", "ActorSelf": {{Prop}}, "Active": false }""");
            // The condition lets the sequence go on, the mark gets hidden, and then AnimAction
            // asks for a car in an empty bay. The failure must undo the mark but leave the prop
            // hidden, since that belongs to the other tree.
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
            // The stop before this line shows the prop again and the one after it cancels the
            // pending start. Had the tree still come in the next three frames, it would have
            // hidden the prop once more.
            Point.StartBehaviorNextFrame(Point.mCurItemModel!, tree);
            Point.StopBehavior();
            host.Step(3);
            Assert.True(prop.ActiveSelf);
        });

    [Fact]
    public void A_move_by_points_follows_the_targets_path_at_the_pace_of_the_spot_and_leaves_no_mover_behind() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (prop, mark) = Props();
            var (home, corner) = (prop.Position, prop.Position + new Vector3(10, 0, 0));
            // The path sits on the target node. It makes a detour through a corner 10 units to the
            // side, which a straight move would not touch, and the quarter turn gives the mark a
            // heading that the prop must end up with.
            var path = mark.Turned(90).Add(new WaypointPath { Line = new([home, corner, mark.Position]) });
            Repair.SpeedUp = 2;
            Play(
                $$"""
                { "task": "MoveAction", "ActorSelf": {{Prop}}, "ActorTarget": {{Mark}}, "MoveSpeed": 2, "EPathFindingType": "Points" },
                { "task": "SetActiveAction", "ActorSelf": {{Mark}}, "Active": false }
                """
            );

            // The two timings run one after the other, left to right: first to the corner, then to
            // the end, where the hidden mark signals that the move is over. Their sum is compared
            // with the path length divided by the move speed and the pace of the spot.
            var seconds =
                host.Timed(() => Vector3.Distance(prop.Position, corner) < 0.3f) + host.Timed(() => !mark.ActiveSelf);
            Assert.Equal(path.Line.Length / 2 / Point.GetCurSpeed(), seconds, 0.25);
            Assert.Equal(mark.Forward.X, prop.Forward.X, 0.001);
            // The helper component that carried the prop must be gone once the move has ended.
            Assert.Null(prop.Get<PathMover>());

            Point.StopBehavior();
            Assert.True(Vector3.Distance(home, prop.Position) < 0.001f);
        });

    [Fact]
    public void Spray_runs_from_the_cars_new_paint_to_a_neighbouring_hue() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (prop, mark) = Props();
            // The half-transparent start colour shows that painting replaces the hue but keeps the
            // nozzle's own alpha.
            var nozzle = prop.Add(new ParticleEmitter { Color = Color.White.WithAlpha(0.5f) });
            Resources.Catalog.AddTemplate("Mist", () => new Node().With(new ParticleEmitter()));
            var car = CustomerAt(Repair, Repairs(2));

            Play(
                $$"""
                { "task": "SetPaintColorAction", "ActorSelf": {{Prop}} },
                { "task": "PaintParticleAction", "ActorSelf": {{Mark}}, "Particle": "Mist", "LifeTime": 1, "DestroyTime": 0.5 }
                """
            );
            host.RunUntil(() => mark.ChildCount == 1);
            var mist = mark.GetInChildren<ParticleEmitter>()!;

            Assert.Equal((car.PaintColor.WithAlpha(0.5f), car.PaintColor), (nozzle.Color, mist.Color));
            // The nozzle's second colour lies 36 degrees further on, capped at 360: hue 200 gives
            // 236, while 340 gives 360, which counts as 0.
            Assert.Equal(Math.Min(Hue(car.PaintColor) + 36, 360) % 360, Hue(nozzle.SecondColor!.Value), 2.0);
            // Adding 324 and wrapping is the same as going back 36 degrees: hue 20 gives 344.
            Assert.Equal((Hue(car.PaintColor) + 324) % 360, Hue(mist.SecondColor!.Value), 2.0);
            // A LifeTime of 1 and a DestroyTime of 0.5 add up to 1.5 s, which leaves 0.2 s to
            // spare.
            host.RunUntil(() => !mist.IsAlive(), withinSeconds: 1.7);

            // Hue in degrees from 0 up to 360. The channels are cut down to whole bytes first,
            // which is one reason for the tolerance of 2 degrees above.
            static double Hue(Color colour) =>
                System
                    .Drawing.Color.FromArgb((int)(colour.R * 255), (int)(colour.G * 255), (int)(colour.B * 255))
                    .GetHue();
        });

    [Theory]
    [InlineData("HideSkin", "")]
    [InlineData("SetSkin", "Diver")]
    public void A_workers_skin_is_changed_only_for_the_length_of_the_tree(string change, string worn) =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (worker, _) = Props();
            worker.With(
                new Node("Default").Tagged(StaffSkinComponent.SkinTag),
                new Node("Diver").Tagged(StaffSkinComponent.SkinTag)
            );
            worker.Add(new GarageServer()).InitServerType(EGarageServerType.WashMan);
            // The tree names skin 7, and SMRName leads from that row to the child node called
            // "Diver", so the two names must agree.
            SkinManager
                .instance.GetSkinsData()
                .Add(
                    new Skin(
                        new()
                        {
                            ID = 7,
                            SkinType = ESkinType.WashMan,
                            SMRName = "Diver",
                        }
                    )
                );

            Play(
                $$"""{ "task": "SetGarageServerSkinAction", "ActorSelf": {{Prop}}, "SetSkinType": "{{change}}", "SkinId": 7 }"""
            );
            host.Step(2);
            // Worn() joins the names of the active pieces, so an empty text means that none is
            // shown and two visible skins would show up as both names.
            Assert.Equal(worn, Worn());
            Point.StopBehavior();
            Assert.Equal("Default", Worn());

            string Worn() =>
                string.Concat(worker.Children.Where(piece => piece.ActiveSelf).Select(piece => piece.Name));
        });

    /// <summary>
    /// The margin is added to the time left before scaling. With 4 s left at speed 2 the tree
    /// compares 4 * 2 = 8 with 7 for a margin of -0.5, which passes, and with 9 for 0.5, which
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, true)]
    [InlineData(0.5f, false)]
    public void The_time_left_is_compared_at_the_pace_of_the_spot(float margin, bool enough) =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (prop, _) = Props();
            Repair.SpeedUp = 2;
            var park = CustomerAt(Repair, Repairs(2)).Park!;
            // With the timer held, the time left cannot shrink between reading it here and the
            // frames in which the tree compares it.
            park.ServiceTimerPause();
            var time = (park.GetServiceTimeRemain() + margin) * Point.GetCurSpeed();
            Play(
                $$"""
                { "task": "ServiceRemainTimeConditional", "ECompareType": "Greater", "Time": {{time}} },
                { "task": "SetActiveAction", "ActorSelf": {{Prop}}, "Active": false }
                """
            );
            host.Step(2);
            Assert.Equal(enough, !prop.ActiveSelf);
        });

    /// <summary>
    /// Both nodes hang directly under the bay's node, with positions relative to it. Call this once
    /// per test and before Play(), because the tasks find the nodes by name.
    /// </summary>
    static (Node Prop, Node Mark) Props() =>
        (Point.Node.Add(new Node("Prop").At(1, 0, 1)), Point.Node.Add(new Node("Mark").At(-3, 0, 6)));

    /// <summary>
    /// The tasks become children of one sequence, so a task starts after the one before it has
    /// succeeded, and a condition that fails keeps the rest from running.
    /// </summary>
    static BehaviourTree Tree(string tasks) =>
        new("Test", $$"""{ "task": "Sequence", "children": [{{tasks}}] }""", ServiceTasks.Registry);

    static void Play(string tasks) => Point.StartBehavior(new(GameDataType.RepairPoint, 1), Tree(tasks));

    /// <summary>
    /// A node and a kind are recorded once per set, so repeated changes keep the earliest state.
    /// Reverting goes through the nodes in the order first met and, within a node, through the
    /// kinds in the order met, except that the transform waits until last.
    /// </summary>
    [Fact]
    public void A_tree_puts_back_the_first_change_of_each_kind_node_by_node_in_the_order_met_with_each_pose_last() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var (agent, told) = (new SnapshotAgent(), new List<string>());
            var (car, worker, tool, gone) = (new Node("Car"), new Node("Worker"), new Node("Tool"), new Node("Gone"));
            void Take(Node subject, ESnapType kind, string name, ESnapshotType set = ESnapshotType.Normal) =>
                agent.TakeSnapshot(subject, new Noted(kind, name, told), set);

            Take(car, ESnapType.Transform, "car pose");
            Take(car, ESnapType.Speed, "car speed");
            Take(worker, ESnapType.Animator, "worker animator");
            Take(car, ESnapType.Speed, "car speed again");
            Take(car, ESnapType.Transform, "car pose again");
            Take(car, ESnapType.Parent, "car parent");
            Take(gone, ESnapType.Speed, "gone speed");
            Take(gone, ESnapType.Transform, "gone pose");
            Take(worker, ESnapType.Transform, "worker pose");
            Take(worker, ESnapType.Speed, "worker speed");
            Take(car, ESnapType.Speed, "car speed in the other tree", ESnapshotType.VIPCustom);
            Take(tool, ESnapType.ObjectActive, "tool shown in the other tree", ESnapshotType.VIPCustom);
            // Destroyed after its snapshots were taken, so "gone" appears among the records but
            // must be passed over when reverting.
            gone.DestroyNow();

            // Each tuple asks about car, worker twice, tool and gone. The normal set already holds
            // the car's parent and the worker's animator, the other set only the tool's state, and
            // the destroyed node is refused in both. The probes get lists of their own, so they
            // cannot disturb "told".
            Assert.Equal(
                [(false, false, true, true, false), (true, true, true, false, false)],
                new[] { ESnapshotType.Normal, ESnapshotType.VIPCustom }.Select(set =>
                    (
                        agent.NeedRecord(car, new Noted(ESnapType.Parent, "", []), set),
                        agent.NeedRecord(worker, new Noted(ESnapType.Animator, "", []), set),
                        agent.NeedRecord(worker, new Noted(ESnapType.Parent, "", []), set),
                        agent.NeedRecord(tool, new Noted(ESnapType.ObjectActive, "", []), set),
                        agent.NeedRecord(gone, new Noted(ESnapType.Particle, "", []), set)
                    )
                )
            );
            Assert.False(agent.NeedRecord(null, new Noted(ESnapType.Speed, "", []), ESnapshotType.Normal));

            Assert.Equal(
                [
                    "record car pose",
                    "record car speed",
                    "record worker animator",
                    "record car parent",
                    "record gone speed",
                    "record gone pose",
                    "record worker pose",
                    "record worker speed",
                    "record car speed in the other tree",
                    "record tool shown in the other tree",
                ],
                told
            );

            // The car was met first but its pose, though recorded before its speed and parent,
            // comes after them; the same goes for the worker.
            string[] once = ["car speed", "car parent", "car pose", "worker animator", "worker speed", "worker pose"];
            told.Clear();
            // Reverting does not use the snapshots up, so the second call repeats the whole list.
            // After the clearing, the third adds nothing, and the other set is still intact.
            agent.RevertSnapshot(ESnapshotType.Normal);
            agent.RevertSnapshot(ESnapshotType.Normal);
            agent.ClearSnapshot(ESnapshotType.Normal);
            agent.RevertSnapshot(ESnapshotType.Normal);
            agent.RevertSnapshot(ESnapshotType.VIPCustom);
            Assert.Equal([.. once, .. once, "car speed in the other tree", "tool shown in the other tree"], told);
        });

    /// <summary>
    /// Logs "record" plus its name when taken and the bare name when reverted, so that one list
    /// shows both the calls and their order.
    /// </summary>
    sealed class Noted(ESnapType kind, string name, List<string> told) : SnapshotBase(kind)
    {
        public override void Record() => told.Add($"record {name}");

        public override void Revert() => told.Add(name);
    }
}
