namespace Garage.Engine.Widgets;

/// <summary>Shows a texture, such as one that a camera draws into.</summary>
public sealed class TextureImage : Graphic
{
    public Texture? Texture { get; set; }
    public bool KeepAspect { get; set; }

    protected internal override void Paint(Brush brush)
    {
        if (Texture?.Image is { } image)
            brush.Draw(
                image,
                KeepAspect ? Brush.Fit(new Vector2(image.Width, image.Height), Rect.LocalRect) : Rect.LocalRect,
                Color
            );
    }
}
