namespace Garage.Engine.Widgets;

/// <summary>Scales the canvas beside it, so that its units are those of a reference screen.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1080, 1920);

    /// <summary>0 matches the screen's width, 1 its height. Unset, whichever keeps the whole reference size in view.</summary>
    public float? Match { get; set; }

    public float Factor
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return Match is { } match
                ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
                : Math.Min(ratio.X, ratio.Y);
        }
    }
}
