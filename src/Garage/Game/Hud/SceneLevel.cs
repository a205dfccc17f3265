using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.UI.Widgets;

namespace Garage.Game.Hud;

/// <summary>The garage's stars, and a bar of the progress to the next.</summary>
public sealed class SceneLevel : Component
{
    const float PopScale = 1.7f;
    const float PopSeconds = 0.2f;
    const float SettleSeconds = 0.35f;
    const float FillSeconds = 0.45f;

    bool isFilling;
    float progressAfterFill = -1;

    public required Node m_StarContainer { get; init; }
    public required RectTransform m_ProgressTrans { get; init; }
    public required Image m_FillImage { get; init; }

    /// <summary>A spark that plays at the end of the bar, whose rectangle is its parent.</summary>
    public required WidgetBurst m_ProgressPs { get; init; }

    public required WidgetBurst m_LevelUpPs { get; init; }

    Toggle[] m_StarToggles => field ??= [.. m_StarContainer.GetAllInChildren<Toggle>()];

    public void SetupStars(int count, bool vfx)
    {
        if (count > m_StarToggles.Length)
        {
            Log.Error($"{count} is greater than total stars count {m_StarToggles.Length}");
            return;
        }

        for (var star = 0; star < m_StarToggles.Length; star++)
            m_StarToggles[star].IsOn = star < count;
        if (!vfx || count < 1)
            return;
        Celebrate(m_StarToggles[count - 1].Node);
    }

    // A new star is a moment: the bar runs full, the star pops out of it with a spark and a chime, then the bar starts over.
    void Celebrate(Node star)
    {
        isFilling = true;
        m_FillImage
            .FillTo(1, FillSeconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() =>
            {
                isFilling = false;
                m_LevelUpPs.Node.Position = star.Position;
                m_LevelUpPs.Play();
                GameHelper.PlaySound(GameConstant.Sound_StarUp);
                star.KillTweens(complete: true);
                star.ScaleTo(PopScale, PopSeconds)
                    .SetEase(Ease.OutQuad)
                    .OnComplete(() => star.ScaleTo(1, SettleSeconds).SetEase(Ease.OutBack));
                if (progressAfterFill >= 0)
                    SetupProgress(progressAfterFill);
                progressAfterFill = -1;
            });
    }

    public void SetupProgress(float value)
    {
        if (isFilling)
        {
            progressAfterFill = value;
            return;
        }

        if (Scalar.Approximately(value, m_FillImage.FillAmount))
            return;
        m_FillImage.FillAmount = Math.Clamp(value, 0, 1);
        var width = m_ProgressTrans.Size.X;
        m_ProgressPs.Node.LocalPosition = m_ProgressPs.Node.LocalPosition with { X = width * value - width / 2 };
        m_ProgressPs.Play();
    }
}
