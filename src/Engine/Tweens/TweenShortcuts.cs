/*
 * Builds a tween for one property of a component and hands it to Tween.Register with that
 * component's host, returning the concrete tween type so the call can be chained. The accessors
 * are static lambdas that receive the target as an object and cast it back, so the target passed
 * in must be the very component they cast to. KillTweens finds these tweens by comparing that
 * target, so calling it on a RectTransform leaves a colour tween of a Graphic on the same node
 * running.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Engine.Tweens;

/// <summary>
/// Tweens of common properties, targeted at the component they drive (so they die with it and
/// <see cref="Tween.Kill(object, bool)"/> of the component stops them). Each reads its start value when it starts.
/// </summary>
public static class TweenShortcuts
{
    // ---- transforms ----

    /// <summary>Tweens the local scale.</summary>
    public static VectorTween TweenScale(this Transform transform, Vector2 end, float duration) =>
        Tween.Register(transform.Host, new VectorTween(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, end, duration));

    /// <summary>Tweens the local scale to the same value on both axes.</summary>
    public static VectorTween TweenScale(this Transform transform, float end, float duration) => transform.TweenScale(new Vector2(end), duration);

    /// <summary>Tweens the local rotation (degrees, counter-clockwise).</summary>
    public static FloatTween TweenRotation(this Transform transform, float end, float duration) =>
        Tween.Register(transform.Host, new FloatTween(transform, static t => ((Transform)t).LocalRotation, static (t, v) => ((Transform)t).LocalRotation = v, end, duration));

    /// <summary>Tweens the world position.</summary>
    public static VectorTween TweenPosition(this Transform transform, Vector2 end, float duration) =>
        Tween.Register(transform.Host, new VectorTween(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, end, duration));

    /// <summary>
    /// Takes a punch vector where TweenScale takes an end value, and passes vibrato and elasticity
    /// on without checking their range. It assigns the whole local scale, so when a TweenScale runs
    /// on the same transform, the one that writes later in the frame decides what is seen.
    /// </summary>
    public static PunchTween TweenPunchScale(this Transform transform, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Register(transform.Host, new PunchTween(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, punch, duration, vibrato, elasticity));

    /// <summary>
    /// ShakeTween works on vectors, so the single angle travels in X with Y left at 0, and the
    /// strength likewise has no Y part. The setter takes only X back: a rotation of 30 is read as
    /// (30, 0), and a shaken value of (42, 5) would set it to 42. Strength is in degrees, like the
    /// rotation.
    /// </summary>
    public static ShakeTween TweenShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Register(transform.Host, new ShakeTween(transform, static t => new Vector2(((Transform)t).LocalRotation, 0), static (t, v) => ((Transform)t).LocalRotation = v.X,
            duration, new Vector2(strength, 0), vibrato, randomness, fadeOut, TweenManager.Of(transform.Host).Random));

    /// <summary>
    /// The one strength applies to both axes, so 1 becomes (1, 1). This drives the local position,
    /// while TweenPosition drives the world position. Random numbers come from the host's tween
    /// manager, which keeps them apart from the game's own.
    /// </summary>
    public static ShakeTween TweenShakeLocalPosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Register(transform.Host, new ShakeTween(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v,
            duration, new Vector2(strength), vibrato, randomness, fadeOut, TweenManager.Of(transform.Host).Random));

    // ---- UI rectangles ----

    /// <summary>Tweens the anchored position.</summary>
    public static VectorTween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tween.Register(rect.Host, new VectorTween(rect, static t => ((RectTransform)t).AnchoredPosition, static (t, v) => ((RectTransform)t).AnchoredPosition = v, end, duration));

    /// <summary>
    /// The setter re-reads the position on each step and replaces only X, so Y can be moved by
    /// other code or by TweenAnchoredPositionY at the same time. From (10, 50) to an end of 110, an
    /// eased progress of 0.5 writes X as 60 and leaves Y as it is at that moment.
    /// </summary>
    public static FloatTween TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        Tween.Register(rect.Host, new FloatTween(rect, static t => ((RectTransform)t).AnchoredPosition.X, static (t, v) => ((RectTransform)t).AnchoredPosition = ((RectTransform)t).AnchoredPosition with { X = v }, end, duration));

    /// <summary>
    /// Mirrors the X version, so the two can run together with different durations or easing. Don't
    /// combine either with TweenAnchoredPosition, which writes both axes on each step and would
    /// overwrite this one or be overwritten.
    /// </summary>
    public static FloatTween TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        Tween.Register(rect.Host, new FloatTween(rect, static t => ((RectTransform)t).AnchoredPosition.Y, static (t, v) => ((RectTransform)t).AnchoredPosition = ((RectTransform)t).AnchoredPosition with { Y = v }, end, duration));

    /// <summary>Tweens the size delta (the size itself for nodes whose anchors coincide).</summary>
    public static VectorTween TweenSize(this RectTransform rect, Vector2 end, float duration) =>
        Tween.Register(rect.Host, new VectorTween(rect, static t => ((RectTransform)t).SizeDelta, static (t, v) => ((RectTransform)t).SizeDelta = v, end, duration));

    /// <summary>
    /// Reads and writes both axes even when the punch has a zero component, so a single-axis
    /// position tween on the same rectangle competes with it.
    /// </summary>
    public static PunchTween TweenPunchAnchoredPosition(this RectTransform rect, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Register(rect.Host, new PunchTween(rect, static t => ((RectTransform)t).AnchoredPosition, static (t, v) => ((RectTransform)t).AnchoredPosition = v, punch, duration, vibrato, elasticity));

    /// <summary>
    /// The default strength becomes (10, 10) in units of the anchored position, ten times the
    /// default of TweenShakeLocalPosition.
    /// </summary>
    public static ShakeTween TweenShakeAnchoredPosition(this RectTransform rect, float duration, float strength = 10f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Register(rect.Host, new ShakeTween(rect, static t => ((RectTransform)t).AnchoredPosition, static (t, v) => ((RectTransform)t).AnchoredPosition = v,
            duration, new Vector2(strength), vibrato, randomness, fadeOut, TweenManager.Of(rect.Host).Random));

    // ---- widgets ----

    /// <summary>Tweens a canvas group's alpha.</summary>
    public static FloatTween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.Register(group.Host, new FloatTween(group, static t => ((CanvasGroup)t).Alpha, static (t, v) => ((CanvasGroup)t).Alpha = v, end, duration));

    /// <summary>
    /// Alpha is tweened along with red, green and blue, so give the end colour the graphic's
    /// present alpha to change only the hue. Going from alpha 1 to an end alpha of 0 passes 0.5
    /// halfway through the eased progress. TweenAlpha is separate: it drives the CanvasGroup and
    /// leaves this colour untouched.
    /// </summary>
    public static ColorTween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.Register(graphic.Host, new ColorTween(graphic, static t => ((Graphic)t).Color, static (t, v) => ((Graphic)t).Color = v, end, duration));

    /// <summary>Tweens an image's fill amount (bars, radial timers).</summary>
    public static FloatTween TweenFill(this Image image, float end, float duration) =>
        Tween.Register(image.Host, new FloatTween(image, static t => ((Image)t).FillAmount, static (t, v) => ((Image)t).FillAmount = v, end, duration));

    /// <summary>Tweens a slider's value, calling its listeners on every step.</summary>
    public static FloatTween TweenValue(this Slider slider, float end, float duration) =>
        Tween.Register(slider.Host, new FloatTween(slider, static t => ((Slider)t).Value, static (t, v) => ((Slider)t).Value = v, end, duration));

    /// <summary>Kills the tweens of a component (or object); see <see cref="Tween.Kill(object, bool)"/>.</summary>
    public static int KillTweens(this Component component, bool complete = false) => TweenManager.Of(component.Host).KillTarget(component, complete);
}
