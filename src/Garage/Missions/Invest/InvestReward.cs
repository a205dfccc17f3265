using Garage.Game.Data;

namespace Garage.Missions.Invest;

/// <summary>A step of the ladder's progress track, lit once its rung is filled.</summary>
public sealed class InvestReward : Component
{
    public required int id { get; init; }
    public required Node icon { get; init; }

    protected override void OnStarted()
    {
        GameDataManager.instance.investNum.AddObserver(Show, owner: this);
        Show(GameDataManager.instance.investNum.Value);
    }

    void Show(int filled) => icon.SetActive(filled >= id);
}
