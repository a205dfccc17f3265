/*
 * Checks the slider above it in each Update and rewrites its label only when the value differs
 * from the one last written.
 */
using System.Globalization;
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Texts;

/// <summary>Shows the value of the slider that its label is in.</summary>
public sealed class SliderHandleText : Component
{
    Label text = null!;
    Slider slider = null!;
    /// <summary>
    /// Null until the first Update, so that even a value of 0 is written.
    /// </summary>
    float? shown;

    public string format { get; init; } = "{0:F0}";

    protected override void OnStarted()
    {
        text = Node.Require<Label>();
        slider = Node.GetInParent<Slider>() ?? throw new InvalidOperationException($"{Node.Path} is in no slider.");
    }

    protected override void Update()
    {
        if (shown != slider.Value)
            text.Text = string.Format(CultureInfo.InvariantCulture, format, shown = slider.Value);
    }
}
