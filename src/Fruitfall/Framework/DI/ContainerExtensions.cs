using Fruitfall.Engine.DI;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.DI;

/// <summary>The registration operations that installers use on top of the container's builder.</summary>
public static class ContainerExtensions
{
    private static Func<object?, IInjectParameter>? _wrap;

    /// <summary>Makes the registration resolvable as every interface of its type and as the type itself.</summary>
    public static RegistrationBuilder AsInterfacesAndSelf(this RegistrationBuilder registration) =>
        registration.AsImplementedInterfaces().AsSelf();

    /// <summary>Resolves the type once the scope is built, so that a singleton (and a component's object) exists from the start.</summary>
    public static void AutoResolve(this ContainerBuilder builder, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        builder.RegisterBuildCallback(resolver => resolver.Resolve(type));
    }

    /// <inheritdoc cref="AutoResolve(ContainerBuilder, Type)"/>
    public static void AutoResolve<T>(this ContainerBuilder builder) => builder.AutoResolve(typeof(T));

    /// <summary>Creates an object of a type that need not be registered, with already wrapped extra arguments.</summary>
    public static object Instantiate(this IObjectResolver resolver, Type type, IReadOnlyList<IInjectParameter> parameters) =>
        resolver.Instantiate(type, parameters);

    /// <inheritdoc cref="Instantiate(IObjectResolver, Type, IReadOnlyList{IInjectParameter})"/>
    public static T Instantiate<T>(this IObjectResolver resolver, IReadOnlyList<IInjectParameter> parameters) =>
        (T)resolver.Instantiate(typeof(T), parameters);

    /// <summary>
    /// Registers T through a factory that loads a new copy of the packaged resource at <paramref name="path"/> each
    /// time the lifetime asks for an instance. A missing resource fails on resolution with path + " not found".
    /// </summary>
    public static RegistrationBuilder RegisterResource<T>(this ContainerBuilder builder, string path, Lifetime lifetime) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return builder.Register(resolver => Loader(resolver)?.LoadCopy(typeof(T), path) as T ?? throw NotFound(path), lifetime);
    }

    /// <summary>
    /// Registers the component T of a new copy of the packaged template object at <paramref name="path"/> (for the
    /// game's code-built templates, the one filed with <see cref="PackagedResourceLoader.RegisterTemplate"/>): the
    /// container copies the template, takes its T and injects it. Chain <see cref="RegistrationBuilder.UnderTransform(Transform?)"/>
    /// to place the copy. A missing resource fails on resolution with path + " not found".
    /// </summary>
    public static RegistrationBuilder RegisterComponentInNewPrefabResource<T>(this ContainerBuilder builder, string path, Lifetime lifetime) where T : Component
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return builder.RegisterComponentInNewPrefab<T>(resolver => Loader(resolver)?.LoadTemplate(path) ?? throw NotFound(path), lifetime);
    }

    /// <summary>Wraps extra arguments, in order, into parameters matched by type.</summary>
    internal static IReadOnlyList<IInjectParameter> Wrap(object?[]? arguments)
    {
        if (arguments == null || arguments.Length == 0) return [];
        var wrap = _wrap ??= static value => new Parameter(value);
        return Array.ConvertAll(arguments, value => wrap(value));
    }

    private static IResourceLoader? Loader(IObjectResolver resolver) =>
        resolver.TryResolve(typeof(IResourceLoader), out var loader) ? (IResourceLoader?)loader : null;

    private static FileNotFoundException NotFound(string path) => new(path + " not found");
}
