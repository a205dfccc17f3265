using System.Globalization;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.UI.Widgets.Buttons;

namespace Garage.Missions.Invest;

/// <summary>One rung of the invest ladder on its panel: what it pays, and a tick once a video has filled it.</summary>
public sealed class InvestItem : Component
{
    /// <summary>From 1: the rung that the <c>id</c>-th video fills.</summary>
    public required int id { get; init; }
    public required InvestType investType { get; init; }
    public required Node select { get; init; }

    /// <summary>Shades a rung that waits for its video.</summary>
    public required Node selectMask { get; init; }
    public required Label num { get; init; }

    /// <summary>How many minutes of income, diamonds or boxes it holds; set by its panel.</summary>
    public int reward { get; set; }

    public bool IsFilled => InvestLadder.Filled >= id;

    public void Init()
    {
        var stored = InvestLadder.Stored(investType).Value;
        num.Text = InvestLadder.IsCoin(investType)
            ? "+" + (stored != 0 && IsFilled ? stored : InvestLadder.Projected(investType, reward)).ToBigNumber()
            : "+" + reward.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStarted()
    {
        GameDataManager.instance.investNum.AddObserver(OnFilled, owner: this);
        Show();
    }

    void OnFilled(int filled)
    {
        Show();
        if (filled == id)
            ClickPulse.Play(Node);
    }

    void Show()
    {
        select.SetActive(IsFilled);
        selectMask.SetActive(!IsFilled);
        Init();
    }
}
