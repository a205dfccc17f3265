using System.Reflection;

namespace Garage.Core.Helpers;

/// <summary>Reads, writes and calls public members by name. Given a <see cref="Type"/>, properties and methods are its static ones.</summary>
public static class ObjectExtension
{
    /// <summary>A missing field is no error: tables are asked for columns that only some have.</summary>
    public static T? GetFieldValue<T>(this object self, string fieldName) =>
        As<T>(self.GetType().GetFieldEx(fieldName)?.GetValue(self));

    public static void SetFieldValue(this object self, string fieldName, object? fieldValue)
    {
        if (self.GetType().GetFieldEx(fieldName) is { } field)
            field.SetValue(self, fieldValue);
        else
            ReportMissing("field", fieldName, self.GetType());
    }

    public static T? GetPropertyValue<T>(this object self, string propertyName)
    {
        if (FindProperty(self, propertyName) is not { } property)
            return default;
        if (property.CanRead)
            return As<T>(property.GetValue(InstanceOf(self)));
        Log.Error($"Property '{propertyName}' is not readable!");
        return default;
    }

    public static void SetPropertyValue(this object self, string propertyName, object? propertyValue)
    {
        if (FindProperty(self, propertyName) is not { } property)
            return;
        if (property.CanWrite)
            property.SetValue(InstanceOf(self), propertyValue);
        else
            Log.Error($"Property '{propertyName}' is not writable!");
    }

    /// <summary>Not an extension, or it would be offered on every delegate and signal in the game.</summary>
    public static T? Invoke<T>(object self, string methodName, params object[] args)
    {
        if (TypeOf(self).GetMethodEx(methodName, Type.GetTypeArray(args)) is { } method)
            return As<T>(method.Invoke(InstanceOf(self), args));
        ReportMissing("method", methodName, TypeOf(self));
        return default;
    }

    static PropertyInfo? FindProperty(object self, string name)
    {
        var property = TypeOf(self).GetPropertyEx(name);
        if (property is null)
            ReportMissing("property", name, TypeOf(self));
        return property;
    }

    static Type TypeOf(object self) => self as Type ?? self.GetType();

    static object? InstanceOf(object self) => self is Type ? null : self;

    static T? As<T>(object? value) => value is null ? default : (T)value;

    static void ReportMissing(string kind, string name, Type type) =>
        Log.Error($"Cannot find {kind} '{name}' in '{type.Name}' class");
}
