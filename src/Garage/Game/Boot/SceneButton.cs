using Garage.Game.Loading;
using Garage.UI.Widgets.Buttons;

namespace Garage.Game.Boot;

/// <summary>A button that loads a scene, or the present one again.</summary>
public sealed class SceneButton : SimpleButton
{
    public string targetScene { get; init; } = SceneManager.FirstSceneName;
    public bool reload { get; init; }
    public bool useLoadingScreen { get; init; }

    protected override void OnClick()
    {
        if (reload)
            SceneManager.instance.ReloadScene(useLoadingScreen);
        else
            SceneManager.instance.LoadScene(targetScene, useLoadingScreen);
    }
}
