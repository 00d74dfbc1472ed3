using Fruitfall.Engine.DI;

namespace Fruitfall.Framework.DI;

/// <summary>An extra constructor argument, matched by type alone: it fills every parameter whose type accepts it.</summary>
public sealed class Parameter : IInjectParameter
{
    public Parameter(object? value)
    {
        Value = value;
    }

    public object? Value { get; }

    /// <summary>True when the value is an instance of the parameter's type; the name is ignored, and none matches nothing.</summary>
    public bool Match(Type parameterType, string? parameterName) => Value != null && parameterType.IsInstanceOfType(Value);

    public object? GetValue() => Value;
}
