using System.Globalization;

namespace Fruitfall.Tables.Binding;

/// <summary>
/// The least value a number member may take from its cell (with <see cref="Exclusive"/>, the value must lie above
/// it); a cell below it fails the read like any cell that cannot be converted.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CellMinimumAttribute(double minimum) : Attribute
{
    public double Minimum { get; } = minimum;

    public bool Exclusive { get; init; }

    internal void Check(object? value)
    {
        if (value is not IConvertible number) return;
        var given = number.ToDouble(CultureInfo.InvariantCulture);
        if (Exclusive ? given > Minimum : given >= Minimum) return;
        throw new InvalidDataException("The value " + number.ToString(CultureInfo.InvariantCulture) + " is " + (Exclusive ? "not above " : "below ") +
            Minimum.ToString(CultureInfo.InvariantCulture) + ".");
    }
}
