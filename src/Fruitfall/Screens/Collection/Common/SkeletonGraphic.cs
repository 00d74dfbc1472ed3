using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Screens.Collection.Common;

/// <summary>
/// An animated figure on the interface: it poses its <see cref="Picture"/> (and, for the lock, its
/// <see cref="Shackle"/>) by the animation playing on track 0, on unscaled time, so it moves in menus. It knows
/// "idle" (a looping bob) and "unlock_6" (the lock shakes, opens and pops away); any other name holds the rest pose
/// and completes at once.
/// </summary>
public sealed class SkeletonGraphic : Component
{
    public const string IdleAnimation = "idle";

    public const string UnlockAnimation = "unlock_6";

    /// <summary>Seconds of the unlock animation.</summary>
    public const float UnlockSeconds = 1.0f;

    private const float IdleSeconds = 1.6f;

    private SkeletonTrackEntry? _current;

    /// <summary>The picture the animations pose.</summary>
    public Image Picture { get; set; } = null!;

    /// <summary>The lock's shackle, lifted by the unlock animation; none on a character.</summary>
    public RectTransform? Shackle { get; set; }

    /// <summary>Fades the figure (the unlock animation's pop).</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>The figure's data; <see cref="Initialize"/> shows it.</summary>
    public SkeletonData? SkeletonData { get; set; }

    /// <summary>The animation playing on track 0, or none.</summary>
    public SkeletonTrackEntry? Current => _current;

    /// <summary>Shows the data's picture and goes back to the rest pose with nothing playing.</summary>
    public void Initialize()
    {
        if (SkeletonData != null) Picture.Sprite = SkeletonData.Picture;
        ResetPose();
    }

    /// <summary>Starts an animation on a track (only track 0 poses the figure) and returns its entry.</summary>
    public SkeletonTrackEntry SetAnimation(int track, string name, bool loop)
    {
        ArgumentNullException.ThrowIfNull(name);
        var duration = name switch
        {
            IdleAnimation => IdleSeconds,
            UnlockAnimation => UnlockSeconds,
            _ => 0f,
        };
        var entry = new SkeletonTrackEntry(name, loop && duration > 0f, duration);
        if (track == 0)
        {
            _current = entry;
            Apply();
        }
        return entry;
    }

    /// <summary>Stops the animation and puts the figure back at rest, fully visible.</summary>
    public void ResetPose()
    {
        _current = null;
        Pose(Vector2.Zero, Vector2.One, 0f, 0f, 1f);
    }

    protected override void Update()
    {
        if (_current == null) return;
        if (_current.IsComplete) return;
        var time = _current.Time + Host.Time.UnscaledDeltaTime;
        _current.Time = _current.Loop ? time % _current.Duration : Math.Min(time, _current.Duration);
        Apply();
    }

    private void Apply()
    {
        var entry = _current;
        if (entry == null) return;
        var t = entry.Time;
        switch (entry.Name)
        {
            case IdleAnimation:
            {
                var phase = MathF.Sin(t / IdleSeconds * MathF.Tau);
                Pose(new Vector2(0f, 10f * phase), new Vector2(1f + 0.03f * phase, 1f - 0.03f * phase), 0f, 0f, 1f);
                break;
            }
            case UnlockAnimation:
            {
                // Shake, open, then pop away.
                if (t < 0.45f) Pose(Vector2.Zero, Vector2.One, 10f * MathF.Sin(t * 55f) * (1f - t / 0.45f), 0f, 1f);
                else if (t < 0.7f) Pose(Vector2.Zero, new Vector2(1f + (t - 0.45f) * 0.4f), 0f, (t - 0.45f) / 0.25f, 1f);
                else
                {
                    var pop = Math.Clamp((t - 0.7f) / (UnlockSeconds - 0.7f), 0f, 1f);
                    Pose(Vector2.Zero, new Vector2(1.1f + 0.5f * pop), 0f, 1f, 1f - pop);
                }
                break;
            }
            default:
                Pose(Vector2.Zero, Vector2.One, 0f, 0f, 1f);
                break;
        }
    }

    private void Pose(Vector2 offset, Vector2 scale, float rotation, float open, float alpha)
    {
        if (Picture == null) return;
        var picture = Picture.RectTransform;
        picture.AnchoredPosition = offset;
        picture.LocalScale = scale;
        picture.LocalRotation = rotation;
        if (Shackle != null)
        {
            Shackle.AnchoredPosition = new Vector2(offset.X, ShackleRest + offset.Y + 34f * open);
            Shackle.LocalRotation = rotation - 24f * open;
            Shackle.LocalScale = scale;
        }
        if (Group != null) Group.Alpha = alpha;
    }

    /// <summary>Where the shackle sits above the lock's body at rest.</summary>
    public float ShackleRest { get; set; }
}
