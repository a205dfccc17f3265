using Garage.Engine.Animation;

namespace Garage.UI.Indicators;

/// <summary>The marker in the world on the next thing to build. It stirs when the player can afford it.</summary>
public sealed class UnlockIndicator : Component
{
    public required Animator m_Animator { get; init; }
    public required Node m_Exclamation { get; init; }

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
    }
}
