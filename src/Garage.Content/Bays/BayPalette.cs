/*
 * Fixed colours that the bay models import with using static and hand to the mesh builder. Lighter
 * and darker shades are derived where they are used, so a change of value here carries over to
 * them.
 */
namespace Garage.Content.Bays;

/// <summary>The enamels of tools and machines, chosen to stand out on any bay's floor.</summary>
public static class BayPalette
{
    public static readonly Color Red = Color.Hex(0xE8483F);
    public static readonly Color Blue = Color.Hex(0x2F74E0);
    public static readonly Color Teal = Color.Hex(0x1FB5A3);
    public static readonly Color Yellow = Color.Hex(0xFFD23F);
    public static readonly Color Pink = Color.Hex(0xFF7EB6);
    public static readonly Color Violet = Color.Hex(0x9A66E8);
    public static readonly Color Lime = Color.Hex(0x7BD94E);
    public static readonly Color Enamel = Color.Hex(0xF7F9FC);
    public static readonly Color Chrome = Color.Hex(0xD5DEE9);
    public static readonly Color Plank = Color.Hex(0xE0B073);
    public static readonly Color Cardboard = Color.Hex(0xCF9C62);
    /// <summary>
    /// The dark ground of a monitor's screen; Trace and Yellow are drawn over it as bars.
    /// </summary>
    public static readonly Color Display = Color.Hex(0x16324F);
    public static readonly Color Trace = Color.Hex(0x6DFFB0);
    public static readonly Color Pane = Color.Hex(0x9BE3FF);
}
