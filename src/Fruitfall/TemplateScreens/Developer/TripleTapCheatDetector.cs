/*
 * Counts pointer presses across calls of Check, which must run every frame because a press shows
 * only in its own frame.
 */
using Fruitfall.Engine.Hosting;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>Three taps, each less than the threshold after the one before it, on real time.</summary>
public sealed class TripleTapCheatDetector : ICheatDetector
{
    public const float DefaultThreshold = 0.5f;

    private readonly GameHost _host;
    private readonly float _tapThreshold;
    private int _tapCount;
    private double _lastTapTime = double.NegativeInfinity;

    public TripleTapCheatDetector(GameHost host, float tapThreshold = DefaultThreshold)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        // Written as a negation so that NaN is refused too.
        if (!(tapThreshold > 0) || float.IsInfinity(tapThreshold))
            throw new ArgumentOutOfRangeException(nameof(tapThreshold), tapThreshold, "The threshold is a positive number of seconds.");
        _tapThreshold = tapThreshold;
    }

    public int TapCount => _tapCount;

    public bool Check()
    {
        var now = _host.Time.UnscaledTime;
        var completed = false;
        if (_host.Input.PointerDown)
        {
            // With the default threshold, presses at 0, 0.3 and 0.6 count 1, 2, 3; a gap of
            // exactly 0.5 restarts at 1.
            _tapCount = now - _lastTapTime < _tapThreshold ? _tapCount + 1 : 1;
            _lastTapTime = now;
            if (_tapCount == 3)
            {
                _tapCount = 0;
                completed = true;
            }
        }
        // Keeps TapCount from showing a stale count between presses.
        if (now - _lastTapTime > _tapThreshold) _tapCount = 0;
        return completed;
    }
}
