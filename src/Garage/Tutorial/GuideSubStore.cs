namespace Garage.Tutorial;

/// <summary>The guide to the side stores.</summary>
public static class GuideSubStore
{
    public static bool InRunning { get; set; }
}
