/*
 * Draws the three box offers and opens the box popup for the button that was clicked. Creation
 * loads the free box's saved time and count, and refills the count when the calendar day has
 * changed. Refresh then redraws the offers from those two values and from the free gold and
 * mysterious counts held by GameDataManager. The popup is handed this panel along with the box
 * type, so it can reach the public values and update methods here.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Collection.Directors.Panels;

/// <summary>The directors' box shop: a free box a few times a day, and gold and mysterious boxes for diamonds.</summary>
public sealed class DirectorBoxStorePanel : Component
{
    public const int FreeBoxesADay = 7;
    public const double FreeBoxCooldownSeconds = 7200;
    const float RaysTurnSeconds = 20;
    const int GoldPrice = 50;
    const int MysteriousPrice = 200;

    public required Label directorFreeBoxText { get; init; }
    public required Label directorGlodBoxText { get; init; }
    public required Label directorMysteriousBoxText { get; init; }
    public required IReadOnlyList<Node> guang { get; init; }
    public required Node adVideoObj { get; init; }
    public required Node gem2Obj { get; init; }
    public required Node gem3Obj { get; init; }
    public required Node box2Obj { get; init; }
    public required Node box3Obj { get; init; }
    public required Label freeTxt { get; init; }

    /// <summary>"freeBoxBtn", "glodBoxBtn" and "mysteriousBoxBtn".</summary>
    public required IReadOnlyList<Button> directorBoxBtn { get; init; }

    public DateTimePersistentProperty directorFreeboxTime { get; private set; } = null!;
    public IntPersistentProperty everydayDirectorFreeBoxNum { get; private set; } = null!;

    static GameDataManager Data => GameDataManager.instance;

    /// <summary>
    /// Compares calendar dates, not elapsed hours: 23:59 to 00:01 the next day counts as a day. The
    /// later time goes first; swapped arguments give false.
    /// </summary>
    public static bool GreaterThanOneDay(DateTime a, DateTime b) => (a.Date - b.Date).TotalDays >= 1;

    public bool FreeBoxTimer() => SecondsLeft() <= 0;

    /// <summary>
    /// Only whole elapsed seconds count: 1800.9 seconds after the saved time gives 7200 - 1800 =
    /// 5400. The result goes negative once the cooldown has passed, which FreeBoxTimer also takes
    /// as ready.
    /// </summary>
    public double SecondsLeft() =>
        FreeBoxCooldownSeconds - Math.Floor((Time.Now - directorFreeboxTime.Value).TotalSeconds);

    public void UpdateBoxData() => directorFreeBoxText.Text = $"{everydayDirectorFreeBoxNum.Value}/{FreeBoxesADay}";

    public void UpdateFreeActive(bool isFree)
    {
        adVideoObj.SetActive(!isFree);
        freeTxt.Text = Localization.GetText(isFree ? "FreeButton" : "OpenButton");
    }

    /// <summary>
    /// With a free gold box in hand the gem node gives way to the box node, and the price of 50 to
    /// a count such as 1/1.
    /// </summary>
    public void UpdateGlodActive(bool active)
    {
        gem2Obj.SetActive(!active);
        box2Obj.SetActive(active);
        directorGlodBoxText.Text = active ? $"{Data.directorFreeGlodBoxNum.Value}/1" : $"{GoldPrice}";
    }

    public void UpdateMysteriousActive(bool active)
    {
        gem3Obj.SetActive(!active);
        box3Obj.SetActive(active);
        directorMysteriousBoxText.Text = active ? $"{Data.directorFreeMysteriousBoxNum.Value}/1" : $"{MysteriousPrice}";
    }

    /// <summary>
    /// Changes the label alone; the gem and box nodes stay as UpdateMysteriousActive left them.
    /// </summary>
    public void UpdateFreeMysteriousBox(int num) => directorMysteriousBoxText.Text = $"{num}/1";

    public void BoxButtonOnclik(string name)
    {
        DirectorBoxType? box = name switch
        {
            "freeBoxBtn" => DirectorBoxType.FreeBox,
            "glodBoxBtn" => DirectorBoxType.GoldBox,
            "mysteriousBoxBtn" => DirectorBoxType.Mysterious,
            _ => null,
        };
        // An unknown button name maps to null and stops here, before any sound or popup.
        if (box is not { } type)
            return;
        if (type == DirectorBoxType.FreeBox)
            VaRuvadorur.LogEvent("FreeManagerBox", "", "Open");
        UiSounds.Open();
        Panel
            .Open<DirectorBoxPopupPanel>(DirectorCardManager.GetDirectorPrefabObj(DirectorBoxPopupPanel.PanelName))
            ?.Init(type, this);
    }

    protected override void OnCreated()
    {
        // One full turn takes 20 seconds, and the linear ease keeps the speed even where one loop
        // meets the next.
        foreach (var rays in guang)
            rays.RotateBy(new Vector3(0, 0, -360), RaysTurnSeconds).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        // Refresh reads both properties, so they must exist before it runs. With nothing saved,
        // the MinValue default makes the free box ready at once.
        directorFreeboxTime = new("directorFreeboxTime", DateTime.MinValue, true);
        everydayDirectorFreeBoxNum = new("everydayDirectorFreeBoxNum", FreeBoxesADay, true);
        if (GreaterThanOneDay(Time.Now, directorFreeboxTime.Value))
            everydayDirectorFreeBoxNum.Value = FreeBoxesADay;
        foreach (var button in directorBoxBtn)
            button.Clicked.Add(() => BoxButtonOnclik(button.Name));
    }

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        UpdateBoxData();
        UpdateFreeActive(FreeBoxTimer());
        UpdateGlodActive(Data.directorFreeGlodBoxNum.Value > 0);
        UpdateMysteriousActive(Data.directorFreeMysteriousBoxNum.Value > 0);
    }
}
