using Garage.Engine.Widgets;

namespace Garage.Collection.Directors.Panels;

/// <summary>
/// The older list of directors: a cell for each id it is given, and a pair of filter buttons that do nothing yet. The
/// area panel has taken its place; nothing opens it.
/// </summary>
public sealed class DirectorCardsPanel : Component
{
    public const string MatchingButton = "matchingButton";
    public const string NotMatchingButton = "notMatchingButton";

    static readonly Vector3 CellTurn = new(0, 180, 0);

    public required IReadOnlyList<Button> matchingButtons { get; init; }
    public required Template directorCardPrefab { get; init; }
    public required Node directorCardArea { get; init; }

    public List<Node> cells { get; private set; } = [];

    /// <summary>Makes or reuses one cell for each id, and hides the rest. The cells are left for their owner to fill.</summary>
    public void UpdateAllocatedData(IReadOnlyList<int> ids)
    {
        foreach (var cell in cells)
            cell.SetActive(false);
        for (var i = 0; i < ids.Count; i++)
        {
            if (i == cells.Count)
            {
                var made = directorCardPrefab.Instantiate(directorCardArea);
                made.LocalEulerAngles = CellTurn;
                cells.Add(made);
            }
            cells[i].SetActive(true);
        }
    }

    // The filter by the area's kind of work was never finished: a press is heard and changes nothing.
    public void OnClikMatchingButton(string name) { }

    protected override void OnStarted()
    {
        cells = [];
        foreach (var button in matchingButtons)
        {
            var name = button.Node.Name;
            button.Clicked.Add(() => OnClikMatchingButton(name));
        }
    }
}
