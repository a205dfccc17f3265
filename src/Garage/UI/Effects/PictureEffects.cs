using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.UI.Effects;

/// <summary>Outlines the sprite beside it while it is enabled.</summary>
public sealed class SpriteGlow : Component
{
    public Color GlowColor { get; set; } = Color.White;
    public float OutlineWidth { get; set; } = 1;

    SpriteRenderer spriteRenderer => field ??= Node.Require<SpriteRenderer>();

    protected override void OnEnabled() => Update();

    protected override void Update() =>
        (spriteRenderer.OutlineColor, spriteRenderer.OutlineWidth) = (GlowColor, OutlineWidth);

    protected override void OnDisabled() => spriteRenderer.OutlineWidth = 0;
}

/// <summary>Repeats the sprite beside it while it is enabled, and scales its node to make room.</summary>
public sealed class SpriteTile : Component
{
    public float tilesX { get; set; } = 1;
    public float tilesY { get; set; } = 1;

    SpriteRenderer spriteRenderer => field ??= Node.Require<SpriteRenderer>();

    protected override void OnEnabled() => Update();

    protected override void Update() => Tile(new(tilesX, tilesY));

    protected override void OnDisabled() => Tile(Vector2.One);

    void Tile(Vector2 tiles) =>
        (spriteRenderer.Tiles, Node.LocalScale) = (tiles, new(spriteRenderer.PlainSize * tiles, 1));
}

/// <summary>Makes the image beside it frosted glass.</summary>
public sealed class UIBlur : Component
{
    const float Largest = 20;

    public float size { get; set; } = 1;

    Image image => field ??= Node.Require<Image>();

    protected override void OnEnabled() => Update();

    protected override void Update() => image.BackdropBlur = Math.Clamp(size, 0, Largest);

    protected override void OnDisabled() => Update();
}
