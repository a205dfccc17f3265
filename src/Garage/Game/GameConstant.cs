/*
 * Holds compile-time constants with no state and no order of use. The compiler copies a public
 * constant into the code that uses it, so after a change every assembly that uses it must be
 * rebuilt.
 */
namespace Garage.Game;

/// <summary>The names of panels, sounds, sprites and keys that several parts of the game share.</summary>
public static class GameConstant
{
    /// <summary>
    /// Joins two values with nothing between them: GameHelper.StringConcat("Lv", 5) gives "Lv5".
    /// </summary>
    public const string Format_Directly = "{0}{1}";

    public const string rewardIconPath_Diamond = "Sprites/RewardIcon/Diamond";
    public const string rewardIconPath_Coin = "Sprites/RewardIcon/Coin";
    public const string MissionBtnNormalSprite = "Sprites/MissionTaskBtnIcon/normalicon";
    public const string MissionBtnCompleteSprite = "Sprites/MissionTaskBtnIcon/tickicon";

    /// <summary>
    /// The text is what counts, and it need not follow the constant's name: Panel_Mission holds
    /// "TaskPanel".
    /// </summary>
    public const string Panel_RewardGainMultiplier = "RewardGainMultiplierPanel";
    public const string Panel_BuffADConfirm = "BuffADConfirmPanel";
    public const string Panel_Mission = "TaskPanel";
    public const string Panel_ParkUnlock = "ParkUnlockPanel";
    public const string Panel_OfflineProfit = "OfflineProfitPanel";
    public const string Panel_Rebirth = "RebirthPanel";
    public const string Panel_Loading = "LoadingPanel";
    public const string Panel_Report = "ReportPanel";
    public const string Panel_Skin = "SkinPanel";
    public const string Panel_VIP = "VIPPanel";
    public const string Panel_EventSceneReward = "EventSceneRewardPanel";
    public const string Panel_RewardDetail = "RewardDetailsPanel";
    public const string Panel_RequestPermission = "RequestPermissionPanel";
    public const string Panel_FiveStars = "FiveStarsPanel";
    public const string Panel_Subscribe = "SubscribePanel";
    public const string Panel_Invest = "InvestPanel";
    public const string Panel_CheckIn = "GameCheckInPanel";
    public const string Panel_GoToStore = "AskGoToStorePanel";
    public const string Panel_InterstitialAds = "InterstitialAdsPanel";

    public const string Sound_GetCash = "get_cash";
    public const string Sound_Click = "ui_click";
    public const string Sound_PopupOpen = "ui_open_popup";
    public const string Sound_PopupClose = "ui_close_popup";
    public const string Sound_StarUp = "star_up";
    /// <summary>
    /// Differs from Sound_Click, which holds "ui_click", so the two are not interchangeable.
    /// </summary>
    public const string Sound_Upgrade = "ui_button_click";
    public const string Sound_Unlock = "area_unlock";
    public const string Sound_Switch = "switch_tab";
    /// <summary>
    /// GameController plays this when an item upgrade unlocks something, not when the garage gains
    /// a star.
    /// </summary>
    public const string Sound_SceneLeveUp = "ui_evolution";
    public const string Sound_Subscription = "purchase";

    /// <summary>
    /// GameController.AllGuideComplete looks up a saved flag by this text, so another text would
    /// find another flag.
    /// </summary>
    public const string PersistentKey_AllGuideFinish = "AllGuideFinish";
    public const string Event_CarPoolManager_CarReady = "CarPoolManager_CarReady";
    public const string EventScene_State_ObserverKey = "EventSceneState";

    /// <summary>
    /// These are whole numbers, so dividing an int by them drops the rest: 90 / SecondsPerMin is 1.
    /// </summary>
    public const int SecondsPerDay = 86400;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerMin = 60;
}
