/*
 * Shows one garage's state on a card and lets the player open or enter it. Bind has to come first,
 * as the other methods read the garage that it stores; it also hooks up the button and the coin
 * balance. Refresh sets the whole card, while balance changes and clock readings renew just the
 * coins or the time left. The button runs Enter, which closes the map, unlocks the garage if
 * needed and asks RebirthManager to switch.
 */
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game.Offline;
using Garage.Platform.Languages;
using Garage.Store;
using Garage.UI.Panels;

namespace Garage.Game.Map;

/// <summary>One garage's card on the map.</summary>
public sealed class RebirthSceneItem : Component
{
    RebirthScene scene = null!;

    public required Image ItemBg { get; init; }
    public required Image IllustrationsImg { get; init; }
    public required Label TitleText { get; init; }
    public required Label DescText { get; init; }
    public required RebirthStarBar RebirthStarBar { get; init; }

    /// <summary>The line that says for how much longer a garage left alone goes on earning.</summary>
    public required Node UnlockGo { get; init; }

    public required Label UnlockTimeText { get; init; }
    public required Node WarningGo { get; init; }
    public required Node CoinGo { get; init; }
    public required Label CoinText { get; init; }
    public required Button GetBtn { get; init; }
    public required Label GetBtnText { get; init; }
    public required Node YouGo { get; init; }

    /// <summary>The mark of a garage that cannot be entered yet, whatever the stars.</summary>
    public required Node SoonGo { get; init; }

    public required Color ActivityColor { get; init; }
    public required Color SelectTextColor { get; init; }
    public required Color NotSelectTextColor { get; init; }

    public string activityBgName { get; init; } = "di_o";
    public string lockBgName { get; init; } = "di_gray";
    public string unlockBgName { get; init; } = "di_blue";
    public string selectBgName { get; init; } = "di_white";
    public string getLocalText { get; init; } = "GotoButton";
    public string openLocalText { get; init; } = "OpenButton";

    bool IsLeftAlone => scene.IsUnlock && !scene.IsSelect;

    public void Bind(RebirthScene entry)
    {
        scene = entry;
        GetBtn.Clicked.Add(Enter);
        // This delegate is static and would hold on to the card after the map is gone, so
        // OnDestroyed takes the handler off. Bind a card once only: a second call would add both
        // handlers again.
        GameHelper.BalanceChangedDelegate += OnBalanceChanged;
        Refresh();
    }

    public void Refresh()
    {
        var map = RebirthManager.instance;
        IllustrationsImg.Sprite = map.GetSpriteByName(scene.IconName);
        // The first match wins, so an event garage keeps its own background even while locked. An
        // ordinary one that needs 10 stars gets lockBgName at 8 and unlockBgName at 10, though the
        // player has yet to open it.
        ItemBg.Sprite = map.GetSpriteByName(
            scene switch
            {
                { IsActivityScene: true } => activityBgName,
                { CanUnlock: false } or { IsActive: false } => lockBgName,
                { IsSelect: true } => selectBgName,
                _ => unlockBgName,
            }
        );
        TitleText.Text = Localization.GetText(scene.LocalTitle);
        DescText.Text = Localization.GetText(scene.LocalDesc);
        TitleText.Color = DescText.Color =
            scene.IsActivityScene ? ActivityColor
            : scene.IsSelect ? SelectTextColor
            : NotSelectTextColor;

        UnlockGo.SetActive(IsLeftAlone);
        CoinGo.SetActive(scene.IsUnlock);
        SoonGo.SetActive(!scene.IsActive);
        YouGo.SetActive(scene.IsSelect);
        // Hidden for the garage the player is in and for one that cannot be entered; a garage
        // short of stars keeps its button, but disabled.
        GetBtn.Node.SetActive(!scene.IsSelect && scene.IsActive);
        GetBtn.Interactable = scene.CanUnlock;
        GetBtnText.Text = Localization.GetText(scene.IsUnlock ? getLocalText : openLocalText);
        RebirthStarBar.Show(scene);
        ShowCoins();
        RefreshOfflineTime();
    }

    public void RefreshOfflineTime()
    {
        if (!IsLeftAlone)
            return;
        // This reads the clock, which can raise OnOfflineTimeChange and lead back here through the
        // panel. The nested call finds a reading under way and uses the stored time, so the two do
        // not loop.
        var left = MultiOffLineTimeManager.instance.GetRemainOfflineTime(scene.SceneIndex);
        // Total hours are used because a cap may exceed a day: 28 hours left show as 28:00:00,
        // where the hours part alone would be 4.
        UnlockTimeText.Text =
            scene.IsActivityScene && IAPResults.IsPurchased(IAPType.EventSceneOffline)
                ? Localization.GetText("SuperOfflineInfo")
                : GameHelper.StringFormat("{0}:{1:mm}:{1:ss}", (int)left.TotalHours, left);
        WarningGo.SetActive(left <= TimeSpan.Zero);
    }

    protected override void OnDestroyed() => GameHelper.BalanceChangedDelegate -= OnBalanceChanged;

    void OnBalanceChanged(string type, double balance) => ShowCoins();

    void ShowCoins()
    {
        if (scene.IsUnlock)
            CoinText.Text = scene.Coin.ToBigNumber();
    }

    void Enter()
    {
        if (!scene.CanUnlock)
            return;
        if (scene.IsActivityScene)
            RebirthPanel.Report("Scene100", "Click");
        GameHelper.PlaySound(GameConstant.Sound_Click);
        Panel.Close(GameConstant.Panel_Rebirth);
        // Opening spends no stars: it sets the saved flag and has the manager work out its totals
        // again.
        if (!scene.IsUnlock)
            scene.Unlock();
        RebirthManager.instance.ChangeScene(scene.SceneIndex);
    }
}
