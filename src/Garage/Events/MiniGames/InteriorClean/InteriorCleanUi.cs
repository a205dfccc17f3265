/*
 * Shows the progress and the bin of the cleaning game. The overlay holds the indicators, which the
 * states fade by index, and the cursor; the camera-space part slides the bin between a resting and
 * a shown position, both worked out once in its Init.
 */
using System.Globalization;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Events.MiniGames.InteriorClean;

/// <summary>The cleaning game's overlay: a row of indicators, one for each patch or piece, and the cursor.</summary>
public sealed class InteriorCleanUIOverlay : Component
{
    const string OutOfRange = "Out Of Range !   Current index is {0}   Max is {1}";

    List<Image>? indicators;

    public required Node indicatorContainer { get; init; }

    public NormalCursor Cursor => Node.GetInChildren<NormalCursor>(includeInactive: true)!;

    /// <summary>
    /// The list is built from the container's children on first use and then kept, so children
    /// added later are not seen.
    /// </summary>
    public IReadOnlyList<Image> Indicators =>
        indicators ??= [.. indicatorContainer.Children.Select(child => child.Require<Image>())];

    public void InitIndicator(Sprite? sprite)
    {
        foreach (var indicator in Indicators)
            (indicator.Sprite, indicator.Color) = (sprite, Color.White);
    }

    public void SetIndicatorAlpha(int index, float alpha)
    {
        // A bad index is logged and skipped, so a car with more patches than indicators can still
        // be played.
        if (index < 0 || index >= Indicators.Count)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, OutOfRange, index, Indicators.Count));
            return;
        }
        Indicators[index].Color = Color.White with { A = alpha };
    }
}

/// <summary>The bin, which slides in from the side while a piece of rubbish is held.</summary>
public sealed class InteriorCleanUICameraSpace : Component
{
    const float SlideSeconds = 0.5f;

    Vector3 defaultPosition;
    Vector3 shownPosition;

    public required Image GarbageCan { get; init; }

    /// <summary>The camera the bin is seen through.</summary>
    public Camera? Eye { get; private set; }

    public float PlaneDistance { get; private set; }

    /// <summary>
    /// Must run before Appear or Disappear, and while the bin is at rest, because its present
    /// position becomes the hidden one.
    /// </summary>
    public void Init(Camera camera, float planeDistance)
    {
        (Eye, PlaneDistance) = (camera, planeDistance);
        defaultPosition = GarbageCan.Node.LocalPosition;
        // One bin width towards negative x: a bin 200 wide resting at 500 is shown at 300.
        shownPosition = defaultPosition - new Vector3(GarbageCan.Node.Rect.Size.X, 0, 0);
    }

    public void Active(bool active) => GarbageCan.Node.SetActive(active);

    public void Appear() => Slide(shownPosition);

    public void Disappear() => Slide(defaultPosition);

    void Slide(Vector3 to) => GarbageCan.Node.LocalMoveTo(to, SlideSeconds);
}
