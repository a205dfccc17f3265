/*
 * Builds the pooled markers and lists them in one IndicatorPoolManager. Each builder puts a widget
 * together from Kit parts, adds the indicator component that drives it and returns that component;
 * Pool wraps the builder in a template named after the component's type. Round markers start from
 * Dial.Build and speech bubbles from Speech, and both go through Standing, which sets the pivot
 * and the Animator. Money and Status skip Standing and so have no opening or closing clip.
 */
using Garage.Cars;
using Garage.Content.UiKit;
using Garage.Core.SamplePool;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.ServicePoints.Indicators;
using Garage.UI.Indicators;
using Garage.UI.Tweens;
using Garage.UI.Widgets;

namespace Garage.Content.Interface;

/// <summary>The pooled widgets that hover over cars, people and stores. Each stands on the point it follows.</summary>
static class MarkerTemplates
{
    const float TailHeight = 16;

    public static IndicatorPoolManager Pools() =>
        new()
        {
            poolInfo =
            [
                Pool(CheckRing),
                Pool(VisitorRing),
                Pool(ServiceBubble),
                Pool(WorkRing),
                Pool(ServiceList),
                Pool(Money),
                Pool(Face),
                Pool(TalkBox),
                Pool(Status),
                Pool(Parts),
                Pool(StoreTill),
            ],
        };

    /// <summary>
    /// T is inferred from the builder's return type, and its name becomes the name of both pool and
    /// node: CheckRing gives "CountdownCircle". Changing a builder's return type renames its pool,
    /// and two builders with the same return type would end up with the same name.
    /// </summary>
    static PoolInfo Pool<T>(Func<T> build)
        where T : Indicator =>
        new() { poolName = typeof(T).Name, template = new Template(() => build().Node.Named(typeof(T).Name)) };

    static CountdownCircle CheckRing()
    {
        var dial = Dial.Build(124, Icons.Hand, MarkerMotion.Circle);
        // The swelling works on the icon and the graph on the root, so the two scales multiply and
        // do not overwrite each other.
        dial.Icon.Swelling(0.08f, 0.7f);
        return dial.Root.Add(
            new CountdownCircle
            {
                fillImage = dial.Fill,
                btn = dial.Button,
                icon = dial.Icon,
                par = dial.Burst,
                NormalSpeedColor = Palette.Header,
                SpeedUpColor = Palette.Video,
            }
        );
    }

    /// <summary>
    /// Has a button because the dial comes with one, but the root is untouchable, so taps pass it
    /// by. Both speed colours are the same, so the ring does not change colour when the visitor is
    /// served faster.
    /// </summary>
    static FakeCountdownCircle VisitorRing()
    {
        var dial = Dial.Build(76, Icons.Heart, MarkerMotion.Circle);
        return dial
            .Root.Untouchable()
            .Add(
                new FakeCountdownCircle
                {
                    fillImage = dial.Fill,
                    btn = dial.Button,
                    icon = dial.Icon,
                    NormalSpeedColor = Palette.Video,
                    SpeedUpColor = Palette.Video,
                }
            );
    }

    /// <summary>
    /// Plays the Bubble graph, which has a shut state of zero scale and opens and closes by a
    /// parameter.
    /// </summary>
    static RepairItemIndicator ServiceBubble()
    {
        var dial = Dial.Build(112, Icons.Wrench, MarkerMotion.Bubble);
        return dial.Root.Add(
            new RepairItemIndicator
            {
                fill = dial.Fill,
                error = dial.Error,
                icon = dial.Icon,
                bg = dial.Back,
                btn = dial.Button,
                par = dial.Burst,
                NormalSpeedColor = Palette.Positive,
                SpeedUpColor = Palette.Video,
            }
        );
    }

    /// <summary>
    /// Shares the Bubble graph with ServiceBubble, but takes no taps and therefore gets no burst to
    /// play.
    /// </summary>
    static CountDownIndicator WorkRing()
    {
        var dial = Dial.Build(88, Icons.Parts, MarkerMotion.Bubble);
        return dial
            .Root.Untouchable()
            .Add(
                new CountDownIndicator
                {
                    fill = dial.Fill,
                    error = dial.Error,
                    icon = dial.Icon,
                    bg = dial.Back,
                    btn = dial.Button,
                    NormalSpeedColor = Palette.Positive,
                    SpeedUpColor = Palette.Video,
                }
            );
    }

    static RepairListIndicator ServiceList()
    {
        var items = Kit.Row("Items", ListItem("1"), ListItem("2"), ListItem("3")).Spaced(12).Snug();
        // RepairListIndicator is given no references here, so look at how it finds its items
        // before renaming or nesting them.
        return Speech(items, MarkerMotion.List).Padded(16).Add(new RepairListIndicator());
    }

    static ShowImage ListItem(string name)
    {
        var ring = Kit.Ring("Running", size: 104).Astride(Anchor.Center);
        var back = Kit.Shape("Back", Shapes.Circle, Palette.Inset).Stretched();
        // The warning and the tick sit in the same corner. They do not clash because the config
        // below ties each of them to a different service state.
        var refused = Kit.Icon("Unfinished", Icons.Warning, 56).Pinned(Anchor.BottomRight, 8, -8);
        var done = Kit.Icon("Finish", Icons.Tick, 56).Pinned(Anchor.BottomRight, 8, -8);
        return Kit.Box(name, back, ring, Kit.Icon("Icon", size: 72).As(out var icon), done, refused)
            .Sized(104)
            .Add(
                new ShowImage
                {
                    m_Img = icon,
                    progress = ring.Fill,
                    config =
                    [
                        (done.Node, ServiceState.Finish),
                        (ring.Node, ServiceState.Running),
                        (refused.Node, ServiceState.Unfinished),
                    ],
                }
            );
    }

