/*
 * Shows one phase of the offer and passes taps on through onButtonClick. The owning panel calls
 * Setup with a phase, then sets active to show the button; it also decides what a tap does.
 */
using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Ads.CoinIncrease;

/// <summary>The offer of <see cref="CoinIncreaseUIPanel"/>: its rate and its minutes.</summary>
public sealed class CoinIncreaseButton : Component
{
    public required Button m_clickBtn { get; init; }
    public Node? m_FreeImg { get; init; }
    public Node? m_AdIconImg { get; init; }
    public required Label m_RateText { get; init; }
    public required Label m_Description { get; init; }
    public CoinIncreaseInfo? m_Info { get; private set; }

    public event Action? onButtonClick;

    public bool active
    {
        get => Node.ActiveSelf;
        set => Node.SetActive(value);
    }

    public void Setup(CoinIncreaseInfo info)
    {
        m_Info = info;
        m_RateText.Text = "X" + info.rate.ToString(CultureInfo.InvariantCulture);
        // The duration is in seconds and the division drops the remainder, so 180 and 200 both
        // read as 3 minutes.
        m_Description.Text = Localization.Format("CoinIncreaseFor", info.duration / 60);
    }

    protected override void OnCreated() => m_clickBtn.Clicked.Add(() => onButtonClick?.Invoke());
}
