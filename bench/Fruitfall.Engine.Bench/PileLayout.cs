using System.Numerics;

namespace Fruitfall.Engine.Bench;

/// <summary>The measured scene, built alike through the engine and directly on the physics library.</summary>
internal static class PileLayout
{
    public const int StepsBetweenRows = 30;
    public const int SettleSteps = 600;

    /// <summary>An open container: floor and two side walls.</summary>
    public static readonly Wall[] Walls =
    [
        new(new Vector2(0f, -0.25f), new Vector2(10f, 0.5f), "BottomBorder"),
        new(new Vector2(-4.75f, 8f), new Vector2(0.5f, 16f), "Wall"),
        new(new Vector2(4.75f, 8f), new Vector2(0.5f, 16f), "Wall"),
    ];

    /// <summary>Circles of mixed sizes in rows of five above the container; mass grows with the cube of the radius.</summary>
    public static IEnumerable<Circle> Circles(int count)
    {
        var random = new Random(1);
        for (var i = 0; i < count; i++)
        {
            var radius = 0.35f + (float)random.NextDouble() * 0.35f;
            var position = new Vector2(-3.6f + (i % 5) * 1.8f + (float)random.NextDouble() * 0.1f, 14f);
            yield return new Circle(i, position, radius, radius * radius * radius * 314.15927f);
        }
    }

    public readonly record struct Wall(Vector2 Center, Vector2 Size, string Tag);

    public readonly record struct Circle(int Index, Vector2 Position, float Radius, float Mass);
}
