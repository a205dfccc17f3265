using Garage.Core;
using Garage.Core.Numbers;
using Garage.Game;

namespace Garage.Events.MiniGames;

/// <summary>Runs the touch games of a scene: makes each kind once, starts it, and pays its prize when it is claimed.</summary>
public sealed class MiniGameManager : Singleton<MiniGameManager>
{
    readonly Dictionary<MiniGameType, MiniGame> m_MiniGameCache = [];
    MiniGameSettlementWindow m_SettlemenetWindow = null!;
    Node m_CanvasTrans = null!;
    MiniGameRewardConfig? m_RewardConfig;
    Action? m_GameComplete;

    /// <summary>Where the games' templates are, each named for its kind.</summary>
    public string templatesFolder { get; init; } = "MiniGame/Controller";

    public required Template settlementWindow { get; init; }

    public MiniGame? m_CurrentGame { get; private set; }

    public MiniGameSettlementWindow SettlementWindow => m_SettlemenetWindow;

    public string GetPath(MiniGameType type) => $"{templatesFolder}/{type}";

    public MiniGame LoadGame(MiniGameType type, object? parameters, MiniGameRewardConfig rewardConfig, Action? complete)
    {
        (m_RewardConfig, m_GameComplete) = (rewardConfig, complete);
        if (!m_MiniGameCache.TryGetValue(type, out var game))
        {
            game = Resources.Require<Template>(GetPath(type)).Instantiate(Node).Require<MiniGame>();
            m_MiniGameCache[type] = game;
        }
        m_CurrentGame = game;
        game.Initialize(parameters, Complete);
        game.GameStart();
        return game;
    }

    public void Recycle()
    {
        m_CurrentGame?.ShoutDown();
        m_CurrentGame = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        InitSettlementUi();
    }

    void InitSettlementUi()
    {
        m_CanvasTrans = Node.Find("Canvas")!;
        m_SettlemenetWindow = settlementWindow.Instantiate(m_CanvasTrans).Require<MiniGameSettlementWindow>();
        m_SettlemenetWindow.claimClick += OnClaim;
        m_SettlemenetWindow.Active(false);
    }

    void Complete()
    {
        m_SettlemenetWindow.ProfitText.Text = Digit.Format(m_RewardConfig?.Amount ?? 0);
        m_SettlemenetWindow.Active(true);
    }

    void OnClaim(bool isAds)
    {
        m_SettlemenetWindow.Active(false);
        if (m_RewardConfig is { } reward)
        {
            var amount = isAds ? 2 * reward.Amount : reward.Amount;
            // Both kinds of prize are paid: a diamond prize that was only shown would be a promise broken.
            if (reward.RewardType == RewardType.Coin)
                GameHelper.CoinEarn(amount);
            else
                GameHelper.DiamondEarn(amount);
        }
        m_GameComplete?.Invoke();
    }
}
