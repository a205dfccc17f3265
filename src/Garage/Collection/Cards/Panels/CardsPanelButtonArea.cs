using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Platform.Advertising;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Collection.Cards.Panels;

/// <summary>
/// A block of buttons to the cards panel and the shops, for a screen apart from the HUD: they come out once an area's
/// money and levels say so, and the cards button wears a red dot while a box is waiting. It also keeps when the ad box
/// would next be worth that dot.
/// </summary>
public sealed class CardsPanelButtonArea : Component
{
    public const string MoneyFormat = "UnlockMoneyRequiredArea{0}";
    public const string LevelFormat = "TotalLevelArea{0}";

    /// <summary>The area whose money shows the cards button, whatever <see cref="unlockRequireArea"/> says.</summary>
    const int CardsArea = 2;

    const float RedDotSeconds = 0.5f;

    static DateTimePersistentProperty? saved;

    public required Button cardsPanelButton { get; init; }
    public required Button storePanelButton { get; init; }
    public required Button removeAdsPanelButton { get; init; }
    public required Button managerPanelButton { get; init; }
    public required Button moneyDoublePanelButton { get; init; }
    public required Node cardPanelButtonRedDot { get; init; }
    public int unlockRequireArea { get; init; } = 2;
    public int unlockAreaLevel { get; init; }

    double nextCheckRedDot;

    /// <summary>Never earlier than today's midnight, so that a day's first look always sees the box as ready.</summary>
    public static DateTimePersistentProperty nextTimeAdBoxCouldOpen
    {
        get
        {
            saved ??= new("NextTimeAdBoxCouldOpen");
            var midnight = Time.Now.Date;
            if (saved.Value <= midnight)
                saved.Value = midnight;
            return saved;
        }
    }

    static string Money(int area) => string.Format(CultureInfo.InvariantCulture, MoneyFormat, area);

    static string Level(int area) => string.Format(CultureInfo.InvariantCulture, LevelFormat, area);

    protected override void OnStarted()
    {
        cardsPanelButton.Clicked.Add(OpenCards);
        cardsPanelButton.Node.SetActive(false);
        foreach (var shop in Shops())
            shop.Node.SetActive(false);
        cardPanelButtonRedDot.SetActive(Time.Now >= nextTimeAdBoxCouldOpen.Value);
        StartRoutine(FollowAreas());
    }

    protected override void Update()
    {
        if (Time.Real < nextCheckRedDot)
            return;
        nextCheckRedDot = Time.Real + RedDotSeconds;
        var data = GameDataManager.instance;
        cardPanelButtonRedDot.SetActive(
            (data.adsBoxNum.Value > 0 && ReRur.IsRewardedVideoReady())
                || data.freeBoxNum.Value > 0
                || data.freeGoldBoxNum.Value > 0
                || CardManager.instance.showCollectRedPoint
        );
    }

    // The areas' figures come with their garage, perhaps after this block.
    IEnumerator<Wait> FollowAreas()
    {
        var (money, level) = (Money(unlockRequireArea), Level(unlockRequireArea));
        yield return Wait.Until(() =>
            ObservableProperty<double>.IsRegistered(money) && ObservableProperty<int>.IsRegistered(level)
        );
        ObservableProperty<double>.GetGlobal(money)!.AddObserver(_ => CheckButtons(), this);
        if (unlockRequireArea != CardsArea)
            ObservableProperty<double>.GetGlobal(Money(CardsArea))?.AddObserver(_ => CheckButtons(), this);
        ObservableProperty<int>.GetGlobal(level)!.AddObserver(_ => CheckButtons(), this);
        CheckButtons();
    }

    void CheckButtons()
    {
        cardsPanelButton.Node.SetActive(ObservableProperty<double>.GetValue(Money(CardsArea)) > 0);
        var open =
            ObservableProperty<double>.GetValue(Money(unlockRequireArea)) > 0
            && ObservableProperty<int>.GetValue(Level(unlockRequireArea)) >= unlockAreaLevel;
        foreach (var shop in Shops())
            shop.Node.SetActive(open);
        cardsPanelButton.Get<Image>()?.Color = Color.White;
    }

    IEnumerable<Button> Shops() => [storePanelButton, removeAdsPanelButton, managerPanelButton, moneyDoublePanelButton];

    static void OpenCards()
    {
        UiSounds.Play("ui_button_click");
        Panel.Open(nameof(CardsPanel));
    }
}
