/*
 * Sets the font and localized text of the "Text" child on creation, then on start draws a line
 * under it and makes it open the link. The font goes in before the underline is measured, since
 * the number of underscores depends on both widths.
 */
using Garage.Engine.Text;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.UI.Widgets.Buttons;

/// <summary>Turns its child "Text" into an underlined, localized link.</summary>
public sealed class LinkButton : Component
{
    const float UnderlineDrop = 5;

    Label linkText = null!;

    public required string key { get; init; }
    public required string link { get; init; }
    public Font? localFont { get; init; }

    protected override void OnCreated()
    {
        linkText = Node.Find("Text")!.Require<Label>();
        linkText.Font = localFont ?? linkText.Font;
        linkText.Text = Localization.GetMultilineText(key);
    }

    protected override void OnStarted()
    {
        // Cloned before the button is added, so the copy does not carry a button of its own.
        Underline();
        linkText.RaycastTarget = true;
        linkText.Node.Add(new Button()).Clicked.Add(OpenLink);
    }

    void Underline()
    {
        var underline = linkText.Node.Clone(linkText.Node).Named("Underline").Require<Label>();
        (underline.Rect.AnchorMin, underline.Rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        underline.Rect.SetOffsets(Vector2.Zero, new(0, -UnderlineDrop));
        underline.Text = "_";
        // A single underscore is measured first: a text 203 wide over an underscore 20 wide gives
        // 10 of them.
        var count = (int)MathF.Round(linkText.PreferredWidth / underline.PreferredWidth);
        underline.Text = new string('_', Math.Max(1, count));
    }

    void OpenLink() => Device.OpenLink(link);
}
