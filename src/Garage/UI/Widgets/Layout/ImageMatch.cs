using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Layout;

/// <summary>Which side of an image stays as it is.</summary>
public enum MatchType
{
    MatchWithHeight = 1,
    MatchWithWidth = 2,
}

/// <summary>Gives an image's rectangle the shape of its picture.</summary>
public sealed class ImageMatch : Component
{
    public required MatchType MatchType { get; init; }

    protected override void OnEnabled()
    {
        if (Node.Require<Image>().Sprite is not { Size: var picture })
            return;
        var size = Node.Rect.Size;
        Node.Rect.Size = MatchType switch
        {
            MatchType.MatchWithWidth => picture * (size.X / picture.X),
            MatchType.MatchWithHeight => picture * (size.Y / picture.Y),
            _ => throw new ArgumentOutOfRangeException(nameof(MatchType)),
        };
    }
}