    static MoneyIndicator Money()
    {
        var sum = Kit.Title("Sum").Points(62).Sized(520, 88);

        // It starts above the bubble of the next job, which stands over the same car.
        var clearance = new CanvasGroup { Interactable = false, BlocksRaycasts = false };
        // The lift is on an inner box, so the root stays on the point it follows. One CanvasGroup
        // is both put on the root and handed to the indicator, and it lets taps through to the
        // bubble underneath.
        return Kit.Box("Money", Kit.Box("Lift", sum).At(0, 150, 0))
            .With(clearance)
            .Add(
                new MoneyIndicator
                {
                    moneyText = sum,
                    specialColor = Palette.Danger,
                    clearance = clearance,
                }
            );
    }

    static EmotionIndicator Face()
    {
        // The rocking turns the picture inside the box, while the Passing graph scales the box
        // around it.
        var face = Kit.Icon("Face", size: 96).Rocking(8, 0.8f);
        return Standing(Kit.Box("Emotion", face).Sized(96), MarkerMotion.Passing, realTime: true)
            .Add(new EmotionIndicator { m_Emotion = face });
    }

    static TalkBoxIndicator TalkBox()
    {
        var text = Kit.Paragraph("Text").Points(32).Width(400);
        return Speech(text.Node, MarkerMotion.Passing)
            .Padded(new(24, 16))
            .Add(new TalkBoxIndicator { contentText = text });
    }

    static StateIndicator Status()
    {
        var badge = Kit.Badge("Status");
        return badge.Node.Add(new StateIndicator { Text = badge.Caption });
    }

    static ComponentPopupBubble Parts()
    {
        // Measured from the centre, the icon covers -88 to -24 and the count -18 to 202. With its
        // text to the left, the number starts 6 units after the icon, however many digits it has.
        var icon = Kit.Icon("Icon", size: 64).Astride(Anchor.Center, -56);
        var count = Kit.Figure("Count").Outlined().Sized(220, 64).Astride(Anchor.Center, 92).Left();
        // The sprite list has two places and the same picture fills both, so either index shows
        // it.
        var parts = Resources.Require<Sprite>(Icons.Parts);
        return Standing(Kit.Box("Parts", icon, count), MarkerMotion.Passing)
            .Add(
                new ComponentPopupBubble
                {
                    componentIcon = icon,
                    componentNum = count,
                    componentSprites = [parts, parts],
                }
            );
    }

    static SubStoreButton StoreTill()
    {
        var dial = Dial.Build(120, Icons.CoinsSmall, MarkerMotion.Passing);
        dial.Fill.Color = Palette.Video;
        // Watches the same fill image that SubStoreButton gets below. The tween is not switched
        // off here: the first Update of FullTillBeat does that while the fill is under 1, and puts
        // the icon back to its normal size.
        dial.Root.Add(
            new FullTillBeat
            {
                Fill = dial.Fill,
                Beat = dial.Icon.Node.Add(
                    new TweenScale
                    {
                        scale = new(1.22f),
                        time = 0.4f,
                        easeType = Ease.InOutSine,
                        loopType = LoopType.PingPong,
                    }
                ),
            }
        );
        return dial.Root.Add(
            new SubStoreButton
            {
                button = dial.Button,
                fill = dial.Fill,
                fillBegin = 0,
            }
        );
    }

    /// <summary>
    /// Bubbles are only for reading: they run on real time and let taps through to what lies behind
    /// them.
    /// </summary>
    static Node Speech(Node content, AnimationGraph motion) =>
        Standing(Kit.Bubble("Bubble", content), motion, realTime: true).Untouchable();

    static Node Standing(Node marker, AnimationGraph motion, bool realTime = false)
    {
        // The pivot lies a fifth of the marker's height below its lower edge, 24 units for a dial
        // of 120. That leaves room for the tail, and makes the marker grow out of the point it
        // stands on and shrink back into it.
        marker.Rect.Pivot = new(0.5f, -0.2f);
        return marker.With(new Animator { Graph = motion, UsesRealTime = realTime });
    }

    /// <summary>A round pin with an icon in a ring: the shape that most markers share.</summary>
    sealed record Dial(Node Root, Button Button, Image Back, Image Fill, Image Icon, Node Error, WidgetBurst Burst)
    {
        public static Dial Build(float size, string icon, AnimationGraph motion)
        {
            // For a size of 120 the ring is 106 across, the icon 67.2, the warning 60 and the
            // sparks 114. Later children are drawn over earlier ones, so the tail and the rim must
            // come before the paper disc, which is inset by 4 to leave the rim showing.
            var ring = Kit.Ring("Ring", size: size - 14);
            var root = Kit.Box(
                    "Dial",
                    Kit.Shape("TailRim", Shapes.Tail, Palette.Ink)
                        .Sized(48, 28)
                        .Pinned(Anchor.Bottom, 0, -TailHeight - 2),
                    Kit.Shape("Rim", Shapes.Circle, Palette.Ink).Stretched(),
                    Kit.Shape("Back", Shapes.Circle, Palette.Paper).Stretched(4).As(out var back),
                    ring,
                    Kit.Icon("Icon", icon, size * 0.56f).As(out var picture),
                    Kit.Icon("Error", Icons.Warning, size / 2)
                        .Astride(Anchor.TopRight, -12, -12)
                        .Hidden()
                        .As(out var error),
                    Sparks.Build(size * 0.95f).As(out var burst)
                )
                .Sized(size);
            // The whole dial is the tap target, not just the icon. Callers who want it to ignore
            // taps make the root untouchable.
            return new(Standing(root, motion), root.Clickable(), back, ring.Fill, picture, error.Node, burst);
        }
    }
}
