using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.UI.Hud;

namespace Garage.UI.Indicators;

/// <summary>
/// The marker in the world on the next thing to build. It stirs when the player can afford it, and fades while it
/// stands under or beside the HUD, where it would pass for one of the HUD's buttons.
/// </summary>
public sealed class UnlockIndicator : Component
{
    const float FadeSeconds = 0.2f;

    // Of the window's height: how near a figure of the HUD the sign may come.
    const float HudRoom = 0.02f;

    public required Animator m_Animator { get; init; }
    public required Node m_Exclamation { get; init; }

    /// <summary>The picture that floats over the plot, with the exclamation mark on it.</summary>
    public required SpriteRenderer m_Sign { get; init; }

    SpriteRenderer? mark;
    float shown = 1;

    public void Active(bool active) => Node.SetActive(active);

    public void ShowIndicator(bool affordable)
    {
        m_Animator.Enabled = affordable;
        m_Exclamation.SetActive(affordable);
    }

    // The mark keeps its size however large the marker is made.
    protected override void OnStarted()
    {
        m_Exclamation.LocalScale /= Node.LocalScale;
        m_Exclamation.LocalPosition *= new Vector3(1, m_Exclamation.LocalScale.Y, 1);
        mark = m_Exclamation.Get<SpriteRenderer>();
    }

    protected override void LateUpdate()
    {
        var wanted = NearTheHud() ? 0 : 1;
        if (shown == wanted)
            return;
        shown = Math.Clamp(shown + MathF.Sign(wanted - shown) * Time.RealDelta / FadeSeconds, 0, 1);
        m_Sign.Color = m_Sign.Color.WithAlpha(shown);
        if (mark is not null)
            mark.Color = mark.Color.WithAlpha(shown);
    }

    bool NearTheHud()
    {
        if (Camera.Main is not { } camera || HudFigure.Shown.Count == 0)
            return false;
        var middle = camera.WorldToScreenPoint(m_Sign.Node.Position);
        var edge = camera.WorldToScreenPoint(m_Sign.Node.Position + camera.Node.Up * HalfHeight(m_Sign));
        var half = Vector2.Distance(middle.XY(), edge.XY());
        var sign = Rect.FromCenter(middle.XY(), new(2 * half)).Grown(HudRoom * camera.PixelHeight);
        return HudFigure.AnyOverlaps(sign);
    }

    static float HalfHeight(SpriteRenderer picture) => picture.PlainSize.Y * picture.Node.WorldScale.Y / 2;
}
