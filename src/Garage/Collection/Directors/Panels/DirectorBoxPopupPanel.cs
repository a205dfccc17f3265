/*
 * Shows one kind of director box and opens it in each of the ways its six buttons offer. Init sets
 * the kind and the store panel, and UpdateBoxActive then redraws either the free box with its
 * countdown or a bought box with its prices. Paid, stored and ordinary free boxes go through
 * OpenBox, which counts them, draws through DirectorCardRateManager, grants the copies and opens
 * the flip panel. The guide's box and the welcome box skip the draw and its counters. The wait and
 * the daily number of free boxes live in the store panel, which is refreshed after openings that
 * change them.
 */
using System.Globalization;
using Garage.Ads;
using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Wallet;
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;
using Garage.Store;
using Garage.Tutorial;
using Garage.UI.Panels;

namespace Garage.Collection.Directors.Panels;

/// <summary>One kind of director box: its price or the boxes in store, its odds, its promise, and the buttons that open it.</summary>
public sealed class DirectorBoxPopupPanel : DialogPanel
{
    public const string PanelName = nameof(DirectorBoxPopupPanel);
    public const int GuideDirector = 2003;
    public const int FirstFreeDirector = 3001;
    /// <summary>
    /// Must agree with BoxesPerGuarantee in DirectorCardRateManager, or the promise on screen would
    /// differ from the draw.
    /// </summary>
    const int Guarantee = 10;
    const int Many = 10;

    Timer? freeBoxTimer;
    DirectorBoxType currentType;
    DirectorBoxStorePanel? shop;

    /// <summary>"open0" to "open5": free, free now, buy one, buy ten, open one stored, open ten stored.</summary>
    public required IReadOnlyList<Button> openBtns { get; init; }
    public required Button desRoteBtn { get; init; }
    public required Label topTitle { get; init; }
    public required IReadOnlyList<Sprite> bgBoxSprites { get; init; }
    public required Image bgBoxImg { get; init; }
    public required Label boxDesText { get; init; }
    public required Node iconboxObj { get; init; }
    public required Label iconboxNum { get; init; }
    public required Node desObj { get; init; }
    public required Label desObjText { get; init; }
    public required Label singleBoxNumTxt { get; init; }
    public required Label multipleBoxNumTxtk { get; init; }
    public required Label boxRateText { get; init; }
    public required Node adVolumeObj { get; init; }
    public required Label adVolumeText { get; init; }
    public required Node watchBtnIcon { get; init; }
    public int diamondBoxCost { get; init; } = 50;
    public int diamondBoxBigCost { get; init; } = 200;
    /// <summary>
    /// These colours run from Rare to Mysterious, while the text keys run the other way: rarity1
    /// goes with the key Rarity3, and rarity3 with Rarity1.
    /// </summary>
    public string rarity1 { get; init; } = "<color=#11c565>{0}</color>";
    public string rarity2 { get; init; } = "<color=#af1bfb>{0}</color>";
    public string rarity3 { get; init; } = "<color=#ee520a>{0}</color>";

    /// <summary>
    /// Seconds left, read from the store panel and then counted down here by Tick.
    /// </summary>
    public double freeBoxTime { get; private set; }
    /// <summary>
    /// The price of a single box of the kind shown; ShowBoughtBox sets it, and a purchase of ten
    /// multiplies it.
    /// </summary>
    public int currentDiamondBox { get; private set; }
    public DirectorBoxType CurrentType => currentType;

    protected override float CloseSeconds => 0.35f;

    static GameDataManager Data => GameDataManager.instance;

    public void Init(DirectorBoxType type, DirectorBoxStorePanel store)
    {
        (currentType, shop) = (type, store);
        boxRateText.Text = Localization.Format(
            "BoxText5",
            Colour(rarity1, "Rarity3"),
            Colour(rarity2, "Rarity2"),
            Colour(rarity3, "Rarity1")
        );
        // From index 2 on, even buttons open one box and odd ones ten, so the order of openBtns
        // decides the captions.
        for (var i = 2; i < openBtns.Count; i++)
            Caption(openBtns[i]).Text = Localization.Format("BoxText7", i % 2 == 0 ? 1 : Many);
        UpdateBoxActive();
    }

