using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.DI;

internal enum ProviderKind
{
    Constructor,
    Instance,
    Factory,
    ComponentOnNewObject,
    ComponentInCopy,
}

/// <summary>One fixed registration of a scope: what it provides, how it is made and how long it lives.</summary>
internal sealed class Registration
{
    public required Type ImplementationType { get; init; }

    public required Lifetime Lifetime { get; init; }

    public required Type[] ServiceTypes { get; init; }

    public required ProviderKind Kind { get; init; }

    /// <summary>Position in the registering scope, which orders collections and disposal.</summary>
    public required int Index { get; init; }

    public ContainerScope Owner { get; set; } = null!;

    public object? Instance { get; init; }

    public Func<IObjectResolver, object>? Factory { get; init; }

    /// <summary>For copies: gives the object (or template) to copy.</summary>
    public Func<IObjectResolver, object>? Prototype { get; init; }

    public string? ObjectName { get; init; }

    public Func<Transform?>? Parent { get; init; }

    public override string ToString() => ImplementationType.Name + " (" + Lifetime + ")";
}
