/*
 * Builds objects for the container through reflection. Of returns the cached plan for a type: its
 * constructor, its construct methods and their parameters. Construct checks that the type can be
 * created, resolves the constructor arguments, creates the instance and then hands it to
 * InjectMethods, which can also be run on an object that already exists. Both get their arguments
 * from ResolveArguments and make their reflection calls through Invoke. A plan holds no scope or
 * instance, so one plan serves all scopes.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Fruitfall.Engine.DI;

/// <summary>
/// How the container builds one type: the constructor it uses and the construct methods it calls, found once per type.
/// The constructor is the one marked <see cref="InjectAttribute"/>, else the public one with the most parameters
/// (the first declared on a tie). Construct methods run base class first.
/// </summary>
internal sealed class Injector
{
    /// <summary>
    /// Threads racing on a new type may each build a plan, but GetOrAdd keeps one. A plan whose
    /// constructor throws is not stored, so the next request fails the same way.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Injector> Cache = new();

    private readonly Type _type;
    private readonly ConstructorInfo? _constructor;
    private readonly ParameterInfo[] _constructorParameters;
    private readonly MethodInfo[] _methods;
    /// <summary>
    /// Parallel to _methods: entry i holds the parameters of method i.
    /// </summary>
    private readonly ParameterInfo[][] _methodParameters;

    private Injector(Type type)
    {
        _type = type;
        _constructor = ChooseConstructor(type);
        _constructorParameters = _constructor?.GetParameters() ?? [];
        _methods = FindConstructMethods(type);
        _methodParameters = new ParameterInfo[_methods.Length][];
        for (var i = 0; i < _methods.Length; i++) _methodParameters[i] = _methods[i].GetParameters();
    }

    public static Injector Of(Type type) => Cache.GetOrAdd(type, static t => new Injector(t));

    public object Construct(ContainerScope scope, IReadOnlyList<IInjectParameter>? parameters)
    {
        if (_type.IsAbstract || _type.IsInterface || _type.ContainsGenericParameters)
            throw new ContainerException(_type.Name + " cannot be created: it is abstract or open generic.");
        object instance;
        if (_constructor == null)
        {
            // A struct without a declared constructor has none to find by reflection, yet can
            // still be created as its default value.
            if (!_type.IsValueType)
                throw new ContainerException(_type.Name + " has no public constructor; give it one, or mark the one to use with [Inject].");
            instance = Activator.CreateInstance(_type)!;
        }
        else
        {
            var arguments = ResolveArguments(_constructorParameters, scope, parameters);
            instance = Invoke(() => _constructor.Invoke(arguments));
        }
        // The same extra arguments are offered again here, since matching does not use them up:
        // one can fill a constructor parameter and a method parameter too.
        InjectMethods(instance, scope, parameters);
        return instance;
    }

    public void InjectMethods(object instance, ContainerScope scope, IReadOnlyList<IInjectParameter>? parameters)
    {
        for (var i = 0; i < _methods.Length; i++)
        {
            var method = _methods[i];
            var arguments = ResolveArguments(_methodParameters[i], scope, parameters);
            Invoke(() => method.Invoke(instance, arguments));
        }
    }

    /// <summary>
    /// Fills each parameter from the first source that has it: extra arguments, the scope, then the
    /// declared default. So an optional parameter still gets the registered service when there is
    /// one, and its default only otherwise.
    /// </summary>
    private object?[] ResolveArguments(ParameterInfo[] infos, ContainerScope scope, IReadOnlyList<IInjectParameter>? parameters)
    {
        var arguments = new object?[infos.Length];
        for (var i = 0; i < infos.Length; i++)
        {
            var info = infos[i];
            if (TryMatch(parameters, info, out var given))
            {
                arguments[i] = given;
                continue;
            }
            if (scope.TryResolveCore(info.ParameterType, out var resolved))
            {
                arguments[i] = resolved;
                continue;
            }
            if (info.HasDefaultValue)
            {
                arguments[i] = info.DefaultValue;
                continue;
            }
            throw new ContainerException(TypeNames.Of(_type) + " needs a " + TypeNames.Of(info.ParameterType) + " (parameter '" + info.Name
                + "'), which is not registered in this scope or its parents. Register it in an installer, or pass it as an extra argument.");
        }
        return arguments;
    }

    private static bool TryMatch(IReadOnlyList<IInjectParameter>? parameters, ParameterInfo info, out object? value)
    {
        if (parameters != null)
        {
            for (var i = 0; i < parameters.Count; i++)
            {
                // Null entries are skipped. A match ends the search even if its value is null, so
                // that null is passed on and the scope is not asked.
                if (parameters[i] == null || !parameters[i].Match(info.ParameterType, info.Name)) continue;
                value = parameters[i].GetValue();
                return true;
            }
        }
        value = null;
        return false;
    }

    /// <summary>
    /// Reflection wraps what the called code throws. This rethrows the inner exception with its
    /// stack trace, so callers can catch the real type. The result is null for a void method, which
    /// InjectMethods ignores.
    /// </summary>
    private static object Invoke(Func<object?> call)
    {
        try
        {
            return call()!;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            // Never reached, because Throw does not return; the compiler needs it to see that this
            // path ends.
            throw;
        }
    }

    /// <summary>
    /// A marked constructor may be non-public, while the fallback looks at public ones only.
    /// Returns null when neither search finds one.
    /// </summary>
    private static ConstructorInfo? ChooseConstructor(Type type)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        ConstructorInfo? marked = null;
        foreach (var constructor in type.GetConstructors(all))
        {
            if (!constructor.IsDefined(typeof(InjectAttribute), inherit: false)) continue;
            if (marked != null) throw new ContainerException(type.Name + " marks more than one constructor with [Inject]; mark one.");
            marked = constructor;
        }
        if (marked != null) return marked;
        ConstructorInfo? widest = null;
        foreach (var constructor in type.GetConstructors())
        {
            if (widest == null || constructor.GetParameters().Length > widest.GetParameters().Length) widest = constructor;
        }
        return widest;
    }

    private static MethodInfo[] FindConstructMethods(Type type)
    {
        var chain = new List<Type>();
        // Collected from the type up to, but not including, object, then reversed so that base
        // classes come first.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var methods = new List<MethodInfo>();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var method in t.GetMethods(declared))
            {
                // With inherit true, an override counts as marked when only the base method
                // carries the attribute.
                if (!method.IsDefined(typeof(InjectAttribute), inherit: true) || method.IsGenericMethodDefinition) continue;
                // An override replaces the base method it overrides: call it once, as the most derived class has it.
                var root = method.GetBaseDefinition();
                // If a base class marks a virtual Setup and a derived class overrides it, the base
                // entry is removed and the override is added at the derived class's place. A
                // method that merely hides another has its own base definition, so both stay.
                methods.RemoveAll(m => m.GetBaseDefinition().HasSameMetadataDefinitionAs(root));
                methods.Add(method);
            }
        }
        return methods.ToArray();
    }
}
