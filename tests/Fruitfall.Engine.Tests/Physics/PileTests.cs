/*
 * Drops seeded piles of circles into an open box and checks the solver as a whole: bodies stay
 * inside and barely overlap, contact reports match the geometry, equal seeds give equal bits, and
 * steady steps allocate nothing. PhysicsScene builds the box and the pile, and DropPile gives each
 * ball a ContactLog. The tests let the pile settle before they judge or measure it, since bodies
 * still falling would loosen the bounds.
 */
using System.Numerics;
using Fruitfall.Engine.Physics;

namespace Fruitfall.Engine.Tests.Physics;

public sealed class PileTests
{
    [Fact]
    public void FortyDroppedCirclesSettleInsideWithoutOverlapAndStayReportsOnlyTouchingPairs()
    {
        using var scene = new PhysicsScene(seed: 7);
        scene.AddContainer(9f, 16f);
        var balls = scene.DropPile(40);
        // The drop itself takes steps (eight rows of 35 here), so the count is read back from the
        // clock. Rounding, not truncating, keeps a quotient such as 279.9999 from losing a step.
        var stepsSoFar = (int)Math.Round(scene.Host.Time.FixedTime / scene.Host.Time.FixedDeltaTime);
        // Stops one step short of 500, so that the last step can be observed alone. At 0.02 s a
        // step the end is at 10 s.
        scene.StepFixed(500 - 1 - stepsSoFar);

        // The contacts of a step are found at its start, so judge the last step's reports by the places before it.
        var before = balls.ConvertAll(b => b.Body.Position);
        // Only the reports of the final step may remain; the earlier ones include the enters of
        // the fall.
        foreach (var (body, _) in balls) body.GetComponent<ContactLog>()!.Reports.Clear();
        scene.StepFixed(1);
        Assert.Equal(10.0, scene.Host.Time.FixedTime, 3);

        var index = new Dictionary<Collider, int>();
        for (var i = 0; i < balls.Count; i++) index[balls[i].Body.AttachedColliders[0]] = i;
        var reported = new HashSet<(int, int)>();
        for (var i = 0; i < balls.Count; i++)
        {
            var (body, radius) = balls[i];
            var position = body.Position;
            Assert.InRange(position.X, -4.5f + radius - 0.02f, 4.5f - radius + 0.02f);
            Assert.InRange(position.Y, radius - 0.02f, 16f);
            foreach (var report in body.GetComponent<ContactLog>()!.Reports)
            {
                // An enter here would mean that a pair had parted and met again, so the pile would
                // not be at rest.
                Assert.Equal("stay", report.Kind);
                // Colliders missing from the index belong to the container, and only their tag is
                // checked.
                if (!index.TryGetValue(report.Other, out var j))
                {
                    Assert.Contains(report.OtherTag, new[] { "BottomBorder", "Wall" });
                    continue;
                }
                var gap = Vector2.Distance(before[i], before[j]) - radius - balls[j].Radius;
                Assert.True(gap <= 1e-3f, $"Ball {i} reported touching ball {j} across a gap of {gap}.");
                // Both balls of a pair report it; storing the smaller index first makes them one
                // entry and matches the (i, j) order looked up below.
                reported.Add((Math.Min(i, j), Math.Max(i, j)));
            }
        }

        for (var i = 0; i < balls.Count; i++)
        {
            for (var j = i + 1; j < balls.Count; j++)
            {
                var (a, ra) = balls[i];
                var (b, rb) = balls[j];
                var overlap = ra + rb - Vector2.Distance(a.Position, b.Position);
                Assert.True(overlap <= 0.02f * Math.Min(ra, rb), $"Balls {i} and {j} overlap by {overlap / Math.Min(ra, rb):P1} of the smaller radius.");
                // This is the reverse check: a pair that overlapped by more than 1e-3 before the
                // step must have been reported. Pairs within 1e-3 of just touching may go either
                // way, which leaves room for float rounding.
                if (ra + rb - Vector2.Distance(before[i], before[j]) > 1e-3f) Assert.Contains((i, j), reported);
            }
        }
        Assert.NotEmpty(reported);
    }

    [Fact]
    public void SameSeedGivesTheSameBodiesToTheLastBit()
    {
        static List<int> Run()
        {
            using var scene = new PhysicsScene(seed: 11);
            scene.AddContainer(9f, 16f);
            var balls = scene.DropPile(60, stepsBetweenRows: 25);
            scene.StepFixed(200);
            var bits = new List<int>();
            foreach (var (body, _) in balls)
            {
                // Comparing raw bits is stricter than comparing floats, which treat 0 and -0 as
                // equal.
                bits.Add(BitConverter.SingleToInt32Bits(body.Position.X));
                bits.Add(BitConverter.SingleToInt32Bits(body.Position.Y));
                bits.Add(BitConverter.SingleToInt32Bits(body.Rotation));
                bits.Add(BitConverter.SingleToInt32Bits(body.LinearVelocity.X));
                bits.Add(BitConverter.SingleToInt32Bits(body.LinearVelocity.Y));
                bits.Add(BitConverter.SingleToInt32Bits(body.AngularVelocity));
            }
            return bits;
        }

        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
    }

    [Fact]
    public void StepsOfARestingPileAllocateNothing()
    {
        using var scene = new PhysicsScene(seed: 3);
        scene.AddContainer(9f, 16f);
        var balls = scene.DropPile(60, stepsBetweenRows: 25);
        // Sleeping bodies would let the measured steps skip work, so all are kept awake.
        foreach (var (body, _) in balls) body.SleepingAllowed = false;
        scene.StepFixed(400);
        var world = scene.World;
        var dt = scene.Host.Time.FixedDeltaTime;
        // Steps the world directly, leaving the host's frame loop out of the measurement, and
        // warms up the same two calls that are measured later.
        for (var i = 0; i < 50; i++)
        {
            world.Step(dt);
            world.DeliverContacts();
        }
        var counters = new List<ContactCounter>();
        foreach (var (body, _) in balls)
        {
            // The logs append to a list that grows, which would count as allocation, so counters
            // take over the listening.
            body.GetComponent<ContactLog>()!.Enabled = false;
            counters.Add(body.GameObject.AddComponent<ContactCounter>());
        }
        // One unmeasured step takes up any first-time cost of the new counters.
        world.Step(dt);
        world.DeliverContacts();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            world.Step(dt);
            world.DeliverContacts();
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        Assert.All(balls, b => Assert.True(b.Body.IsAwake));
        // One stay per measured step is enough to reach 200, which shows that contacts were really
        // delivered while nothing was allocated.
        Assert.All(counters, c => Assert.True(c.Stays >= 200, c.Name + " heard " + c.Stays + " stays."));
    }
}
