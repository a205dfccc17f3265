/*
 * Writes an eased value together with its maximum, as {0} and {1} of the format, and keeps the
 * values it is given between 0 and that maximum.
 */
using System.Globalization;
using Garage.Reactive.Easing;

namespace Garage.UI.Widgets.Progress;

/// <summary>An easing number shown with its maximum.</summary>
public sealed class ProgressText : FloatText
{
    public float maxValue { get; set; }

    public float progress => value / maxValue;

    public void SetProgress(float current) => SetValue(Scalar.Clamp(current, 0, maxValue));

    public void SetProgress(float current, float max)
    {
        // Set first, because the clamp uses it: 120 of 100 becomes 100.
        maxValue = max;
        SetProgress(current);
    }

    protected override string GetTextOfValue() => string.Format(CultureInfo.InvariantCulture, format, value, maxValue);
}
