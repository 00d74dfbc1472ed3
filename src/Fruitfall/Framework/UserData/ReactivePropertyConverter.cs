using Newtonsoft.Json;
using R3;

namespace Fruitfall.Framework.UserData;

/// <summary>
/// Writes an observable value of a record as its plain value, and reads it back into the record's existing
/// observable when there is one, so whoever subscribed to it keeps hearing changes.
/// </summary>
public sealed class ReactivePropertyConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(ReactiveProperty<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        // The value may be of a class derived from the observable (one that keeps its value in range, say).
        var observable = value.GetType();
        while (!observable.IsGenericType || observable.GetGenericTypeDefinition() != typeof(ReactiveProperty<>)) observable = observable.BaseType!;
        var valueType = observable.GetGenericArguments()[0];
        serializer.Serialize(writer, observable.GetProperty(nameof(ReactiveProperty<int>.Value))!.GetValue(value), valueType);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var valueType = objectType.GetGenericArguments()[0];
        var value = serializer.Deserialize(reader, valueType);
        if (value == null && valueType.IsValueType) throw new JsonSerializationException("An observable " + valueType.Name + " cannot be null.");
        var valueProperty = objectType.GetProperty(nameof(ReactiveProperty<int>.Value))!;
        if (existingValue != null && objectType.IsInstanceOfType(existingValue))
        {
            valueProperty.SetValue(existingValue, value);
            return existingValue;
        }
        return Activator.CreateInstance(objectType, value);
    }
}
