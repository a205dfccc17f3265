/*
 * Tests the widgets that offer a rewarded video or act on one: the light on an ad button, the
 * queue of popups, the buff bubble and the manager of simple buffs. Tests that need videos start a
 * Player, and the others get by with a bare HeadlessHost. SimpleBuffs and Bubble build the nodes
 * by hand, and the tests then measure in game time how long a state takes to come about.
 */
using Garage.Ads;
using Garage.Ads.Bubbles;
using Garage.Ads.Popups;
using Garage.Content.UiKit;
using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Ads;

public sealed class AdWidgetTests
{
    [Fact]
    public void An_ad_light_pulses_while_a_video_is_ready_and_stands_grey_while_none_is() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var picture = Node.Create("Light").Add(new AdLightImage());
            picture.Node.Add(new AdLightImageSupport { adLightImage = picture });
            // Waiting for a scale above 1.04 catches the light in the middle of a pulse. The later
            // check for a scale of exactly one then proves that the pulse was reset and not merely
            // paused.
            player.Host.RunUntil(() => picture.Node.LocalScale.X > 1.04f);
            Assert.False(picture.Grey);

            RewardedVideo.Show(() => { });
            player.Host.Run(0.3);
            Assert.Equal((true, Vector3.One), (picture.Grey, picture.Node.LocalScale));
        });

    [Fact]
    public void Popups_queue_in_the_order_in_which_they_cool_down() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            // The second value is the cooldown in seconds. After three seconds the entries with 1
            // and 2 have moved to the queue in that order, although they were configured the other
            // way round, and the one with 9 is still timed.
            var popups = Node.Create("Popups")
                .Add(new AdsPopupManager { configs = [new("slow", 9, ""), new("later", 2, ""), new("soon", 1, "")] });

            host.Run(3);

            Assert.Equal(["soon", "later"], popups.m_CompleteQueue.Select(config => config.name));
            Assert.Equal(["slow"], popups.m_CdTimerDict.Keys);
        });

    [Fact]
    public void A_bubble_comes_again_when_ignored_or_walked_out_of_and_starts_its_buff_for_a_video() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var (buffs, panel) = (SimpleBuffs(), Bubble());
            var bubble = panel.m_Buff.Node;
            player.Host.Step();

            Assert.Equal(panel.interval, player.Host.Timed(() => bubble.ActiveSelf), tolerance: 0.2);
            Assert.Equal(panel.countdownTime, player.Host.Timed(() => !bubble.ActiveSelf), tolerance: 0.2);
            // The bubble was ignored the first time, so this waits for its next visit, in which
            // the video is started and then left early. No buff may come of that.
            player.Host.Timed(() => bubble.ActiveSelf);
            player.WalkOutOfVideo("BuffBubble");
            Assert.Null(buffs.runningBuff);

            player.Host.Timed(() => bubble.ActiveSelf);
            player.Watch("BuffBubble");
            Assert.Equal((panel.CurrentBuffType(), 2), (buffs.runningBuff!.type, buffs.runningBuff.rate));
            // The next bubble waits for the buff to end and then for a full interval. The
            // tolerance is wider here than for the plain waits above.
            Assert.Equal(panel.duration + panel.interval, player.Host.Timed(() => bubble.ActiveSelf), tolerance: 2);
        });

    [Fact]
    public void A_run_of_all_simple_buffs_is_taken_up_where_the_player_left_it() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var first = SimpleBuffs();
            first.StartAll(60);
            // Of the 60 seconds 19.5 are used up, and the hour away must cost nothing, so the
            // second manager takes the run up with 40 whole seconds. The first is destroyed at
            // once, before its successor is built.
            host.Run(19.5);
            host.Away(TimeSpan.FromHours(1));
            first.Node.DestroyNow();

            var second = SimpleBuffs();
            host.RunUntil(() => second.allBuffEnable);

            Assert.Equal(40, second.GetBuffByType(BuffType.Coin)!.duration);
            Assert.Equal(40, host.Timed(() => !second.allBuffEnable), tolerance: 0.2);
        });

    /// <summary>
    /// The manager is handed no list of buffs. They are put on the node before it, so they are
    /// already there when it is added.
    /// </summary>
    static ADBuffMgr SimpleBuffs()
    {
        var root = Node.Create("Buffs");
        foreach (var type in (BuffType[])[BuffType.Exp, BuffType.Speed, BuffType.Coin])
            root.Add(new PlainBuff { type = type });
        return root.Add(new ADBuffMgr());
    }

    /// <summary>
    /// Call this with a Player running, since the layer is hung under the root of PanelController.
    /// One picture serves for all three sprites because the tests never look at which is shown.
    /// </summary>
    static UIBuffPanel Bubble()
    {
        var (button, picture) = (
            Kit.IconButton("BuffBubble", null, Tone.Video, 150).Pinned(Anchor.Center),
            Resources.Require<Sprite>(Icons.Coin)
        );
        var panel = new UIBuffPanel
        {
            m_Buff = button.Node.Add(new UIBuff { button = button, m_BuffImage = button.Icon }),
            speedSprite = picture,
            coinSprite = picture,
            expSprite = picture,
        };
        PanelController.instance.rootTransform.Add(Kit.Layer("Bubbles", button).With(panel));
        return panel;
    }

    /// <summary>
    /// The least that a buff needs to be run by the manager: Open keeps the timer so that Close can
    /// cancel it, and running out raises buffComplete.
    /// </summary>
    sealed class PlainBuff : ADBuff
    {
        public override void Open() => m_BuffTimer = GetBuffTimer();

        public override void Close() => Timer.Cancel(m_BuffTimer);

        protected override void BuffTimerComplete() => buffComplete.Raise(this);
    }
}
