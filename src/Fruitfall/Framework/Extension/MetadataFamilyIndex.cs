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
        // For every type definition, the module's type definitions among its base classes and interfaces, itself included.
        private readonly Dictionary<TypeDefinitionHandle, HashSet<TypeDefinitionHandle>> _above = new();
        private readonly List<TypeDefinitionHandle> _concrete = new();
        private readonly ConcurrentDictionary<Type, Type[]> _families = new();

        private Index(Module module, MetadataReader reader)
        {
            _module = module;
            foreach (var handle in reader.TypeDefinitions)
            {
                var definition = reader.GetTypeDefinition(handle);
                var attributes = definition.Attributes;
                var isInterface = (attributes & TypeAttributes.Interface) != 0;
                if (!isInterface && (attributes & TypeAttributes.Abstract) == 0 && definition.GetGenericParameters().Count == 0) _concrete.Add(handle);
            }
            foreach (var handle in reader.TypeDefinitions) Above(reader, handle);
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
            var target = (TypeDefinitionHandle)MetadataTokens.EntityHandle(baseType.MetadataToken);
            var found = new List<Type>();
            foreach (var handle in _concrete)
            {
                if (!_above[handle].Contains(target)) continue;
                var type = _module.ResolveType(MetadataTokens.GetToken(handle));
                if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters) continue;
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) continue;
                if (baseType.IsAssignableFrom(type)) found.Add(type);
            }
            found.Sort(static (x, y) => string.CompareOrdinal(x.FullName, y.FullName));
            return found.ToArray();
        }

        private HashSet<TypeDefinitionHandle> Above(MetadataReader reader, TypeDefinitionHandle handle)
        {
            if (_above.TryGetValue(handle, out var above)) return above;
            above = [handle];
            // Filed before the walk: a cycle cannot occur in a loadable module, but must not loop in a broken one.
            _above[handle] = above;
            var definition = reader.GetTypeDefinition(handle);
            AddAbove(reader, definition.BaseType, above);
            foreach (var implementation in definition.GetInterfaceImplementations())
                AddAbove(reader, reader.GetInterfaceImplementation(implementation).Interface, above);
            return above;
        }

        private void AddAbove(MetadataReader reader, EntityHandle super, HashSet<TypeDefinitionHandle> above)
        {
            if (super.IsNil) return;
            if (super.Kind == HandleKind.TypeSpecification)
            {
                // A constructed generic base: the family of its generic definition's own bases.
                var blob = reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)super).Signature);
                if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance) return;
                blob.ReadSignatureTypeCode();
                super = blob.ReadTypeHandle();
            }
            if (super.Kind != HandleKind.TypeDefinition) return;
            above.UnionWith(Above(reader, (TypeDefinitionHandle)super));
        }
    }
}
