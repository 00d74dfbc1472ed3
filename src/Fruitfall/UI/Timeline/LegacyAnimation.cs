/*
 * Plays named animations from a list of states. Play and CrossFade only set flags, weights and
 * fade values; Update does the work each frame, taking an enabled state through Fade, then
 * Advance, then its Sample callback. A state drops out when its Enabled flag is cleared, by Play
 * of another animation, by Stop, by a finished fade-out or by reaching its end.
 */
using Fruitfall.Engine.Scenes;

namespace Fruitfall.UI.Timeline;

/// <summary>
/// Named animations played one at a time, or cross-faded, on game time. Each animation poses its objects through
/// the sampling function it was added with; the component keeps the play heads, speeds, wrap modes and weights.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private readonly List<LegacyAnimationState> _states = new();

    public IReadOnlyList<LegacyAnimationState> States => _states;

    /// <summary>Adds an animation of <paramref name="length"/> seconds; <paramref name="sample"/> poses its objects at a play head.</summary>
    public LegacyAnimationState AddClip(string name, float length, Action<LegacyAnimationState>? sample = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Written as a negation so that NaN is refused along with negative lengths.
        if (!(length >= 0)) throw new ArgumentOutOfRangeException(nameof(length), length, "An animation lasts 0 or more seconds.");
        if (this[name] != null) throw new InvalidOperationException(Name + " already has an animation \"" + name + "\".");
        var state = new LegacyAnimationState(name, length, sample);
        _states.Add(state);
        return state;
    }

    /// <summary>The animation of that name, or null.</summary>
    public LegacyAnimationState? this[string name]
    {
        get
        {
            for (var i = 0; i < _states.Count; i++)
                if (string.Equals(_states[i].Name, name, StringComparison.Ordinal)) return _states[i];
            return null;
        }
    }

    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    /// <summary>Plays an animation at once, stopping every other.</summary>
    public bool Play(string name)
    {
        // The play head is left where it stands, so a replay continues from there unless the
        // caller sets Time, as CustomAnimationMixerBehaviour does before the call. An unknown name
        // returns false and stops nothing.
        var target = this[name];
        if (target == null) return false;
        foreach (var state in _states)
        {
            if (state == target) continue;
            state.Enabled = false;
            state.Weight = 0f;
        }
        target.Enabled = true;
        target.Weight = 1f;
        target.FadeSpeed = 0f;
        return true;
    }

    /// <summary>Fades an animation in over <paramref name="fadeLength"/> seconds while every other fades out and stops.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var target = this[name];
        if (target == null) return;
        if (!(fadeLength > 0))
        {
            Play(name);
            return;
        }
        // Weight per second: a fade of 0.5 s gives 2, so a 0.1 s frame moves a weight by 0.2.
        var speed = 1f / fadeLength;
        foreach (var state in _states)
        {
            state.FadeTarget = state == target ? 1f : 0f;
            state.FadeSpeed = state.Enabled || state == target ? speed : 0f;
        }
        target.Enabled = true;
    }

    /// <summary>Stops every animation.</summary>
    public void Stop()
    {
        foreach (var state in _states)
        {
            state.Enabled = false;
            state.Weight = 0f;
            state.FadeSpeed = 0f;
        }
    }

    protected override void Update()
    {
        var dt = Host.Time.DeltaTime;
        for (var i = 0; i < _states.Count; i++)
        {
            var state = _states[i];
            if (!state.Enabled) continue;
            Fade(state, dt);
            // A finished fade-out has just stopped the state, so it is neither advanced nor posed.
            if (!state.Enabled) continue;
            Advance(state, dt);
            state.Sample?.Invoke(state);
        }
    }

    private static void Fade(LegacyAnimationState state, float dt)
    {
        if (state.FadeSpeed <= 0f) return;
        var step = state.FadeSpeed * dt;
        // Min and Max land exactly on FadeTarget, which the equality test below needs to end the
        // fade: 0.9 plus a step of 0.2 becomes 1, not 1.1.
        state.Weight = state.Weight < state.FadeTarget ? Math.Min(state.FadeTarget, state.Weight + step) : Math.Max(state.FadeTarget, state.Weight - step);
        if (state.Weight != state.FadeTarget) return;
        state.FadeSpeed = 0f;
        if (state.FadeTarget <= 0f) state.Enabled = false;
    }

    private static void Advance(LegacyAnimationState state, float dt)
    {
        var length = state.Length;
        state.Time += dt * state.Speed;
        // A zero-length animation never wraps or ends, and returning here keeps the remainders
        // below from yielding NaN.
        if (length <= 0f || (state.Time >= 0f && state.Time <= length)) return;
        switch (state.WrapMode)
        {
            case AnimationWrapMode.Loop:
                // Adding the length before the second remainder brings negative times from
                // backward play into range: with length 2, 2.5 becomes 0.5 and -0.5 becomes 1.5.
                state.Time = (state.Time % length + length) % length;
                break;
            case AnimationWrapMode.PingPong:
                // Reflects the play head at the end it passed: with length 2, time 2.5 gives cycle
                // 2.5 and play head 1.5, while -0.5 gives cycle 3.5 and play head 0.5.
                var cycle = (state.Time % (2 * length) + 2 * length) % (2 * length);
                state.Time = cycle <= length ? cycle : 2 * length - cycle;
                state.Speed = -state.Speed;
                break;
            case AnimationWrapMode.ClampForever:
                state.Time = Math.Clamp(state.Time, 0f, length);
                break;
            default:
                // Rests on the end that was passed, 0 when running backwards, and poses it before
                // the weight drops to 0.
                state.Time = Math.Clamp(state.Time, 0f, length);
                state.Sample?.Invoke(state);
                state.Enabled = false;
                state.Weight = 0f;
                break;
        }
    }
}
