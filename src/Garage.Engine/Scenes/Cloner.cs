/*
 * Clones a node with its components and children in two passes. CopyTree first builds the new
 * nodes and components and notes each pair in a shared map; only then does CopyValues fill in the
 * fields, so that a reference to a later sibling already finds its copy. Remap decides for each
 * value whether it is swapped for its copy, copied in turn or shared with the original. One Cloner
 * serves one call of Copy, since its map belongs to a single subtree.
 */
using System.Collections;
using System.Reflection;

namespace Garage.Engine.Scenes;

/// <summary>Marks a private field as a component's authored value, so that clones keep it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>
/// Copies a subtree. A component's copy is newly constructed and given the original's <i>authored</i> values: public
/// fields, the storage of publicly settable properties, fields marked <see cref="AuthoredAttribute"/>, and the authored
/// listeners of its public signals. What it keeps privately starts afresh.
/// </summary>
public sealed class Cloner
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, FieldInfo[]> AuthoredFields = [];
    /// <summary>
    /// MemberwiseClone is protected, so copying an object of another type goes through reflection.
    /// </summary>
    static readonly MethodInfo ShallowCopy = typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!;

    /// <summary>
    /// Compares by identity: two records that are equal in value still get a copy each.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> components = [];

    Cloner() { }

    /// <summary>A detached copy.</summary>
    public static Node Copy(Node original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original);
        foreach (var (from, to) in cloner.components)
            cloner.CopyValues(from, to);
        return copy;
    }

    /// <summary>
    /// Returns what the clone should hold in place of a value. Things inside the subtree are found
    /// in the map; a scene object that is not there lies outside it, and the clone goes on pointing
    /// at the same one.
    /// </summary>
    internal object? Remap(object? value)
    {
        if (value is null)
            return null;
        if (copies.TryGetValue(value, out var known))
            return known;

        // The order matters: scene objects and templates must be caught before the last test,
        // which would copy them as plain records. That test sees only the declared types of the
        // value's own fields, so an object whose scene objects sit a level deeper is shared.
        return value switch
        {
            SceneObject or Template => value,
            Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(Retarget)]),
            ISignal signal => CopySignal(signal, (ISignal)Activator.CreateInstance(value.GetType())!),
            Array { Rank: 1 } array => CopyArray(array),
            IList list when IsGeneric(value, typeof(List<>)) => CopyList(list),
            IDictionary map when IsGeneric(value, typeof(Dictionary<,>)) => CopyMap(map),
            _ when FieldsOf(value.GetType()).Any(field => HoldsSceneObjects(field.FieldType)) => CopyRecord(value),
            _ => value,
        };
    }

    Node CopyTree(Node original)
    {
        // Nodes are copied by hand here, not through AuthoredFields, so a new setting on Node must
        // be added to this list to survive cloning.
        var node = new Node(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Clock = original.Clock,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        node.SetActive(original.ActiveSelf);
        copies[original] = node;

        foreach (var component in original.Components)
        {
            var copy = Construct(component.GetType());
            // Set by hand because IsAuthored skips the fields that Component itself declares.
            copy.Enabled = component.Enabled;
            copies[component] = node.Add(copy);
            components.Add((component, copy));
        }

        foreach (var child in original.Children)
            node.Add(CopyTree(child));
        return node;
    }

    /// <summary>
    /// Accepts a private constructor too. Reflection does not enforce required members; CopyValues
    /// gives them their values later.
    /// </summary>
    static Component Construct(Type type) =>
        type.GetConstructor(Declared, []) is { } constructor
            ? (Component)constructor.Invoke(null)
            : throw new InvalidOperationException(
                $"{type.Name} cannot be cloned: it has no parameterless constructor."
            );

    void CopyValues(Component original, Component copy)
    {
        var type = original.GetType();
        if (!AuthoredFields.TryGetValue(type, out var fields))
            AuthoredFields[type] = fields = [.. FieldsOf(type).Where(IsAuthored)];

        foreach (var field in fields)
        {
            // A signal the copy's constructor made is kept and only given listeners, so whatever
            // already holds that signal stays connected.
            if (field.GetValue(original) is ISignal signal && field.GetValue(copy) is ISignal own)
                CopySignal(signal, own);
            else
                field.SetValue(copy, Remap(field.GetValue(original)));
        }
    }

    /// <summary>
    /// For ViewFit, the field "&lt;Size&gt;k__BackingField" yields the name "Size", whose getter
    /// and init setter are public, so it is copied; the private field camera is not. A signal's
    /// property needs no setter.
    /// </summary>
    static bool IsAuthored(FieldInfo field)
    {
        var owner = field.DeclaringType!;
        if (owner == typeof(Component) || owner == typeof(SceneObject))
            return false;
        if (field.IsPublic || field.IsDefined(typeof(AuthoredAttribute)))
            return true;

        // The compiler names a property's storage "<Name>k__BackingField".
        return field.Name.StartsWith('<')
            && owner.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
                is { GetMethod.IsPublic: true } property
            && (property.SetMethod is { IsPublic: true } || field.FieldType.IsAssignableTo(typeof(ISignal)));
    }

    /// <summary>
    /// Walks up the base types because reflection does not list a base class's private fields on
    /// the derived type. DeclaredOnly keeps inherited fields from turning up twice.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType));

    static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Looks through arrays and the type arguments of collections, so Node[], List&lt;Node&gt; and
    /// Dictionary&lt;string, Node&gt; all count.
    /// </summary>
    static bool HoldsSceneObjects(Type type) =>
        type.IsAssignableTo(typeof(SceneObject))
        || (type.IsArray && HoldsSceneObjects(type.GetElementType()!))
        || (type.IsAssignableTo(typeof(IEnumerable)) && type.GenericTypeArguments.Any(HoldsSceneObjects));

    /// <summary>
    /// A static method has no target and keeps its delegate. A lambda's target is the object
    /// holding its captured variables; if that has a scene object among its fields, Remap copies it
    /// and the new delegate acts on the clone.
    /// </summary>
    Delegate Retarget(Delegate callback) =>
        Remap(callback.Target) is { } target && target != callback.Target
            ? Delegate.CreateDelegate(callback.GetType(), target, callback.Method)
            : callback;

    ISignal CopySignal(ISignal original, ISignal copy)
    {
        copy.CopyListeners(original, this);
        return copy;
    }

    Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        // Primitive elements are already complete after Clone, so the slow loop is left out for
        // them.
        if (!original.GetType().GetElementType()!.IsPrimitive)
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Remap(original.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList original)
    {
        var copy = (IList)Activator.CreateInstance(original.GetType())!;
        foreach (var item in original)
            copy.Add(Remap(item));
        return copy;
    }

    IDictionary CopyMap(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        // Keys are remapped as well, so a map keyed by nodes of the subtree is keyed by their
        // copies.
        foreach (DictionaryEntry entry in original)
            copy.Add(Remap(entry.Key)!, Remap(entry.Value));
        return copy;
    }

    object CopyRecord(object original)
    {
        // Noted in the map before its fields are visited, so that a record leading back to itself
        // ends there, and lambdas sharing captured variables still share them in the clone.
        var copy = copies[original] = ShallowCopy.Invoke(original, null)!;
        foreach (var field in FieldsOf(original.GetType()))
            field.SetValue(copy, Remap(field.GetValue(original)));
        return copy;
    }
}
