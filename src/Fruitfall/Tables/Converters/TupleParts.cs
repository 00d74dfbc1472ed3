/*
 * Builds the tuples of the pair and three-element converters, converting each part to the type
 * argument at its position.
 */
namespace Fruitfall.Tables.Converters;

internal static class TupleParts
{
    public static object Make(string text, Type tupleType, char delimiter, int count)
    {
        var parts = text.Split(delimiter);
        // Only too few parts fail; extra ones are dropped, so "1:2:3" with count 2 gives (1, 2).
        if (parts.Length < count) throw new FormatException("'" + text + "' has " + parts.Length + " parts separated by '" + delimiter + "'; " + count + " are needed.");
        var arguments = tupleType.GetGenericArguments();
        var values = new object?[count];
        for (var i = 0; i < count; i++) values[i] = ConvertedValue.Of(parts[i], arguments[i]);
        return Activator.CreateInstance(tupleType, values)!;
    }
}
