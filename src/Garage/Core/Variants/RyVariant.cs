/*
 * Keeps a value as a kind plus one slot per kind, the kind's number being the index of its slot.
 * Typed setters and SetValue write through Put, which changes kind and slot together, while typed
 * getters read their own slot whatever the present kind. Parse and TryParse split a text into tag
 * and value and hand the value to SetValue; ToString writes the tagged form. Equality and hashing
 * look only at the kind and its slot, so a variant must not change while it serves as a hash key.
 */
using System.Globalization;
using Garage.Core.Helpers;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Core.Variants;

/// <summary>One value of any of seventeen kinds, with a text form such as "&lt;Int&gt;:42".</summary>
public sealed class RyVariant : IEquatable<RyVariant>
{
    /// <summary>The kinds of value.</summary>
    public enum Type
    {
        /// <summary>
        /// These numbers index slots, so both lists must keep the same order and length.
        /// </summary>
        Unknown,
        Bool,
        Int,
        Float,
        Long,
        Double,
        String,
        LocalizedKey,
        DateTime,
        TimeSpan,
        Color,
        Vector2,
        Vector3,
        /// <summary>
        /// Equals compares the kinds from here on by reference, so plain values belong above this
        /// member and assets below.
        /// </summary>
        SceneObject,
        DataAsset,
        Sprite,
        Material,
        Texture,
    }

    // Each kind has its own slot, which a value of another kind leaves alone.
    readonly object?[] slots =
    [
        null,
        false,
        0,
        0f,
        0L,
        0d,
        "",
        "",
        "",
        "",
        default(Color),
        Vector2.Zero,
        Vector3.Zero,
        null,
        null,
        null,
        null,
        null,
    ];

    public RyVariant() { }

    public RyVariant(bool value) => boolValue = value;

    public RyVariant(int value) => intValue = value;

    public RyVariant(float value) => floatValue = value;

    public RyVariant(long value) => longValue = value;

    public RyVariant(double value) => doubleValue = value;

    public RyVariant(string value, bool localized = false) => Put(localized ? Type.LocalizedKey : Type.String, value);

    public RyVariant(DateTime value) => dateTime = value;

    public RyVariant(TimeSpan value) => timeSpan = value;

    public RyVariant(Color value) => color = value;

    public RyVariant(Vector2 value) => vector2 = value;

    public RyVariant(Vector3 value) => vector3 = value;

    public RyVariant(Template value) => sceneObject = value;

    public RyVariant(DataAsset value) => dataAsset = value;

    public RyVariant(Sprite value) => sprite = value;

    public RyVariant(Material value) => material = value;

    public RyVariant(Texture value) => texture = value;

    /// <summary>
    /// Setting this alone moves no value: in a new variant given intValue = 42, switching to Float
    /// finds 0, and going back to Int finds 42 again.
    /// </summary>
    public Type type { get; set; }

    public bool boolValue
    {
        // The kind is not checked: this gives false, the slot's first value, if no bool was ever
        // put here.
        get => Slot<bool>(Type.Bool);
        set => Put(Type.Bool, value);
    }
    public int intValue
    {
        get => Slot<int>(Type.Int);
        set => Put(Type.Int, value);
    }
    public float floatValue
    {
        get => Slot<float>(Type.Float);
        set => Put(Type.Float, value);
    }
    public long longValue
    {
        get => Slot<long>(Type.Long);
        set => Put(Type.Long, value);
    }
    public double doubleValue
    {
        get => Slot<double>(Type.Double);
        set => Put(Type.Double, value);
    }
    public string stringValue
    {
        get => Slot<string>(Type.String);
        set => Put(Type.String, value);
    }
    public string localizedKey
    {
        get => Slot<string>(Type.LocalizedKey);
        set => Put(Type.LocalizedKey, value);
    }
    public DateTime dateTime
    {
        get => Slot<string>(Type.DateTime).ToDateTime();
        // Kept as invariant text, whose general format drops fractions of a second and the Kind.
        set => Put(Type.DateTime, value.ToString(CultureInfo.InvariantCulture));
    }
    public TimeSpan timeSpan
    {
        get => Slot<string>(Type.TimeSpan).ToTimeSpan();
        set => Put(Type.TimeSpan, value.ToString());
    }
    public Color color
    {
        get => Slot<Color>(Type.Color);
        set => Put(Type.Color, value);
    }
    public Vector2 vector2
    {
        get => Slot<Vector2>(Type.Vector2);
        set => Put(Type.Vector2, value);
    }
    public Vector3 vector3
    {
        get => Slot<Vector3>(Type.Vector3);
        set => Put(Type.Vector3, value);
    }
    public Template? sceneObject
    {
        get => Slot<Template?>(Type.SceneObject);
        set => Put(Type.SceneObject, value);
    }
    public DataAsset? dataAsset
    {
        get => Slot<DataAsset?>(Type.DataAsset);
        set => Put(Type.DataAsset, value);
    }
    public Sprite? sprite
    {
        get => Slot<Sprite?>(Type.Sprite);
        set => Put(Type.Sprite, value);
    }
    public Material? material
    {
        get => Slot<Material?>(Type.Material);
        set => Put(Type.Material, value);
    }
    public Texture? texture
    {
        get => Slot<Texture?>(Type.Texture);
        set => Put(Type.Texture, value);
    }