    public void UpdateBoxActive()
    {
        adVolumeObj.SetActive(Data.advertisementVolumeNum.Value > 0);
        watchBtnIcon.SetActive(Data.advertisementVolumeNum.Value <= 0);
        adVolumeText.Text = $"{Data.advertisementVolumeNum.Value}/1";
        // All buttons are hidden first, so the method for each kind has to turn on just its own.
        foreach (var button in openBtns)
            button.Node.SetActive(false);
        bgBoxImg.Sprite = bgBoxSprites[(int)currentType];
        if (currentType == DirectorBoxType.FreeBox)
            ShowFreeBox();
        else
            ShowBoughtBox(currentType == DirectorBoxType.Mysterious);
    }

    /// <summary>
    /// Dispatches on the button's node name, not on its place in openBtns, so both must agree. An
    /// unknown name does nothing.
    /// </summary>
    public void OpenBoxBtnOnclik(string name)
    {
        switch (name)
        {
            case "open0":
                VaRuvadorur.LogEvent("FreeManagerBox", "", "Open");
                OpenFreeBox(guided: true);
                break;
            case "open1":
                OpenFreeBoxNow();
                break;
            case "open2":
                OpenDiamondBox(currentDiamondBox, 1);
                break;
            case "open3":
                OpenDiamondBox(currentDiamondBox * Many, Many);
                break;
            case "open4":
                OpenFreeDiamondBox(1);
                break;
            case "open5":
                OpenFreeDiamondBox(Many);
                break;
        }
    }

    public void OpenDiamondBox(int diamonds, int num)
    {
        VaRuvadorur.LogEvent("ManagerBox", currentDiamondBox == diamondBoxCost ? "Silver" : "Gold", "Buy");
        // A negative answer is taken as a failed payment: the player is led to the store and no
        // box is opened. At a price of 50, ten boxes ask for 500.
        if (DataManager.instance.CostDiamonds(diamonds) < 0)
            Panel.Open(GameConstant.Panel_GoToStore);
        else
            OpenBox(num);
        shop?.UpdateBoxData();
    }

    /// <summary>Opens stored boxes, which must be there before any is opened.</summary>
    public void OpenFreeDiamondBox(int num)
    {
        var stored = Stored;
        // Stored is null for the free box, which cannot be stored.
        if (stored is null || stored.Value < num)
            return;
        stored.Value -= num;
        OpenBox(num);
        UpdateBoxActive();
        shop?.Refresh();
    }

    public void OpenBox(int num)
    {
        // Counted before the draw, because GetRandomCardID expects the new boxes in the counter
        // and takes 10 off when it gives the guarantee.
        if (currentType == DirectorBoxType.Mysterious)
            Data.directorObtainMysteriousBoxNum.Value += num;
        else if (currentType == DirectorBoxType.GoldBox)
            Data.directorObtainGlodBoxNum.Value += num;
        ShowOpening(GetBoxCardId(num));
        // Written after the draw to show the reduced counter. A ninth box followed by one more
        // makes 10, the guarantee brings it to 0, and the text promises 10 again.
        if (currentType != DirectorBoxType.FreeBox)
            boxDesText.Text = PromiseText(currentType == DirectorBoxType.Mysterious);
    }

    public List<int> GetBoxCardId(int num)
    {
        var ids = DirectorCardRateManager.GetRandomCardID((int)currentType, num);
        // The copies are granted before the flip panel opens, so they do not depend on the player
        // watching it. An id drawn twice adds two copies.
        foreach (var id in ids)
            DirectorCardManager.UpDirectorCardNum(id, 1);
        return ids;
    }

    /// <summary>The guide's box always holds the same director.</summary>
    public void GuideDrictorStepOpenBox(int id)
    {
        DirectorCardManager.UpDirectorCardNum(id, 1);
        ShowOpening([id]);
    }

