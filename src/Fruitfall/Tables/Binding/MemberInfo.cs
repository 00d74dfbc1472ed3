using System.Reflection;

namespace Fruitfall.Tables.Binding;

/// <summary>One public field or property of a record type, as the binder reads and writes it.</summary>
public sealed class MemberInfo
{
    private readonly System.Reflection.MemberInfo _member;

    private MemberInfo(System.Reflection.MemberInfo member, Type memberType, Func<object, object?> getValue, Action<object, object?> setValue)
    {
        _member = member;
        MemberType = memberType;
        GetValue = getValue;
        SetValue = setValue;
    }

    public Func<object, object?> GetValue { get; }

    public string MemberName => _member.Name;

    public Type MemberType { get; }

    /// <summary>Stores a value; none in a member of a value type stores the type's default.</summary>
    public Action<object, object?> SetValue { get; }

    public bool IsDefined(Type markerType) => _member.IsDefined(markerType, inherit: true);

    /// <summary>The member's marker of type <typeparamref name="T"/>, or null.</summary>
    public T? GetAttribute<T>()
        where T : Attribute => (T?)Attribute.GetCustomAttribute(_member, typeof(T), inherit: true);

    public override string ToString() => MemberType.Name + " " + MemberName;

    internal static MemberInfo Of(FieldInfo field) =>
        new(field, field.FieldType, field.GetValue, (target, value) => field.SetValue(target, OrDefault(value, field.FieldType)));

    internal static MemberInfo Of(PropertyInfo property)
    {
        var setter = property.GetSetMethod(nonPublic: true)!;
        return new MemberInfo(property, property.PropertyType, property.GetValue,
            (target, value) => setter.Invoke(target, [OrDefault(value, property.PropertyType)]));
    }

    private static object? OrDefault(object? value, Type type) =>
        value == null && type.IsValueType && Nullable.GetUnderlyingType(type) == null ? Activator.CreateInstance(type) : value;
}
