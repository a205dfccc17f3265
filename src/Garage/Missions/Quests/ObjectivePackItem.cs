using System.Globalization;

namespace Garage.Missions.Quests;

/// <summary>The objectives of one quest, a row each.</summary>
public sealed class ObjectivePackItem : Component
{
    /// <summary>By default, its own node.</summary>
    public Node? objectiveItemParent { get; init; }

    /// <summary>By default, the parent's first child is copied.</summary>
    public Template? objectiveItemPrefab { get; set; }

    Node Parent => objectiveItemParent ?? Node;

    public void Load(IReadOnlyList<ObjectiveDatum> objectives)
    {
        objectiveItemPrefab ??= Template.Of(Cloner.Copy(Parent.Children[0]));
        for (var i = 0; i < objectives.Count; i++)
        {
            var row = i < Parent.ChildCount ? Parent.Children[i] : objectiveItemPrefab.Instantiate(Parent);
            row.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            row.SetActive(true);
            row.Get<ObjectiveItem>()?.Load(objectives[i]);
        }
        // A row reused from a longer quest has nothing to show.
        for (var i = objectives.Count; i < Parent.ChildCount; i++)
            Parent.Children[i].SetActive(false);
    }

    public void Unload()
    {
        foreach (var row in Parent.Children)
            row.Get<ObjectiveItem>()?.Unload();
    }
}
