namespace Fruitfall.Analytics.Firebase;

/// <summary>One event parameter for Firebase Analytics: a name and an integer, a number or a text.</summary>
public sealed class FirebaseParameter
{
    public FirebaseParameter(string name, long value) => (Name, Value) = (name, value);

    public FirebaseParameter(string name, double value) => (Name, Value) = (name, value);

    public FirebaseParameter(string name, string value) => (Name, Value) = (name, value);

    public string Name { get; }

    /// <summary>A long, a double or a string.</summary>
    public object Value { get; }
}
