/*
 * Builds a fixed battle scene, runs it until its buffers have settled, then measures how long
 * BuildFrame takes and how many bytes the thread allocates. Measure does the work and returns the
 * median time, the bytes and the last frame's draw calls. The test asserts on the bytes and draw
 * calls and merely prints the time, which depends on the machine. Changing the scene moves the
 * draw-call count and so the accepted range.
 */
using System.Diagnostics;
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Xunit.Abstractions;

namespace Corvane.Engine.Tests.Rendering;

/// <summary>The cost of building a frame's render list for a battle-sized scene, headless.</summary>
[Trait("Category", "Bench")]
public class RenderBenchmarkTests(ITestOutputHelper output)
{
    /// <summary>30 figures of 22 bones walking about, a merged street, two fires, a few lamps and a trail.</summary>
    public static (double medianMs, long bytes, int drawCalls) Measure(int frames)
    {
        var w = new RenderTestWorld();
        w.Camera.Transform.Position = new Vector3(0, 6, -14);
        w.Camera.Transform.LookAt(new Vector3(0, 0, 10));
        var street = new SceneObject(w.World, "street");
        var brick = Material.Lit(Vector4.One, name: "brick");
        // Integer division lays the parts in rows of 30, three rows high, in walls 6 apart. Part
        // 100 gives x = 10 - 15 = -5, y = 3 % 3 = 0 and z = 5 + 6 = 11.
        for (int i = 0; i < 300; i++)
            w.Box($"part {i}", new Vector3(i % 30 - 15, i / 30 % 3, 5 + i / 90 * 6), brick)
                .Transform.SetParent(street.Transform);
        // Combining comes after the loop because it works on what is under the street by then; the
        // shared brick material lets the parts become one batch.
        StaticBatcher.Combine(street);

        var body = RenderTestWorld.Cube(0.5f);
        // One weight for each of the cube's eight corners, so bones 0 to 7 move vertices, while
        // the bind poses still match all 22 bones.
        body.BoneWeights = Enumerable.Range(0, 8).Select(i => BoneWeight.Single(i % 22)).ToArray();
        body.BindPoses = Enumerable.Repeat(Matrix4x4.Identity, 22).ToArray();
        var skin = Material.Lit(Vector4.One, name: "skin");
        var figures = new List<Transform>();
        for (int f = 0; f < 30; f++)
        {
            var root = new SceneObject(w.World, $"figure {f}");
            root.Transform.Position = new Vector3(f % 6 * 2 - 5, 0, f / 6 * 2 + 2);
            var bones = new Transform[22];
            var parent = root.Transform;
            for (int b = 0; b < 22; b++)
            {
                var bone = new SceneObject(w.World, $"bone {b}");
                // Bones 0, 5, 10, 15 and 20 hang from the root and the others from the bone before
                // them, making four chains of five and one of two.
                bone.Transform.SetParent(b % 5 == 0 ? root.Transform : parent, false);
                bone.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
                bones[b] = parent = bone.Transform;
            }
            var r = root.AddComponent<SkinnedMeshRenderer>();
            r.SharedMesh = body;
            r.Bones = bones;
            r.Material = skin;
            figures.Add(root.Transform);
        }
        for (int i = 0; i < 2; i++)
            new SceneObject(w.World, "fire").AddComponent<ParticleSystem>().Transform.Position = new Vector3(
                i * 4,
                0,
                6
            );
        for (int i = 0; i < 6; i++)
        {
            var lamp = new SceneObject(w.World, "lamp").AddComponent<Light>();
            lamp.Transform.Position = new Vector3(i * 3 - 8, 3, 8);
        }
        var sun = new SceneObject(w.World, "sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Shadows = true;
        var trail = new SceneObject(w.World, "tracer").AddComponent<TrailRenderer>();

        // Child 0 is bone 0, so its turn carries bones 1 to 4 along. Adding i to the angle puts
        // the figures out of step with one another.
        void Step(int frame)
        {
            float t = frame / 60f;
            for (int i = 0; i < figures.Count; i++)
                figures[i].GetChild(0).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(t + i));
            trail.Transform.Position = new Vector3(MathF.Sin(t * 3) * 5, 1, 8);
            w.World.Tick(1.0 / 60);
        }
        // Five seconds of warm-up let first-use allocations happen before counting begins.
        for (int i = 0; i < 300; i++)
            Step(i);

        // Allocated before the counter is read, so the array does not count against the result.
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            // Frame numbers carry on from the warm-up, so the motion has no jump. The step lies
            // outside the timed stretch but inside the counted bytes.
            Step(300 + i);
            long start = Stopwatch.GetTimestamp();
            w.Rendering.BuildFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // After sorting, the middle entry is the median, index 150 for 300 frames; at least one
        // frame is needed.
        return (times[frames / 2], bytes, w.Rendering.DrawCalls);
    }

    [Fact]
    public void BuildingTheRenderListOfABattleAllocatesNothing()
    {
        var (ms, bytes, drawCalls) = Measure(300);
        output.WriteLine($"render_list_ms {ms:0.000}");
        output.WriteLine($"render_list_draw_calls {drawCalls}");
        // Thirty figures drawn in the view and again in the shadow map already make 60, the lower
        // bound.
        Assert.Equal(0, bytes);
        // Figures, the street merged into one, fires, trail, sky, the figures again in the shadow map, the passes.
        Assert.InRange(drawCalls, 60, 80);
    }
}
