using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Garage.Engine.Storage;
using Garage.Reactive.Saving;

namespace Garage.Tutorial;

/// <summary>
/// Tells a first tutorial that was left half way, which starts again from nothing, from a game whose flag for it is
/// missing or damaged, which is kept.
/// </summary>
static partial class FirstRunWipe
{
    const string EncipheredPrefix = "KEY-";
    const string PurchasesKey = "IapResults";

    public static void Run(string finishedKey, string allFinishedKey)
    {
        if (new BoolPersistentProperty(finishedKey).Value)
            return;
        if (FindProgress() is { } progress)
        {
            Log.Warning(
                $"The save holds {progress} but not the end of the first tutorial: it is kept, and the tutorial counted as done."
            );
            new BoolPersistentProperty(finishedKey).Value = true;
            new BoolPersistentProperty(allFinishedKey).Value = true;
            return;
        }
        PreferenceStore.Current.DeleteAll();
    }

    /// <summary>Something that no first tutorial gives: stars in a garage, or a purchase.</summary>
    static string? FindProgress()
    {
        if (new IntPersistentProperty(PurchasesKey).Value != 0)
            return "purchases";
        foreach (var key in PreferenceStore.Current.Keys.ToArray())
            if (NameOf(key) is { } name && SceneLevel().IsMatch(name) && new IntPersistentProperty(name).Value > 0)
                return $"stars ({name})";
        return null;
    }

    static string? NameOf(string key)
    {
        if (!key.StartsWith(EncipheredPrefix, StringComparison.Ordinal))
            return null;
        try
        {
            return RyCrypto.DecryptString(key[EncipheredPrefix.Length..]);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"^GameScene\d+Level$")]
    private static partial Regex SceneLevel();
}
