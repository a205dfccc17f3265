using Garage.Engine.Rendering;

namespace Garage.Events.Bridge;

/// <summary>The drawing grid: its lines alternate between faint and clear, so that every second one reads as a major line.</summary>
public sealed class Brige_Background : Component
{
    const float Faint = 0.3f;
    const float Clear = 0.8f;

    protected override void OnStarted()
    {
        var lines = Node.GetAllInChildren<FlatRenderer>(includeInactive: true);
        for (var i = 0; i < lines.Count; i++)
            lines[i].Color = lines[i].Color with { A = i % 2 == 0 ? Faint : Clear };
    }
}
