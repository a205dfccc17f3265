using Garage.Engine.Widgets;
using Garage.UI.Widgets;

namespace Garage.Game.Hud;

/// <summary>The garage's stars, and a bar of the progress to the next.</summary>
public sealed class SceneLevel : Component
{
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
        m_LevelUpPs.Node.Position = m_StarToggles[count - 1].Node.Position;
        m_LevelUpPs.Play();
    }

    public void SetupProgress(float value)
    {
        if (Scalar.Approximately(value, m_FillImage.FillAmount))
            return;
        m_FillImage.FillAmount = Math.Clamp(value, 0, 1);
        var width = m_ProgressTrans.Size.X;
        m_ProgressPs.Node.LocalPosition = m_ProgressPs.Node.LocalPosition with { X = width * value - width / 2 };
        m_ProgressPs.Play();
    }
}
