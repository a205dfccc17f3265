using Garage.Content.UiKit;
using Garage.UI.Widgets;

namespace Garage.Content.Interface;

/// <summary>The ring of little stars with which a widget answers a tap.</summary>
public static class Sparks
{
    const int Count = 8;

    public static WidgetBurst Build(float radius)
    {
        var ring = Kit.Box("Sparks").Astride(Anchor.Center);
        for (var i = 0; i < Count; i++)
            ring.Add(Kit.Icon("Spark", Icons.Star, i % 2 == 0 ? 40 : 28).Hidden());
        return ring.Add(new WidgetBurst { Radius = radius });
    }
}
