/*
 * Checks how a CameraBrain picks among virtual cameras by priority and moves the real camera from
 * one shot to the next. Most tests call Step with a chosen time so that the blend fraction is
 * known exactly; one uses World.Tick to show that the brain also runs as part of a frame. The
 * constructor gives each test its own world with one camera and brain, and Shot adds the
 * candidates.
 */
using System.Numerics;
using Corvane.Engine.Animation.CameraBlend;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Timeline;

public class CameraBlendTests
{
    readonly World world;
    readonly Camera camera;
    readonly CameraBrain brain;

    public CameraBlendTests()
    {
        world = new World();
        world.MakeCurrent();
        var o = new SceneObject(world, "camera");
        camera = o.AddComponent<Camera>();
        brain = o.AddComponent<CameraBrain>();
        // With a linear curve the blend weight equals elapsed time over BlendTime, so expected
        // values are plain fractions.
        brain.BlendCurve = Corvane.Engine.Maths.AnimationCurve.Linear(0, 0, 1, 1);
    }

    VirtualCamera Shot(string name, Vector3 position, float fov, int priority)
    {
        var o = new SceneObject(world, name);
        o.Transform.Position = position;
        var v = o.AddComponent<VirtualCamera>();
        v.FieldOfView = fov;
        v.Priority = priority;
        return v;
    }

    [Fact]
    public void TheFirstShotCutsAndAChangeBlends()
    {
        var wide = Shot("wide", new Vector3(0, 10, 0), 60, 1);
        brain.Step(0.1f);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(0, 10, 0), camera.Transform.Position);

        brain.BlendTime = 1;
        var close = Shot("close", new Vector3(10, 10, 0), 30, 5);
        // A quarter of the way: x goes from 0 to 2.5, and the field of view from 60 to 60 - 0.25 *
        // 30 = 52.5.
        brain.Step(0.25f);
        Assert.True(brain.IsBlending);
        Assert.Same(close, brain.ActiveVirtualCamera);
        Assert.Equal(2.5f, camera.Transform.Position.X, 3);
        Assert.Equal(52.5f, camera.FieldOfView, 3);
        brain.Step(0.25f);
        Assert.Equal(5f, camera.Transform.Position.X, 3);
        // Brings the total to 1.1 s, past the blend time of 1, and the result must stop at the
        // target instead of overshooting.
        brain.Step(0.6f);
        Assert.False(brain.IsBlending);
        Assert.Equal(10f, camera.Transform.Position.X, 3);
        Assert.Equal(30f, camera.FieldOfView, 3);

        // Both ends move during a blend: the previous shot is followed live.
        close.Priority = 0;
        brain.Step(0.5f);
        wide.Transform.Position = new Vector3(0, 20, 0);
        // No time passes, yet the camera follows the moved shot: halfway between y = 10 and y = 20
        // is 15.
        brain.Step(0);
        Assert.Equal(15f, camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void BlendTimeZeroCuts()
    {
        Shot("a", Vector3.Zero, 60, 1);
        // Takes up a first, so that b arrives as a change of shot and not as the first one.
        brain.Step(0);
        brain.BlendTime = 0;
        Shot("b", new Vector3(5, 0, 0), 40, 2);
        brain.Step(0.016f);
        Assert.False(brain.IsBlending);
        Assert.Equal(5f, camera.Transform.Position.X);
        Assert.Equal(40f, camera.FieldOfView);
    }

    [Fact]
    public void AnInterruptedBlendStartsFromWhereTheCameraIs()
    {
        Shot("a", Vector3.Zero, 60, 1);
        brain.Step(0);
        brain.BlendTime = 1;
        var b = Shot("b", new Vector3(10, 0, 0), 60, 2);
        brain.Step(0.5f); // halfway: x = 5
        Shot("c", new Vector3(5, 0, 10), 60, 3);
        // A step of zero time switches to c without moving the camera; the new blend then runs
        // from (5, 0, 0), not from the position of b.
        brain.Step(0);
        Assert.Equal(new Vector3(5, 0, 0), camera.Transform.Position);
        brain.Step(0.5f);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 5), camera.Transform.Position) < 1e-3f);
        b.SceneObject.SetActive(false);
        Assert.Equal("c", brain.ActiveVirtualCamera!.SceneObject.Name);
    }

    [Fact]
    public void EqualPriorityGoesToTheNewestAndTheBrainRunsInLateUpdate()
    {
        var a = Shot("a", Vector3.Zero, 60, 1);
        var b = Shot("b", new Vector3(1, 0, 0), 60, 1);
        world.Tick(0.016);
        world.Tick(0.016);
        Assert.Same(b, brain.ActiveVirtualCamera);
        // Makes a win the tie against b. The blend asserted below relies on the brain's default
        // blend time being longer than this tick.
        a.MoveToFront();
        world.Tick(0.016);
        Assert.Same(a, brain.ActiveVirtualCamera);
        Assert.True(brain.IsBlending);
    }

    [Fact]
    public void BlendingAllocatesNothing()
    {
        var a = Shot("a", Vector3.Zero, 60, 1);
        Shot("b", Vector3.One, 40, 2);
        // Far longer than the 200 steps, about 3.3 s, so the blend is still running at the end.
        brain.BlendTime = 100;
        brain.Step(0.1f);
        brain.Step(0.1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // At i = 0 the priority of a goes from 1 to 3 and passes b at 2, which starts a blend
            // inside the measured loop; the later raises keep a on top.
            if (i % 50 == 0)
                a.Priority += 2; // a change of shot mid-blend
            brain.Step(1 / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(brain.IsBlending);
    }
}
