namespace Fruitfall.Engine.DI;

/// <summary>
/// Marks the constructor the container uses (when a type has several), or a construct method that the container
/// calls with resolved arguments right after creating the object. Components are built with their parameterless
/// constructor, so their dependencies arrive through such a method, before their Awake.
/// </summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Method, AllowMultiple = false, Inherited = true)]
public sealed class InjectAttribute : Attribute
{
}
