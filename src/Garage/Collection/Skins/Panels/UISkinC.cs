/*
 * Draws a skin card for market variant C, where a club outfit is unlocked by a saved count of
 * videos. RefreshUI loads that count and derives the lock state from it, while other outfits take
 * a shorter path without a count. Watch starts a video, OnPaid saves the raised count and animates
 * the bar, and Arrived unlocks the outfit once the bar has stopped and the count is reached.
 */
using Garage.Ads;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;

namespace Garage.Collection.Skins.Panels;

/// <summary>An outfit's card in the market of videos, where the club's outfits are earned by watching on the card.</summary>
public sealed class UISkinC : UISkinBase
{
    const float FillSeconds = 1;

    /// <summary>
    /// The card's working copy of the saved count: RefreshUI reloads it, OnPaid raises it and
    /// Arrived caps it.
    /// </summary>
    int addNum;

    public required Button watchAdBtn { get; init; }
    public required Label watchAdTxt { get; init; }
    public required Label sliderTxt { get; init; }
    public required Label adDesTxt { get; init; }
    public required Image sliderFill { get; init; }
    public required Node adLockGo { get; init; }
    public required Node LockGo { get; init; }
    public required Node UnLockGo { get; init; }

    /// <summary>The videos counted for this outfit.</summary>
    public int AddNum => addNum;

    /// <summary>
    /// Null until RefreshUI has created the property, which it does for club outfits only.
    /// </summary>
    IntPersistentProperty? Count => _skin.SkinData.curCount;

    int Needed => _skin.SkinData.UnlockConditionCount;

    public override void RefreshUI()
    {
        var data = _skin.SkinData;
        if (!data.Subscribe)
        {
            subscribeFlag.SetActive(false);
            subscribeBorder.SetActive(false);
            FillTexts(descriptionAlwaysUnlocked: false);
            Icon.Grey = !_skin.Unlocked;
            LockGo.SetActive(!_skin.Unlocked);
            adLockGo.SetActive(false);
            ShowUnlocked(_skin.Unlocked, data.UnlockDesckey);
            jumpToSubscriptionBtn.Node.SetActive(false);
            unlockDescTextBackground.SetActive(false);
            return;
        }

        // The key is built from NameKey, so club outfits need distinct name keys or they would
        // share one count. It must exist before addNum is read.
        data.curCount = new IntPersistentProperty($"{data.NameKey}CurCount", 0, true);
        addNum = data.curCount.Value;
        // The count decides the lock in both directions: with 5 needed, 4 writes locked and 5
        // writes unlocked. This comes before the painting below, which reads Unlocked.
        SkinManagerC.instance.Unlock(_skin, addNum >= Needed);
        subscribeFlag.SetActive(true);
        subscribeBorder.SetActive(true);
        FillTexts(descriptionAlwaysUnlocked: true);
        Icon.Grey = false;
        LockGo.SetActive(false);
        ShowUnlocked(_skin.Unlocked, data.SubscribeUnlockDescKey);
        // Overrides the grounds that ShowUnlocked has just set, so a club card looks the same
        // locked or not.
        Backgrounds[0].SetActive(true);
        Backgrounds[1].SetActive(false);
        adLockGo.SetActive(!_skin.Unlocked);
        jumpToSubscriptionBtn.Node.SetActive(false);
        unlockDescTextBackground.SetActive(false);
        // The cast keeps the fraction: 2 of 5 gives 0.4. With nothing needed the bar is full,
        // which also avoids dividing by zero.
        sliderFill.FillAmount = Needed > 0 ? (float)addNum / Needed : 1;
        sliderTxt.Text = $"{addNum}/{Needed}";
        watchAdTxt.Text = Localization.GetText("ManagerDes8");
        adDesTxt.Text = Localization.Format("ManagerDes7", Needed);
    }

    protected override Sprite? SpriteNamed(string name) => SkinManagerC.instance.GetSprite(name);

    protected override void Equip(bool on) => SkinManagerC.instance.Equip(_skin, on, false);

    protected override void SetupButtonsStyle(bool worn)
    {
        base.SetupButtonsStyle(worn);
        // Reached only for an unlocked skin, from ShowUnlocked or from Arrived.
        UnLockGo.SetActive(true);
    }

    protected override void OnCreated() => watchAdBtn.Clicked.Add(Watch);

    void Watch()
    {
        // With no video ready a press does nothing; the count moves only in the callback.
        if (!ReRur.IsRewardedVideoReady())
            return;
        RewardedVideo.Show(OnPaid);
    }

    void OnPaid()
    {
        addNum++;
        // Saved before the animation starts, so a card closed while the bar is filling keeps the
        // video, and the next RefreshUI unlocks from the saved count.
        if (Count is { } count)
            count.Value = addNum;
        var to = Math.Clamp(Needed > 0 ? (float)addNum / Needed : 1, 0, 1);
        // Starts from the fill now on screen, so the bar moves on from where it stands instead of
        // jumping back.
        Tween
            .Float(sliderFill.FillAmount, to, FillSeconds, value => sliderFill.FillAmount = value, this)
            .OnComplete(Arrived);
    }

    void Arrived()
    {
        if (addNum >= Needed)
        {
            // Caps the shown count, so that a sixth video of 5 still reads 5/5.
            addNum = Needed;
            SkinManagerC.instance.Unlock(_skin, true);
            // RefreshUI does not run here, so the equip buttons and the video lock are switched by
            // hand.
            UnlockedButtons.SetActive(true);
            SetupButtonsStyle(_skin.Equipped);
            adLockGo.SetActive(false);
        }
        sliderTxt.Text = $"{addNum}/{Needed}";
    }
}
