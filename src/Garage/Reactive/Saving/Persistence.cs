using System.Security.Cryptography;

namespace Garage.Reactive.Saving;

/// <summary>How values of one type are read from the save and written to it.</summary>
sealed class Persistence<T>(Func<string, T, T> read, Action<string, T> write, bool flushes = true)
{
    /// <summary>
    /// A damaged entry is taken from the save before. Damaged there too, it costs the player that one value, not the
    /// game's start.
    /// </summary>
    public T Load(string key, T defaultValue)
    {
        if (TryRead(key, defaultValue, out var value))
            return value;
        if (RyPrefs.RestoreFromOlder(key) && TryRead(key, defaultValue, out value))
        {
            Log.Warning($"The saved entry \"{key}\" was damaged, and is taken from the save before.");
            return value;
        }
        Log.Warning($"The saved entry \"{key}\" is damaged; its default is used.");
        RyPrefs.ReportReset(key);
        return defaultValue;
    }

    bool TryRead(string key, T defaultValue, out T value)
    {
        try
        {
            value = read(key, defaultValue);
            return true;
        }
        catch (Exception e)
            when (e is FormatException or CryptographicException or ArgumentException or OverflowException)
        {
            value = defaultValue;
            return false;
        }
    }

    public void Store(string key, T value)
    {
        write(key, value);
        if (flushes)
            RyPrefs.Save();
    }
}
