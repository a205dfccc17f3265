using Garage.Engine.Animation;
using Garage.UI.Tweens;

namespace Garage.Content.UiKit;

/// <summary>Keeps a widget turning, beating or rocking, in real time, to draw the eye.</summary>
public static class Idle
{
    const float UsualPeriod = 1.2f;
    const float FullTurn = 360;

    extension<T>(T widget)
        where T : SceneObject
    {
        /// <summary>Anticlockwise, by so many degrees a second.</summary>
        public T Turning(float speed) =>
            widget.Holding(
                new TweenRotate
                {
                    rotation = new(0, 0, MathF.CopySign(FullTurn, speed)),
                    time = FullTurn / MathF.Abs(speed),
                    loopType = LoopType.Loop,
                    useRealTime = true,
                }
            );

        /// <summary>By so many degrees to either side.</summary>
        public T Rocking(float degrees, float period = UsualPeriod)
        {
            Swing(widget, new TweenRotate { rotation = new(0, 0, 2 * degrees), useRealTime = true }, period)
                .Turned(0, 0, -degrees);
            return widget;
        }

        /// <summary>Growing and shrinking by a share of its size.</summary>
        public T Swelling(float share, float period = UsualPeriod)
        {
            Swing(widget, new TweenScale { scale = new(1 + share), useRealTime = true }, period).Scaled(1 - share);
            return widget;
        }
    }

    static Node Swing(SceneObject widget, TweenBase tween, float period)
    {
        (tween.time, tween.easeType, tween.loopType) = (period / 2, Ease.InOutSine, LoopType.PingPong);
        widget.Holding(tween);
        return tween.Node;
    }
}
