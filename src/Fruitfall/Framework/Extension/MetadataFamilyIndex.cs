using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Fruitfall.Framework.Extension;

/// <summary>
/// Finds the members of a family by reading the module's metadata, so that only the types that may belong to it are
/// loaded, instead of every type of the module (which costs the start-up most of its type scan). A type can only
/// derive from, or implement, a type of its own module through the type definitions of that module (other modules
/// cannot name it), so the family of a base type defined in the module is found whole from its definitions; each
/// candidate is loaded and tested with the runtime's own assignability test. Modules without a file on disk, and base
/// types of other modules, are left to the full scan.
/// </summary>
internal static class MetadataFamilyIndex
{
    private static readonly ConcurrentDictionary<Module, Lazy<Index?>> Indexes = new();

    /// <summary>Starts reading the module's metadata (on the calling thread), for the first family asked for later.</summary>
    public static void Prepare(Assembly assembly) => IndexOf(assembly.ManifestModule);

    /// <summary>
    /// The concrete, non-generic, declared members of the module assignable to <paramref name="baseType"/>, ordered by
    /// full name; false when the metadata cannot answer (the caller scans every type instead).
    /// </summary>
    public static bool TryFamily(Type baseType, Assembly assembly, out Type[] family)
    {
        family = [];
        var module = assembly.ManifestModule;
        if (baseType.Module != module || baseType.IsGenericType || baseType.ContainsGenericParameters) return false;
        if (IndexOf(module) is not { } index) return false;
        family = index.Family(baseType);
        return true;
    }

    private static Index? IndexOf(Module module) =>
        Indexes.GetOrAdd(module, static m => new Lazy<Index?>(() => Index.TryRead(m))).Value;

    private sealed class Index
    {
        private readonly Module _module;
        // By type definition row: the rows of its base class and interfaces that the module defines. Kept in arrays,
        // not in collections over handles, whose code the runtime would compile at start for this one use.
        private readonly int[][] _supers;
        private readonly int[] _concrete;
        private readonly ConcurrentDictionary<Type, Type[]> _families = new();

        private Index(Module module, MetadataReader reader)
        {
            _module = module;
            var count = reader.TypeDefinitions.Count;
            _supers = new int[count + 1][];
            var concrete = new int[count];
            var concreteCount = 0;
            var supers = new int[16];
            foreach (var handle in reader.TypeDefinitions)
            {
                var row = MetadataTokens.GetRowNumber(handle);
                var definition = reader.GetTypeDefinition(handle);
                var attributes = definition.Attributes;
                if ((attributes & TypeAttributes.Interface) == 0 && (attributes & TypeAttributes.Abstract) == 0 && definition.GetGenericParameters().Count == 0)
                    concrete[concreteCount++] = row;
                var superCount = 0;
                AddSuper(reader, definition.BaseType, ref supers, ref superCount);
                foreach (var implementation in definition.GetInterfaceImplementations())
                    AddSuper(reader, reader.GetInterfaceImplementation(implementation).Interface, ref supers, ref superCount);
                _supers[row] = supers[..superCount];
            }
            _concrete = concrete[..concreteCount];
        }

        public static Index? TryRead(Module module)
        {
            var path = module.Assembly.Location;
            if (string.IsNullOrEmpty(path) || !File.Exists(path)) return null;
            try
            {
                using var stream = File.OpenRead(path);
                using var pe = new PEReader(stream);
                if (!pe.HasMetadata) return null;
                var reader = pe.GetMetadataReader();
                // The file must be the module that runs: its version identifier says so.
                if (reader.GetGuid(reader.GetModuleDefinition().Mvid) != module.ModuleVersionId) return null;
                return new Index(module, reader);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
            {
                return null;
            }
        }

        public Type[] Family(Type baseType) => _families.GetOrAdd(baseType, Find);

        private Type[] Find(Type baseType)
        {
            var target = MetadataTokens.GetRowNumber(MetadataTokens.EntityHandle(baseType.MetadataToken));
            // By row: 0 not looked at yet, 1 below the target (or the target), 2 not, 3 being looked at.
            var below = new byte[_supers.Length];
            var found = new List<Type>();
            foreach (var row in _concrete)
            {
                if (!IsBelow(row, target, below)) continue;
                var type = _module.ResolveType(MetadataTokens.GetToken(MetadataTokens.TypeDefinitionHandle(row)));
                if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters) continue;
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) continue;
                if (baseType.IsAssignableFrom(type)) found.Add(type);
            }
            found.Sort(static (x, y) => string.CompareOrdinal(x.FullName, y.FullName));
            return found.ToArray();
        }

        private bool IsBelow(int row, int target, byte[] below)
        {
            if (row == target) return true;
            switch (below[row])
            {
                case 1: return true;
                case 2: return false;
                // A cycle cannot occur in a loadable module, but must not loop in a broken one.
                case 3: return false;
            }
            below[row] = 3;
            var result = false;
            foreach (var super in _supers[row])
            {
                if (!IsBelow(super, target, below)) continue;
                result = true;
                break;
            }
            below[row] = result ? (byte)1 : (byte)2;
            return result;
        }

        // Files the module's own type definition behind a base class or interface; other modules' types cannot lead
        // to a type of this one.
        private static void AddSuper(MetadataReader reader, EntityHandle super, ref int[] supers, ref int count)
        {
            if (super.IsNil) return;
            if (super.Kind == HandleKind.TypeSpecification)
            {
                // A constructed generic base: its generic definition's own bases lead on.
                var blob = reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)super).Signature);
                if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance) return;
                blob.ReadSignatureTypeCode();
                super = blob.ReadTypeHandle();
            }
            if (super.Kind != HandleKind.TypeDefinition) return;
            if (count == supers.Length) Array.Resize(ref supers, count * 2);
            supers[count++] = MetadataTokens.GetRowNumber(super);
        }
    }
}
