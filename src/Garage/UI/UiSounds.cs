using Garage.Game;
using Garage.Platform.Assets;

namespace Garage.UI;

/// <summary>The sounds that all buttons and panels share.</summary>
public static class UiSounds
{
    public static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
            AudioManager.instance.PlaySound(sound, 1);
    }

    public static void Click() => Play(GameConstant.Sound_Click);

    /// <summary>A click that opens a panel.</summary>
    public static void Open()
    {
        Play(GameConstant.Sound_PopupOpen);
        Click();
    }

    /// <summary>A click that closes a panel.</summary>
    public static void Close()
    {
        Click();
        Play(GameConstant.Sound_PopupClose);
    }
}
