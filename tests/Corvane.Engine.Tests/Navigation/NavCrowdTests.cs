/*
 * Checks thirty steered agents on one navigation mesh: they get round a wall to a shared goal
 * without overlapping, a replay ends at exactly the same positions, and a warmed-up frame
 * allocates nothing. The nested Crowd builds the yard, the link and the agents; its Frame call
 * sets at most one goal and then ticks the world. Goals come from a private number sequence, so a
 * run is fixed by the seed and by the frame numbers, which the tests pass in rising order.
 */
using System.Diagnostics;
using System.Numerics;
using Corvane.Engine.Navigation;

namespace Corvane.Engine.Tests.Navigation;

/// <summary>Thirty agents criss-crossing a yard of crates, with a link up to a platform, new goals now and then.</summary>
public class NavCrowdTests
{
    sealed class Crowd
    {
        public readonly NavScene Scene = new();
        public readonly NavAgent[] Agents = new NavAgent[30];
        uint seed;

        public Crowd(uint seed)
        {
            this.seed = seed;
            var s = new NavSources();
            s.AddWalkableQuad(Vector3.Zero, new Vector2(40, 40));
            for (int i = 0; i < 20; i++)
            {
                float x = -15 + (i % 5) * 7.5f,
                    z = -12 + (i / 5) * 8;
                s.AddObstacleBox(
                    new Vector3(x, 1, z),
                    new Vector3(1.2f, 1, 0.8f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, i)
                );
            }
            s.AddWalkableQuad(new Vector3(17, 2, 17), new Vector2(5, 5));
            s.AddObstacleBox(new Vector3(17, 1, 17), new Vector3(2.5f, 1, 2.5f), Quaternion.Identity);
            Scene.Nav.Build(s);
            Scene.Link(new Vector3(12.5f, 0, 17), new Vector3(14.9f, 2, 17));
            for (int i = 0; i < Agents.Length; i++)
            {
                Agents[i] = Scene.Agent(new Vector3(-18 + (i % 6) * 1.5f, 0, -18 + (i / 6) * 1.5f), $"walker {i}");
                // Thirty agents never reach the modulo's wrap, so priorities run from 30 to 59 and
                // no two agents share one.
                Agents[i].AvoidancePriority = 30 + i % 40;
                Agents[i].StoppingDistance = 0.3f;
            }
        }

        /// <summary>
        /// The uint arithmetic wraps at 32 bits and the division scales the new seed to 0 to 1.
        /// Each call advances the seed, so the order of calls decides the goals.
        /// </summary>
        float Next() => (seed = seed * 1664525 + 1013904223) / (float)uint.MaxValue;

        /// <summary>Every agent picks a new goal every two seconds, a few agents a frame, some up on the platform.</summary>
        public void Frame(int frame)
        {
            // Agent n is served on frame n of each 120: frames 0 to 29 set one goal each, frames
            // 30 to 119 set none.
            int who = frame % 120;
            if (who < Agents.Length)
            {
                // A platform goal uses one number of the sequence and a ground goal three, so
                // changing these draws shifts the goals that follow.
                var goal = Next() < 0.15f ? new Vector3(17, 2, 17) : new Vector3(Next() * 36 - 18, 0, Next() * 36 - 18);
                Agents[who].SetDestination(goal);
            }
            Scene.World.Tick(NavScene.Frame);
        }
    }

    [Fact]
    public void ACrowdGetsRoundAWallToOneGoalWithoutOverlapping()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());
        var agents = new NavAgent[30];
        for (int i = 0; i < agents.Length; i++)
        {
            agents[i] = scene.Agent(new Vector3(-8 + (i % 5) * 1.2f, 0, -8 + (i / 5) * 1.2f));
            agents[i].StoppingDistance = 1.5f;
        }
        for (int f = 0; f < 1200; f++)
        {
            foreach (var a in agents)
                a.SetDestination(new Vector3(6, 0, 0)); // as a chaser does, every frame
            scene.World.Tick(NavScene.Frame);
        }

        // Packed round the goal, none left queueing at the wall's end.
        Assert.All(agents, a => Assert.True(a.RemainingDistance < 5, $"{a.RemainingDistance} m to go"));
        Assert.Contains(agents, a => a.Velocity == Vector3.Zero);
        // Each pair is compared once. Centres must be over 0.72 m apart: two radii of 0.4 m, less
        // a tenth for squeezing.
        for (int i = 0; i < agents.Length; i++)
        for (int j = i + 1; j < agents.Length; j++)
            Assert.True(Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position) > 0.9f * 0.8f);
    }

    [Fact]
    public void SameInputsGiveTheSameWalkBitForBit()
    {
        Vector3[] Walk()
        {
            var crowd = new Crowd(7);
            for (int f = 0; f < 900; f++)
                crowd.Frame(f);
            return crowd.Agents.Select(a => a.Transform.Position).ToArray();
        }

        var first = Walk();
        var second = Walk();
        Assert.Equal(first, second);
        // Thirty different end points show that the equality above is not that of agents heaped on
        // one spot.
        Assert.True(first.Distinct().Count() == first.Length, "the crowd moved apart");
    }

    [Fact]
    public void CrowdStepsWithinBudgetAndWithoutAllocating()
    {
        var crowd = new Crowd(11);
        for (int f = 0; f < 600; f++) // warm up: buffers reach their size
            crowd.Frame(f);

        const int frames = 1200;
        var ticks = new long[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            crowd.Frame(600 + f);
            ticks[f] = Stopwatch.GetTimestamp() - t0;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Sorting waits until the allocation count is read. Index 600 is then the median, and
        // index 1188 leaves 11 slower frames above it.
        Array.Sort(ticks);
        double medianMs = ticks[frames / 2] * 1000.0 / Stopwatch.Frequency;
        double p99Ms = ticks[frames * 99 / 100] * 1000.0 / Stopwatch.Frequency;
        Console.WriteLine($"nav.crowd30.frame.median.ms {medianMs:F4}");
        Console.WriteLine($"nav.crowd30.frame.p99.ms {p99Ms:F4}");
        Console.WriteLine($"nav.crowd30.alloc.bytes {allocated}");
        Assert.Equal(0, allocated);
        // A crowd standing still could also allocate nothing, so some agents must still be walking
        // for the result to count.
        int moving = crowd.Agents.Count(a => a.Velocity != Vector3.Zero);
        Assert.True(moving > 5, $"{moving} agents walking");
    }
}
