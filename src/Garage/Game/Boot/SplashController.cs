namespace Garage.Game.Boot;

/// <summary>Goes on to the home scene when a splash screen's animation ends.</summary>
public sealed class SplashController : Component
{
    public string homeSceneName { get; init; } = "Home";

    public void OnSplashComplete() => Stage.Load(homeSceneName);
}
