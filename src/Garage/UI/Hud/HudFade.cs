using Garage.Engine.Rendering;

namespace Garage.UI.Hud;

/// <summary>
/// How far something of the world has faded for standing under or beside the HUD, where it would pass for one of the
/// HUD's buttons or be cut by one: it fades out in a fifth of a second when it comes near a figure, and back in.
/// </summary>
public sealed class HudFade
{
    const float FadeSeconds = 0.2f;

    // Of the window's height: how near a figure of the HUD it may come.
    const float HudRoom = 0.02f;

    /// <summary>From 0, faded out, to 1, shown.</summary>
    public float Shown { get; private set; } = 1;

    /// <summary>Steps the fade for a frame in which it covers <paramref name="onScreen"/>; true if it changed.</summary>
    public bool Step(Camera camera, Rect onScreen)
    {
        var wanted =
            HudFigure.Shown.Count > 0 && HudFigure.AnyOverlaps(onScreen.Grown(HudRoom * camera.PixelHeight)) ? 0 : 1;
        if (Shown == wanted)
            return false;
        Shown = Math.Clamp(Shown + MathF.Sign(wanted - Shown) * Time.RealDelta / FadeSeconds, 0, 1);
        return true;
    }

    /// <summary>The rectangle of screen pixels that a picture of the world facing the camera covers.</summary>
    public static Rect OnScreen(Camera camera, Vector3 centre, Vector2 size)
    {
        var (across, up) = (camera.Node.Right * size.X / 2, camera.Node.Up * size.Y / 2);
        return Rect.FromCorners(
            camera.WorldToScreenPoint(centre - across - up).XY(),
            camera.WorldToScreenPoint(centre + across + up).XY()
        );
    }
}
