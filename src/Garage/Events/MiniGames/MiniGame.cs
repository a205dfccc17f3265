namespace Garage.Events.MiniGames;

/// <summary>A touch game on a template of its own: shown and told how to finish, started, and hidden again.</summary>
public abstract class MiniGame : Component
{
    public MiniGameType gameType { get; init; }

    public object? Parameters { get; private set; }

    public Action? CompleteHandler { get; private set; }

    public virtual void Initialize(object? parameters, Action onComplete)
    {
        Node.SetActive(true);
        (Parameters, CompleteHandler) = (parameters, onComplete);
    }

    public virtual void GameStart() { }

    public virtual void GameOver() => CompleteHandler?.Invoke();

    public virtual void ShoutDown() => Node.SetActive(false);
}
