using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering.Effects;

/// <summary>
/// Particles simulated by the engine (headless too) and drawn as camera-facing quads. The simulation is seeded,
/// so a seed and a script give the same particles. Play, stop, clear and <see cref="IsAlive"/> take child systems
/// along by default, so an effect built of several systems acts as one.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    static readonly Vector3 gravity = new(0, -9.81f, 0);

    Particle[] particles = new Particle[64];
    readonly List<ParticleSystem> family = [];
    float emitCarry; // fraction of a particle owed by the rate
    float cycleTime; // seconds into the current cycle
    int nextBurst;
    uint random;
    bool seeded;
    Bounds bounds;

    public override RendererKind Kind => RendererKind.Particles;

    /// <summary>Seconds of one cycle; bursts repeat every cycle when looping.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>In time order.</summary>
    public ParticleBurst[] Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seconds, chosen uniformly between the two.</summary>
    public Vector2 StartLifetime { get; set; } = new(1f, 1.5f);

    /// <summary>Metres per second, chosen uniformly between the two.</summary>
    public Vector2 StartSpeed { get; set; } = new(1f, 2f);

    /// <summary>Metres across, chosen uniformly between the two.</summary>
    public Vector2 StartSize { get; set; } = new(0.2f, 0.3f);

    /// <summary>Linear RGBA at birth.</summary>
    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Size multiplier at birth and at death, eased linearly in between.</summary>
    public Vector2 SizeOverLifetime { get; set; } = Vector2.One;

    /// <summary>Colour multipliers at birth and at death (fade out with a zero alpha at the end).</summary>
    public Vector4 ColorAtBirth { get; set; } = Vector4.One;

    public Vector4 ColorAtDeath { get; set; } = new(1, 1, 1, 0);

    /// <summary>Fraction of gravity (-9.81 m/s² on Y) applied; negative rises, as smoke does.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>
    /// Metres per second added to every particle's own velocity over its whole life, along the system's axes (a
    /// wind that carries a fog bank or blows litter along).
    /// </summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>Radians per second that every particle turns about the system's X, Y and Z axes.</summary>
    public Vector3 OrbitalVelocity { get; set; }

    /// <summary>Metres from the system's origin to the centre the particles orbit, along its axes.</summary>
    public Vector3 OrbitalOffset { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Metres: the cone's base radius or the sphere's radius.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Random start rotation of each quad.</summary>
    public bool RandomRotation { get; set; } = true;

    /// <summary>Runs on unscaled time, for effects in a paused menu.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Seed of this system's random sequence; when 0 the world gives one in creation order.</summary>
    public uint RandomSeed { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public override Bounds WorldBounds => bounds;

    public override int TriangleCount => ParticleCount * 2;

    public override bool HasContent => ParticleCount > 0;

    bool controlled; // played or stopped by a caller before the first frame

    // Start rather than creation, so a caller can turn PlayOnAwake off right after adding the system.
    protected internal override void Start()
    {
        if (PlayOnAwake && !controlled)
            Play(withChildren: false);
    }

    /// <summary>Starts emitting (from the start of a cycle when stopped, also while stopped particles still live).</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var p in Family(withChildren))
        {
            if (!p.IsEmitting)
            {
                p.cycleTime = 0;
                p.nextBurst = 0;
                p.emitCarry = 0;
            }
            p.IsPlaying = true;
            p.IsEmitting = true;
            p.controlled = true;
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var p in Family(withChildren))
        {
            p.IsEmitting = false;
            p.controlled = true;
            if (clear)
                p.ClearSelf();
            p.IsPlaying = p.ParticleCount > 0;
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var p in Family(withChildren))
            p.ClearSelf();
    }

    /// <summary>True while emitting or while any particle lives (in this system or, by default, its children).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        foreach (var p in Family(withChildren))
            if (p.IsEmitting || p.ParticleCount > 0)
                return true;
        return false;
    }

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn();
    }

    /// <summary>Advances the simulation by <paramref name="deltaTime"/> seconds.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0)
            return;
        Age(deltaTime);
        if (IsEmitting)
            EmitFor(deltaTime);
        if (!IsEmitting && ParticleCount == 0)
            IsPlaying = false;
        MeasureBounds();
    }

    internal override void PrepareFrame(RenderingWorld world, float deltaTime, double time)
    {
        if (!seeded)
        {
            seeded = true;
            random = RandomSeed != 0 ? RandomSeed : world.NextSeed();
        }
        Simulate(UseUnscaledTime ? world.UnscaledDeltaTime : deltaTime);
        if (!IsPlaying && ParticleCount == 0)
            bounds = new Bounds(Transform.Position, default);
    }

    void ClearSelf()
    {
        Array.Clear(particles, 0, ParticleCount);
        ParticleCount = 0;
        bounds = new Bounds(Transform.Position, default);
    }

    List<ParticleSystem> Family(bool withChildren)
    {
        family.Clear();
        if (withChildren)
            SceneObject.GetComponentsInChildren(family, includeInactive: true);
        else
            family.Add(this);
        return family;
    }

    void Age(float dt)
    {
        var g = gravity * GravityModifier * dt;
        float keep = Math.Max(0, 1 - Drag * dt);
        var carry = VelocityOverLifetime * dt;
        var orbit = OrbitalVelocity * dt;
        bool orbits = orbit != Vector3.Zero;
        var centre = OrbitalOffset;
        var turn = Quaternion.Identity;
        if (orbits)
            turn = Quaternion.CreateFromYawPitchRoll(orbit.Y, orbit.X, orbit.Z);
        if (SimulationSpace == SimulationSpace.World && (carry != Vector3.Zero || orbits))
        {
            // World-space particles move along the system's axes as they stand now, and orbit its placed centre.
            var m = Transform.LocalToWorldMatrix;
            carry = Vector3.TransformNormal(carry, m);
            centre = Vector3.Transform(centre, m);
            var rotation = Transform.Rotation;
            turn = rotation * turn * Quaternion.Conjugate(rotation);
        }
        for (int i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove keeps the array packed; the order stays a function of the seed alone.
                particles[i] = particles[--ParticleCount];
                particles[ParticleCount] = default;
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + g) * keep;
            p.Position += p.Velocity * dt + carry;
            if (orbits)
                p.Position = centre + Vector3.Transform(p.Position - centre, turn);
        }
    }

    void EmitFor(float dt)
    {
        cycleTime += dt;
        emitCarry += EmissionRate * dt;
        int n = (int)emitCarry;
        emitCarry -= n;
        for (int i = 0; i < n; i++)
            Spawn();
        var bursts = Bursts;
        while (true)
        {
            while (nextBurst < bursts.Length && bursts[nextBurst].Time <= cycleTime)
            {
                for (int i = 0; i < bursts[nextBurst].Count; i++)
                    Spawn();
                nextBurst++;
            }
            if (cycleTime < Duration)
                break;
            if (!Looping)
            {
                IsEmitting = false;
                break;
            }
            cycleTime -= Duration;
            nextBurst = 0;
            if (Duration <= 0)
                break;
        }
    }

    void Spawn()
    {
        if (ParticleCount >= MaxParticles)
            return;
        if (ParticleCount == particles.Length)
            Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        Vector3 dir,
            pos;
        if (Shape == ParticleShape.Sphere)
        {
            dir = RandomUnit();
            pos = dir * ShapeRadius * MathF.Cbrt(Next01());
        }
        else
        {
            float a = Next01() * MathF.Tau;
            float r = ShapeRadius * MathF.Sqrt(Next01());
            pos = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
            float spread = MathF.Tan(Math.Clamp(ConeAngle, 0, 89.9f) * (MathF.PI / 180f)) * MathF.Sqrt(Next01());
            float b = Next01() * MathF.Tau;
            dir = Vector3.Normalize(new Vector3(MathF.Cos(b) * spread, MathF.Sin(b) * spread, 1));
        }
        float speed = Range(StartSpeed);
        if (SimulationSpace == SimulationSpace.World)
        {
            var m = Transform.LocalToWorldMatrix;
            pos = Vector3.Transform(pos, m);
            dir = Vector3.Normalize(Vector3.TransformNormal(dir, m));
        }
        particles[ParticleCount++] = new Particle
        {
            Position = pos,
            Velocity = dir * speed,
            Lifetime = Math.Max(1e-3f, Range(StartLifetime)),
            StartSize = Range(StartSize),
            Rotation = RandomRotation ? Next01() * 360f : 0,
            StartColor = StartColor,
        };
    }

    void MeasureBounds()
    {
        if (ParticleCount == 0)
        {
            bounds = new Bounds(Transform.Position, default);
            return;
        }
        Vector3 min = particles[0].Position,
            max = min;
        float size = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            min = Vector3.Min(min, particles[i].Position);
            max = Vector3.Max(max, particles[i].Position);
            size = MathF.Max(size, particles[i].StartSize);
        }
        var b = Bounds.FromMinMax(min, max);
        if (SimulationSpace == SimulationSpace.Local)
            b = b.Transformed(Transform.LocalToWorldMatrix);
        b.Expand(size * MathF.Max(SizeOverLifetime.X, SizeOverLifetime.Y) * 1.5f);
        bounds = b;
    }

    /// <summary>Size and colour of a particle now, after the over-lifetime changes.</summary>
    public void Evaluate(in Particle p, out float size, out Vector4 color)
    {
        float t = Math.Clamp(p.NormalisedAge, 0, 1);
        size = p.StartSize * (SizeOverLifetime.X + (SizeOverLifetime.Y - SizeOverLifetime.X) * t);
        color = p.StartColor * Vector4.Lerp(ColorAtBirth, ColorAtDeath, t);
    }

    // xorshift32: tiny, fast and the same on every machine.
    float Next01()
    {
        if (random == 0)
            random = 0x9E3779B9u;
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random >> 8) * (1f / 16777216f);
    }

    float Range(Vector2 r) => r.X + (r.Y - r.X) * Next01();

    Vector3 RandomUnit()
    {
        float z = Next01() * 2 - 1;
        float a = Next01() * MathF.Tau;
        float s = MathF.Sqrt(Math.Max(0, 1 - z * z));
        return new Vector3(MathF.Cos(a) * s, MathF.Sin(a) * s, z);
    }
}
