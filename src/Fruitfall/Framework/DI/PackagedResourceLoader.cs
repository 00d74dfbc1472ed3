using System.Collections.Concurrent;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Config;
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

    // Copies read ahead on a worker at the program's start (see StartupWarmUp), each handed to the first load of its
    // file and type and then forgotten; later loads read anew.
    private static readonly ConcurrentDictionary<(string File, Type Type), Task<object?>> ReadAhead = new();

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
        if (!ReadAhead.IsEmpty && ReadAhead.TryRemove((Packaged.ResolvePath(file), type), out var early))
        {
            // A copy that failed is read again here, so that its problem is reported where the game asked for it.
            try
            {
                if (early.GetAwaiter().GetResult() is { } copy) return copy;
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
            }
        }
        if (!Packaged.Exists(file)) return null;
        return Read(type, Packaged.ReadAllText(file));
    }

    /// <summary>
    /// Reads the configurations at <paramref name="assets"/> on worker threads, side by side, for the first
    /// load of each to take instead of reading it itself. Only for the program's start: nothing else may read them
    /// meanwhile under another loader of the same folders.
    /// </summary>
    public static Task ReadAheadOnWorker(PackagedResources packaged, IReadOnlyList<(Type Type, string Path)> assets)
    {
        ArgumentNullException.ThrowIfNull(packaged);
        ArgumentNullException.ThrowIfNull(assets);
        var pending = new TaskCompletionSource<object?>[assets.Count];
        for (var i = 0; i < assets.Count; i++)
        {
            pending[i] = new TaskCompletionSource<object?>(TaskCreationOptions.RunContinuationsAsynchronously);
            ReadAhead[(packaged.ResolvePath(FileOf(assets[i].Path)), assets[i].Type)] = pending[i].Task;
        }
        // Each on a worker of its own: the reader's first use (its own start-up) is shared, and the files' type maps
        // are made side by side rather than one after the other.
        var reads = new Task[assets.Count];
        for (var i = 0; i < assets.Count; i++)
        {
            var (type, path) = assets[i];
            var result = pending[i];
            reads[i] = Task.Run(() =>
            {
                try
                {
                    var file = FileOf(path);
                    result.SetResult(packaged.Exists(file) ? Read(type, packaged.ReadAllText(file)) : null);
                }
                catch (Exception e)
                {
                    result.SetException(e);
                }
            });
        }
        return Task.WhenAll(reads);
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
        // The kit configuration is read while the project scope registers its services, before any other: its plain
        // form spares that wait the general reader's own start-up, which then happens on the workers reading the rest.
        if (type == typeof(ZRKConfig) && PlainKitConfigReader.TryRead(json) is { } kit) return kit;
        Reader.ConfigTypes.Allow(type);
        return JsonConvert.DeserializeObject(json, type, Reader.Settings);
    }

    // Apart from the loader's own statics, so that the program's first line, which files the read-ahead, does not
    // load the JSON reader on the main thread: the worker that reads first does.
    private static class Reader
    {
        public static readonly AllowListBinder ConfigTypes = new();

        public static readonly JsonSerializerSettings Settings = new()
        {
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = ConfigTypes,
            ContractResolver = new ReadOnceContractResolver(),
        };
    }

    private static string FileOf(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? path : path + ".json";
    }
}
