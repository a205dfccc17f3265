using Garage.Game.Loading;

namespace Garage.Game.Boot;

/// <summary>Leaves the launch scene for the garage that the player was last in.</summary>
public sealed class GameLaunch : Component
{
    protected override void OnStarted() => GameConfig.instance.LoadLatestScene();
}
