/*
 * Lends pooled strips to the nodes they follow and records each loan in boundProgressUis. A strip
 * grows when handed out; RecycleCarFixProgressUi shrinks it and lets UnbindProgressUi return it
 * once the animation completes, while a direct call to UnbindProgressUi returns it at once.
 */
using Garage.Core.Pools;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.Cars.FixProgress;

/// <summary>Hands out progress strips, at most one to a car. Its rectangle covers the canvas.</summary>
public sealed class CarFixProgressShowContorller : RyPool<CarFixProgressUi, CarFixProgressShowContorller>
{
    readonly Dictionary<Node, CarFixProgressUi> boundProgressUis = [];

    public Vector3 followOffset { get; init; }
    public float showAnimDuration { get; init; } = 0.75f;
    public float closeAnimDuration { get; init; } = 0.3f;

    public RectTransform rectTransform => Node.Rect;

    /// <summary>The strip that was handed out last.</summary>
    public CarFixProgress? carFixProgress { get; private set; }

    /// <returns>Null when the pool has run out.</returns>
    public CarFixProgress? GenerateAndBingCarFixProgressUi(Node follow)
    {
        // A strip still bound to this node goes back first, or its entry would be overwritten and
        // the pool would lose track of it.
        UnbindProgressUi(follow);
        if (Create() is not { } strip)
            return null;
        strip.follow = follow;
        boundProgressUis[follow] = strip;
        strip.Node.ScaleTo(1, showAnimDuration).From(Vector3.Zero).SetEase(Ease.OutElastic);
        return carFixProgress = strip.Get<CarFixProgress>();
    }

    public void RecycleCarFixProgressUi(Node follow)
    {
        if (!boundProgressUis.TryGetValue(follow, out var strip))
            return;
        // Stops the opening animation, which would otherwise go on changing the same scale.
        strip.Node.KillTweens();
        strip
            .Node.ScaleTo(0, closeAnimDuration)
            .From(Vector3.One)
            .SetEase(Ease.InSine)
            .OnComplete(() => UnbindProgressUi(follow));
    }

    public void UnbindProgressUi(Node follow)
    {
        // Taking the entry out first makes a repeated call harmless: the strip is recycled once
        // only.
        if (!boundProgressUis.Remove(follow, out var strip))
            return;
        strip.follow = null;
        strip.Node.KillTweens();
        Recycle(strip);
    }
}