    public string localizedText => CoreServices.MultilineText(localizedKey);

    object? Current => slots[(int)type];

    public static RyVariant Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentNullException(nameof(text));
        return TryParse(text, out var variant)
            ? variant
            : throw new ArgumentException($"\"{text}\" is no variant.", nameof(text));
    }

    /// <summary>
    /// On failure the variant is still set: of kind Unknown if the tag is bad, or of the tagged
    /// kind if only the value is.
    /// </summary>
    public static bool TryParse(string? text, out RyVariant variant)
    {
        variant = new();
        var kind = Type.Unknown;
        // Only the first colon splits, so String:a:b gives the value a:b, and the angle brackets
        // are optional. Null, or text without a colon, fails here. IsDefined keeps the kind a
        // valid index into slots.
        if (
            text?.Split(':', 2, StringSplitOptions.TrimEntries) is not [var tag, var value]
            || !tag.Trim('<', '>').ConvertToEnum(ref kind, ignoreCase: true)
            || !Enum.IsDefined(kind)
        )
            return false;
        variant.type = kind;
        // Unknown takes any text and stores none of it.
        return variant.SetValue(value);
    }

    /// <summary>Reads a value of the present kind from text; for an asset the text is its path.</summary>
    public bool SetValue(string text) =>
        type switch
        {
            Type.Bool => Convert<bool>(text, StringExtension.ConvertTo),
            Type.Int => Convert<int>(text, StringExtension.ConvertTo),
            Type.Float => Convert<float>(text, StringExtension.ConvertTo),
            Type.Long => Convert<long>(text, StringExtension.ConvertTo),
            Type.Double => Convert<double>(text, StringExtension.ConvertTo),
            Type.Color => Convert<Color>(text, StringExtension.ConvertTo),
            Type.Vector2 => Convert<Vector2>(text, StringExtension.ConvertTo),
            Type.Vector3 => Convert<Vector3>(text, StringExtension.ConvertTo),
            Type.String or Type.LocalizedKey or Type.DateTime or Type.TimeSpan => Put(type, text),
            Type.SceneObject => Put(type, Resources.Load<Template>(text)),
            Type.DataAsset => Put(type, Resources.Load<DataAsset>(text)),
            Type.Sprite => Put(type, Resources.Load<Sprite>(text)),
            Type.Material => Put(type, Resources.Load<Material>(text)),
            Type.Texture => Put(type, Resources.Load<Texture>(text)),
            _ => true,
        };

    /// <summary>Turns a localized key into its text.</summary>
    public void Localize()
    {
        // The setter also turns the kind into String, so a second call does nothing.
        if (type == Type.LocalizedKey)
            stringValue = localizedText;
    }

    /// <summary>
    /// A null other has no type and so is unequal. Kinds must match first, so Int 1 and Long 1
    /// differ.
    /// </summary>
    public bool Equals(RyVariant? other) =>
        type == other?.type && (type >= Type.SceneObject ? Current == other.Current : Equals(Current, other.Current));

    public override bool Equals(object? obj) => Equals(obj as RyVariant);

    /// <summary>
    /// Equal variants share kind and value, hence the hash. Unequal ones may collide: Int 40 and
    /// Int 42 both give 42, as 2 | 40 is 42.
    /// </summary>
    public override int GetHashCode() => (int)type | (Current?.GetHashCode() ?? 0);

    public override string ToString() => $"<{type}>:{ValueText().ToString(CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Left unformatted so that ToString can apply the invariant culture: 1.5 never becomes 1,5. A
    /// null asset matches no type pattern and ends as empty text.
    /// </summary>
    FormattableString ValueText() =>
        Current switch
        {
            Color c => $"RGBA({c.R}, {c.G}, {c.B}, {c.A})",
            Vector2 v => $"({v.X}, {v.Y})",
            Vector3 v => $"({v.X}, {v.Y}, {v.Z})",
            Template asset => $"{asset.Name}",
            DataAsset asset => $"{asset.Name}",
            Sprite asset => $"{asset.Name}",
            Material asset => $"{asset.Name}",
            Texture asset => $"{asset.Name}",
            var plain => (FormattableString)$"{(type == Type.Unknown ? type : plain)}",
        };

    /// <summary>
    /// Unboxing needs the exact type, so each value slot must start with one of its own type, such
    /// as 0L for Long.
    /// </summary>
    T Slot<T>(Type kind) => (T)slots[(int)kind]!;

    bool Put(Type kind, object? value)
    {
        (type, slots[(int)kind]) = (kind, value);
        // Null is stored all the same; the false tells the caller of SetValue that no asset was
        // loaded.
        return value is not null;
    }

    bool Convert<T>(string text, StringExtension.Conversion<T> convert)
    {
        // Starts from the present value, and Put runs only on success, so text that does not
        // convert leaves the variant as it was.
        var value = Slot<T>(type);
        return convert(text, ref value) && Put(type, value);
    }
}