    public void DesRateBtnOnclik()
    {
        desObj.SetActive(!desObj.ActiveSelf);
        if (DirectorCardRateManager.GetDirectorCardRateInfo((int)currentType + 1) is not { } rates)
            return;
        var lines = Localization.GetText("BoxText1");
        // The Mysterious box gets no rare line, whatever its rate; the epic and mysterious lines
        // are left out at a rate of 0.
        if (currentType != DirectorBoxType.Mysterious)
            lines += "\n" + Rate(rarity1, "BoxText2", rates.rareCardRate);
        if (rates.epicCardRate != 0)
            lines += "\n" + Rate(rarity2, "BoxText3", rates.epicCardRate);
        if (rates.mysteriousRate != 0)
            lines += "\n" + Rate(rarity3, "BoxText4", rates.mysteriousRate);
        desObjText.Text = lines;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        desRoteBtn.Clicked.Add(DesRateBtnOnclik);
        foreach (var button in openBtns)
            button.Clicked.Add(() => OpenBoxBtnOnclik(button.Name));
    }

    protected override void OnLeaving()
    {
        base.OnLeaving();
        // Stops the countdown, so that Tick does not go on redrawing a panel that is leaving.
        freeBoxTimer?.Cancel();
    }

    IntPersistentProperty? Stored =>
        currentType switch
        {
            DirectorBoxType.GoldBox => Data.directorFreeGlodBoxNum,
            DirectorBoxType.Mysterious => Data.directorFreeMysteriousBoxNum,
            _ => null,
        };

    void ShowFreeBox()
    {
        topTitle.Text = Localization.GetText("Box1");
        iconboxObj.SetActive(false);
        freeBoxTime = shop?.SecondsLeft() ?? 0;
        // This runs at every redraw, so the old timer must go first; two running together would
        // count down twice as fast.
        freeBoxTimer?.Cancel();
        var left = shop?.everydayDirectorFreeBoxNum.Value ?? 0;
        // While a wait is running and boxes remain today, the button for opening now is offered
        // beside the countdown. Otherwise the plain free button appears, disabled when none are
        // left.
        if (left > 0 && freeBoxTime > 0)
        {
            ShowCountdown();
            openBtns[1].Node.SetActive(true);
            freeBoxTimer = Timer.Register(1, Tick, isLooped: true, autoDestroyOwner: this);
            shop?.UpdateFreeActive(false);
            return;
        }
        boxDesText.Text = "";
        var open = openBtns[0];
        open.Node.SetActive(true);
        open.Interactable = left > 0;
        Caption(open).Text = Localization.GetText(left > 0 ? "BoxText10" : "DailyRewardTips1");
        shop?.UpdateFreeActive(true);
    }

    void Tick()
    {
        freeBoxTime--;
        ShowCountdown();
        // The redraw reads the wait from the store panel afresh and cancels this timer, so the
        // panel changes over by itself.
        if (freeBoxTime <= 0)
            UpdateBoxActive();
    }

