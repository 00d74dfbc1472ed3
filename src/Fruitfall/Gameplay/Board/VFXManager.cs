using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Particles;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Pool;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// Plays pooled particle effects by asset key and keeps track of them, so a new run can take them all away. An
/// effect played to its end goes back to its pool by itself when asked to.
/// </summary>
public sealed class VFXManager
{
    private readonly IGameAssets _gameAssets;
    private readonly GameHost _host;
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public VFXManager(IGameAssets gameAssets, GameHost host)
    {
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>The effects playing now, each with the source that cancels its wait for the end.</summary>
    public Dictionary<ParticleEmitter, CancellationTokenSource> PlayingVfx { get; } = new();

    /// <summary>
    /// Plays the effect of a key at a world position (rotation in degrees, scale defaulting to 1). With
    /// <paramref name="isKillOnComplete"/> it is recycled once it stops and <paramref name="onComplete"/> runs;
    /// otherwise it stays until <see cref="Destroy"/>. Null when the key has no effect template.
    /// </summary>
    public ParticleEmitter? SpawnVFX(string vfxName, Vector2 position, float? rotation = null, Vector2? scale = null,
        Transform? parent = null, bool isKillOnComplete = true, Action? onComplete = null)
    {
        var template = TemplateOf(vfxName);
        if (template == null) return null;
        var copy = template.Spawn(parent, position, rotation ?? 0f);
        var effect = copy?.GetComponent<ParticleEmitter>();
        if (effect == null) return null;
        effect.Transform.LocalScale = scale ?? Vector2.One;
        effect.Clear();
        effect.Play();
        var source = new CancellationTokenSource();
        PlayingVfx[effect] = source;
        if (isKillOnComplete) RecycleWhenStopped(effect, source.Token, onComplete);
        return effect;
    }

    /// <summary>Stops tracking an effect and recycles it; nothing for one that is not tracked.</summary>
    public void Destroy(ParticleEmitter? effect)
    {
        if (effect == null || !PlayingVfx.Remove(effect, out var source)) return;
        source.Cancel();
        source.Dispose();
        try
        {
            effect.Recycle();
        }
        catch (Exception)
        {
            // An effect whose object is already gone has nothing left to recycle.
        }
    }

    /// <summary>Recycles every tracked effect.</summary>
    public void DestroyAll()
    {
        if (PlayingVfx.Count == 0) return;
        foreach (var effect in PlayingVfx.Keys.ToArray()) Destroy(effect);
    }

    private async void RecycleWhenStopped(ParticleEmitter effect, CancellationToken cancellation, Action? onComplete)
    {
        try
        {
            // One wait checked every frame, not a new one each frame: a looping effect plays for a whole run.
            if (!effect.IsDestroyed && effect.IsPlaying)
                await _host.Tasks.WaitUntil(() => effect.IsDestroyed || !effect.IsPlaying, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (cancellation.IsCancellationRequested || !PlayingVfx.Remove(effect, out var source)) return;
        source.Dispose();
        if (!effect.IsDestroyed) effect.Recycle();
        onComplete?.Invoke();
    }

    private GameObject? TemplateOf(string key)
    {
        if (_templates.TryGetValue(key, out var template)) return template;
        template = _gameAssets.ForceLoadAsset<Template>(key, isAutoUnload: false)?.Build();
        if (template != null) _templates[key] = template;
        return template;
    }
}
