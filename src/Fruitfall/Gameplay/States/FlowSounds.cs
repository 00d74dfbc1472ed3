using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Gameplay.Keys;

namespace Fruitfall.Gameplay.States;

/// <summary>The sounds of the game's flow: loading, the music of home and of the modes, the end of a run and the characters' greetings.</summary>
public static class FlowSounds
{
    /// <summary>The characters' idle sounds the character table names.</summary>
    public static readonly IReadOnlyList<string> CharacterIdleSounds =
    [
        "sfx_character_monkey_idle", "sfx_character_fish_idle", "sfx_character_cat_idle",
        "sfx_character_panda_idle", "sfx_character_fox_idle", "sfx_character_owl_idle",
    ];

    public static SoundRecipe Loading { get; } = SoundRecipe.Melody("loading", 0.09f, Waveform.Triangle, 392f, 523.25f, 659.25f, 783.99f) with { Volume = 0.5f };

    /// <summary>A calm loop for home, slower than the run's.</summary>
    public static SoundRecipe HomeMusic { get; } = SoundRecipe.Melody("home", 0.3f, Waveform.Triangle,
        392f, 0, 493.88f, 587.33f, 523.25f, 0, 493.88f, 0, 440f, 0, 523.25f, 493.88f, 392f, 0, 0, 0) with { Volume = 0.45f };

    /// <summary>A livelier loop for the speed mode.</summary>
    public static SoundRecipe SpeedMusic { get; } = SoundRecipe.Melody("speed", 0.14f, Waveform.Square,
        659.25f, 0, 783.99f, 659.25f, 880f, 0, 783.99f, 659.25f, 587.33f, 0, 659.25f, 523.25f, 587.33f, 0, 0, 0) with { Volume = 0.3f };

    public static void Register(AssetCatalog catalog, SoundLibrary sounds)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(sounds);
        Add(catalog, sounds, SoundAddressableKey.SfxLoading, Loading);
        Add(catalog, sounds, SoundAddressableKey.SfxWin, StockSounds.Success);
        Add(catalog, sounds, SoundAddressableKey.BGMHome, HomeMusic);
        Add(catalog, sounds, SoundAddressableKey.BGMRaceMode, StockSounds.Jingle);
        Add(catalog, sounds, SoundAddressableKey.BGMSpeedMode, SpeedMusic);
        for (var i = 0; i < CharacterIdleSounds.Count; i++)
            Add(catalog, sounds, CharacterIdleSounds[i], SoundRecipe.Melody(CharacterIdleSounds[i], 0.07f, Waveform.Sine, 660f + i * 70f, 880f + i * 70f) with { Volume = 0.4f });
    }

    private static void Add(AssetCatalog catalog, SoundLibrary sounds, string key, SoundRecipe recipe)
    {
        if (!sounds.Has(key)) sounds.Register(key, recipe);
        if (!catalog.Contains(key)) catalog.Register(key, () => sounds.Get(key));
    }
}
