/*
 * Wires the buttons round the garage to their panels and keeps their visibility and their calls
 * for attention up to date. OnCreated binds the clicks first, then shows or hides the buttons by
 * the tutorial flags, and finally lets the audit state override part of that. Observers carry
 * later changes in, while Update polls missions each frame and the invest and check-in states at
 * intervals. The country variant and the kind of scene choose between buttons that stand in for
 * each other.
 */
using Garage.Ads.Income;
using Garage.Collection.Directors;
using Garage.Engine.Animation;
using Garage.Events;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Missions;
using Garage.Platform.Analytics;
using Garage.Platform.Assets;
using Garage.Platform.Market;
using Garage.Reactive.Saving;
using Garage.Store;
using Garage.Tutorial;
using Garage.UI.Panels;
using Garage.UI.Widgets.Buttons;

namespace Garage.UI.Hud;

/// <summary>The buttons around the garage: which of them show, which ask for attention, and what each opens.</summary>
public sealed class HomePage : Component
{
    const float CheckTime = 3;
    const string DirectorPanel = "DirectorCardPopupPanel";
    const string GiftPanel = "GiftPackPopopPanel";

    /// <summary>
    /// True once the missions have been opened from their button; until then the tip counts as
    /// unseen.
    /// </summary>
    BoolPersistentProperty m_MissionTipPersistent = null!;
    /// <summary>
    /// Null until OnStarted has looked for it, and possibly after, so it is tested before each use.
    /// </summary>
    MissionManager? missions;
    float CheckTimer;

    public static HomePage instance { get; private set; } = null!;

    public required HudButton TaskBtn { get; init; }
    public required HudButton RebirthButton { get; init; }
    public required HudButton InvestButton { get; init; }
    public required HudButton CheckInButton { get; init; }

    /// <summary>Opens the campaigns; shown with the check-in and invest buttons.</summary>
    public required HudButton PromotelButton { get; init; }
    public required HudButton ReportButton { get; init; }
    public required HudButton cardButton { get; init; }
    public required HudButton directorCardBtn { get; init; }
    public required HudButton giftBtn { get; init; }
    public required HudButton subscribeButton { get; init; }
    public required HudButton VIPIapButton { get; init; }
    public required HudButton removeAdIapButton { get; init; }
    public required HudButton offlineIapButton { get; init; }
    public required HudButton doubleIapButton { get; init; }
    public required HudButton doubleAdButton { get; init; }
    public required HudButton storeButton { get; init; }
    public required HudButton settingButton { get; init; }
    public required HudButton skinButton { get; init; }
    public required HudButton RewardGainMulButton { get; init; }
    public Animator? missionTipAnimator { get; init; }

    static GuideStateManager Guides => GuideStateManager.instance;

    static bool IsVariantC => CountryABC.Instance.IsC;

    public static bool IsActivityScene() => GameConfig.instance.IsEvent;

    public static bool IsActiveScene3() => GameConfig.instance.IsEvent3;

    public static void StartMinGame()
    {
        var bridge = BridgeGameDataManager.instance;
        // Noted before the change of scene is asked for, while the serial is still that of the
        // scene being left.
        bridge.tempTopScene = GameConfig.instance.CurrentSceneSerial;
        RebirthManager.instance.ChangeScene(bridge.bridgeSmallLevelScene);
    }

    public void ActiveInitGuideBtns(bool active)
    {
        settingButton.Show(active);
        RewardGainMulButton.Show(active);
        ReportButton.Show(active);
        // Event scenes keep the missions hidden here, whereas ShowTaskButton shows them without
        // asking.
        TaskBtn.Show(active && !IsActivityScene() && !IsActiveScene3());
    }

    public void ActiveAdGuideBtns(bool active)
    {
        // Hidden only where the first tutorial is played; in other garages it shows even when the
        // rest of the group does not.
        RebirthButton.Show(active || !GameConfig.instance.Garage.PlaysFirstTutorial);
        CheckInButton.Show(active);
        InvestButton.Show(active);
        PromotelButton.Show(active);
    }

    public void ActiveCardGuideBtns(bool active)
    {
        cardButton.Show(active);
        ShowIapButtons(active);
    }

    public void ActiveScene2Btns(bool active) => skinButton.Show(active);

    /// <summary>
    /// The conditions are read at the moment of the call. A download that completes later does not
    /// bring the button up until this is called again.
    /// </summary>
    public void ActiveInitGuideGiftBtn(bool active) =>
        giftBtn.Show(active && DirectorCardManager.isDownloadDirecotorCompleted && !IsVariantC);

    public void ShowTaskButton() => TaskBtn.Show(true);

