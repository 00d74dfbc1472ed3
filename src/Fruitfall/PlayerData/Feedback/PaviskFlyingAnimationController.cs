using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Pool;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.PlayerData.Feedback;

/// <summary>
/// Plays the flying icons of a reward: a handful of pooled copies of an icon burst inside a start rectangle, each is
/// punched in place, then they fly one after another to the destination and go back to their pool. The task ends when
/// the first icon lands, while the others are still in the air. Every wait and tween runs on unscaled time, so the
/// icons fly while the game is paused.
/// </summary>
public class PaviskFlyingAnimationController
{
    /// <summary>The icon template used when the caller names none.</summary>
    public const string DefaultFlyingItemKey = "PaviskFlyingAnimationItem";

    // The icons the shipped currencies fly with, drawn as coloured discs.
    private static readonly (string Key, Color Fill)[] DrawnIcons =
    [
        (DefaultFlyingItemKey, Color.FromHex("#FFD54A")),
        ("CoinFlying", Color.FromHex("#FFC83D")),
        ("TicketFlying", Color.FromHex("#6FC3FF")),
        ("ShardFlying", Color.FromHex("#B68CFF")),
        ("BoosterFlying", Color.FromHex("#FF8A65")),
        ("RacingFlying", Color.FromHex("#7BD88F")),
    ];

    private readonly IScreenManager _screenManager;
    private readonly ObjectPoolManager _pools;
    private readonly GameHost _host;
    private readonly ILogService _logService;

    public PaviskFlyingAnimationController(IScreenManager screenManager, ObjectPoolManager pools, GameHost host, AssetCatalog catalog, ILogService logService)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _pools = pools ?? throw new ArgumentNullException(nameof(pools));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var (key, fill) in DrawnIcons)
            if (!catalog.Contains(key)) catalog.RegisterTemplate(key, () => BuildIcon(key, fill));
    }

    /// <summary>Seconds of each icon's punch; half of it is the pause between the burst and the first flight.</summary>
    public float FlyPunchTime { get; } = 0.5f;

    /// <summary>Seconds before each icon's flight, counted from the start of the previous one's.</summary>
    public float DelayFlyTargetTimePerItem { get; } = 0.08f;

    public int FlyPunchVibrator { get; } = 2;

    public float FlyElasticPositionScale { get; } = 0.5f;

    /// <summary>
    /// Flies <paramref name="minAmount"/> (inclusive) to <paramref name="maxAmount"/> (exclusive) copies of the icon
    /// <paramref name="flyingItemKey"/> from <paramref name="startPointRect"/> to <paramref name="target"/>, or, without
    /// one, to the first active <typeparamref name="T"/> under the root canvas. Ends when the first icon lands; at once,
    /// showing nothing, without a start or a destination.
    /// </summary>
    public virtual async Task PlayAnimation<T>(RectTransform? startPointRect, int minAmount = 6, int maxAmount = 10, float timeAnim = 1f,
        Transform? target = null, string? flyingItemKey = "", float flyPunchPositionFactor = 0.3f) where T : PaviskFlyingAnimationView
    {
        Vector2? destination = target is { IsDestroyed: false } ? target.Position : FindView<T>()?.TargetFlyingAnimation.Position;
        if (destination == null || startPointRect == null || startPointRect.IsDestroyed) return;
        var count = _host.Random.Range(minAmount, maxAmount);
        var key = string.IsNullOrEmpty(flyingItemKey) ? DefaultFlyingItemKey : flyingItemKey;
        var overlay = _screenManager.CurrentOverlayRoot ?? startPointRect.Canvas?.Transform ?? startPointRect;
        var area = startPointRect.WorldRect;
        var icons = new List<Flying>(count);
        for (var i = 0; i < count; i++)
        {
            GameObject icon;
            try
            {
                icon = await _pools.Spawn(key, overlay);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                _logService.Warning("The flying icon \"" + key + "\" cannot be loaded (" + e.Message + "); no icons fly.");
                foreach (var spawned in icons) Recycle(spawned.Icon);
                return;
            }
            var point = new Vector2(_host.Random.Range(area.XMin, area.XMax), _host.Random.Range(area.YMin, area.YMax));
            var transform = icon.Transform;
            transform.LocalRotation = 0f;
            transform.LocalScale = Vector2.One;
            transform.Position = point;
            Tween? punch = null;
            if (transform is RectTransform rect)
                punch = rect.TweenPunchAnchoredPosition(transform.Position * flyPunchPositionFactor, FlyPunchTime, FlyPunchVibrator, FlyElasticPositionScale).SetUnscaled();
            icons.Add(new Flying(icon, punch));
        }
        await _host.Tasks.Delay(FlyPunchTime * 0.5f, unscaled: true);
        DoFlyingItems(icons, DelayFlyTargetTimePerItem, destination.Value, timeAnim).Forget();
        await _host.Tasks.Delay(DelayFlyTargetTimePerItem + timeAnim, unscaled: true);
    }

    /// <summary>The first active view of the type under the root canvas, in hierarchy order, or null.</summary>
    public TView? FindView<TView>(Func<TView, bool>? match = null) where TView : PaviskFlyingAnimationView
    {
        var root = _screenManager.RootUICanvas;
        if (root == null) return null;
        var found = new List<TView>();
        root.GameObject.GetComponentsInChildren(found, includeInactive: false);
        foreach (var view in found)
            if (match == null || match(view)) return view;
        return null;
    }

    private async Task DoFlyingItems(List<Flying> icons, float delayEach, Vector2 destination, float timeAnim)
    {
        foreach (var flying in icons)
        {
            await _host.Tasks.Delay(delayEach, unscaled: true);
            var icon = flying.Icon;
            if (icon.IsDestroying) continue;
            // The punch would keep pulling the icon back to where it burst while it flies.
            flying.Punch?.Kill();
            icon.Transform.TweenPosition(destination, timeAnim).SetEase(Ease.InBack).SetUnscaled().OnComplete(() => Recycle(icon));
        }
    }

    private void Recycle(GameObject icon)
    {
        if (!icon.IsDestroying) _pools.Recycle(icon);
    }

    private static GameObject BuildIcon(string key, Color fill)
    {
        var node = UINode.Create(key);
        node.SizeDelta = new Vector2(72, 72);
        var image = node.GameObject.AddComponent<Image>();
        image.Color = fill;
        image.CornerRadius = 36;
        image.OutlineColor = Color.FromHex("#8A5A12");
        image.OutlineWidth = 5;
        image.RaycastTarget = false;
        return node.GameObject;
    }

    private readonly record struct Flying(GameObject Icon, Tween? Punch);
}
