using Garage.Content.Balance;
using Garage.Game.Loading;

namespace Garage.Content.Garages;

/// <summary>Puts a garage's scene together from its features. Components are created in the order of the roots.</summary>
public static class GarageScene
{
    public static void Register(Catalog catalog) => catalog.AddScene(SceneManager.FirstSceneName, First);

    static IEnumerable<Node> First()
    {
        var balance = FirstGarageBalance.Description;
        yield return GarageManagers.Data(balance);
        yield return GarageManagers.WithScenery(new Node("scence"), balance);
        yield return GarageManagers.Controller(balance);
    }
}
