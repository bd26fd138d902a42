/*
 * Steps a particle system through fixed time steps in a headless world and checks the counts and
 * positions it reports. Most tests start from Fire, which returns a new world and a configured
 * emitter, then override settings before the first frame so the expected numbers can be worked out
 * by hand. No state is shared between tests. The counts follow from rate × time plus bursts, so a
 * change to Fire's values shifts the expectations of the tests built on it.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Emits 50 a second plus 20 at half a second, in a cycle of one second.
    /// </summary>
    static (RenderTestWorld w, ParticleSystem ps) Fire(uint seed = 0)
    {
        var w = new RenderTestWorld();
        var o = new SceneObject(w.World, "fire");
        o.Transform.Position = new Vector3(0, 0, 10);
        var ps = o.AddComponent<ParticleSystem>();
        ps.RandomSeed = seed;
        ps.EmissionRate = 50;
        ps.GravityModifier = -0.2f;
        ps.Bursts = [new ParticleBurst(0.5f, 20)];
        ps.Duration = 1;
        return (w, ps);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Ninety frames of 1/60 s make 1.5 s, which runs past both the burst at 0.5 s and the end
        // of the one-second cycle. A new world for each run leaves the seed as the one input that
        // differs.
        Vector3[] Run(uint seed)
        {
            var (w, ps) = Fire(seed);
            for (int i = 0; i < 90; i++)
                w.Frame();
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        var a = Run(0);
        Assert.NotEmpty(a);
        // Seed 0 repeats exactly like any other number; it does not ask for a random seed.
        Assert.Equal(a, Run(0));
        Assert.NotEqual(a, Run(7));
    }

    [Fact]
    public void VelocityOverLifetimeCarriesStillParticlesAndTheOrbitTurnsThemAboutItsCentre()
    {
        var (w, ps) = Fire();
        ps.EmissionRate = 0;
        ps.GravityModifier = 0;
        ps.StartSpeed = Vector2.Zero;
        // Ten seconds outlast the two or so simulated here, so no particle dies and index 0 stays
        // the one first emitted.
        ps.StartLifetime = new Vector2(10, 10);
        ps.ShapeRadius = 0;
        ps.Bursts = [new ParticleBurst(0, 1)];
        ps.VelocityOverLifetime = new Vector3(0.5f, 0, 0);
        // A short first step fires the burst at time 0, giving a position to measure from. Ten
        // steps of 0.1 s at 0.5 m/s then add 0.5 to X.
        w.Frame(0.01);
        var start = ps.Particles[0].Position;
        for (int i = 0; i < 10; i++)
            w.Frame(0.1);
        Assert.Equal(start.X + 0.5f, ps.Particles[0].Position.X, 3);

        // A quarter turn a second about Y, round a centre one metre along X: from the origin to (1, 0, -1).
        ps.VelocityOverLifetime = Vector3.Zero;
        ps.OrbitalVelocity = new Vector3(0, MathF.PI / 2, 0);
        ps.OrbitalOffset = ps.Particles[0].Position + Vector3.UnitX;
        var centre = ps.OrbitalOffset;
        for (int i = 0; i < 10; i++)
            w.Frame(0.1);
        // The particle starts at (-1, 0, 0) from the centre, so X must come to 0 with the distance
        // still 1. Stepping along the tangent instead would lengthen the radius by about 1.2% a
        // step.
        var turned = ps.Particles[0].Position - centre;
        Assert.Equal(0, turned.X, 3);
        Assert.Equal(1, turned.Length(), 3);
    }

    [Fact]
    public void RateBurstsAndLifetimeDecideTheCount()
    {
        var (w, ps) = Fire();
        // Nothing dies within the test, so the count equals what has been emitted.
        ps.StartLifetime = new Vector2(10, 10);
        ps.Looping = false;
        w.Frame(0.25);
        Assert.Equal(12, ps.ParticleCount); // 50 per second, a quarter second, the carry kept
        w.Frame(0.25);
        Assert.Equal(25 + 20, ps.ParticleCount); // the burst at 0.5 s
        w.Frame(0.25);
        // Four steps of 0.25 s reach the one-second duration exactly, without rounding.
        w.Frame(0.25);
        Assert.False(ps.IsEmitting); // one cycle, not looping
        // Were emission still running, the next quarter second would add 12 or 13 to this count.
        int count = ps.ParticleCount;
        w.Frame(0.25);
        Assert.Equal(count, ps.ParticleCount);
        Assert.True(ps.IsAlive());
    }

    [Fact]
    public void StopLetsParticlesDieAndChildrenFollowTheParent()
    {
        var (w, ps) = Fire();
        ps.StartLifetime = new Vector2(0.3f, 0.3f);
        var child = new SceneObject(w.World, "smoke");
        child.Transform.SetParent(ps.Transform, false);
        var smoke = child.AddComponent<ParticleSystem>();
        smoke.StartLifetime = new Vector2(0.3f, 0.3f);
        for (int i = 0; i < 10; i++)
            w.Frame();
        Assert.True(ps.ParticleCount > 0 && smoke.ParticleCount > 0);
        ps.Stop();
        Assert.True(ps.IsAlive());
        // Half a second, longer than the 0.3 s lifetime. The child empties too, which shows that
        // stopping the parent ended the child's emission.
        for (int i = 0; i < 30; i++)
            w.Frame();
        Assert.False(ps.IsAlive());
        Assert.Equal(0, smoke.ParticleCount);
        ps.Play();
        w.Frame();
        Assert.True(smoke.IsEmitting);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount + smoke.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeCanBeTurnedOffRightAfterAdding()
    {
        var w = new RenderTestWorld();
        var ps = new SceneObject(w.World, "spark").AddComponent<ParticleSystem>();
        // The flag is changed after the component exists, so it must still be heeded when the
        // first frame runs.
        ps.PlayOnAwake = false;
        w.Frame();
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive());
        // Emitting by hand works on a system that is not playing, and the count rises without a
        // frame.
        ps.Emit(5);
        Assert.Equal(5, ps.ParticleCount);
    }

    [Fact]
    public void WorldSpaceParticlesStayWhenTheEmitterMoves()
    {
        var (w, ps) = Fire();
        ps.SimulationSpace = SimulationSpace.World;
        // With no speed and no gravity, the emitter's own move is all that could displace a
        // particle.
        ps.StartSpeed = Vector2.Zero;
        ps.GravityModifier = 0;
        ps.StartLifetime = new Vector2(5, 5);
        w.Frame(0.1);
        var before = ps.Particles[0].Position;
        ps.Transform.Position += new Vector3(50, 0, 0);
        w.Frame();
        Assert.Equal(before, ps.Particles[0].Position);
        // The bounds have to cover the particles left behind, not just the emitter 50 units away.
        Assert.True(ps.WorldBounds.Contains(before));
    }
}
