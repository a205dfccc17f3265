/*
 * Lets a string stand for a public instance field or property, so that TargetObject can walk a
 * path of names and RyTweener can read and write what it animates.
 */
using System.Reflection;

namespace Garage.UI.Tweens;

/// <summary>A public field or property of one object, found by its name.</summary>
sealed class Member(object owner, FieldInfo? asField, PropertyInfo? asProperty)
{
    public object? Value
    {
        get => asField is null ? asProperty!.GetValue(owner) : asField.GetValue(owner);
        set
        {
            asField?.SetValue(owner, value);
            asProperty?.SetValue(owner, value);
        }
    }

    public bool CanWrite => asField is { IsInitOnly: false } || asProperty is { SetMethod.IsPublic: true };

    /// <summary>
    /// Gives null when nothing bears the name, or when the first match is something else, such as a
    /// method or a property without a getter.
    /// </summary>
    public static Member? Find(object owner, string name) =>
        owner.GetType().GetMember(name, BindingFlags.Public | BindingFlags.Instance).FirstOrDefault() switch
        {
            FieldInfo field => new(owner, field, null),
            PropertyInfo { CanRead: true } property => new(owner, null, property),
            _ => null,
        };
}
