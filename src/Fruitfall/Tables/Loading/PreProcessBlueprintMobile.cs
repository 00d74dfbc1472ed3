using Fruitfall.Framework.Logging;

namespace Fruitfall.Tables.Loading;

/// <summary>
/// Copies a table archive shipped with the build into the data folder, for builds that carry one. Nothing calls it
/// in this game; file names are plain names inside the given folders, never paths.
/// </summary>
public class PreProcessBlueprintMobile
{
    private readonly ILogService _logService;

    public PreProcessBlueprintMobile(ILogService logService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    /// <summary>The bytes of a file shipped beside the game, under StreamingAssets.</summary>
    public virtual async Task<byte[]> LoadStreamingAssetMobile(string fileName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", PlainName(fileName));
        _logService.Log("Load blueprint " + path);
        return await File.ReadAllBytesAsync(path);
    }

    /// <summary>Writes the bytes into <paramref name="persistentDataPath"/> under the file name.</summary>
    public virtual Task MoveBlueprintToDevice(string persistentDataPath, string fileName, byte[] data)
    {
        var path = Path.Combine(persistentDataPath, PlainName(fileName));
        _logService.Log("Move Blueprint To " + path);
        Directory.CreateDirectory(persistentDataPath);
        File.WriteAllBytes(path, data);
        return Task.CompletedTask;
    }

    private static string PlainName(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (Path.GetFileName(fileName) != fileName || fileName is "." or "..") throw new ArgumentException("'" + fileName + "' is not a plain file name.", nameof(fileName));
        return fileName;
    }
}
