using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Pool;

namespace Fruitfall.Gameplay.Board;

/// <summary>Shows pooled score texts that pop to twice their size, shrink away and are gone after a second.</summary>
public sealed class FloatingTextManager
{
    /// <summary>Seconds a text is shown.</summary>
    public const float AnimationTime = 1.0f;

    private readonly IGameAssets _gameAssets;
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public FloatingTextManager(IGameAssets gameAssets)
    {
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    /// <summary>The texts on screen, in the order they appeared.</summary>
    public List<TextRenderer> PlayingFloatingTexts { get; } = new();

    /// <summary>
    /// Shows a text of the template <paramref name="textAddressableName"/> at <paramref name="startAnchorPos"/>,
    /// moving to <paramref name="endPos"/> (world units) while it pops and shrinks.
    /// </summary>
    public void SpawnFloatingText(string textAddressableName, string value, Transform? parent, Color color, Vector2 startAnchorPos, Vector2 endPos)
    {
        var template = TemplateOf(textAddressableName);
        var copy = template?.Spawn(parent, startAnchorPos, 0f);
        var text = copy?.GetComponent<TextRenderer>();
        if (text == null) return;
        text.Color = color;
        text.Text = value;
        var transform = text.Transform;
        transform.LocalScale = Vector2.One;
        transform.Position = startAnchorPos;
        PlayingFloatingTexts.Add(text);
        // The tweens target the transform, so a recycle kills them before the copy can be handed out again.
        transform.TweenPosition(endPos, AnimationTime).OnComplete(() => Recycle(text));
        transform.TweenScale(2f, 0.3f).SetEase(Ease.OutBounce).OnComplete(() =>
            transform.TweenScale(0f, 0.7f).OnComplete(() => text.Color = text.Color.WithAlpha(1f)));
    }

    /// <summary>Takes every text off the screen.</summary>
    public void RecycleAll()
    {
        for (var i = PlayingFloatingTexts.Count - 1; i >= 0; i--) Recycle(PlayingFloatingTexts[i]);
    }

    private void Recycle(TextRenderer text)
    {
        if (!PlayingFloatingTexts.Remove(text)) return;
        text.Transform.KillTweens();
        if (!text.IsDestroyed) text.Recycle();
    }

    private GameObject? TemplateOf(string key)
    {
        if (_templates.TryGetValue(key, out var template)) return template;
        template = _gameAssets.ForceLoadAsset<Template>(key, isAutoUnload: false)?.Build();
        if (template != null) _templates[key] = template;
        return template;
    }
}
