using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.UI.Hud;

/// <summary>A button of the HUD, with the marks by which it asks for attention.</summary>
public sealed class HudButton : Component
{
    const float FlySeconds = 1;
    const float FlyStartSize = 500;

    public required Button Button { get; init; }
    public required Image Icon { get; init; }
    public required Node RedDot { get; init; }

    /// <summary>Wiggles the icon while it is enabled.</summary>
    public required Animator Attention { get; init; }

    /// <summary>The template of what it opens. While the game has no such template, the button stays hidden.</summary>
    public string? Opens { get; set; }

    public void Show(bool show) => Node.SetActive(show && (Opens is null || Resources.Exists<Template>(Opens)));

    public void AskForAttention(bool ask)
    {
        RedDot.SetActive(ask);
        if (Attention.Enabled && !ask)
            Attention.Rebind();
        Attention.Enabled = ask;
    }

    /// <summary>Introduces the button: its icon starts large in the middle of the page and drops into place.</summary>
    public IEnumerator<Wait> FlyIn(Node page)
    {
        var flyer = Node.Create("CardAnim", page)
            .Add(
                new Image
                {
                    Sprite = Icon.Sprite,
                    KeepAspect = true,
                    RaycastTarget = false,
                }
            );
        Icon.Alpha = 0;
        for (var t = 0f; t < 1; t += Time.Delta / FlySeconds)
        {
            flyer.Node.Position = page.Position + (Icon.Node.Position - page.Position) * new Vector3(t, t * t * t, t);
            flyer.Rect.Size = Vector2.Lerp(new(FlyStartSize), Icon.Rect.Size, t);
            yield return Wait.Frame;
        }
        Icon.Alpha = 1;
        flyer.Node.Destroy();
    }
}
