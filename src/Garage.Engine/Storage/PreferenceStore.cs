using System.Buffers;
using System.Text.Json;

namespace Garage.Engine.Storage;

/// <summary>
/// Texts, integers and floats by key, in memory. <see cref="Flush"/> writes nothing: the host takes a <see cref="Snapshot"/>
/// of any change between frames, so that a price and what it bought reach the disk together.
/// </summary>
public sealed class PreferenceStore
{
    readonly Dictionary<string, object> entries = [];
    readonly ArrayBufferWriter<byte> scratch = new();
    Utf8JsonWriter? scratchWriter;

    /// <summary>The current world's store.</summary>
    public static PreferenceStore Current => World.Current.Options.Preferences;

    /// <summary>Something has changed since the last snapshot.</summary>
    public bool HasChanges { get; private set; }

    /// <summary>A change was flushed since the last snapshot.</summary>
    public bool IsDue { get; private set; }

    public IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>The copy from the save before, to take an entry from that turns out to be damaged in this one.</summary>
    public PreferenceStore? Older { get; set; }

    /// <summary>Raised before each regular snapshot, so that what is kept in memory can be written with it.</summary>
    public event Action? Gathering;

    /// <summary>Raised when an entry was damaged in both copies and starts again from its default.</summary>
    public event Action<string>? EntryReset;

    /// <exception cref="InvalidDataException">The bytes are not a snapshot.</exception>
    public static PreferenceStore FromSnapshot(byte[] snapshot)
    {
        var store = new PreferenceStore();
        try
        {
            using var document = JsonDocument.Parse(snapshot);
            foreach (var entry in document.RootElement.EnumerateObject())
                store.entries[entry.Name] = entry.Value.ValueKind switch
                {
                    JsonValueKind.String => entry.Value.GetString()!,
                    JsonValueKind.Number => entry.Value.GetInt32(),
                    _ => (object)BitConverter.Int32BitsToSingle(entry.Value[0].GetInt32()),
                };
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException or IndexOutOfRangeException
            )
        {
            throw new InvalidDataException("The saved preferences cannot be read.", exception);
        }

        return store;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => entries.GetValueOrDefault(key) as int? ?? fallback;

    public float GetFloat(string key, float fallback = 0) => entries.GetValueOrDefault(key) as float? ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteKey(string key) => HasChanges |= entries.Remove(key);

    public void DeleteAll()
    {
        HasChanges |= entries.Count > 0;
        entries.Clear();
    }

    public void Flush() => IsDue = HasChanges;

    /// <summary>Has the owners of values held in memory write them now; one that throws is logged.</summary>
    public void Gather()
    {
        foreach (var write in Gathering?.GetInvocationList() ?? [])
            Log.Guard((Action)write);
    }

    /// <summary>Puts back a damaged entry as the copy before holds it.</summary>
    /// <returns>False if that copy does not hold it either.</returns>
    public bool RestoreFromOlder(string key)
    {
        if (Older?.entries.GetValueOrDefault(key) is not { } value)
            return false;
        Set(key, value);
        return true;
    }

    /// <summary>Says that an entry could not be read from either copy, and has its default now.</summary>
    public void ReportReset(string key) => EntryReset?.Invoke(key);

    /// <summary>The whole store as bytes, for the host to write.</summary>
    public byte[] Snapshot()
    {
        var bytes = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(bytes);
        Write(writer);
        return bytes.WrittenSpan.ToArray();
    }

    /// <summary>
    /// The whole store as bytes in the store's own buffer, which the next call writes over: for a host that writes one
    /// snapshot at a time, and need not copy the whole save every second to do so.
    /// </summary>
    public ReadOnlyMemory<byte> TakeSnapshot()
    {
        scratch.ResetWrittenCount();
        scratchWriter ??= new Utf8JsonWriter(scratch);
        scratchWriter.Reset(scratch);
        Write(scratchWriter);
        return scratch.WrittenMemory;
    }

    void Write(Utf8JsonWriter writer)
    {
        (HasChanges, IsDue) = (false, false);
        writer.WriteStartObject();
        foreach (var (key, value) in entries)
            Write(writer, key, value);
        writer.WriteEndObject();
        writer.Flush();
    }

    // A float is kept as its bits, in brackets: that tells it from an integer, and survives NaN.
    static void Write(Utf8JsonWriter writer, string key, object value)
    {
        switch (value)
        {
            case string text:
                writer.WriteString(key, text);
                break;
            case int number:
                writer.WriteNumber(key, number);
                break;
            case float number:
                writer.WriteStartArray(key);
                writer.WriteNumberValue(BitConverter.SingleToInt32Bits(number));
                writer.WriteEndArray();
                break;
        }
    }

    void Set(string key, object value)
    {
        HasChanges |= !value.Equals(entries.GetValueOrDefault(key));
        entries[key] = value;
    }
}
