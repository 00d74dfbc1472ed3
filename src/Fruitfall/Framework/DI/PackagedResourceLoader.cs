using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.UserData;
using Newtonsoft.Json;

namespace Fruitfall.Framework.DI;

/// <summary>
/// Loads the game's packaged resources. A configuration asset at a path such as "GameConfigs/ZRKConfig" is the JSON
/// file "GameConfigs/ZRKConfig.json" under the packaged folders; every load reads a new copy, and polymorphic members
/// are read only as the game's own types that the asset's members can hold. Template objects are built in code: the
/// installer that owns one files it under its resource path with <see cref="RegisterTemplate"/>.
/// </summary>
public sealed class PackagedResourceLoader : IResourceLoader
{
    private readonly Dictionary<string, (Func<GameObject> Build, Template Template)> _templates = new(StringComparer.Ordinal);

    private static readonly AllowListBinder ConfigTypes = new();

    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = ConfigTypes,
    };

    /// <summary>A loader of the packaged folders next to the executable.</summary>
    public PackagedResourceLoader()
        : this(PackagedResources.Default)
    {
    }

    /// <summary>A loader of the given packaged folders (a test's copy of them).</summary>
    public PackagedResourceLoader(PackagedResources packaged)
    {
        Packaged = packaged ?? throw new ArgumentNullException(nameof(packaged));
    }

    /// <summary>The packaged folders the loader reads.</summary>
    public PackagedResources Packaged { get; }

    /// <summary>A new copy of the asset at <paramref name="path"/>; fails with the path followed by " not found" when there is none.</summary>
    public T Load<T>(string path) where T : class =>
        LoadCopy(typeof(T), path) as T ?? throw new FileNotFoundException(path + " not found", path);

    public object? LoadCopy(Type type, string path)
    {
        ArgumentNullException.ThrowIfNull(type);
        var file = FileOf(path);
        if (!Packaged.Exists(file)) return null;
        return Read(type, Packaged.ReadAllText(file));
    }

    /// <summary>The code-built template filed under <paramref name="path"/>, or null when none is.</summary>
    public object? LoadTemplate(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        lock (_templates) return _templates.TryGetValue(path, out var entry) ? entry.Template : null;
    }

    /// <summary>
    /// Files a code-built template under its resource path, for <see cref="ContainerExtensions.RegisterComponentInNewPrefabResource{T}"/>.
    /// Filing the same build function again is allowed (an installer runs for every scope it builds); another one
    /// under a path already taken is refused, since one of the two would silently lose.
    /// </summary>
    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        lock (_templates)
        {
            if (_templates.TryGetValue(path, out var filed))
            {
                if (filed.Build.Equals(build)) return;
                throw new InvalidOperationException("A template is filed under the resource path " + path + " already; give the other template a path of its own.");
            }
            _templates.Add(path, (build, new Template(path, build)));
        }
    }

    /// <summary>Reads a configuration text as <paramref name="type"/>; a malformed text or a refused type name throws <see cref="JsonException"/>.</summary>
    public static object? Read(Type type, string json)
    {
        ArgumentNullException.ThrowIfNull(type);
        ConfigTypes.Allow(type);
        return JsonConvert.DeserializeObject(json, type, Settings);
    }

    private static string FileOf(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? path : path + ".json";
    }
}
