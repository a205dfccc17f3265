using Garage.Game.Data;
using Garage.Game.Hud;

namespace Garage.Collection.Directors.Areas;

/// <summary>
/// Brings every price and profit of the garage up to date with its directors. A director can touch every item of an
/// area, or an area it has just left, so all of them are worked out again rather than guessing which.
/// </summary>
public static class DirectorItems
{
    public static void Refresh()
    {
        var data = GameDataManager.instance;
        if (!data.IsAlive())
            return;
        var items = new List<BaseModel>();
        foreach (var kind in data.upgradeCounts.GroupBy(point => point.dataType))
            for (var point = 1; point <= kind.Count(); point++)
                items.AddRange(data.GetItemUpgradeModels(kind.Key, point) ?? []);
        data.RefreshModels(items);
        if (GameController.instance.IsAlive())
            GameController.instance.OnDirectorCard();
    }
}
