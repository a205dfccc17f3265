using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Tests.Fixtures;
using Garage.UI.Tweens;

namespace Garage.Tests.UI;

public sealed class TweenComponentTests
{
    [Fact]
    public void A_loop_counts_its_own_runs_and_only_a_single_run_destroys_the_node() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var looping = new TweenScale
                {
                    scale = new(2),
                    loopType = LoopType.PingPong,
                    loopTimes = 3,
                    destroyOnComplete = true,
                };
                var node = Node.Create("Two").With(looping, new TweenRotate { time = 0.5f, rotation = new(0, 90, 0) });
                var once = Node.Create("Once")
                    .With(
                        new TweenFade
                        {
                            destroyOnComplete = true,
                            playDelay = 1,
                            delay = 1,
                        }
                    );
                var (runs, ends) = (0, 0);
                looping.onComplete.Add(_ => runs++);
                looping.onAllComplete.Add(_ => ends++);

                host.Run(2.9);
                Assert.True(once.IsAlive());
                host.Run(3);

                Assert.Equal((3, 1, true, false), (runs, ends, node.IsAlive(), once.IsAlive()));
                Assert.Equal(2, node.LocalScale.X, 0.05f);
                Bench.Near(Vector3.UnitX, node.Forward);
            })
        );

    [Fact]
    public void A_move_by_an_offset_goes_equally_far_each_time_and_waits_while_paused_or_hidden() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var move = Node.Create("Mover").Scaled(2).Turned(90).Add(new TweenMove { position = Vector3.UnitZ });
                host.Run(1.1);
                move.Play();
                host.Run(0.5);

                move.Pause();
                move.Node.SetActive(false);
                move.Node.SetActive(true);
                host.Run(1);
                move.Node.SetActive(false);
                move.Resume();
                host.Run(1);
                Bench.Near(new(3, 0, 0), move.Node.Position);

                move.Node.SetActive(true);
                host.Run(1);
                Bench.Near(new(4, 0, 0), move.Node.Position);
            })
        );

    [Fact]
    public void Widgets_shake_fade_slide_and_fill() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var child = Kit.Shape("Child", null, Palette.Coin)
                    .Holding(new TweenFillAmount { from = 1, to = 0.25f });
                var node = host.Show(
                    Kit.Box(
                            "Parent",
                            child,
                            new TweenFade { alpha = 0.5f },
                            new TweenMoveUI { position = new(30, 0, 0) },
                            new TweenShake { shakeType = TweenShake.ShakeType.Scale, amount = Vector3.One }
                        )
                        .Scaled(3)
                );
                Assert.NotEqual(new(3), node.LocalScale);

                host.Run(1);

                Assert.Equal((new Vector3(3), new Vector2(30, 0)), (node.LocalScale, node.Rect.AnchoredPosition));
                Assert.Equal((Palette.Coin.WithAlpha(0.5f), 0.25f), (child.Color, child.FillAmount));
            })
        );

    [Fact]
    public void Members_are_animated_by_name_forwards_and_back() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var group = Node.Create("Target").At(1, 0, 0).Add(new CanvasGroup());
                var tweener = Node.Create("Tweener")
                    .Add(
                        new RyTweener
                        {
                            target = new(group, "Group/Node"),
                            duration = 0,
                            loops = 2,
                            propertyItems =
                            [
                                new(nameof(Node.Position), RyTweener.PropertyType.Vector3)
                                {
                                    vector3Value = new(2, 0, 0),
                                    relative = true,
                                },
                                new(nameof(Node.Layer), RyTweener.PropertyType.Int) { intValue = 8 },
                                new("Skipped", RyTweener.PropertyType.Unknown),
                                new(nameof(Node.Name), RyTweener.PropertyType.Float),
                            ],
                        }
                    );
                var heard = "";
                foreach (
                    var (signal, mark) in new[]
                    {
                        (tweener.onInit, 'i'),
                        (tweener.onStart, 's'),
                        (tweener.onLoopBegin, '('),
                        (tweener.onLoopEnd, ')'),
                        (tweener.onComplete, '.'),
                    }
                )
                    signal.Add(() => heard += mark);

                host.Run(2.5);
                Assert.Equal(
                    ("is()().", 3f, 8, 2),
                    (heard, group.Node.Position.X, group.Node.Layer, host.Complaints.Count())
                );
                tweener.PlayBackward();
                host.Run(2.5);
                Assert.Equal(1, group.Node.Position.X);
                Assert.Same(group, new TargetObject(group, "Group/Node/Nothing").target);
            })
        );

    [Theory]
    [InlineData(true, 13)]
    [InlineData(false, 3)]
    public void A_move_to_a_goal_ends_there_facing_what_it_looks_at(bool localSpace, float x) =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var move = new TweenMove
                {
                    position = new(3, 0, 0),
                    offsetMode = false,
                    localSpace = localSpace,
                    lookTarget = Node.Create("Sight").At(x, 0, -5),
                };
                Node.Create("Parent").At(10, 0, 0).Add(new Node("Mover").With(move));

                host.Run(1.1);

                Bench.Near(new(x, 0, 0), move.Node.Position);
                Bench.Near(-Vector3.UnitZ, move.Node.Forward);
            })
        );

    [Theory]
    [InlineData(true, false, 6, 0)]
    [InlineData(false, true, 6, 0)]
    [InlineData(true, true, 2, 8)]
    public void Members_can_be_animated_from_their_goal_or_backwards(
        bool from,
        bool backward,
        float early,
        float end
    ) =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var node = Node.Create("Target");
                node.Add(
                    new RyTweener
                    {
                        target = new(node),
                        fromMode = from,
                        playBackward = backward,
                        propertyItems =
                        [
                            new(nameof(Node.Position), RyTweener.PropertyType.Vector3) { vector3Value = new(8, 0, 0) },
                        ],
                    }
                );

                host.Run(0.25);
                Assert.Equal(early, node.Position.X, 0.3f);
                host.Run(1);
                Assert.Equal(end, node.Position.X);
            })
        );
}
