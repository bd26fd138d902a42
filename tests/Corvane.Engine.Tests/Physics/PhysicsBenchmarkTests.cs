using System.Diagnostics;
using System.Numerics;
using Corvane.Engine.Physics;
using Xunit.Abstractions;

namespace Corvane.Engine.Tests.Physics;

/// <summary>Step cost and steady-state allocation of the two loads the test scene puts on physics.</summary>
[Trait("Category", "Benchmark")]
public class PhysicsBenchmarkTests(ITestOutputHelper output)
{
    [Fact]
    public void ThirtyAnimatedFiguresAndThirtyRaysAFrameAllocateNothing()
    {
        var s = new PhysicsScene();
        s.Ground();
        var figures = new List<TestSkeleton>();
        for (int i = 0; i < 30; i++)
        {
            var skeleton = new TestSkeleton(s.World, new Vector3((i % 6) * 2.5f, 0, (i / 6) * 2.5f), $"Figure{i}");
            new RagdollBuilder().Build(skeleton.Bones);
            figures.Add(skeleton);
        }
        var hits = new RaycastHit[8];
        int hitCount = 0;
        var stepTimes = new List<double>(1000);
        var castTimes = new List<double>(1000);
        var watch = new Stopwatch();

        void Frame(int frame)
        {
            for (int i = 0; i < figures.Count; i++)
                figures[i].Animate(frame / 50f + i, Vector3.Zero);
            watch.Restart();
            s.Physics.Step(s.Step);
            stepTimes.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            for (int i = 0; i < figures.Count; i++)
            {
                var target = figures[i].Root.Transform.Position + new Vector3(0, 1.3f, 0);
                var origin = target + new Vector3(0.3f, 0.1f, -10);
                if (s.Physics.Raycast(origin, target - origin, out hits[0], 20))
                    hitCount++;
            }
            castTimes.Add(watch.Elapsed.TotalMilliseconds);
        }

        for (int f = 0; f < 300; f++) // long enough for the hot paths to be compiled fully
            Frame(f);
        stepTimes.Clear();
        castTimes.Clear();
        hitCount = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 300; f < 600; f++)
            Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        double placedOnly = Median(stepTimes);
        double rays = Median(castTimes);

        // Once something dynamic is about (a crate far off), moving bones are swept so that they can push it.
        s.Box("Crate", new Vector3(50, 0.5f, 50), Vector3.One).SceneObject.AddComponent<Rigidbody>();
        for (int f = 600; f < 700; f++)
            Frame(f);
        stepTimes.Clear();
        castTimes.Clear();
        long beforeSwept = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 700; f < 1000; f++)
            Frame(f);
        long allocatedSwept = GC.GetAllocatedBytesForCurrentThread() - beforeSwept;

        output.WriteLine($"physics_figures_step_ms_median {placedOnly:F3}");
        output.WriteLine($"physics_figures_swept_step_ms_median {Median(stepTimes):F3}");
        output.WriteLine($"physics_figures_30_rays_ms_median {rays:F3}");
        output.WriteLine($"physics_figures_alloc_bytes_per_frame {allocated / 300.0:F1}");
        output.WriteLine($"physics_figures_swept_alloc_bytes_per_frame {allocatedSwept / 300.0:F1}");
        Assert.Equal(700 * 30, hitCount); // every ray since the warm-up hit its figure
        Assert.Equal(0, allocated);
        Assert.Equal(0, allocatedSwept);
    }

    [Fact]
    public void TwentyActiveRagdollsStepWithoutAllocating()
    {
        var s = new PhysicsScene();
        s.Ground();
        var ragdolls = new List<Ragdoll>();
        var skeletons = new List<TestSkeleton>();
        for (int i = 0; i < 20; i++)
        {
            var skeleton = new TestSkeleton(
                s.World,
                new Vector3((i % 5) * 2f, 1 + (i % 3) * 0.7f, (i / 5) * 2f),
                $"Body{i}"
            );
            ragdolls.Add(new RagdollBuilder().Build(skeleton.Bones));
            skeletons.Add(skeleton);
        }
        var bindPose = skeletons
            .Select(k => k.Bones.Values.Select(b => (b, b.LocalPosition, b.LocalRotation)).ToArray())
            .ToArray();

        // Each drop: stand every body up in its bind pose, let go with a shove, and step while they tumble.
        var times = new List<double>(1000);
        var watch = new Stopwatch();
        long allocated = 0;
        for (int drop = 0; drop < 4; drop++)
        {
            for (int i = 0; i < ragdolls.Count; i++)
            {
                ragdolls[i].IsKinematic = true;
                foreach (var (bone, position, rotation) in bindPose[i])
                    bone.SetLocalPositionAndRotation(position, rotation);
            }
            // Two still steps, so the bones measure no motion from being stood back up.
            s.Physics.Step(s.Step);
            s.Physics.Step(s.Step);
            for (int i = 0; i < ragdolls.Count; i++)
            {
                ragdolls[i].GoLimp();
                ragdolls[i].AddImpulseAt(skeletons[i]["Chest"].Position, new Vector3(0, 0, 30));
            }
            for (int f = 0; f < 10; f++)
                s.Physics.Step(s.Step);
            times.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 60; f++)
            {
                watch.Restart();
                s.Physics.Step(s.Step);
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before; // the last drop is the steady state
        }
        int awake = ragdolls.Sum(r => r.Bodies.Count(b => !b.IsSleeping()));

        output.WriteLine($"physics_ragdolls_20_step_ms_median {Median(times):F3}");
        output.WriteLine($"physics_ragdolls_awake_bodies {awake}");
        output.WriteLine($"physics_ragdolls_alloc_bytes_per_step {allocated / 60.0:F1}");
        Assert.Equal(220, ragdolls.Sum(r => r.Bodies.Count));
        Assert.True(awake > 0);
        // Any allocation made every step would pass this bound (each is at least 24 bytes); what remains is the
        // solver's contact storage reaching a new high-water mark now and then as the pile tumbles differently.
        Assert.True(allocated < 1024, $"{allocated} bytes in 60 steps");
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
