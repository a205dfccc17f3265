using System.Security.Cryptography;

namespace Garage.Reactive.Saving;

/// <summary>How values of one type are read from the save and written to it.</summary>
sealed class Persistence<T>(Func<string, T, T> read, Action<string, T> write, bool flushes = true)
{
    /// <summary>A damaged entry costs the player that one value, not the game's start.</summary>
    public T Load(string key, T defaultValue)
    {
        try
        {
            return read(key, defaultValue);
        }
        catch (Exception e)
            when (e is FormatException or CryptographicException or ArgumentException or OverflowException)
        {
            Log.Warning($"The saved entry \"{key}\" is damaged; its default is used.");
            return defaultValue;
        }
    }

    public void Store(string key, T value)
    {
        write(key, value);
        if (flushes)
            RyPrefs.Save();
    }
}
