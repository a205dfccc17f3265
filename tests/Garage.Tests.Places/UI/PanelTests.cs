/*
 * Checks how panels open, answer, close and queue through Panel's static methods, and how a
 * UIController reports its show and hide animations. Each test makes a request, runs the host for
 * a time chosen to stop before, during or after an animation, and compares the callbacks heard
 * with what is still open. Panel.top and the queue are shared static state, so every test makes
 * its host inside Fresh.Run before asking for a panel.
 */
using Garage.Engine.Animation;
using Garage.Platform.Advertising;
using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Tests.UI;

public sealed class PanelTests
{
    const string Settings = nameof(SettingPanel);

    [Fact]
    public void A_closing_panel_closes_once_however_often_it_is_asked() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            List<string> heard = [];
            var panel = Panel.Open(Settings, heard.Add, () => heard.Add("closed"))!;

            panel.Cancel();
            panel.Cancel();
            panel.Close();
            host.Run(0.4);
            // After 0.4 seconds the close is still under way and the panel remains on top; one
            // second later it is gone.
            Assert.Same(panel, Panel.top);
            host.Run(1);

            // Three requests yield one answer and one close, with the answer first.
            Assert.Equal(["Cancel", "closed"], heard);
            Assert.Null(Panel.top);
        });

    [Fact]
    public void Reopening_during_a_close_finishes_that_close_and_gives_a_panel_that_stays() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var closes = 0;
            var first = Panel.Open(Settings, onClose: () => closes++)!;
            first.Close();
            // Stops within the closing animation, so the next Open has to deal with a panel that
            // is still on its way out.
            host.Run(0.2);

            var second = Panel.Open(Settings);
            host.Run(1);

            Assert.Equal(1, closes);
            // The second Open must give a new panel instead of reviving the first, whose
            // unfinished close would otherwise take it away.
            Assert.False(first.IsAlive());
            Assert.Same(second, Panel.top);
        });

    [Fact]
    public void Queued_panels_wait_their_turn_and_one_without_a_template_is_dropped() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            Panel.Open(Settings);
            // Stands in the queue ahead of a valid request, so it must be dropped with a complaint
            // and not block the one behind it.
            Panel.OpenPending("NoSuchPanel");
            Panel.OpenPending(nameof(RewardDetailsPanel), delay: 2);
            host.Run(3);
            Assert.False(Panel.IsOpened(nameof(RewardDetailsPanel)));

            Panel.Close(Settings);
            // The delay of 2 seconds counts from the end of the previous panel, not from the
            // request: after 3 seconds of waiting and 2.2 more since the close began there is
            // still nothing, and 0.6 later the panel is up.
            host.Run(2.2);
            Assert.Null(Panel.top);
            host.Run(0.6);

            Assert.True(Panel.IsOpened(nameof(RewardDetailsPanel)));
            Assert.Single(host.Complaints, "Cannot find NoSuchPanel prefab!");
            // Nothing closes the reward panel here; it has to go by itself within this time.
            host.Run(1.6);
            Assert.Null(Panel.top);
        });

    [Fact]
    public void Asking_again_for_a_waiting_panel_opens_it_at_once_and_only_once() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var allowed = false;
            Panel.OpenPending(Settings, () => allowed);
            Assert.Null(Panel.top);

            // The condition is still false, so it is the repeated request that opens the panel.
            Panel.OpenPending(Settings, () => allowed);
            Assert.True(Panel.IsOpened(Settings));

            // Both lambdas read this same variable. Once it is true, a request left in the queue
            // would open after the close, so an empty top shows that none remained.
            allowed = true;
            Panel.Close(Settings);
            host.Run(2);
            Assert.Null(Panel.top);
        });

    [Fact]
    public void A_hide_that_a_show_overtakes_reports_nothing_and_a_finished_one_switches_the_widget_off() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            // Both transitions fire on the same trigger, and the flag decides between show and
            // hide. Each animation lasts 0.3 seconds.
            var graph = new AnimationGraph(
                new("Start", 0),
                new(UIController.ShowState, 0.3f),
                new(UIController.HideState, 0.3f)
            ).With(
                new(UIController.ShowState) { Trigger = UIController.PlayTrigger, If = UIController.IsShowParameter },
                new(UIController.HideState)
                {
                    Trigger = UIController.PlayTrigger,
                    Unless = UIController.IsShowParameter,
                }
            );
            graph.Behaviours[UIController.ShowState] = graph.Behaviours[UIController.HideState] =
                new UIControllerStateMachine();
            var controller = new UIController();
            List<string> heard = [];
            controller.m_OnShow.Add(() => heard.Add("shown"));
            controller.m_OnHide.Add(() => heard.Add("hidden"));
            new Node().With(new Animator { Graph = graph }, controller).Spawn();
            host.Run(1);

            controller.Hide();
            // Only a third of the hide has played when Show overtakes it, so it must not report
            // "hidden".
            host.Run(0.1);
            controller.Show();
            host.Run(1);
            controller.Hide();
            host.Run(1);

            // The first "shown" comes from spawning, the second from the overtaking Show, and
            // "hidden" from the last hide, which runs to its end.
            Assert.Equal(["shown", "shown", "hidden"], heard);
            Assert.False(controller.Node.ActiveSelf);
        });

    [Theory]
    [InlineData(nameof(YesOrNoPanel), "YesButton", "Yes")]
    [InlineData(nameof(YesOrNoPanel), "NoButton", "Cancel")]
    [InlineData(nameof(RevivePanel), "ReviveButton", "Revive")]
    [InlineData(nameof(RevivePanel), null, "Cancel")] // Its countdown runs out.
    [InlineData(nameof(GameOverPanel), "CloseButton", "Cancel")]
    public void A_prompt_tells_its_opener_one_answer_and_leaves_nothing_open(
        string panel,
        string? button,
        string answer
    ) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            // Runs until a rewarded video is ready, so every case opens its prompt with one
            // available.
            host.RunUntil(ReRur.IsRewardedVideoReady);
            List<string> heard = [];
            Panel.Open(panel, heard.Add);

            if (button is not null)
                new PointerDriver(host).Click($"{panel}/{button}");
            // Has to outlast both the closing and, in the case without a button, the revive
            // panel's whole countdown.
            host.Run(7);

            Assert.Equal([answer], heard);
            Assert.Null(Panel.top);
        });
}
