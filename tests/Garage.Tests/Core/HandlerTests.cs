/*
 * Exercises the handlers that react to animations ending and to bodies touching. Moves supplies a
 * small graph of one-second states, used by the animator test and the barrier test, which run the
 * host for set times. The contact test needs no host: it hands contacts to a CollisionHandler
 * directly and records what its listeners hear.
 */
using Garage.Core.Animators;
using Garage.Core.Handlers;
using Garage.Engine.Animation;
using Garage.Engine.Physics;

namespace Garage.Tests.Core;

public sealed class HandlerTests
{
    static AnimationGraph Moves() => new(new("Idle", 1, loops: true), new("Lift", 1), new("Lower", 1));

    [Fact]
    public void Animations_chain_through_their_end_callbacks_and_a_new_one_replaces_the_old() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            // Both animators use one graph object, so a callback or a state kept in the graph
            // would leak from one to the other.
            var shared = Moves();
            var (one, other) = (
                Node.Create("One").Add(new Animator { Graph = shared }),
                Node.Create("Other").Add(new Animator { Graph = shared })
            );
            List<string> ended = [];
            one.Play("Lift", () => one.Play("Idle", () => ended.Add("chained")));
            // Lower starts before Lift has ended, which drops this callback for good.
            other.Play("Lift", () => ended.Add("replaced"));
            other.Play("Lower", () => ended.Add("lowered"));
            // There is no such state, so the callback runs at once, ahead of the others, and Lower
            // goes on undisturbed.
            other.Play("Dance", () => ended.Add("missing"));

            host.Run(1.9);
            // At 1.9 seconds Lower has ended after its one second, but Lift followed by Idle needs
            // two.
            Assert.Equal(["missing", "lowered"], ended);
            host.Run(3);
            // Idle has looped more than once by now, yet its end callback has run a single time.
            Assert.Equal(["missing", "lowered", "chained"], ended);
        });

    [Fact]
    public void A_barrier_closes_some_seconds_after_the_last_entry() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var animator = new Animator { Graph = Moves() };
            Node.Create("Barrier")
                .With(
                    animator,
                    new BoxCollider { IsTrigger = true },
                    new AnimTrigger
                    {
                        Animator = animator,
                        AnimName = "Lift",
                        AutoClose = true,
                        CloseName = "Lower",
                    }
                );

            // No positions are given, so the car, the van and the barrier overlap from the moment
            // they appear.
            Node.Create("Car").With(new BoxCollider());
            host.Run(3);
            Node.Create("Van").With(new BoxCollider());
            // The van enters at 3 seconds and restarts the wait. At 7.9 the barrier is still up;
            // at 8.2, past 3 + 5, it is going down. Counted from the car, it would have closed at
            // about 5.
            host.Run(4.9);
            Assert.Equal("Lift", animator.State);
            host.Run(0.3);
            Assert.Equal("Lower", animator.State);
        });

    [Fact]
    public void A_once_only_contact_is_not_used_up_by_other_layers_and_leaves_the_other_phases_open() =>
        Fresh.Run(() =>
        {
            const int Cars = 9;
            var handler = new CollisionHandler { enterLayerMask = 1 << Cars, enterTriggerOnce = true };
            List<string> heard = [];
            handler.onCollisionEnter.Add(contact => heard.Add("+" + contact.Other.Name));
            handler.onCollisionExit.Add(contact => heard.Add("-" + contact.Other.Name));

            foreach (
                var other in new[] { new Node("Leaf"), new Node("Car").OnLayer(Cars), new Node("Van").OnLayer(Cars) }
            )
            foreach (var phase in Enum.GetValues<ContactPhase>())
                handler.OnContact(new(phase, other.GetOrAdd<BoxCollider>(), default, IsTrigger: false));

            // Leaf is on the wrong layer for entering and does not use up the single entry, so Car
            // gets it and Van comes too late. Neither the mask nor the limit applies to leaving,
            // so three exits are heard.
            Assert.Equal(["-Leaf", "+Car", "-Car", "-Van"], heard);
        });
}
