/*
 * Hands Tween.To a getter, a setter and an end value, with the widget's node as target, so a kill
 * by that node also reaches tweens of other widgets on it.
 */
using Garage.Engine.Widgets;

namespace Garage.Engine.Animation;

/// <summary>Tweens of widgets. The widget's node is their target.</summary>
public static class WidgetTweens
{
    /// <summary>
    /// The getter is read when the tween begins, unless From gave a start, so the fade continues
    /// from the current alpha.
    /// </summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds, graphic.Node);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds, group.Node);

    public static ValueTween<float> FillTo(this Image image, float amount, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, amount, seconds, image.Node);

    public static ValueTween<Vector2> AnchorTo(this RectTransform rect, Vector2 position, float seconds) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, seconds, rect.Node);
}
