using Fruitfall.Engine.Assets;
using Fruitfall.Framework.UserData;
using Newtonsoft.Json;

namespace Fruitfall.Framework.DI;

/// <summary>
/// Loads the game's packaged configuration assets: a path such as "GameConfigs/ZRKConfig" names the JSON file
/// "GameConfigs/ZRKConfig.json" under the packaged folders. Every load reads a new copy. Polymorphic members are read
/// only as the game's own types that the asset's members can hold.
/// </summary>
public sealed class PackagedResourceLoader : IResourceLoader
{
    private static readonly AllowListBinder ConfigTypes = new();

    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = ConfigTypes,
    };

    /// <summary>The loader every scope can share; it holds no state of its own.</summary>
    public static PackagedResourceLoader Shared { get; } = new();

    /// <summary>A new copy of the asset at <paramref name="path"/>; fails with the path followed by " not found" when there is none.</summary>
    public T Load<T>(string path) where T : class =>
        LoadCopy(typeof(T), path) as T ?? throw new FileNotFoundException(path + " not found", path);

    public object? LoadCopy(Type type, string path)
    {
        ArgumentNullException.ThrowIfNull(type);
        var file = FileOf(path);
        if (!PackagedResources.Exists(file)) return null;
        return Read(type, PackagedResources.ReadAllText(file));
    }

    /// <summary>Packaged templates do not exist: every template is built in code and reached through the asset catalogue.</summary>
    public object? LoadTemplate(string path) => null;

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
