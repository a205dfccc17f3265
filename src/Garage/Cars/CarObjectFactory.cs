/*
 * Ties each new car to its table row on creation, and on return resets its visibility and
 * placement but not its looks.
 */
using Garage.Game.Data;

namespace Garage.Cars;

/// <summary>Makes the cars of one table row for their pool, and puts them away again.</summary>
public sealed class CarObjectFactory(Template template, Node parent, CarConfigModel config) : NodeFactory
{
    static readonly Vector3 OutOfSight = new(0, 0, 400);

    public Template Prefab { get; set; } = template;
    public Node Parent { get; set; } = parent;
    public CarConfigModel Config { get; set; } = config;

    public override Node Create()
    {
        var car = Prefab.Instantiate(Parent);
        car.Require<CarControl>().SetConfig(Config);
        return car;
    }

    public override void Reset(Node item)
    {
        // CarPoolManager switches the car on again when it is next taken, so whoever takes it must
        // also place it.
        item.SetActive(false);
        item.Position = OutOfSight;
        item.Rotation = Quaternion.Identity;
        item.LocalScale = Vector3.One;
    }
}
