/*
 * Wires a bridge level's buttons to the level and to the data shared with the garage. On creation
 * it looks up its widgets by path, shows the prize text and subscribes the handlers, so the node
 * tree must match those paths. Play goes to BrigeManager, which runs the level, while giving up
 * and replaying go through BridgeGameDataManager or the scene loader. Opening the settings, giving
 * up and replaying are all refused once BrigeManager reports a win.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Loading;
using Garage.UI;

namespace Garage.Events.Bridge;

/// <summary>A bridge level's buttons: Play, and the settings window from which the player gives up or starts again.</summary>
public sealed class UIBrigePanel : Component
{
    const string CloseTrigger = "Close";
    const float CloseSeconds = 0.45f;

    public Button playBtn { get; private set; } = null!;
    public Button closeButton { get; private set; } = null!;
    public Node settingPanel { get; private set; } = null!;
    public Animator? settingPanelAnim { get; private set; }
    public Button settingClose { get; private set; } = null!;
    public Button giveUpBtn { get; private set; } = null!;
    public Button replayBtn { get; private set; } = null!;
    public Label rewardTxt { get; private set; } = null!;
    /// <summary>
    /// True from the start of a close until the delayed call has hidden the window; it keeps a
    /// second press from queuing another close.
    /// </summary>
    public bool isClickClose { get; private set; }

    static BridgeGameDataManager Data => BridgeGameDataManager.instance;

    /// <summary>Slides the settings window away, unless it is already going.</summary>
    public void Close()
    {
        if (isClickClose)
            return;
        UiSounds.Play(GameConstant.Sound_PopupClose);
        isClickClose = true;
        // Without an animator nothing slides, but the window is still hidden after the same 0.45
        // seconds.
        settingPanelAnim?.SetTrigger(CloseTrigger);
        Scheduler.CallDelayed(
            CloseSeconds,
            () =>
            {
                settingPanel.SetActive(false);
                isClickClose = false;
            },
            this
        );
    }

    protected override void OnCreated()
    {
        playBtn = Button("Play");
        closeButton = Button("CloseBtn");
        settingPanel = Node.Find("SettingPanel")!;
        settingPanelAnim = settingPanel.Get<Animator>();
        settingClose = Button("SettingPanel/Window/closeBtn");
        giveUpBtn = Button("SettingPanel/Window/giveUpBtn");
        replayBtn = Button("SettingPanel/Window/replayBtn");
        rewardTxt = Node.Find("SettingPanel/Window/descObj/rewardTxt")!.Require<Label>();
        // Read once here, so a later change to rewardCoin does not reach the label.
        rewardTxt.Text = Data.rewardCoin;

        playBtn.Clicked.Add(Play);
        closeButton.Clicked.Add(OpenSettings);
        settingClose.Clicked.Add(CloseSettings);
        giveUpBtn.Clicked.Add(GiveUp);
        replayBtn.Clicked.Add(Replay);
    }

    // Nothing but a reload or the way home once the car has made it.
    static bool IsSettled => BrigeManager.instance.HasWon;

    static void Play()
    {
        // StartGame makes the same check; making it here first keeps a refused press silent. A
        // level without a guide passes.
        if (BrigeGuide.instance is { } guide && !guide.IsOver())
            return;
        UiSounds.Play(GameConstant.Sound_Upgrade);
        BrigeManager.instance.StartGame();
    }

    void OpenSettings()
    {
        if (IsSettled)
            return;
        UiSounds.Play(GameConstant.Sound_Upgrade);
        UiSounds.Play(GameConstant.Sound_PopupOpen);
        settingPanel.SetActive(true);
    }

    void CloseSettings()
    {
        UiSounds.Play(GameConstant.Sound_Upgrade);
        Close();
    }

    static void GiveUp()
    {
        // A loss is not settled, so the player can still leave after one.
        if (IsSettled)
            return;
        UiSounds.Play(GameConstant.Sound_Upgrade);
        Data.LogStep("MiniGame_Brige_Quit");
        // With won false the level serial stays put, so level 1001 is still 1001 next time, and no
        // prize is marked as won.
        Data.Return(won: false);
    }

    static void Replay()
    {
        if (IsSettled)
            return;
        UiSounds.Play(GameConstant.Sound_Upgrade);
        Data.LogStep("MiniGame_Brige_Play");
        SceneManager.instance.ReloadScene();
    }

    Button Button(string path) => Node.Find(path)!.Require<Button>();
}
