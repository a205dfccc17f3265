using Garage.Cars;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.ServicePoints.Indicators;

/// <summary>One icon of a car's service list, with the marks of its state.</summary>
public sealed class ShowImage : Component
{
    Func<float>? fillAmount;
    Func<Color>? fillColor;

    /// <summary>Each mark is shown only in its state.</summary>
    public required IReadOnlyList<(Node Mark, ServiceState State)> config { get; init; }

    public required Image m_Img { get; init; }
    public required Image progress { get; init; }

    /// <summary>A running service follows the fill and colour that the two functions give.</summary>
    public void SetPath(string path, ServiceState state, Func<float>? fillAmount, Func<Color>? fillColor)
    {
        LoadSprite(path);
        SetState(state);
        ClearFillAmount();
        if (state == ServiceState.Running)
            (this.fillAmount, this.fillColor) = (fillAmount, fillColor);
    }

    public void LoadSprite(string path) => m_Img.Sprite = ResourceManager.instance.Load<Sprite>(path);

    public void SetState(ServiceState state)
    {
        foreach (var entry in config)
            entry.Mark.SetActive(entry.State == state);
    }

    public void ClearFillAmount() => fillAmount = null;

    protected override void Update()
    {
        if (fillAmount is not null)
            progress.FillAmount = fillAmount();
        if (fillColor is not null)
            progress.Color = fillColor();
    }
}
