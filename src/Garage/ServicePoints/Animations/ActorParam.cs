using System.Text.Json;
using Garage.Core.Helpers;
using Garage.Game.Scenery;

namespace Garage.ServicePoints.Animations;

/// <summary>Where the search for an actor starts.</summary>
public enum ENodeType
{
    /// <summary>The spot.</summary>
    Park = 0,
    ParkPoint = 1,

    /// <summary>One of the spot's workers, by index.</summary>
    Server = 2,
    Car = 3,

    /// <summary>Any node of the scene, by name.</summary>
    World = 4,

    /// <summary>The container of the spot's item models.</summary>
    ParkObject = 5,
}

/// <summary>Names a node that a task works on: where to start, and a path below that.</summary>
public sealed record ActorParam(ENodeType Type = ENodeType.Park, string NodeParam = "", string ActorPath = "")
{
    /// <summary>The node that this names at a spot; none, after saying why, when there is no such node.</summary>
    public Node? GetActor(ParkPoint point)
    {
        if (StartNode(point) is not { } start)
        {
            Log.Error($"Actor node is null,param:{this}");
            return null;
        }

        return ActorPath == ""
            ? start
            : Expect(start.Find(ActorPath), $"GetActor Fail,Node:{start.Name},path:{ActorPath}");
    }

    static Node? Expect(Node? node, string complaint)
    {
        if (node is null)
            Log.Error(complaint);
        return node;
    }

    Node? StartNode(ParkPoint point) =>
        Type switch
        {
            ENodeType.Park => point.Park.Node,
            ENodeType.ParkPoint => point.Node,
            ENodeType.Server => Expect(point.GetServer(NodeParam.ToInt(0))?.Node, $"Server node is null:{NodeParam}"),
            ENodeType.Car => Expect(point.Park.Car?.Node, $"Car node is null:{NodeParam}"),
            ENodeType.World => Expect(Stage.Find(NodeParam), $"WorldActor node is null:{NodeParam}"),
            ENodeType.ParkObject => Expect(
                SceneItemManager.instance.GetParkNode(point.Park),
                "没有找到车位对应的场景节点"
            ),
            _ => null,
        };
}