    void ShowCountdown()
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, freeBoxTime));
        // Whole hours are taken from the total, so a wait beyond a day is not cut: 90000 seconds
        // show as 25:00:00. Values below zero show as 00:00:00.
        boxDesText.Text =
            Localization.GetText("BoxText10")
            + " "
            + string.Create(
                CultureInfo.InvariantCulture,
                $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}"
            );
    }

    void ShowBoughtBox(bool mysterious)
    {
        topTitle.Text = Localization.GetText(mysterious ? "Box3" : "Box2");
        boxDesText.Text = PromiseText(mysterious);
        var stored = (mysterious ? Data.directorFreeMysteriousBoxNum : Data.directorFreeGlodBoxNum).Value;
        iconboxObj.SetActive(true);
        iconboxNum.Text = $"{stored}";
        // Stored boxes replace the matching purchase. With 0 stored both buy buttons show, with 3
        // the player can open one or buy ten, and from 10 on both buttons open stored boxes.
        openBtns[2].Node.SetActive(stored == 0);
        openBtns[3].Node.SetActive(stored < Many);
        openBtns[4].Node.SetActive(stored >= 1);
        openBtns[5].Node.SetActive(stored >= Many);
        currentDiamondBox = mysterious ? diamondBoxBigCost : diamondBoxCost;
        singleBoxNumTxt.Text = $"{currentDiamondBox}";
        multipleBoxNumTxtk.Text = $"{currentDiamondBox * Many}";
    }

    string PromiseText(bool mysterious)
    {
        // With 7 boxes counted the text promises the guaranteed rarity within 3 more.
        var opened = (mysterious ? Data.directorObtainMysteriousBoxNum : Data.directorObtainGlodBoxNum).Value;
        return Localization.Format(
            "BoxText8",
            $"<color=#FF0000>{Guarantee - opened}</color>",
            Colour(mysterious ? rarity3 : rarity2, mysterious ? "Rarity1" : "Rarity2")
        );
    }

    // The guide's first box, then a welcome director, then the draw.
    void OpenFreeBox(bool guided)
    {
        var flags = GuideStateManager.instance;
        // The guide's box needs the plain free button; a box opened early passes guided as false
        // and goes on to the welcome director or the draw.
        if (guided && !flags.GuideDirectorCardStep6Finish.Value)
            GuideDrictorStepOpenBox(GuideDirector);
        else if (Data.directorFreeBoxUserNum.Value == 0)
        {
            Data.directorFreeBoxUserNum.Value = 1;
            GuideDrictorStepOpenBox(FirstFreeDirector);
        }
        else
            OpenBox(1);
        if (shop is not null)
        {
            // Whichever branch gave the director, the wait starts again and one of today's boxes
            // is used. This comes before the redraw, which reads both values.
            shop.directorFreeboxTime.Value = Time.Now;
            shop.everydayDirectorFreeBoxNum.Value--;
            shop.UpdateBoxData();
        }
        UpdateBoxActive();
    }

    void OpenFreeBoxNow()
    {
        VaRuvadorur.LogEvent("ManagerBox", "Ads", "Show");
        // The ways are tried from the cheapest for the player: a purchase that removes ads costs
        // nothing, then a held volume is spent, and last comes a video. If no video is ready,
        // nothing opens.
        if (IAPResults.IsPurchased(IAPType.RemoveAD))
            OpenFreeBox(guided: false);
        else if (Data.advertisementVolumeNum.Value > 0)
        {
            OpenFreeBox(guided: false);
            Data.advertisementVolumeNum.Value--;
            // OpenFreeBox has already redrawn the panel with the old number of volumes, so it is
            // drawn once more after the deduction.
            UpdateBoxActive();
        }
        else if (ReRur.IsRewardedVideoReady())
            RewardedVideo.Show(() =>
            {
                OpenFreeBox(guided: false);
                AudioManager.instance.PlaySound("Cardbox_falling_down");
            });
    }

    void ShowOpening(List<int> ids) =>
        Panel
            .Open<DirectorCardFlipPanel>(DirectorCardManager.GetDirectorPrefabObj(DirectorCardFlipPanel.PanelName))
            ?.Init(ids, currentType, this);

    string Colour(string format, string key) =>
        string.Format(CultureInfo.InvariantCulture, format, Localization.GetText(key));

    /// <summary>
    /// The number goes into the translated line first, and that line into the colour format. At
    /// most two decimals are kept, so 70 shows as 70 and 0.5 as 0.5.
    /// </summary>
    string Rate(string format, string key, double rate) =>
        string.Format(
            CultureInfo.InvariantCulture,
            format,
            Localization.Format(key, rate.ToString("0.##", CultureInfo.InvariantCulture))
        );

    /// <summary>
    /// Each button needs a node called Text below it that carries a Label; the caption code relies
    /// on it.
    /// </summary>
    static Label Caption(Button button) => button.Node.FindDeep("Text")!.Require<Label>();
}
