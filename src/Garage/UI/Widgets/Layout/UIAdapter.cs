/*
 * Fits safeArea inside the anchors of self, leaving strips at the top and bottom of a tall screen
 * which the two optional images fill. AdaptNow does the work and starts from self each time, so
 * repeated calls do not add up. It runs on enabling, on each resize, and after adaptDelay when
 * pause or focus changes.
 */
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Layout;

/// <summary>Keeps the HUD clear of the notch and the rounded corners of a tall screen.</summary>
public sealed class UIAdapter : Component
{
    public required RectTransform self { get; init; }
    public required RectTransform safeArea { get; init; }
    public Image? top { get; init; }
    public Image? bottom { get; init; }
    public float minEnableHWRate { get; init; } = 1.8f;
    public float emptyRateTop { get; init; } = 0.04f;
    public float emptyRateBottom { get; init; } = 0.02f;
    public float emptyHeight { get; init; }
    public bool portrait { get; init; } = true;
    public bool adaptByRate { get; init; } = true;
    public float adaptDelay { get; init; }

    /// <summary>Off by default: a desktop window has no notch, however tall it is.</summary>
    public bool adaptEditor { get; init; }
    public bool adaptInAndroid { get; init; }

    /// <summary>
    /// iOS always counts, Android only with adaptInAndroid, and other systems only with
    /// adaptEditor.
    /// </summary>
    bool MayHaveNotch => OperatingSystem.IsIOS() || (OperatingSystem.IsAndroid() ? adaptInAndroid : adaptEditor);

    public void AdaptNow()
    {
        // Long side over short: in portrait, 2340 by 1080 gives 2.17 and passes the default 1.8,
        // while 1920 by 1080 gives 1.78 and does not.
        var isTall = MayHaveNotch && (portrait ? 1 / Screen.Aspect : Screen.Aspect) > minEnableHWRate;
        var (min, max) = (self.AnchorMin, self.AnchorMax);
        if (isTall && !adaptByRate)
        {
            // Here the inset is a fixed length instead of a share of the height, and the two
            // images are left as they are.
            Span(safeArea, min, max, emptyHeight);
            return;
        }
        // With anchors from 0 to 1 the defaults give 0.02 and 0.96. On other screens the strips
        // shrink to no height, which also undoes an earlier adaptation.
        var (low, high) = isTall ? (min.Y + emptyRateBottom, max.Y - emptyRateTop) : (min.Y, max.Y);
        Span(safeArea, min with { Y = low }, max with { Y = high });
        Span(top?.Rect, min with { Y = high }, max);
        Span(bottom?.Rect, min, max with { Y = low });
    }

    public void TopChangeSprite(Sprite sprite) => top?.Sprite = sprite;

    public void BottomChangeSprite(Sprite sprite) => bottom?.Sprite = sprite;

    protected override void OnCreated() => Screen.Resized.Add(AdaptNow);

    protected override void OnEnabled() => AdaptNow();

    protected override void OnPause(bool paused) => After(adaptDelay, AdaptNow);

    protected override void OnFocus(bool focused) => After(adaptDelay, AdaptNow);

    static void Span(RectTransform? rect, Vector2 min, Vector2 max, float inset = 0)
    {
        if (rect is null)
            return;
        (rect.AnchorMin, rect.AnchorMax) = (min, max);
        rect.SetOffsets(new(0, inset), new(0, -inset));
    }
}
