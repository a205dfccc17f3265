/*
 * Writes a whole number as text onto a mesh and switches an arrow node on or off, each
 * independently of the other.
 */
using System.Globalization;
using Garage.Engine.Rendering;

namespace Garage.Cars;

/// <summary>The board that counts down to the next car.</summary>
public sealed class NextCarNotice : Component
{
    int? shown;

    public required Node ArrowGo { get; init; }
    public required WorldText m_TimeTextMesh { get; init; }

    public void SetTime(int time)
    {
        // The field is null before the first call, so even a first time of 0 is written; a
        // repeated number leaves the mesh alone.
        if (time == shown)
            return;
        shown = time;
        m_TimeTextMesh.Text = time.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowArrow() => ArrowGo.SetActive(true);

    public void HideArrow() => ArrowGo.SetActive(false);
}
