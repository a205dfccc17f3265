using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.Game.Loading;

/// <summary>The screen that stands in for a garage whose tables cannot be read. The only way on is out.</summary>
public sealed class DamagedDataNotice : Component
{
    public required Button QuitButton { get; init; }

    public static void Show() => ResourceManager.instance.Instantiate(nameof(DamagedDataNotice));

    protected override void OnCreated()
    {
        Stage.Keep(Node);
        QuitButton.Clicked.Add(Quit);
    }

    static void Quit() => World.Current.QuitRequested = true;
}
