using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Physics;

/// <summary>A headless host with a loaded scene and helpers to build walls and balls in it.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(int seed = 0)
    {
        Host = new HeadlessHost(seed);
        Host.Scenes.Register("Physics", _ => { });
        Scene = Host.Scenes.LoadScene("Physics");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public PhysicsWorld World => PhysicsWorld.Of(Scene);

    /// <summary>An open-topped box: floor tagged "BottomBorder", two walls tagged "Wall", inner width and height as given.</summary>
    public void AddContainer(float width, float height, float thickness = 0.5f)
    {
        AddWall("Floor", "BottomBorder", new Vector2(0, -thickness / 2), new Vector2(width + thickness * 2, thickness));
        AddWall("Left", "Wall", new Vector2(-(width + thickness) / 2, height / 2), new Vector2(thickness, height));
        AddWall("Right", "Wall", new Vector2((width + thickness) / 2, height / 2), new Vector2(thickness, height));
    }

    public GameObject AddWall(string name, string tag, Vector2 center, Vector2 size)
    {
        var wall = Scene.CreateObject(name);
        wall.Tag = tag;
        wall.Transform.Position = center;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    public RigidBody AddBall(string name, Vector2 position, float radius, float bounciness = 0f)
    {
        var ball = new GameObject(name);
        ball.Transform.Position = position;
        var body = ball.AddComponent<RigidBody>();
        var collider = ball.AddComponent<CircleCollider>();
        collider.Radius = radius;
        collider.Bounciness = bounciness;
        Scene.Add(ball);
        return body;
    }

    /// <summary>
    /// Drops <paramref name="count"/> circles of radii 0.45 to 0.9 (mass growing with the cube of the radius, as fruit
    /// do) from y = 14, five abreast a row at a time, so that none starts inside another. Sizes and places come from
    /// the host's seeded random source. Returns each body with its radius.
    /// </summary>
    public List<(RigidBody Body, float Radius)> DropPile(int count, int stepsBetweenRows = 35)
    {
        var balls = new List<(RigidBody, float)>();
        for (var i = 0; i < count; i++)
        {
            var radius = Host.Random.Range(0.45f, 0.9f);
            var body = AddBall("Ball" + i, new Vector2(-3.6f + (i % 5) * 1.8f + Host.Random.Range(0f, 0.1f), 14f), radius);
            body.Mass = radius * radius * radius * 314.15927f;
            body.GameObject.AddComponent<ContactLog>();
            balls.Add((body, radius));
            if (i % 5 == 4) StepFixed(stepsBetweenRows);
        }
        return balls;
    }

    /// <summary>Runs whole fixed steps: frames of exactly one fixed step each.</summary>
    public void StepFixed(int steps)
    {
        var previous = Host.FrameDelta;
        Host.FrameDelta = Host.Time.FixedDeltaTime;
        try
        {
            Host.Step(steps);
        }
        finally
        {
            Host.FrameDelta = previous;
        }
    }

    public void Dispose() => Host.Dispose();
}
