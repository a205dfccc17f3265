/*
 * Serves as one slot of the offer stack: UIBuffPopupMgr opens a free view with Enable, fills it
 * with Setup and hears its taps through onClick. Closing has two stages: IsOffered turns false at
 * once, and the node goes inactive only after CloseSeconds. The manager judges by the node whether
 * a view is free. UIBuffPopupSpeCar keeps this life cycle and narrows Setup to the special car.
 */
using Garage.Core.Timers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Events;
using Garage.UI;
using Garage.UI.Hud;

namespace Garage.Ads.Buffs.Views;

/// <summary>One offer in the stack. A view is used for one kind of boost after another.</summary>
public class UIBuffPopup : Component
{
    const float CloseSeconds = 0.6f;

    public event Action<AdvertisingBuffType>? onClick;

    public required Button m_ClickBtn { get; init; }
    public required Image icon { get; init; }
    public Animator? m_Animator { get; init; }
    public Action<UIBuffPopup, bool>? OnActive { get; set; }
    public AdvertisingBuffType buffType { get; protected set; }
    public int specarIndex { get; private set; }

    /// <summary>On screen, and not on its way out.</summary>
    public bool IsOffered { get; private set; }

    protected override void OnCreated() => m_ClickBtn.Clicked.Add(OnBtnClick);

    /// <summary>
    /// Asking for the current state again does nothing, so a second close neither triggers the
    /// animation again nor starts another timer.
    /// </summary>
    public void Enable(bool enable)
    {
        if (enable == IsOffered)
            return;
        IsOffered = enable;
        if (enable)
        {
            SetShown(true);
            m_Animator?.Play("Open");
            return;
        }
        m_Animator?.SetTrigger("Close");
        Timer.Register(CloseSeconds, () => SetShown(false), autoDestroyOwner: this);
    }

    public virtual void Setup(PopupInfoSpeCar? info)
    {
        if (info is null)
        {
            Log.Error("PopupInfo is null");
            return;
        }
        buffType = info.buffType;
        SetIcon(info.buffSprite);
        // The picked car's sprite replaces the record's own, set just above. The index goes to the
        // manager because the confirm panel and SpeCarBuff read it there.
        if (buffType == AdvertisingBuffType.SpecialCar && PickSpecialCar(info))
            UIBuffPopupMgr.instance.speIndex = specarIndex;
        if (buffType == AdvertisingBuffType.BridgingGame)
            BridgeGameDataManager.instance.LogStep("MiniGame_Brige_Show");
    }

    public virtual void SetIcon(Sprite? sprite) => icon.Sprite = sprite;

    protected bool PickSpecialCar(PopupInfoSpeCar info)
    {
        if (info.specarSprite is not { Length: > 0 } cars)
        {
            Log.Error("PopupInfoSpeCar is null");
            return false;
        }
        // The upper bound is excluded: three sprites give 0, 1 or 2.
        specarIndex = Rng.Range(0, cars.Length);
        SetIcon(cars[specarIndex]);
        return true;
    }

    void SetShown(bool shown)
    {
        Node.SetActive(shown);
        OnActive?.Invoke(this, shown);
    }

    void OnBtnClick()
    {
        // A closing view stays on screen for 0.6 seconds, and taps in that time are dropped.
        if (!IsOffered)
            return;
        onClick?.Invoke(buffType);
        UiSounds.Click();
    }
}

/// <summary>A view that shows nothing but the special car's offer.</summary>
public sealed class UIBuffPopupSpeCar : UIBuffPopup
{
    public override void Setup(PopupInfoSpeCar? info)
    {
        if (info?.buffType == AdvertisingBuffType.SpecialCar && PickSpecialCar(info))
            buffType = info.buffType;
    }
}
