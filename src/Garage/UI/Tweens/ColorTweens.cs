using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.UI.Tweens;

/// <summary>Changes the colour of whatever its node draws: widgets, sprites and meshes.</summary>
public abstract class TweenTint : TweenBase
{
    public bool includeChildren { get; init; } = true;

    public sealed override string Type => "color";

    /// <summary>The colour that something ends in, given the one it starts in.</summary>
    protected abstract Color Goal(Color start);

    protected sealed override Tween Create()
    {
        var nodes = includeChildren ? Node.Subtree() : [Node];
        List<Action<float>> blends =
        [
            .. nodes.SelectMany(node => node.Components).Select(BlendOf).OfType<Action<float>>(),
        ];
        return Tween.Float(
            0,
            1,
            time,
            share =>
            {
                foreach (var blend in blends)
                    blend(share);
            }
        );
    }

    Action<float>? BlendOf(Component part) =>
        part switch
        {
            Graphic graphic => Blend(graphic.Color, color => graphic.Color = color),
            FlatRenderer picture => Blend(picture.Color, color => picture.Color = color),
            MeshRenderer mesh => Blend(mesh.Color, color => mesh.Color = color),
            _ => null,
        };

    Action<float> Blend(Color start, Action<Color> set) => share => set(Color.Lerp(start, Goal(start), share));
}

/// <summary>Colours its node <see cref="color"/>.</summary>
public sealed class TweenColor : TweenTint
{
    public Color color { get; set; } = Color.White;

    protected override Color Goal(Color start) => color;
}

/// <summary>Fades its node to <see cref="alpha"/>.</summary>
public sealed class TweenFade : TweenTint
{
    public float alpha { get; set; }

    protected override Color Goal(Color start) => start.WithAlpha(alpha);
}
