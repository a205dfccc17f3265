using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.UI.Indicators;

namespace Garage.ServicePoints.Indicators;

/// <summary>A short status text over something in the world.</summary>
public sealed class StateIndicator : LingeringIndicator
{
    public required Label Text { get; init; }
    public string key { get; private set; } = "";

    public static StateIndicator? Create(string key, Node follow, Vector3 offset, float duration)
    {
        var indicator = Create<StateIndicator>(follow, offset);
        indicator?.Init(key, duration);
        return indicator;
    }

    /// <summary>Shows the text for so many real seconds; with a negative duration, until it is recycled.</summary>
    public void Init(string key, float duration)
    {
        this.key = key;
        Text.Text = Localization.GetText(key);
        Linger(duration);
    }
}
