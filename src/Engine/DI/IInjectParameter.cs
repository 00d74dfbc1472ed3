namespace Fruitfall.Engine.DI;

/// <summary>An extra argument for a constructor or construct method, offered before the scope is asked.</summary>
public interface IInjectParameter
{
    /// <summary>Whether this argument fills a parameter of that type and name.</summary>
    bool Match(Type parameterType, string? parameterName);

    /// <summary>The value given to a matched parameter.</summary>
    object? GetValue();
}