    public void ShowDirectorCard(bool show, bool anim) => Reveal(directorCardBtn, show, anim);

    public void ShowCard(bool show, bool anim) => Reveal(cardButton, show, anim);

    public void ShowButtonAnim(HudButton button) => Scheduler.Run(button.FlyIn(Node), this);

    public void RefreshInvestBtnState() =>
        InvestButton.AskForAttention(
            GameDataManager.instance.canReceiveInvestReward && GameDataManager.instance.isRuningInvest
        );

    /// <summary>
    /// A hidden button never asks for attention. One that has just been shown catches up at the
    /// next timed check, or at once if this is called.
    /// </summary>
    public void RefreshCheckInState() =>
        CheckInButton.AskForAttention(CheckInButton.Node.ActiveSelf && CheckInMgr.instance.CanCheckIn());

    public void SetMissionBtnState(bool complete) =>
        TaskBtn.Icon.Sprite = ResourceManager.instance.LoadSprite(
            complete ? GameConstant.MissionBtnCompleteSprite : GameConstant.MissionBtnNormalSprite
        );

    protected override void OnCreated()
    {
        instance = this;
        m_MissionTipPersistent = new("MissionTipOnce");
        BindGameButtons();
        BindShopButtons();
        FollowTutorial();

        RebirthManager.instance.NewSceneState.AddObserver(SetRebirthBtnAnimState);
        // Applied by hand as well, so the button starts out right and the observer only has to
        // bring later changes.
        SetRebirthBtnAnimState(RebirthManager.instance.HaveSceneToUnlock());
        RefreshInvestBtnState();
        GuideStateManager.auditState.AddObserver(OnAudit);
        // Has to follow FollowTutorial: during an audit it shows the shop buttons, which an
        // unfinished card tutorial has just hidden.
        OnAudit(GuideStateManager.auditState);
    }

    protected override void OnStarted() => missions = Stage.Find<MissionManager>();

    protected override void Update()
    {
        Node.MoveToBack();
        CheckTimer += Time.Delta;
        // The slower checks run about every three seconds; the mission mark below is worked out on
        // each frame.
        if (CheckTimer > CheckTime)
        {
            CheckTimer = 0;
            RefreshInvestBtnState();
            RefreshCheckInState();
        }
        UpdateMissionRedDotState();
    }

    void BindGameButtons()
    {
        Bind(TaskBtn, GameConstant.Panel_Mission, OpenMissions);
        Bind(RebirthButton, GameConstant.Panel_Rebirth, queuedEvent: "Scene");
        Bind(ReportButton, GameConstant.Panel_Report, queuedEvent: "management");
        Bind(skinButton, GameConstant.Panel_Skin, queuedEvent: "Scene");
        Bind(InvestButton, GameConstant.Panel_Invest);
        Bind(CheckInButton, GameConstant.Panel_CheckIn, () => CheckInMgr.instance.OpenCheckInPanel());
        Bind(cardButton, "CardsPanel");
        Bind(directorCardBtn, DirectorPanel, () => Panel.Open(DirectorCardManager.GetDirectorPrefabObj(DirectorPanel)));
        Bind(settingButton, nameof(SettingPanel), gated: true);
        // Not through Bind: the click handler added here only plays the pulse and opens nothing
        // itself.
        RewardGainMulButton.Opens = "RewardGainMultiplierPanel";
        RewardGainMulButton.Button.Clicked.Add(() => ClickPulse.Play(RewardGainMulButton.Node));
    }

    void BindShopButtons()
    {
        Bind(giftBtn, GiftPanel, () => Panel.Open(DirectorCardManager.GetDirectorPrefabObj(GiftPanel)));
        Bind(subscribeButton, GameConstant.Panel_Subscribe);
        Bind(VIPIapButton, GameConstant.Panel_VIP);
        Bind(removeAdIapButton, "RemoveADPanel", gated: true);
        Bind(doubleAdButton, "DoubleProfitPanelC", gated: true);
        // The panel's name is worked out now for Opens, and again at each click, so the click goes
        // by the variant of that moment.
        Bind(offlineIapButton, OfflinePanel(), () => Panel.Open(OfflinePanel()), gated: true);
        Bind(storeButton, StorePanel(), () => Panel.Open(StorePanel()), gated: true);

        Bind(doubleIapButton, IAPManagerPanel.PanelName, OpenDoubleProfit, gated: true);

        static string OfflinePanel() => IsVariantC ? "OfflineManagerPanelC" : "IAPManagerPanel";
        static string StorePanel() => IsVariantC ? "ActivityStorePanelC" : "ActivityStorePanel";
    }

