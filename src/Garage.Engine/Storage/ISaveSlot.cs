namespace Garage.Engine.Storage;

/// <summary>Where a host keeps the preferences from one run to the next.</summary>
public interface ISaveSlot
{
    /// <summary>Reads the save, once, before the world is made.</summary>
    PreferenceStore Load();

    /// <summary>Writes what changed, at most once a second.</summary>
    /// <param name="now">Seconds on any steady clock.</param>
    void BetweenFrames(double now);

    /// <summary>Returns once everything is on the disk, or has failed to get there.</summary>
    void SaveNow();
}
