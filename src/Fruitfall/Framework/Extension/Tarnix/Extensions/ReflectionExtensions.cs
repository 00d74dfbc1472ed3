using System.Reflection;
using FrameworkReflection = Fruitfall.Framework.Extension.ReflectionExtensions;

namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>The extension library's family lookup; the same rule as the framework's.</summary>
public static class ReflectionExtensions
{
    /// <summary>Every concrete type of the game assignable to <paramref name="baseType"/>, ordered by full name.</summary>
    public static List<Type> GetDerivedTypes(this Type baseType) => FrameworkReflection.GetDerivedTypes(baseType);

    /// <summary>The same, among the types of <paramref name="assembly"/>.</summary>
    public static List<Type> GetDerivedTypes(this Type baseType, Assembly assembly) => FrameworkReflection.GetDerivedTypes(baseType, assembly);
}
