/*
 * Measures what animating thirty figures costs and fails when the measured frames allocate on the
 * ticking thread. TestScene builds one controller from Gait clips; the test shares it among the
 * figures, sets their parameters and takes clock and allocation readings around World.Tick alone.
 * Times are only printed, while the allocation total, the frames spent in the hit state and the
 * updates of a Counter hook are asserted.
 */
using System.Diagnostics;
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Xunit.Abstractions;

namespace Corvane.Engine.Tests.Animation;

public class AnimationBenchmarkTests(ITestOutputHelper output)
{
    sealed class Counter : StateBehaviour
    {
        public int Updates;

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;
    }

    /// <summary>A gait that moves every bone of the rig through four key poses.</summary>
    static AnimationClip Gait(string name, float swing, float length)
    {
        var b = new ClipBuilder(name, loop: true);
        var bones = HumanoidRig.Bones();
        for (int k = 0; k < 4; k++)
        {
            // Keys fall at 0, 1/4, 1/2 and 3/4 of the length with alternating sign: a swing of 20
            // turns X by 10, -10, 10, -10 degrees.
            float t = k * length / 4,
                s = (k % 2 == 0 ? 1 : -1) * swing;
            foreach (var bone in bones)
                b.Turn(t, bone, new Vector3(s * 0.5f, s * 0.1f, 0), Ease.InOut);
            b.Move(t, HumanBone.Hips, new Vector3(0, 0.02f * k, 0));
        }
        return b.Root(length, new Vector3(0, 0, 1)).Event(length / 2, "FootStep").Build(length);
    }

    static AnimatorController TestScene()
    {
        var c = new AnimatorController("Walker").Float("Speed").Trigger("Hit");
        var locomotion = new BlendTree("Locomotion", BlendTreeType.Simple1D, "Speed")
            .Add(Gait("Idle", 2, 2), 0)
            .Add(Gait("Walk", 20, 1), 1)
            .Add(Gait("Run", 35, 0.7f), 2);
        var move = c.AddLayer("Base").AddState("Move", locomotion);
        move.AddBehaviour<Counter>();
        var upper = c.AddLayer("Upper", 1, LayerBlendMode.Override, AvatarMask.UpperBody());
        var aim = upper.AddState("Aim", Gait("Aim", 5, 1.5f));
        var hit = upper.AddState("Hit", Gait("Hit", 30, 0.4f));
        upper.StateMachine.AddAnyStateTransition(hit).If("Hit").Fade(0.1f);
        hit.AddTransition(aim).WithExitTime(0.9f).Fade(0.1f);
        return c;
    }

    [Fact]
    public void ThirtyFiguresEvaluateWithoutAllocatingAndReportTheirFrame()
    {
        var kit = new AnimTestKit();
        var controller = TestScene();
        var animators = new Animator[30];
        for (int i = 0; i < animators.Length; i++)
            animators[i] = kit.Figure(controller, "Walker" + i).animator;

        const int warmup = 120,
            frames = 600;
        var times = new double[frames];
        long allocated = 0;
        int hitFrames = 0;
        for (int f = -warmup; f < frames; f++)
        {
            // Parameters are set before the readings start, so the setters are not measured. Speed
            // swings between 0 and 2, the span of the blend tree, and the offset i keeps the
            // figures from reacting in the same frame.
            for (int i = 0; i < animators.Length; i++)
            {
                animators[i].SetFloat("Speed", 1 + MathF.Sin((f + i) * 0.01f));
                if ((f + i) % 90 == 0)
                    animators[i].SetTrigger("Hit");
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            kit.World.Tick(AnimTestKit.Frame);
            long end = Stopwatch.GetTimestamp();
            long after = GC.GetAllocatedBytesForCurrentThread();
            // Warm-up frames have a negative f, which cannot index times, and would bring
            // first-use costs into the totals.
            if (f < 0)
                continue;
            times[f] = (end - start) * 1000.0 / Stopwatch.Frequency;
            allocated += after - before;
            if (animators[0].GetCurrentAnimatorStateInfo(1).IsName("Hit"))
                hitFrames++;
        }
        Array.Sort(times);
        double median = times[frames / 2];
        output.WriteLine($"animation.30_figures_ms {median:F3}");
        output.WriteLine($"animation.30_figures_p95_ms {times[frames * 95 / 100]:F3}");
        output.WriteLine($"animation.allocated_bytes {allocated}");
        // Time is reported, not asserted: the benchmark owns speed, and a loaded machine must not fail a test.
        Assert.Equal(0, allocated);
        // Integer division makes 600 / 90 equal 6, so the range is 120 to 180. Figure 0 is
        // triggered in seven measured frames and Hit stays current for about 22 frames each time,
        // some 154 in all.
        Assert.InRange(hitFrames, frames / 90 * 20, frames / 90 * 30); // the upper layer reacts to its trigger
        // The hook also runs during warm-up, so one update per tick, the entering tick included,
        // gives 720.
        Assert.Equal(frames + warmup, animators[0].GetBehaviour<Counter>()!.Updates);
    }
}
