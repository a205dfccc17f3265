/*
 * Shows the prize of a finished game and passes on which claim button was pressed; the subscriber
 * to claimClick does the paying and hiding.
 */
using Garage.Engine.Widgets;
using Garage.Game;

namespace Garage.Events.MiniGames;

/// <summary>The end of a touch game: its prize, claimed once or doubled.</summary>
public sealed class MiniGameSettlementWindow : Component
{
    Dictionary<string, Node>? parts;

    /// <summary>Told whether the doubled prize was chosen.</summary>
    public event Action<bool>? claimClick;

    public Label ProfitText => Part<Label>("ProfitText");
    public Label Title => Part<Label>("Title");
    public Button ClaimBtn => Part<Button>("ClaimBtn");
    public Button ClaimMultipleBtn => Part<Button>("ClaimMultipleBtn");

    public void Active(bool active) => Node.SetActive(active);

    protected override void OnCreated()
    {
        ClaimBtn.Clicked.Add(() => claimClick?.Invoke(false));
        ClaimMultipleBtn.Clicked.Add(() => claimClick?.Invoke(true));
    }

    /// <summary>
    /// The name map is built on first use and kept. A missing button throws at creation, a missing
    /// label only when it is first read.
    /// </summary>
    T Part<T>(string name)
        where T : Component =>
        GameHelper.GetComponentFromNode<T>(parts ??= GameHelper.GetAllChildNode(Node), name)
        ?? throw new InvalidOperationException($"{Node.Path} has no {name}.");
}
