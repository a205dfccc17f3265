using Garage.Content.Garages;
using Garage.Content.UiKit;

namespace Garage.Content.Festival;

/// <summary>The pictures of the showroom bays' items, which no machine of a bay shows.</summary>
public static class EventGarageContent
{
    static readonly (string Item, string Icon)[] Pictures =
    [
        ("UI/Super/Crew", Icons.Speed),
        ("UI/Super/Bonus", Icons.Super),
    ];

    public static void Register(Catalog catalog)
    {
        const int Stages = 3;
        var serial = ShippedGarages.Event.Serial;
        foreach (var (item, icon) in Pictures)
        {
            catalog.AddIcon(item, icon);
            for (var stage = 1; stage <= Stages; stage++)
                catalog.AddIcon($"{item}{serial}_{stage}", icon);
        }
    }
}
