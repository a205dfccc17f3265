/*
 * Wires its buttons in OnStarted and keeps no switch state of its own: the mute flags live in
 * GameConfig, and the icons are drawn from them at the start and after each switch. A switch then
 * clicks and logs the new state.
 */
using Garage.Ads.Pacing;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Store;
using Garage.UI.Hud;

namespace Garage.UI.Panels;

/// <summary>The switches for sound and music, and the way to restore purchases.</summary>
public sealed class SettingPanel : Panel
{
    const string Category = "Setting";

    public required Button soundStateButton { get; init; }
    public required Button musicStateButton { get; init; }
    public required Button closeButton { get; init; }
    public required Button restoreIapButton { get; init; }
    public required Sprite soundOn { get; init; }
    public required Sprite soundOff { get; init; }
    public required Sprite musicOn { get; init; }
    public required Sprite musicOff { get; init; }
    public Animator? panelAnim { get; init; }

    /// <summary>It only clicks, so a template may leave it out.</summary>
    public Button? pushStateButton { get; init; }

    public override void Close()
    {
        // The sound belongs to a close that has just begun; a second press during the animation
        // gets false and stays silent. Without panelAnim the delay still runs.
        if (CloseAfter(UsualCloseSeconds, panelAnim))
            UiSounds.Close();
    }

    protected override void OnStarted()
    {
        soundStateButton.Clicked.Add(SwitchSound);
        musicStateButton.Clicked.Add(SwitchMusic);
        pushStateButton?.Clicked.Add(UiSounds.Click);
        restoreIapButton.Clicked.Add(RestorePurchases);
        closeButton.Clicked.Add(Close);
        RefreshIcons();
    }

    /// <summary>
    /// The assignment flips the flag and yields its new value before OnSwitched runs: from false it
    /// becomes true, and "Close" is logged.
    /// </summary>
    void SwitchSound() => OnSwitched("SoundEffect", GameConfig.instance.SoundMute ^= true);

    void SwitchMusic() => OnSwitched("BGM", GameConfig.instance.MusicMute ^= true);

    void OnSwitched(string setting, bool muted)
    {
        RefreshIcons();
        UiSounds.Click();
        VaRuvadorur.LogEvent(Category, setting, muted ? "Close" : "Open");
    }

    void RefreshIcons()
    {
        soundStateButton.Node.Require<Image>().Sprite = GameConfig.instance.SoundMute ? soundOff : soundOn;
        musicStateButton.Node.Require<Image>().Sprite = GameConfig.instance.MusicMute ? musicOff : musicOn;
    }

    static void RestorePurchases()
    {
        // Before the store is ready nothing is requested, but the press still clicks and is
        // logged.
        if (IAPManager.instance.iapInitSuccess)
            IAPManager.instance.RestorePurchasedProducts(OnRestored, null);
        UiSounds.Click();
        VaRuvadorur.LogEvent(Category, "Restore", "Restore");
    }

    /// <summary>
    /// Handed to the restore request as its callback, so pressing the button alone shows no toast.
    /// </summary>
    static void OnRestored()
    {
        UserCategoryManager.instance.HaveBeenIap();
        Toast.Show(Localization.GetText("Setting_Restored"));
    }
}