    /// <param name="button">What is clicked.</param>
    /// <param name="panel">What it opens.</param>
    /// <param name="open">How, if not by name.</param>
    /// <param name="queuedEvent">The analytics category of the click, if it has one.</param>
    /// <param name="gated">Whether it is deaf until the first tutorial is over.</param>
    static void Bind(
        HudButton button,
        string panel,
        Action? open = null,
        string? queuedEvent = null,
        bool gated = false
    )
    {
        button.Opens = panel;
        button.Button.Clicked.Add(() =>
        {
            // Tested at the click and not when binding, so the button comes to life once the
            // tutorial is over, with no need to bind again. Until then a click gives no pulse and
            // no sound either.
            if (gated && !Guides.Guide1To4Finish)
                return;
            ClickPulse.Play(button.Node);
            UiSounds.Open();
            if (queuedEvent is not null)
                GameController.instance.AddAnalyticsToQueue(() => VaRuvadorur.ClickButton("Button", queuedEvent));
            if (open is null)
                Panel.Open(panel);
            else
                open();
        });
    }

    void FollowTutorial()
    {
        // Either step is enough at the start; afterwards only step 1 is observed, and its change
        // flies the button in.
        ShowDirectorCard(Guides.GuideDirectorCardStep6Finish || Guides.GuideDirectorCardStep1Finish, anim: false);
        Guides.GuideDirectorCardStep1Finish.AddObserver(done => ShowDirectorCard(done, anim: true), this);
        ActiveInitGuideGiftBtn(GameDataManager.instance.unlockGiftBtn);
        ActiveInitGuideBtns(Guides.Guide1To4Finish);
        ActiveAdGuideBtns(Guides.GuideAdFinish);
        ActiveCardGuideBtns(Guides.GuideCardFinish);
        Guides.GuideCardFinish.AddObserver(ActiveCardGuideBtns);
        // Must come after ActiveCardGuideBtns, which sets the same button by the end of the
        // tutorial alone. With step 1 done and the end not reached, that call hides the card
        // button and this one shows it again.
        ShowCard(Guides.GuideCardFinish || Guides.GuideCardStep1Finish, anim: false);
        Guides.GuideCardStep1Finish.AddObserver(done => ShowCard(done, anim: true), this);
        ActiveScene2Btns(Guides.GuideCardFinish);
    }

    /// <summary>
    /// Variant C swaps the subscription, ad removal and double profit offers for the double ad
    /// button, and event scenes swap the offline offer for VIP. In variant C outside an event
    /// scene, true shows double ad, offline and store.
    /// </summary>
    void ShowIapButtons(bool show)
    {
        subscribeButton.Show(show && !IsVariantC);
        removeAdIapButton.Show(show && !IsVariantC);
        doubleIapButton.Show(show && !IsVariantC);
        doubleAdButton.Show(show && IsVariantC);
        offlineIapButton.Show(show && !IsActivityScene());
        VIPIapButton.Show(show && IsActivityScene());
        storeButton.Show(show);
    }

    static void OpenDoubleProfit()
    {
        // If what opens is not the expected panel, or nothing does, no offer is picked.
        if (Panel.Open(IAPManagerPanel.PanelName) is IAPManagerPanel offers)
            offers.Show<DoubleProfitPanel>();
    }

    void OnAudit(bool audit)
    {
        // Only true acts: when an audit ends, the buttons stay as they are until another call sets
        // them.
        if (audit)
            ShowIapButtons(true);
    }

    void Reveal(HudButton button, bool show, bool anim)
    {
        button.Show(show);
        // Asks the node and not the argument, so the button flies in only if it really ended up
        // active.
        if (anim && button.Node.ActiveSelf)
            ShowButtonAnim(button);
    }

    void OpenMissions()
    {
        // The first click stores that the tip was seen and closes it; later clicks skip this.
        if (!m_MissionTipPersistent)
        {
            m_MissionTipPersistent.Value = true;
            missionTipAnimator?.SetBool("Open", false);
        }
        VaRuvadorur.ClickButton("Button", "Mission");
        MissionManager.instance.DisplayMissionPanel();
    }

    void SetRebirthBtnAnimState(bool active) => RebirthButton.AskForAttention(active);

    void UpdateMissionRedDotState()
    {
        // A manager that is missing or destroyed leaves the mark as it was.
        if (!missions.IsAlive())
            return;
        // With no active missions this stays false, which takes the mark away.
        var anyDone = false;
        for (var i = 0; i < missions.activeMissions.Count; i++)
            anyDone |= missions.ConditionSatisfy(missions.activeMissions[i]);
        TaskBtn.AskForAttention(anyDone);
    }
}
