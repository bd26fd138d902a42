/*
 * Measures the time and the allocated bytes of world ticks over many behaviours, and fails if the
 * measured ticks allocate at all. Measure builds the scene, warms it up and then times the ticks
 * one by one. Spinner loads the per-frame hooks, while Ticker keeps routines waiting in three
 * different ways. The time is only written to the output, so a slow machine cannot fail the test.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Corvane.Engine.Scenes;
using Xunit.Abstractions;

namespace Corvane.Engine.Tests.Scenes;

/// <summary>The cost of the frame loop itself: 1,000 behaviours with every per-frame hook, some routines.</summary>
[Trait("Category", "Bench")]
public class FrameBenchmarkTests(ITestOutputHelper output) : SceneTest
{
    sealed class Spinner : Behaviour
    {
        public float Turned;

        protected override void FixedUpdate() => Turned += Time.DeltaTime;

        protected override void Update() => Transform.Rotate(new Vector3(0, 90 * Time.DeltaTime, 0));

        protected override void LateUpdate() => _ = Transform.Position;
    }

    sealed class Ticker : Behaviour
    {
        /// <summary>
        /// One shared wait for the routines, so that the loop does not create a new one on each
        /// pass.
        /// </summary>
        static readonly Wait Tenth = Wait.Seconds(0.1f);
        public int Ticks;

        protected override void Start() => StartRoutine(Loop());

        /// <summary>
        /// One pass waits for the next frame, then 0.1 s, then the end of a frame, so the different
        /// waits recur during the measurement.
        /// </summary>
        IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return Tenth;
                Ticks++;
                yield return Wait.EndOfFrame;
            }
        }
    }

    /// <summary>Median milliseconds of a frame and bytes allocated over the measured frames.</summary>
    public static (double medianMs, long bytes) Measure(World world, int behaviours, int frames)
    {
        world.MakeCurrent();
        var parent = new SceneObject(world, "bench");
        for (int i = 0; i < behaviours; i++)
        {
            var o = new SceneObject(world, "spinner");
            o.Transform.SetParent(parent.Transform, false);
            o.AddComponent<Spinner>();
            // With 1,000 behaviours this adds 100 tickers.
            if (i % 10 == 0)
                o.AddComponent<Ticker>();
        }
        for (int i = 0; i < 600; i++)
            world.Tick(1.0 / 60); // warm up: starts, list growth, and the JIT's second tier

        var times = new double[frames];
        // Read after the times array is created, so that array is not counted. Only allocations on
        // this thread are.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Tick(1.0 / 60);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // After sorting, 300 frames give index 150, the upper of the two middle values. Zero
        // frames would fail here.
        return (times[frames / 2], bytes);
    }

    [Fact]
    public void AThousandBehavioursStepWithoutAllocating()
    {
        var (medianMs, bytes) = Measure(World, behaviours: 1000, frames: 300);
        output.WriteLine($"scenes.frame_1000_behaviours_ms {medianMs:F4}");
        output.WriteLine($"scenes.frame_1000_behaviours_bytes {bytes}");
        Assert.Equal(0, bytes);
        // Guards against an empty success: zero bytes would prove little if the routines had not
        // run.
        Assert.True(World.FindFirstObjectOfType<Ticker>()!.Ticks > 0);
    }
}
