using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.UI;
using Garage.UI.Windows;

namespace Garage.Ads.Income;

/// <summary>The HUD's door to the campaigns: it opens the management window on its promotion page, and reminds while none runs.</summary>
public sealed class PromotelButton : Component
{
    public required Button button { get; init; }
    public required Node RemindGo { get; init; }
    public float mCheckTime { get; init; } = 0.5f;

    float untilCheck;

    protected override void OnStarted()
    {
        button.Clicked.Add(Open);
        Remind();
    }

    protected override void Update()
    {
        untilCheck -= Time.Delta;
        if (untilCheck > 0)
            return;
        untilCheck = mCheckTime;
        Remind();
    }

    void Remind() =>
        RemindGo.SetActive(PromoManager.instance is var promos && promos.IsAlive() && !promos.HasActivityPromo());

    void Open()
    {
        UiSounds.Click();
        Launch.instance.ShowManagementPromo();
        VaRuvadorur.LogEvent("PromotingEvent", "Btuuon", "Click");
    }
}
