using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.Config;

/// <summary>
/// A frame-time overlay for developers: created with the project scope and hidden at once; showing its object
/// draws the smoothed frame time and rate at the top-left corner.
/// </summary>
public sealed class Fps : Component
{
    private const string Format = "{0:0.0} ms ({1:0.} fps)";

    private float _deltaTime;
    private Color _c = new(1f, 0f, 0f, 1f);
    private IDisposable? _overlay;
    private string _text = "";
    private int _shownTenthsOfMs = -1;
    private int _shownFps = -1;

    /// <summary>The smoothed frame time in seconds; 0 at start.</summary>
    public float DeltaTime => _deltaTime;

    /// <summary>The colour of the text.</summary>
    public Color TextColor
    {
        get => _c;
        set => _c = value;
    }

    /// <summary>The text drawn for the current frame time.</summary>
    public string Text => _text;

    protected override void Start() => GameObject.SetActive(false);

    protected override void OnEnable() => _overlay = Host.Loop.Add(FramePhase.DrawOverlay, DrawOverlay, order: int.MaxValue);

    protected override void OnDisable()
    {
        _overlay?.Dispose();
        _overlay = null;
    }

    protected override void Update()
    {
        _deltaTime += (Host.Time.UnscaledDeltaTime - _deltaTime) * 0.1f;
        // The text is rebuilt only when the shown number changes: this runs every frame.
        var tenths = (int)MathF.Round(_deltaTime * 10000f);
        var rate = _deltaTime > 0f ? (int)MathF.Round(1f / _deltaTime) : 0;
        if (tenths == _shownTenthsOfMs && rate == _shownFps) return;
        _shownTenthsOfMs = tenths;
        _shownFps = rate;
        _text = _deltaTime > 0f ? string.Format(CultureInfo.InvariantCulture, Format, _deltaTime * 1000f, 1f / _deltaTime) : "";
    }

    private void DrawOverlay()
    {
        var renderer = Host.Renderer;
        if (renderer == null || _text.Length == 0) return;
        var size = Host.Screen.Height * 2 / 100;
        renderer.DrawText(FontLibrary.Default, _text, Vector2.Zero, size, 0f, _c);
    }
}
