using Garage.Engine.Animation;
using Garage.Engine.Rendering;

namespace Garage.Events.MiniGames.InteriorClean;

/// <summary>A car's interior for the cleaning game: its camera, its dirt and rubbish, and the bin.</summary>
public sealed class InteriorCleanConfig : Component
{
    public required Camera cam { get; init; }
    public required IReadOnlyList<InteriorClean_Dirt> dirts { get; init; }
    public required IReadOnlyList<InteriorClean_Rubbish> rubbishes { get; init; }

    /// <summary>Where a piece of rubbish drops into the bin.</summary>
    public required Node garbageCanNode { get; init; }
    public required Animator garbageCanAnimator { get; init; }
}

/// <summary>A patch of dirt that fades as it is rubbed, and goes when it has been rubbed long enough.</summary>
public sealed class InteriorClean_Dirt : Component
{
    MeshRenderer? material;
    float m_AccTime;

    public float cleanUpTime { get; init; } = 2;

    /// <summary>The indicator that shows how clean it is.</summary>
    public int Index { get; private set; }

    MeshRenderer Material => material ??= Node.GetInChildren<MeshRenderer>(includeInactive: true)!;

    public void Init(int index)
    {
        (Index, m_AccTime) = (index, 0);
        Active(true);
        AlphaControl(0);
    }

    public void SetDeltaTime(float delta)
    {
        m_AccTime += delta;
        if (IsComplete())
            Active(false);
        AlphaControl(GetRate());
    }

    public bool IsComplete() => m_AccTime >= cleanUpTime;

    public float GetRate() => Math.Clamp(m_AccTime / cleanUpTime, 0, 1);

    public void AlphaControl(float rate) => Material.Color = GetAlphaControlColor(rate);

    public Color GetAlphaControlColor(float rate) => Color.White with { A = 1 - rate };

    public void Active(bool active) => Node.SetActive(active);
}

/// <summary>A piece of rubbish, which remembers where it lay so that it can be put back.</summary>
public sealed class InteriorClean_Rubbish : Component
{
    Node? parent;
    Vector3 position;
    Quaternion rotation;
    Vector3 scale;

    public void Reset()
    {
        Node.SetParent(parent, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (position, rotation, scale);
    }

    public void Active(bool active) => Node.SetActive(active);

    protected override void OnCreated() =>
        (parent, position, rotation, scale) = (Node.Parent, Node.LocalPosition, Node.LocalRotation, Node.LocalScale);
}
