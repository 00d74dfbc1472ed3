using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.Audio;

/// <summary>
/// Puts the audio the framework names into the asset catalogue: the sound-source template and a sound clip for every
/// key of the host's sound library, so that sounds are loaded by key like every other asset.
/// </summary>
public static class AudioAssets
{
    /// <summary>The click sounds that the screen framework plays by these keys.</summary>
    public static readonly string[] ClickKeys = ["click_button", "button_click", "btn_team_menu_select"];

    /// <summary>
    /// Registers the "AudioSource" template, gives the framework's click keys the stock click unless they have a sound,
    /// and registers a clip asset for every key of <paramref name="library"/>.
    /// </summary>
    public static void Register(AssetCatalog catalog, SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(library);
        if (!catalog.Contains(AudioService.SoundSourceKey)) catalog.RegisterTemplate(AudioService.SoundSourceKey, BuildSoundSource);
        foreach (var key in ClickKeys)
            if (!library.Has(key)) library.Register(key, StockSounds.Click);
        foreach (var key in library.Keys)
            if (!catalog.Contains(key)) catalog.Register(key, () => library.Get(key));
    }

    /// <summary>Gives a key a sound and makes it loadable as an asset.</summary>
    public static void RegisterSound(AssetCatalog catalog, SoundLibrary library, string key, SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(library);
        library.Register(key, recipe);
        catalog.Register(key, () => library.Get(key));
    }

    /// <summary>Gives a key a sound and makes it loadable, unless the library or the catalogue already has it.</summary>
    public static void RegisterSoundIfMissing(AssetCatalog catalog, SoundLibrary library, string key, SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(library);
        if (!library.Has(key) && !catalog.Contains(key)) RegisterSound(catalog, library, key, recipe);
    }

    private static GameObject BuildSoundSource()
    {
        var go = new GameObject(AudioService.SoundSourceKey);
        go.AddComponent<SoundSource>();
        return go;
    }
}
