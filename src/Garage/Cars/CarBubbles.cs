/*
 * Shows a car's service icon in a bubble that is created on first use and kept, and swaps it for a
 * short list of the slots when the bubble is clicked. A request through ShowWhenClosed waits in
 * pendingError until neither bubble nor list is up. Update then goes back through the car, which
 * picks the icon and calls Show, so the waiting works only while the car keeps calling Update.
 */
using Garage.Game.Loading;
using Garage.ServicePoints.Indicators;

namespace Garage.Cars;

/// <summary>What floats over one car: the bubble of its current service, or for a moment the list of all three.</summary>
sealed class CarBubbles(CarControl car)
{
    const float ListSeconds = 2;

    static readonly Color DefaultIndicatorColor = new(0.6666667f, 0.89411765f, 1, 1);

    RepairListIndicator? m_ListIndicator;

    // Set while the next icon waits for the bubble to close; its value is the error mark.
    bool? pendingError;

    public RepairItemIndicator ServiceItemIndicator => field ??= CreateBubble();

    public void Show(string icon, float countdown, bool error)
    {
        pendingError = null;
        ServiceItemIndicator.Init(countdown, icon, error, DefaultIndicatorColor, canClick: true, autoRecycle: false);
    }

    public void ShowWhenClosed(bool error)
    {
        pendingError = error;
        // With nothing up, the icon appears at once instead of on the car's next update.
        Update();
    }

    public void Update()
    {
        if (pendingError is not { } error || m_ListIndicator is not null || IsBubbleUp)
            return;
        // Cleared here because the car calls Show, which clears it too, only if the current slot
        // has an icon; without one the request would come back on each update.
        pendingError = null;
        car.ShowServiceIndicator(error);
    }

    public void ShowList(string[] icons, ServiceState[] states)
    {
        CloseList();
        var bubble = ServiceItemIndicator;
        // The list borrows the bubble's fill and colour only when a countdown goes with a running
        // slot; otherwise it gets neither.
        var counting = bubble.isCountDown && states.Contains(ServiceState.Running);
        m_ListIndicator = RepairListIndicator.Create(
            icons,
            states,
            car.carFixPoint,
            Vector3.Zero,
            ListSeconds,
            counting ? bubble.GetFillAmount : null,
            counting ? bubble.GetFillColor : null,
            () => OnListClosed(counting)
        );
    }

    public void CloseList()
    {
        m_ListIndicator?.RecycleSelf();
        m_ListIndicator = null;
    }

    public void Clear()
    {
        pendingError = null;
        CloseList();
        ServiceItemIndicator.Reset();
        ServiceItemIndicator.Active(false);
    }

    bool IsBubbleUp => ServiceItemIndicator is { Node.ActiveSelf: true, isVisible: true };

    static Vector3 GetIndicatorOffset() => Vector3.UnitY * GameConfig.instance.Garage.BubbleLift;

    RepairItemIndicator CreateBubble()
    {
        var bubble =
            RepairItemIndicator.Create(car.carFixPoint, GetIndicatorOffset(), autoRecycle: false)
            ?? throw new InvalidOperationException(
                "Every car keeps a service bubble: their pool must be able to grow."
            );
        bubble.onClick.Add(OnItemIndicatorClick);
        bubble.Active(false);
        return bubble;
    }

    void OnItemIndicatorClick()
    {
        car.HiddenServiceItemIndicator();
        car.ShowServicesIndicator();
    }

    void OnListClosed(bool wasCounting)
    {
        // Must come before the request below, since Update holds an icon back for as long as a
        // list is set.
        m_ListIndicator = null;
        if (!wasCounting)
            car.ShowCurrentServiceIndicator(error: false);
        // A full bubble has already had its cue to close; opened again, it would stay up.
        else if (ServiceItemIndicator.GetFillAmount() < 1)
            ServiceItemIndicator.Popup();
    }
}
