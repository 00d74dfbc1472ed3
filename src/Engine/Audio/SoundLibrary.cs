using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Audio;

/// <summary>
/// Sound keys and the recipes behind them. A clip is rendered the first time its key is asked for and kept. A key
/// without a recipe plays silence and is reported once as a warning, never as a crash. Main thread only.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, SoundRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly HostLog? _log;

    /// <param name="log">Where a key without a recipe is reported; the current host's log when none is given.</param>
    public SoundLibrary(HostLog? log = null)
    {
        _log = log;
    }

    /// <summary>Every key with a recipe.</summary>
    public IReadOnlyCollection<string> Keys => _recipes.Keys;

    /// <summary>Gives a key its recipe. A key can be given only one.</summary>
    public void Register(string key, SoundRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        ArgumentNullException.ThrowIfNull(recipe);
        if (!_recipes.TryAdd(key, recipe))
            throw new InvalidOperationException("Sound key \"" + key + "\" already has the recipe \"" + _recipes[key].Name + "\"; each key gets one.");
    }

    public bool Has(string key) => _recipes.ContainsKey(key);

    /// <summary>The clip of a key, rendered on first use; <see cref="SoundClip.Silence"/> for a key without a recipe.</summary>
    public SoundClip Get(string key)
    {
        if (_clips.TryGetValue(key, out var clip)) return clip;
        if (!_recipes.TryGetValue(key, out var recipe))
        {
            if (_reportedMissing.Add(key))
            {
                var warning = "Sound \"" + key + "\" has no recipe; it plays silence.";
                if (_log != null) _log.Warning(warning);
                else Log.Warning(warning);
            }
            return SoundClip.Silence;
        }
        clip = SoundSynthesizer.Render(recipe);
        _clips[key] = clip;
        return clip;
    }

    /// <summary>Renders every registered sound now (at start-up, so that the first play does not stall a frame).</summary>
    public void RenderAll()
    {
        foreach (var key in _recipes.Keys) Get(key);
    }
}
