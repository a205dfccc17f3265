using Garage.Engine.Widgets;

namespace Garage.Game.Map;

/// <summary>On a garage's card: the stars it has earned or, while it is locked, the stars it asks for.</summary>
public sealed class RebirthStarBar : Component
{
    public required Node StarContentGo { get; init; }
    public required Node NeedStarGo { get; init; }
    public required IReadOnlyList<Node> Stars { get; init; }
    public required Label NeedStarValueText { get; init; }

    public void Show(RebirthScene scene)
    {
        Node.SetActive(scene.IsActive);
        StarContentGo.SetActive(scene.IsUnlock);
        NeedStarGo.SetActive(!scene.IsUnlock);
        NeedStarValueText.Text = $"{scene.NeedStars}";
        foreach (var (index, star) in Stars.Index())
            star.SetActive(index < scene.Stars.Value);
    }
}
