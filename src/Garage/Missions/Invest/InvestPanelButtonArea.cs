using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Reactive.Saving;
using Garage.UI.Panels;

namespace Garage.Missions.Invest;

/// <summary>
/// A button that opens the invest ladder, with a red dot until it has been pressed once and whenever the rewards are
/// waiting. The HUD's own invest button does the same; this one is for screens without it.
/// </summary>
public sealed class InvestPanelButtonArea : Component
{
    public required Button investPanelButton { get; init; }
    public required Node redDot { get; init; }
    public float checkRedDotInterval { get; init; } = 0.5f;

    BoolPersistentProperty haveClickInvestPanelButton => field ??= new("HaveClickInvestPanelButton");

    double nextCheck;

    public void CheckRedDot() =>
        redDot.SetActive(GameDataManager.instance.canReceiveInvestReward || !haveClickInvestPanelButton.Value);

    public void OnClickedInvestPanelButton()
    {
        haveClickInvestPanelButton.Value = true;
        Panel.Open(GameConstant.Panel_Invest);
        CheckRedDot();
    }

    protected override void OnStarted()
    {
        investPanelButton.Clicked.Add(OnClickedInvestPanelButton);
        CheckRedDot();
        nextCheck = Time.Real + checkRedDotInterval;
    }

    protected override void Update()
    {
        if (Time.Real < nextCheck)
            return;
        nextCheck = Time.Real + checkRedDotInterval;
        CheckRedDot();
    }
}
