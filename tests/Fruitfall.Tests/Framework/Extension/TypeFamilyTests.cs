/*
 * Checks the reflection helpers that list the concrete types derived from a base class or
 * interface. A small hierarchy of nested types serves as the known family, and the expected lists
 * are written out by hand for it. The last test drops the fixed lists and compares the helper with
 * a plain filter over the loaded types, for both the game assembly and this one. Results are
 * compared as sequences, so order matters as much as membership.
 */
using System.Reflection;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Tests.Framework.Extension;

public class TypeFamilyTests
{
    private static readonly Assembly Tests = typeof(TypeFamilyTests).Assembly;

    public interface IFamily;

    public interface ISubFamily : IFamily;

    public abstract class FamilyBase : IFamily;

    public class Alpha : FamilyBase;

    public sealed class AlphaChild : Alpha;

    public abstract class MiddleAbstract : FamilyBase;

    public sealed class Beta : MiddleAbstract;

    /// <summary>
    /// A value type in the family: GetDerivedTypes lists it, while GetAllDerivedTypes leaves it
    /// out.
    /// </summary>
    public struct Gamma : IFamily;

    /// <summary>
    /// The open definition can't be instantiated as it stands, so it is missing from the expected
    /// families, while ClosedGeneric below it is listed.
    /// </summary>
    public class Generic<T> : FamilyBase;

    public sealed class ClosedGeneric : Generic<int>;

    /// <summary>Lives in the test assembly, so scans of the game's own types never list it.</summary>
    private sealed class FakeLog : ILogService
    {
        public void Log(string logContent, Fruitfall.Framework.Logging.LogLevel logLevel = Fruitfall.Framework.Logging.LogLevel.LOG)
        {
        }

        public void LogWithColor(string logContent, Color? c = null)
        {
        }

        public void Warning(string logContent)
        {
        }

        public void Error(string logContent)
        {
        }

        public void Exception(Exception exception)
        {
        }
    }

    /// <summary>
    /// Each row pairs a base with its members in ordinal order of full name. A concrete base such
    /// as Alpha belongs to its own family, abstract types are left out, and ISubFamily has no
    /// implementer, so its list is empty rather than null.
    /// </summary>
    public static TheoryData<Type, Type[]> Families => new()
    {
        { typeof(IFamily), [typeof(Alpha), typeof(AlphaChild), typeof(Beta), typeof(ClosedGeneric), typeof(Gamma)] },
        { typeof(ISubFamily), [] },
        { typeof(FamilyBase), [typeof(Alpha), typeof(AlphaChild), typeof(Beta), typeof(ClosedGeneric)] },
        { typeof(Alpha), [typeof(Alpha), typeof(AlphaChild)] },
        { typeof(MiddleAbstract), [typeof(Beta)] },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void AFamilyListsItsConcreteMembersByFullName(Type baseType, Type[] expected)
    {
        Assert.Equal(expected, baseType.GetDerivedTypes(Tests));
        // The second extension class has a method of the same name, so it is called by its full
        // name to avoid ambiguity; both must agree.
        Assert.Equal(expected, global::Fruitfall.Framework.Extension.Tarnix.Extensions.ReflectionExtensions.GetDerivedTypes(baseType, Tests));
    }

    [Fact]
    public void ClassFamiliesLeaveValueTypesOut()
    {
        Assert.Equal([typeof(Alpha), typeof(AlphaChild), typeof(Beta), typeof(ClosedGeneric)], ReflectionUtils.GetAllDerivedTypes<IFamily>(sameAssembly: true));
        // Without sameAssembly the scan doesn't cover this test assembly, where the family lives,
        // so nothing is found.
        Assert.Empty(ReflectionUtils.GetAllDerivedTypes<IFamily>());
    }

    [Fact]
    public void ScansWithoutAModuleLookAtTheGamesOwnTypesOnly()
    {
        Assert.Equal([typeof(LogService)], typeof(ILogService).GetDerivedTypes());
        Assert.Equal([typeof(LogService)], global::Fruitfall.Framework.Extension.Tarnix.Extensions.ReflectionExtensions.GetDerivedTypes(typeof(ILogService)));
        Assert.Equal([typeof(LogService)], ReflectionUtils.GetAllDerivedTypes<ILogService>());
    }

    [Fact]
    public void AModulesTypesAreListedUnfilteredInAStableOrder()
    {
        var types = ReflectionUtils.GetTypesSafely(Tests);

        Assert.Contains(typeof(Generic<>), types);
        Assert.Contains(typeof(IFamily), types);
        Assert.Contains(typeof(FakeLog), types);
        Assert.Equal(types.OrderBy(t => t.FullName, StringComparer.Ordinal), types);
    }

    // Families are found from the module's metadata, loading only their candidates: for every base class and
    // interface of the game and of these tests, the same members, in the same order, as a test of every loaded type.
    [Fact]
    public void Families_read_from_the_metadata_match_a_test_of_every_loaded_type()
    {
        foreach (var assembly in new[] { typeof(ReflectionUtils).Assembly, Tests })
        {
            // The reference list leaves out types with open generic parameters and
            // compiler-generated ones, such as closures and iterator classes.
            var members = ReflectionUtils.GetTypesSafely(assembly)
                .Where(t => !t.ContainsGenericParameters && !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), inherit: false))
                .ToArray();
            var bases = members.Where(t => t.IsInterface || (t.IsClass && !t.IsSealed)).ToArray();
            // Guards against a comparison that passes because there was almost nothing to compare.
            Assert.True(bases.Length > 10);
            foreach (var baseType in bases)
            {
                // IsAssignableFrom is true for the type itself, so a concrete base is expected in
                // its own list here too.
                var expected = members.Where(t => !t.IsAbstract && !t.IsInterface && baseType.IsAssignableFrom(t)).ToList();
                Assert.Equal(expected, baseType.GetDerivedTypes(assembly));
            }
        }
    }
}
