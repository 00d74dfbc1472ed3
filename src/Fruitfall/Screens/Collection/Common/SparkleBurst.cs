using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Screens.Collection.Common;

/// <summary>
/// A burst of little stars flying out of a point of the interface and fading, on unscaled time: the unlock and
/// level-up effects of the collection. The interface cannot show the board's particle effects, so it has its own.
/// </summary>
public sealed class SparkleBurst : Component
{
    public const float Seconds = 0.8f;

    private readonly List<(TextLabel Spark, Vector2 Direction, float Spin)> _sparks = new();
    private float _time = -1f;

    /// <summary>How far the sparks fly, canvas units.</summary>
    public float Distance { get; set; } = 160f;

    public bool IsPlaying => _time >= 0f && _time < Seconds;

    /// <summary>Builds a burst of <paramref name="count"/> sparks under <paramref name="parent"/>, hidden until played.</summary>
    public static SparkleBurst Create(Transform parent, string name, Color color, int count = 10, float sparkSize = 34f, float distance = 160f)
    {
        var node = UINode.Create(name, parent).Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var burst = node.GameObject.AddComponent<SparkleBurst>();
        burst.Distance = distance;
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count + 0.3f;
            var spark = UIFactory.Label(node, "Spark" + i, i % 2 == 0 ? "★" : "✦", sparkSize, i % 3 == 0 ? Color.White : color);
            spark.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(sparkSize * 1.4f, sparkSize * 1.4f));
            burst._sparks.Add((spark, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (0.7f + 0.3f * (i % 3)), i % 2 == 0 ? 240f : -200f));
        }
        node.GameObject.SetActive(false);
        return burst;
    }

    /// <summary>Plays the burst from the start.</summary>
    public void Play()
    {
        GameObject.SetActive(true);
        _time = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (_time < 0f) return;
        _time += Host.Time.UnscaledDeltaTime;
        if (_time >= Seconds)
        {
            _time = -1f;
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var k = _time / Seconds;
        var ease = 1f - (1f - k) * (1f - k);
        foreach (var (spark, direction, spin) in _sparks)
        {
            var rect = spark.RectTransform;
            rect.AnchoredPosition = direction * Distance * ease;
            rect.LocalRotation = spin * _time;
            rect.LocalScale = new Vector2(1f - 0.6f * k);
            spark.Color = spark.Color.WithAlpha(1f - k * k);
        }
    }
}
