using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Advertising;

namespace Garage.Ads;

/// <summary>The picture of a button that <see cref="AdLightImageSupport"/> lights up.</summary>
public sealed class AdLightImage : Image;

/// <summary>Makes a picture pulse while a video is ready, and greys it while none is.</summary>
public sealed class AdLightImageSupport : Component
{
    Tween? tweener;

    public required AdLightImage adLightImage { get; init; }
    public float maxScale { get; init; } = 1.05f;
    public float scaleTime { get; init; } = 0.25f;

    protected override void Update()
    {
        adLightImage.Grey = !ReRur.IsRewardedVideoReady();
        if (!adLightImage.Grey)
        {
            tweener ??= Node.ScaleTo(maxScale, scaleTime)
                .SetEase(Ease.InOutSine)
                .SetLoops(Tween.Forever, LoopMode.PingPong);
            return;
        }
        tweener?.Kill();
        tweener = null;
        Node.LocalScale = Vector3.One;
    }
}
