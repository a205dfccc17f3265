namespace Garage.Platform.Native;

/// <summary>Haptic feedback. Each call answers whether it was felt, which on a desktop it never is.</summary>
public static class RyVibrate
{
    public static bool HapticFeedback() => false;

    public static bool TapticFeedback() => false;

    public static bool VibrateFeedback() => HapticFeedback();
}
