using System.Runtime.CompilerServices;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;

namespace Fruitfall.Meta.Common;

/// <summary>
/// Puts a keyed sprite on an image without holding the frame: at once when the asset cache has it, otherwise when
/// its load ends, unless the image was given another key meanwhile. A key that cannot be loaded leaves the image empty.
/// </summary>
public static class MetaSprites
{
    private static readonly ConditionalWeakTable<Image, string> Wanted = new();

    public static void Show(Image image, IGameAssets assets, string? key)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(assets);
        key ??= "";
        Wanted.AddOrUpdate(image, key);
        if (key.Length == 0)
        {
            image.Sprite = null;
            return;
        }
        var handle = assets.LoadAssetAsync<Sprite>(key);
        if (handle.IsDone)
        {
            image.Sprite = handle.Result;
            return;
        }
        _ = ShowWhenLoaded(image, handle.Task, key);
    }

    /// <summary>Whether the image was last given this key (its sprite is shown, or on its way).</summary>
    public static bool IsShowing(Image image, string key) => Wanted.TryGetValue(image, out var wanted) && wanted == key;

    private static async Task ShowWhenLoaded(Image image, Task<Sprite> load, string key)
    {
        Sprite? sprite;
        try
        {
            sprite = await load;
        }
        catch (Exception)
        {
            // The asset service logged the missing key and gave its fallback to whoever asked; nothing more to do.
            return;
        }
        if (image.IsDestroyed || !Wanted.TryGetValue(image, out var wanted) || wanted != key) return;
        image.Sprite = sprite;
    }
}
