using Garage.Engine.Animation;

namespace Garage.Game.Scenery;

/// <summary>The bounce with which a newly bought model appears.</summary>
static class PopIn
{
    const float Seconds = 0.7f;

    public static void Play(Node model, Vector3 fullScale)
    {
        model.LocalScale = Vector3.Zero;
        model.ScaleTo(fullScale, Seconds).SetEase(Ease.OutElastic);
    }
}
