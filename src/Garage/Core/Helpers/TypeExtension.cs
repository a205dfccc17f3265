/*
 * Looks up public members by reflection and returns null for an unknown name.
 */
using System.Reflection;

namespace Garage.Core.Helpers;

/// <summary>A type's public members by name.</summary>
public static class TypeExtension
{
    public static FieldInfo? GetFieldEx(this Type self, string fieldName) => self.GetField(fieldName);

    public static PropertyInfo? GetPropertyEx(this Type self, string propertyName) => self.GetProperty(propertyName);

    /// <summary>
    /// Without argument types, a method that has parameters is still found by name; several
    /// overloads then throw AmbiguousMatchException.
    /// </summary>
    public static MethodInfo? GetMethodEx(this Type self, string methodName, params Type[] argTypes) =>
        self.GetMethod(methodName, argTypes) ?? (argTypes.Length == 0 ? self.GetMethod(methodName) : null);
}
