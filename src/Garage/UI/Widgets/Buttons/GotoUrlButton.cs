/*
 * Hands url to the device's link opener whenever SimpleButton passes on a click.
 */
namespace Garage.UI.Widgets.Buttons;

/// <summary>Opens a web page.</summary>
public sealed class GotoUrlButton : SimpleButton
{
    public required string url { get; init; }

    protected override void OnClick() => Device.OpenLink(url);
}
