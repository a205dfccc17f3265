using System.Globalization;
using Garage.Core;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;

namespace Garage.Reactive.Easing;

/// <summary>Writes an easing number into the label on its node.</summary>
public abstract class NumberText<T>(string defaultFormat) : LerpScalar<T>
    where T : struct, INumber<T>
{
    Label? text;
    (T Value, string Format, string Text)? lastFormatted;

    /// <summary>A composite format of one argument.</summary>
    public string format { get; set; } = defaultFormat;

    /// <summary>The key of a localized format, which replaces <see cref="format"/> when the component is created.</summary>
    public string formatKey { get; set; } = "";

    /// <summary>When set, makes the whole text in place of the format.</summary>
    public Func<T, string>? formatter { get; set; }

    protected virtual object Argument => value;

    protected override void OnCreated()
    {
        if (formatKey.Length > 0)
            (format, formatKey) = (CoreServices.MultilineText(formatKey), "");
        text = Get<Label>();
        UpdateText();
    }

    protected override void OnValueChanging()
    {
        UpdateText();
        base.OnValueChanging();
    }

    protected virtual void UpdateText()
    {
        if (text is not null && GetTextOfValue() is var shown && shown != text.Text)
            text.Text = shown;
    }

    protected virtual string GetTextOfValue()
    {
        if (formatter is not null)
            return formatter(value);

        // Asked every frame, mostly of a number at rest.
        if (lastFormatted is not { } last || !last.Value.Equals(value) || last.Format != format)
            lastFormatted = last = (value, format, string.Format(CultureInfo.InvariantCulture, format, Argument));
        return last.Text;
    }

    private protected void ForgetText() => lastFormatted = null;
}

/// <summary>An easing whole number on a label.</summary>
public class IntText() : NumberText<int>("{0:D}");

/// <summary>An easing float on a label.</summary>
public class FloatText() : NumberText<float>("{0:F2}");

/// <summary>An easing amount on a label, such as "1.2M".</summary>
public class BigNumberText() : NumberText<double>("{0}")
{
    public bool displayPositiveSymbol
    {
        get;
        set
        {
            field = value;
            ForgetText();
        }
    }

    public int pointNum { get; set; } = 3;

    protected override object Argument =>
        (displayPositiveSymbol && value > 0 ? "+" : "") + Digit.Format(value, pointNum);
}
