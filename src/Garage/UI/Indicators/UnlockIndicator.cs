using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.UI.Hud;

namespace Garage.UI.Indicators;

/// <summary>
/// The marker in the world on the next thing to build. It stirs when the player can afford it, and fades while it
/// stands under or beside the HUD, where it would pass for one of the HUD's buttons.
/// </summary>
[LateStepShowsOnly]
public sealed class UnlockIndicator : Component
{
    public required Animator m_Animator { get; init; }
    public required Node m_Exclamation { get; init; }

    /// <summary>The picture that floats over the plot, with the exclamation mark on it.</summary>
    public required SpriteRenderer m_Sign { get; init; }

    readonly HudFade fade = new();
    SpriteRenderer? mark;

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
        if (Camera.Main is not { } camera || !fade.Step(camera, Sign(camera)))
            return;
        m_Sign.Color = m_Sign.Color.WithAlpha(fade.Shown);
        if (mark is not null)
            mark.Color = mark.Color.WithAlpha(fade.Shown);
    }

    Rect Sign(Camera camera)
    {
        var middle = camera.WorldToScreenPoint(m_Sign.Node.Position);
        var edge = camera.WorldToScreenPoint(m_Sign.Node.Position + camera.Node.Up * HalfHeight(m_Sign));
        var half = Vector2.Distance(middle.XY(), edge.XY());
        return Rect.FromCenter(middle.XY(), new(2 * half));
    }

    static float HalfHeight(SpriteRenderer picture) => picture.PlainSize.Y * picture.Node.WorldScale.Y / 2;
}
