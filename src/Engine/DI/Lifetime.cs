namespace Fruitfall.Engine.DI;

/// <summary>How many instances a registration gives, and which scope owns them.</summary>
public enum Lifetime
{
    /// <summary>A new instance for every resolution, built from the resolving scope.</summary>
    Transient = 0,

    /// <summary>One instance in the registering scope; child scopes resolve that same instance.</summary>
    Singleton = 1,

    /// <summary>One instance per scope: a child scope builds its own from itself.</summary>
    Scoped = 2,
}
