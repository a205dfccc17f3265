/*
 * Shares a fixed set of views among the boosts on offer and passes taps on to the receiver.
 * OnCreated gathers the views under the container and hides them; ShowPopup then takes a hidden
 * one, and ClosePopup finds it again by the kind it carries. speIndex carries the picked special
 * car from the view to the confirm panel and to SpeCarBuff. OnCreated must have run before
 * instance is used.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.UI.Hud;

namespace Garage.Ads.Buffs.Views;

/// <summary>Hears taps on the offers.</summary>
public interface IUIBuffPopup
{
    void OnBuffClick(AdvertisingBuffType type, bool isCloseBtn);
}

/// <summary>The stack of offers at the side of the HUD.</summary>
public sealed class UIBuffPopupMgr : Component
{
    /// <summary>Where the special car's record is in <see cref="PopupInfos"/>.</summary>
    public const int SpecialCarRecord = 5;

    List<UIBuffPopup> m_Popups = [];

    public static UIBuffPopupMgr instance { get; private set; } = null!;

    public required Node m_Container { get; init; }
    public required CanvasGroup m_Group { get; init; }
    public required IReadOnlyList<PopupInfoSpeCar> PopupInfos { get; init; }
    public IUIBuffPopup? receiver { get; set; }

    /// <summary>Which of the special cars was last offered.</summary>
    public int speIndex { get; set; }

    /// <summary>
    /// Reads the record by position, whereas ShowPopup looks it up by buffType: the special car
    /// must stay at index 5 of the list, although its enum value is 10. speIndex must lie within
    /// that record's sprites.
    /// </summary>
    public Sprite? OfferedSpecialCar => PopupInfos[SpecialCarRecord].specarSprite?[speIndex];

    protected override void OnCreated()
    {
        instance = this;
        m_Popups = [.. m_Container.GetAllInChildren<UIBuffPopup>(includeInactive: true)];
        foreach (var popup in m_Popups)
        {
            popup.onClick += PopupClick;
            popup.Node.SetActive(false);
        }
    }

    /// <summary>
    /// These names go into the analytics events, so renaming an enum member leaves the events as
    /// they were. A kind without an entry is logged as Unknown.
    /// </summary>
    public static string GetBuffAnalizeName(AdvertisingBuffType type) =>
        type switch
        {
            AdvertisingBuffType.Sponsor => "VipCar",
            AdvertisingBuffType.Accelerate => "AllSpeedUp",
            AdvertisingBuffType.Science => "DiagnosisSpeedUp",
            AdvertisingBuffType.AccelerateWash => "WashSpeedUp",
            AdvertisingBuffType.AccelerateRepair => "RepairSpeedUp",
            AdvertisingBuffType.AccelerateNoDust => "NoDustSpeedUp",
            AdvertisingBuffType.BridgingGame => "BridgingGame",
            AdvertisingBuffType.AccelerateDisassemble => "Dismantling",
            AdvertisingBuffType.ComponentProfit => "ComponentRain",
            AdvertisingBuffType.SpecialCar => "SpecialCar",
            _ => "Unknown",
        };

    public static void LogStep(AdvertisingBuffType type, string step) =>
        VaRuvadorur.LogEvent("Ads", GetBuffAnalizeName(type), step);

    public void ShowPopup(AdvertisingBuffType type)
    {
        // An inactive node marks a free view, so one still playing its close animation is not
        // reused. With none free, the offer is neither shown nor logged.
        if (m_Popups.Find(popup => !popup.Node.ActiveSelf) is not { } free)
            return;
        free.Enable(true);
        free.Setup(PopupInfos.FirstOrDefault(info => info.buffType == type));
        LogStep(type, "Ask");
    }

    /// <summary>
    /// For a kind not on offer this changes nothing: the search may return a view that last carried
    /// it, but Enable ignores one already closed.
    /// </summary>
    public void ClosePopup(AdvertisingBuffType type) => FindPopupByType(type)?.Enable(false);

    public bool IsUnderPointer(AdvertisingBuffType type) => FindPopupByType(type)?.m_ClickBtn.IsHovered == true;

    /// <summary>The view that offers a boost now; failing that, one that last offered it.</summary>
    public UIBuffPopup? FindPopupByType(AdvertisingBuffType type) =>
        m_Popups.Find(popup => popup.buffType == type && popup.IsOffered)
        ?? m_Popups.Find(popup => popup.buffType == type);

    public void PopupClick(AdvertisingBuffType type)
    {
        receiver?.OnBuffClick(type, false);
        LogStep(type, "Click");
    }

    /// <summary>
    /// Only the opacity changes; the offers stay open and their nodes active.
    /// </summary>
    public void IndicatorEnable(bool enable) => m_Group.Alpha = enable ? 1 : 0;

    public void Hidden() => IndicatorEnable(false);

    public void Display() => IndicatorEnable(true);
}
