/*
 * Tests three ways of passing messages: the frame queues of MessageManager, the typed event bus
 * and the notice hub. The queue test stops game time and records what has run after successive
 * frames. The other two call their objects directly and look at what listeners heard or what was
 * thrown.
 */
using Garage.Core.Messaging;

namespace Garage.Tests.Core;

public sealed class MessagingTests
{
    [Fact]
    public void Queued_actions_run_one_to_a_frame_and_delayed_ones_even_while_the_game_stands_still() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost { FrameSeconds = 0.25 };
            var queues = Node.Create("Queues").Add(new MessageManager());
            // With the scale at 0 scaled time stands still, so the one-second delay can run out
            // only on real frame time, four frames of 0.25 seconds.
            Time.Scale = 0;
            List<string> ran = [];
            queues.AddActionToQueueWithDelayCycle(() => ran.Add("cycled"), MessageManager.updateQueue, 2);
            queues.AddActionToQueue(() => ran.Add("plain"));
            queues.AddActionToQueueWithDelay(() => ran.Add("delayed"), MessageManager.lateUpdateQueue, 1);
            // A null action and a queue index equal to the number of queues are refused with a
            // complaint, which makes the two counted at the end.
            queues.AddActionToQueue(null);
            queues.AddActionToQueue(() => ran.Add("lost"), MessageManager.totalQueueCount);

            string[] afterEachFrame =
            [
                .. Enumerable
                    .Range(0, 5)
                    .Select(_ =>
                    {
                        host.Step();
                        return string.Join(' ', ran);
                    }),
            ];

            // The first frame runs nothing. Plain follows in the second, the action delayed by two
            // cycles in the fourth, and the one delayed by a second in the fifth.
            Assert.Equal(["", "plain", "plain", "plain cycled", "plain cycled delayed"], afterEachFrame);
            Assert.Equal(2, host.Complaints.Count());
        });

    [Fact]
    public void The_bus_keeps_types_and_local_ids_apart_and_drops_one_registration_at_a_time() =>
        Fresh.Run(() =>
        {
            var bus = GameEventSystem.Instance;
            List<int> heard = [];
            void Hear(GameEvent e) => heard.Add(e.LocalID);
            bus.RegisterEvent(GameEventType.SkinChange, Hear);
            bus.RegisterEvent(GameEventType.SkinChange, Hear);
            bus.RegisterLocalEvent(7, GameEventType.SkinChange, Hear);

            // Hear was registered twice for the type, so one registration remains and the push
            // below is heard once.
            bus.DropListener(GameEventType.SkinChange, Hear);
            bus.PushEvent(GameEventType.SkinChange);
            bus.PushEvent(GameEventType.TimingActive);
            bus.PushLocalEvent(7, GameEventType.SkinChange);
            bus.PushLocalEvent(8, GameEventType.SkinChange);

            // The plain push arrives with the id -1. The local push reaches the listener for 7 and
            // not the plain one as well; nobody listens for 8 or for TimingActive.
            Assert.Equal([-1, 7], heard);
        });

    [Fact]
    public void A_notice_listener_that_changes_the_list_ends_the_dispatch_with_an_error()
    {
        var hub = new NotifyEventManager();
        // The listener adds to the list that is being walked, which ends the dispatch; the error
        // names the event type.
        hub.AddEventListener(NotifyEventType.RedPoint, _ => hub.AddEventListener(NotifyEventType.RedPoint, _ => { }));

        var error = Assert.Throws<InvalidOperationException>(() => hub.Dispatcher(new(NotifyEventType.RedPoint, true)));

        Assert.StartsWith("Error dispatcher eventRedPoint:", error.Message);
    }
}
