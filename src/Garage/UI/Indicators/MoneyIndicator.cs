using Garage.Core.Numbers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.UI.Hud;

namespace Garage.UI.Indicators;

/// <summary>The sum that rises and fades over a place that has just been paid.</summary>
[LateStepShowsOnly]
public sealed class MoneyIndicator : Indicator
{
    const float RiseTo = 50;
    const float RiseSeconds = 1.9f;
    const float FadeDelay = 0.5f;
    const float FadeSeconds = 2;
    const float SpecialScale = 2;

    /// <summary>How fast it fades out where it would cross a figure of the HUD, and back in beyond it, per second.</summary>
    const float ClearanceFade = 8;

    Vector3 m_DefPos;

    public required Label moneyText { get; init; }

    /// <summary>Fades the sum, on top of its own fading, where it would run into a figure of the HUD.</summary>
    public required CanvasGroup clearance { get; init; }
    public Color specialColor { get; init; } = new(1, 0, 0);

    public static void ShowMoneyIndicator(double money, Node follow, Vector3 offset, bool isSpe = false)
    {
        Create<MoneyIndicator>(follow, offset)?.Init(money, isSpe);
        EffectPoolManager.instance.OrNull()?.GetObjectFromPool("Money", follow.Position + offset, Quaternion.Identity);
    }

    public void Init(double money, bool isSpe)
    {
        moneyText.Text = (money < 0 ? "-" : "+") + Math.Abs(money).ToBigNumber();
        moneyText.Color = isSpe ? specialColor : Color.White;
        Node.Scaled(isSpe ? SpecialScale : 1);
        moneyText.Node.LocalMoveTo(m_DefPos with { Y = RiseTo }, RiseSeconds);
        moneyText.FadeTo(0, FadeSeconds).SetEase(Ease.InCubic).SetDelay(FadeDelay).OnComplete(RecycleSelf);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var inTheWay = HudFigure.AnyOverlaps(moneyText.Node.Rect.ScreenRectOf(moneyText.TextRect));
        clearance.Alpha = Scalar.MoveTowards(clearance.Alpha, inTheWay ? 0 : 1, ClearanceFade * Time.RealDelta);
    }

    public override void RecycleSelf()
    {
        moneyText.Alpha = 1;
        clearance.Alpha = 1;
        moneyText.Node.LocalPosition = m_DefPos;
        base.RecycleSelf();
    }

    protected override void OnCreated() => m_DefPos = moneyText.Node.LocalPosition;
}
