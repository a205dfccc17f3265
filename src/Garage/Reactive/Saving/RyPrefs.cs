/*
 * Saves and reads typed values, in one of two forms chosen by the encrypt flag. Enciphered, a
 * value goes through RyCrypto and then Write, which puts the type's tag before it and stores it
 * under EncryptKey's name; Read undoes this. Plain, it goes to the store under its own key, as a
 * number or as text. Dates, durations and enums have no tag of their own and travel as strings,
 * through SetString and ReadText. The setters do not call Save; Persistence does so after a write.
 * Exceptions from damaged entries pass through to Persistence.Load, which handles them.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Garage.Core.Helpers;
using Garage.Engine.Storage;
using Garage.Engine.Storage.Ciphers;

namespace Garage.Reactive.Saving;

/// <summary>
/// The saved game: typed entries over the engine's preference store. An enciphered entry is named "KEY-" and its
/// enciphered key, and holds its type's tag and its enciphered value. Reading a damaged one throws.
/// </summary>
public static class RyPrefs
{
    /// <summary>
    /// Part of every enciphered entry's name: with another prefix, existing entries would no longer
    /// be found.
    /// </summary>
    const string KeyPrefix = "KEY-";

    /// <summary>
    /// Reading drops as many characters as the tag has, so a tag whose length changes would cut
    /// existing entries in the wrong place. An int's entry is the 5 characters of ":int:" and then
    /// its Base64.
    /// </summary>
    const string FloatTag = ":float:";
    const string DoubleTag = ":double:";
    const string IntTag = ":int:";
    const string LongTag = ":long:";
    const string StringTag = ":string:";
    const string BoolTag = ":bool:";
    const string ColorTag = ":Color:";
    const string Vector2Tag = ":Vector2:";
    const string Vector3Tag = ":Vector3:";
    const string RectTag = ":Rect:";
    const string BoundsTag = ":Bounds:";

    static PreferenceStore Preferences => PreferenceStore.Current;
    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>
    /// Looks for one form only: an entry saved enciphered is not found with encrypt false, nor the
    /// other way round. The same holds for deleting and restoring.
    /// </summary>
    public static bool HasKey(string key, bool encrypt = true) => Preferences.HasKey(encrypt ? EncryptKey(key) : key);

    public static void DeleteKey(string key, bool encrypt = true) =>
        Preferences.DeleteKey(encrypt ? EncryptKey(key) : key);

    /// <summary>Puts back an entry as the save before holds it.</summary>
    /// <returns>False if that save does not hold it.</returns>
    public static bool RestoreFromOlder(string key, bool encrypt = true) =>
        Preferences.RestoreFromOlder(encrypt ? EncryptKey(key) : key);

    /// <summary>Says that an entry was damaged past repair, and has its default now.</summary>
    public static void ReportReset(string key) => Preferences.ReportReset(key);

    /// <summary>Empties the whole store. Living values keep what they hold, and come back with their next change.</summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    /// <summary>Marks the store due; it is written between frames.</summary>
    public static void Save() => Preferences.Flush();

    /// <summary>
    /// The flag must match the one given to GetFloat, since the two forms lie under different
    /// names.
    /// </summary>
    public static void SetFloat(string key, float value, bool encrypt = true)
    {
        if (encrypt)
            Write(key, FloatTag, RyCrypto.EncryptFloat(value));
        else
            Preferences.SetFloat(key, value);
    }

    public static float GetFloat(string key, float defaultValue = 0, bool encrypt = true) =>
        encrypt ? Read(key, FloatTag, defaultValue, RyCrypto.DecryptFloat) : Preferences.GetFloat(key, defaultValue);

    public static void SetDouble(string key, double value, bool encrypt = true)
    {
        // The enciphered form keeps every bit, while the plain one keeps fifteen digits:
        // 0.30000000000000004 is saved as 0.3.
        if (encrypt)
            Write(key, DoubleTag, RyCrypto.EncryptDouble(value));
        else
            Preferences.SetString(key, value.ToString("G15", Invariant));
    }

    public static double GetDouble(string key, double defaultValue = 0, bool encrypt = true) =>
        encrypt
            ? Read(key, DoubleTag, defaultValue, RyCrypto.DecryptDouble)
            : Preferences.GetString(key, "").ToDouble(defaultValue);

    public static void SetInt(string key, int value, bool encrypt = true)
    {
        if (encrypt)
            Write(key, IntTag, RyCrypto.EncryptInt(value));
        else
            Preferences.SetInt(key, value);
    }

    public static int GetInt(string key, int defaultValue = 0, bool encrypt = true) =>
        encrypt ? Read(key, IntTag, defaultValue, RyCrypto.DecryptInt) : Preferences.GetInt(key, defaultValue);

    public static void SetLong(string key, long value, bool encrypt = true)
    {
        // The plain form is text, as a long does not fit the store's int.
        if (encrypt)
            Write(key, LongTag, RyCrypto.EncryptLong(value));
        else
            Preferences.SetString(key, value.ToString(Invariant));
    }

    public static long GetLong(string key, long defaultValue = 0, bool encrypt = true) =>
        encrypt
            ? Read(key, LongTag, defaultValue, RyCrypto.DecryptLong)
            : Preferences.GetString(key, "").ToLong(defaultValue);

    public static void SetString(string key, string? value, bool encrypt = true)
    {
        // Null is saved as empty text. Enciphered, that still fills a block of padding, so the
        // entry is not empty and GetString returns "" rather than its default.
        if (encrypt)
            Write(key, StringTag, RyCrypto.EncryptString(value ?? ""));
        else
            Preferences.SetString(key, value ?? "");
    }

    public static string GetString(string key, string defaultValue = "", bool encrypt = true) =>
        encrypt ? Read(key, StringTag, defaultValue, RyCrypto.DecryptString) : Preferences.GetString(key, defaultValue);

    public static void SetBool(string key, bool value, bool encrypt = true)
    {
        if (encrypt)
            Write(key, BoolTag, RyCrypto.EncryptBool(value));
        else
            Preferences.SetInt(key, value ? 1 : 0);
    }

    /// <summary>
    /// The plain form takes only 1 as true, so a stored 2 reads as false; the default is turned
    /// into 1 or 0 to pass through the same comparison.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false, bool encrypt = true) =>
        encrypt
            ? Read(key, BoolTag, defaultValue, RyCrypto.DecryptBool)
            : Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetColor(string key, Color value, bool encrypt = true)
    {
        // Both forms hold the same list of numbers, so either way the components are rounded to
        // seven digits.
        if (encrypt)
            Write(key, ColorTag, RyCrypto.EncryptColor(value));
        else
            Preferences.SetString(key, NumberLists.Write(value));
    }

    /// <summary>
    /// In the second branch encrypt is false, so ReadText fetches the plain entry.
    /// </summary>
    public static Color GetColor(string key, Color defaultValue = default, bool encrypt = true) =>
        encrypt
            ? Read(key, ColorTag, defaultValue, RyCrypto.DecryptColor)
            : ReadText(key, defaultValue, encrypt, NumberLists.ReadColor);

    public static void SetVector2(string key, Vector2 value, bool encrypt = true)
    {
        if (encrypt)
            Write(key, Vector2Tag, RyCrypto.EncryptVector2(value));
        else
            Preferences.SetString(key, NumberLists.Write(value));
    }

    public static Vector2 GetVector2(string key, Vector2 defaultValue = default, bool encrypt = true) =>
        encrypt
            ? Read(key, Vector2Tag, defaultValue, RyCrypto.DecryptVector2)
            : ReadText(key, defaultValue, encrypt, NumberLists.ReadVector2);

    public static void SetVector3(string key, Vector3 value, bool encrypt = true)
    {
        if (encrypt)
            Write(key, Vector3Tag, RyCrypto.EncryptVector3(value));
        else
            Preferences.SetString(key, NumberLists.Write(value));
    }

    public static Vector3 GetVector3(string key, Vector3 defaultValue = default, bool encrypt = true) =>
        encrypt
            ? Read(key, Vector3Tag, defaultValue, RyCrypto.DecryptVector3)
            : ReadText(key, defaultValue, encrypt, NumberLists.ReadVector3);

    public static void SetRect(string key, Rect value, bool encrypt = true)
    {
        if (encrypt)
            Write(key, RectTag, RyCrypto.EncryptRect(value));
        else
            Preferences.SetString(key, NumberLists.Write(value));
    }

    public static Rect GetRect(string key, Rect defaultValue = default, bool encrypt = true) =>
        encrypt
            ? Read(key, RectTag, defaultValue, RyCrypto.DecryptRect)
            : ReadText(key, defaultValue, encrypt, NumberLists.ReadRect);

    public static void SetBounds(string key, Bounds value, bool encrypt = true)
    {
        if (encrypt)
            Write(key, BoundsTag, RyCrypto.EncryptBounds(value));
        else
            Preferences.SetString(key, NumberLists.Write(value));
    }

    /// <summary>
    /// A text without exactly two halves of three numbers gives an empty box and a warning, not the
    /// default passed in.
    /// </summary>
    public static Bounds GetBounds(string key, Bounds defaultValue = default, bool encrypt = true) =>
        encrypt
            ? Read(key, BoundsTag, defaultValue, RyCrypto.DecryptBounds)
            : ReadText(key, defaultValue, encrypt, NumberLists.ReadBounds);

    /// <summary>
    /// "O" writes ticks and the kind, UTC or local, in a form that does not depend on culture.
    /// </summary>
    public static void SetDateTime(string key, DateTime value, bool encrypt = true) =>
        SetString(key, value.ToString("O", Invariant), encrypt);

    /// <summary>
    /// RoundtripKind keeps the kind that was written; without it, a UTC time would come back
    /// converted to local time.
    /// </summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue = default, bool encrypt = true) =>
        ReadText(key, defaultValue, encrypt, text => DateTime.Parse(text, Invariant, DateTimeStyles.RoundtripKind));

    /// <summary>
    /// "c" keeps every tick and ignores culture: a day, two hours and 3.5 seconds is
    /// "1.02:00:03.5000000".
    /// </summary>
    public static void SetTimeSpan(string key, TimeSpan value) => SetString(key, value.ToString("c", Invariant));

    public static TimeSpan GetTimeSpan(string key, TimeSpan defaultValue = default, bool encrypt = true) =>
        ReadText(key, defaultValue, encrypt, text => TimeSpan.Parse(text, Invariant));

    /// <summary>
    /// Saved by name, so members may be renumbered or reordered, but renaming one makes entries
    /// that hold it fail to parse.
    /// </summary>
    public static void SetEnum(string key, Enum value, bool encrypt = true) =>
        SetString(key, value.ToString(), encrypt);

    /// <summary>
    /// For a type known only at run time. An unknown name throws an ArgumentException; the default
    /// serves only when the entry is absent or empty.
    /// </summary>
    public static Enum GetEnum(string key, Type enumType, Enum defaultValue, bool encrypt = true) =>
        ReadText(key, defaultValue, encrypt, text => (Enum)Enum.Parse(enumType, text));

    public static T GetEnum<T>(string key, T defaultValue = default, bool encrypt = true)
        where T : struct, Enum => ReadText(key, defaultValue, encrypt, Enum.Parse<T>);

    // A key always enciphers the same way, and every read and write of a saved value needs its key's cipher.
    static readonly ConcurrentDictionary<string, string> enciphered = new();

    /// <summary>
    /// The name must come out the same in every run, or saved entries would be lost. That holds
    /// because the default cipher has a fixed key and takes no initial vector.
    /// </summary>
    static string EncryptKey(string key) =>
        enciphered.GetOrAdd(key, static plain => KeyPrefix + RyCrypto.EncryptString(plain));

    /// <summary>
    /// The parameter hides the cache of the same name; here it is the value, already enciphered.
    /// </summary>
    static void Write(string key, string tag, string enciphered) =>
        Preferences.SetString(EncryptKey(key), tag + enciphered);

    // The tag is skipped by its length, not compared.
    static T Read<T>(string key, string tag, T defaultValue, Func<string, BlockCipher?, T> decrypt) =>
        Preferences.GetString(EncryptKey(key), "") is { Length: > 0 } entry
            ? decrypt(entry[tag.Length..], null)
            : defaultValue;

    /// <summary>
    /// Empty text counts as absent, which is why "" can be the fallback here. Exceptions from parse
    /// are left to the caller, so that Persistence can try the older save.
    /// </summary>
    static T ReadText<T>(string key, T defaultValue, bool encrypt, Func<string, T> parse) =>
        GetString(key, "", encrypt) is { Length: > 0 } text ? parse(text) : defaultValue;
}
