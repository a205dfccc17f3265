/*
 * Plays a message on a toast taken from ToastManager, through three chains of tweens that run side
 * by side: transparency, scale and position. When the transparency chain ends, the toast stops the
 * others, returns to its first position and goes back to the manager. Without a manager or a toast
 * to show, the message is dropped.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.UI.Hud;

/// <summary>A short message that shows, moves and fades by itself. Its transparency steps decide how long it lives.</summary>
public sealed class Toast : Component
{
    Image bg = null!;
    Label text = null!;
    Vector3 localPosition;

    public required Step<float>[] alphas { get; init; }
    public required Step<float>[] scales { get; init; }

    /// <summary>Positions as shares of the canvas, from its middle.</summary>
    public required Step<Vector2>[] viewPortPoses { get; init; }

    public static void Show(string message) => ToastManager.GetInstance()?.Create()?.Play(message);

    protected override void OnCreated()
    {
        bg = Node.Require<Image>();
        text = Node.GetInChildren<Label>()!;
        // Kept for Recycle, since the position chain moves the node away from here.
        localPosition = Node.LocalPosition;
    }

    void Play(string message)
    {
        text.Text = message;
        var canvas = Node.GetInParent<Canvas>()!.Root.Node.Rect.Size;
        // Background and text share one alpha, and the end of this chain recycles the toast, so
        // scale or position steps that last longer are cut off.
        Chain(
                alphas,
                (alpha, seconds) => Tween.To(() => bg.Alpha, value => bg.Alpha = text.Alpha = value, alpha, seconds)
            )
            .OnComplete(Recycle);
        Chain(scales, Node.ScaleTo);
        // On a canvas of 1000 by 800, a share of (0, 0.25) is the local position (0, 200).
        Chain(viewPortPoses, (share, seconds) => Node.LocalMoveTo(new(share * canvas, 0), seconds));
    }

    /// <summary>
    /// Steps run one after another, each from where the last one ended. The sequence belongs to the
    /// node, through which Recycle stops it.
    /// </summary>
    Sequence Chain<T>(Step<T>[] steps, Func<T, float, Tween> tween)
    {
        var sequence = new Sequence(Node);
        foreach (var step in steps)
            sequence.Append(tween(step.Target, step.Seconds).SetEase(step.Ease));
        return sequence;
    }

    void Recycle()
    {
        // Tweens stop first, or a position chain still running would move the node off the place
        // restored below.
        Node.KillTweens();
        Node.LocalPosition = localPosition;
        Node.GetInParent<ToastManager>()?.Recycle(this);
    }

    public readonly record struct Step<T>(T Target, float Seconds, Ease Ease = Ease.OutQuad);
}
