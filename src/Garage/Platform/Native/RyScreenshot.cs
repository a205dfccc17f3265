/*
 * Offers one capture in many forms: of the whole screen, a widget's rectangle or a given one, into
 * a new texture, a file, or a place in an existing texture that is then saved. The shorter
 * overloads only work out the rectangle and pass it on. Each returns a routine that does nothing
 * until it is run.
 */
using Garage.Core.Screens;
using Garage.Engine.Widgets;

namespace Garage.Platform.Native;

/// <summary>Routines that wait for the end of the frame, then read the screen into a texture or a picture file.</summary>
public static class RyScreenshot
{
    static Rect FullScreen => new(0, 0, Screen.Width - 1, Screen.Height - 1);

    public static IEnumerator<Wait> Capture(Action<Texture>? onFinish) => Capture(FullScreen, onFinish);

    /// <summary>
    /// The rectangle is measured when this is called, not at the end of the frame, so a widget that
    /// moves in between is captured at its old place.
    /// </summary>
    public static IEnumerator<Wait> Capture(RectTransform rectTransform, Action<Texture>? onFinish) =>
        Capture(rectTransform.GetScreenRect(), onFinish);

    public static IEnumerator<Wait> Capture(Rect fromRect, Action<Texture>? onFinish)
    {
        yield return Wait.EndOfFrame;
        // Fractions are dropped, so a width of 100.7 gives a texture 100 wide.
        var texture = new Texture((int)fromRect.Width, (int)fromRect.Height);
        texture.CaptureScreen(fromRect, 0, 0);
        onFinish?.Invoke(texture);
    }

    public static IEnumerator<Wait> Capture(string path, Action<string>? onFinish) =>
        Capture(path, FullScreen, onFinish);

    public static IEnumerator<Wait> Capture(string path, RectTransform rectTransform, Action<string>? onFinish) =>
        Capture(path, rectTransform.GetScreenRect(), onFinish);

    public static IEnumerator<Wait> Capture(string path, Rect fromRect, Action<string>? onFinish) =>
        Capture(fromRect, texture => Save(texture, path, onFinish));

    public static IEnumerator<Wait> Capture(
        string path,
        RectTransform rectTransform,
        Texture toTex,
        int toX,
        int toY,
        Action<string>? onFinish
    ) => Capture(path, rectTransform.GetScreenRect(), toTex, toX, toY, onFinish);

    public static IEnumerator<Wait> Capture(
        string path,
        Rect fromRect,
        Texture toTex,
        int toX,
        int toY,
        Action<string>? onFinish
    )
    {
        yield return Wait.EndOfFrame;
        // The screen is read straight into toTex with its corner at toX, toY. The file then holds
        // the whole of toTex, not just the captured part.
        toTex.CaptureScreen(fromRect, toX, toY);
        Save(toTex, path, onFinish);
    }

    public static IEnumerator<Wait> Capture(
        string path,
        RectTransform rectTransform,
        Texture toTex,
        Rect toRect,
        Action<string>? onFinish
    ) => Capture(path, rectTransform.GetScreenRect(), toTex, toRect, onFinish);

    public static IEnumerator<Wait> Capture(
        string path,
        Rect fromRect,
        Texture toTex,
        Rect toRect,
        Action<string>? onFinish
    ) =>
        Capture(
            fromRect,
            captured =>
            {
                // This form needs a texture in between, because Overlay is given a width and
                // height of its own, which may differ from those captured.
                toTex.Overlay(captured, (int)toRect.X, (int)toRect.Y, (int)toRect.Width, (int)toRect.Height);
                Save(toTex, path, onFinish);
            }
        );

    /// <summary>
    /// The callback comes after the save, so it can count on the file; if the save throws, it is
    /// not called.
    /// </summary>
    static void Save(Texture texture, string path, Action<string>? onFinish)
    {
        texture.Save(path);
        onFinish?.Invoke(path);
    }
}
