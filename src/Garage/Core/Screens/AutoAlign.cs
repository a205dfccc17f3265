using Garage.Core.Geometry;
using Garage.Engine.Widgets;

namespace Garage.Core.Screens;

/// <summary>Moves its widget to stay beside another whenever that one's width changes.</summary>
public sealed class AutoAlign : Component
{
    float m_Width;

    public required RectTransform alignTrans { get; init; }
    public float offset { get; set; } = 6;

    /// <summary>1 for the right side, -1 for the left.</summary>
    public int dir { get; set; } = 1;

    protected override void OnCreated() => m_Width = alignTrans.LocalRect.Width;

    protected override void Update()
    {
        var width = alignTrans.LocalRect.Width;
        if (Scalar.Approximately(width, m_Width))
            return;
        m_Width = width;
        Node.LocalPosition = alignTrans.Node.LocalPosition.OffsetX((width + offset) * dir).NewY(Node.LocalPosition.Y);
    }
}
