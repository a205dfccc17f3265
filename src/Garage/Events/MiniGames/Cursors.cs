using Garage.Engine.Widgets;

namespace Garage.Events.MiniGames;

/// <summary>A picture on a canvas that a touch game moves to where the finger is.</summary>
public abstract class BaseCursor : Component
{
    Canvas? m_Canvas;

    public Canvas _Canvas => m_Canvas ??= Node.GetInParent<Canvas>()!;

    /// <summary>Puts the cursor at a screen point, as a place on its canvas from the canvas's middle.</summary>
    public void Move(Vector3 screenPos)
    {
        var size = _Canvas.Node.Rect.Size;
        var screen = Screen.Size;
        Node.LocalPosition = new(
            (screenPos.X - screen.X / 2) * size.X / screen.X,
            (screenPos.Y - screen.Y / 2) * size.Y / screen.Y,
            0
        );
    }

    public void Active(bool active) => Node.SetActive(active);

    protected virtual void Initialize() { }

    protected override void OnCreated() => Initialize();
}

/// <summary>A cursor that is one image.</summary>
public sealed class NormalCursor : BaseCursor
{
    Image? m_Image;

    // A cursor that starts hidden is given its picture before it was ever created.
    Image Picture => m_Image ??= Node.Require<Image>();

    public void SetSprite(Sprite? sprite) => Picture.Sprite = sprite;

    protected override void Initialize() => m_Image = Node.Require<Image>();
}
