using Garage.Content.Garages;
using Garage.Content.Garages.Layout;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Game.Tables;

namespace Garage.Content.Frontage;

/// <summary>The two upgrades that stand outside the bays: the inspector's station and the advertising.</summary>
public static class FrontageItems
{
    static readonly Item Inspector = new(
        GameDataType.ParkingLot,
        "UI/ParkingLot/Inspector",
        InspectorModels.Clipboard,
        InspectorModels.Trolley,
        InspectorModels.Scanner
    );
    static readonly Item Billboard = new(
        GameDataType.AdRateConfig,
        "UI/AdRate/Billboard",
        BillboardModels.SandwichBoard,
        BillboardModels.Billboard,
        BillboardModels.Neon
    );

    /// <summary>The pictures of the items and their stages.</summary>
    public static void Register(Catalog catalog)
    {
        foreach (var item in new[] { Inspector, Billboard })
        {
            catalog.Add(item.Picture, () => item.Photograph(1));
            foreach (var index in Enumerable.Range(0, item.Stages.Length))
                catalog.Add($"{item.Picture}{index + 1}", () => item.Photograph(index));
        }
    }

    /// <summary>Where the billboard's models stand in the scene, one for each stage.</summary>
    public static string BillboardModelsOf(GaragePlan plan) =>
        $"/{GarageScene.SceneryRoot}/{TableNames.Table(Billboard.Table, plan.Description.Serial, 1)}/{Billboard.Name}";

    /// <summary>A container for each of the two tables, to go below the scenery's root.</summary>
    public static Node[] Containers(GaragePlan plan) =>
        [Inspector.Container(plan, plan.InspectorStation), Billboard.Container(plan, plan.Billboard)];

    sealed record Item(GameDataType Table, string Picture, params Action<MeshBuilder>[] Stages)
    {
        public string Name => Path.GetFileName(Picture);

        public Sprite Photograph(int stage) => ModelPicture.Of(Mesh.Build(Stages[stage]), yaw: 205);

        public Node Container(GaragePlan plan, Place place)
        {
            var item = place.NewNode(Name).With(new Node($"{Name}_0"));
            foreach (var (index, stage) in Stages.Index())
                item.AddModel($"{Name}_{index + 1}", Mesh.Build(stage));
            return new Node(TableNames.Table(Table, plan.Description.Serial, 1)).With(item);
        }
    }
}
