using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// A small emitter of interface particles: squares (or a sprite) born at the element's centre at a rate, flying at a
/// speed in a random direction within a spread, pulled by gravity, fading from the start colour to the end colour.
/// Sizes, speeds and gravity are in local units (per second); it draws on the frame's unscaled time when asked.
/// </summary>
public sealed class UiParticles : Graphic
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }

    Particle[] particles = new Particle[64];
    int count;
    float emitCarry;
    uint rng = 0x9E3779B9u;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles born per second while playing.</summary>
    public float Rate { get; set; } = 20f;

    public float Lifetime { get; set; } = 1f;

    public float Speed { get; set; } = 100f;

    /// <summary>Half-angle of the emission cone in degrees about +Y; 180 is all round.</summary>
    public float Spread { get; set; } = 180f;

    public float StartSize { get; set; } = 8f;

    public float EndSize { get; set; } = 2f;

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1, 1, 1, 0);

    public Vector2 Gravity { get; set; } = new(0, -200f);

    public int MaxParticles { get; set; } = 64;

    public bool Playing { get; set; } = true;

    public bool UnscaledTime { get; set; }

    /// <summary>Seeds the emitter, so that the same seed gives the same particles.</summary>
    public void Seed(uint seed) => rng = seed == 0 ? 1u : seed;

    /// <summary>Births a number of particles at once.</summary>
    public void Burst(int n)
    {
        for (int i = 0; i < n; i++)
            Spawn();
    }

    public int ParticleCount => count;

    /// <summary>Takes every living particle away at once.</summary>
    public void Clear() => count = 0;

    protected internal override bool Animated => true;

    protected internal override void Update()
    {
        float dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Step(dt);
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0)
            return;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!Playing)
            return;
        emitCarry += Rate * dt;
        while (emitCarry >= 1f)
        {
            emitCarry -= 1f;
            Spawn();
        }
    }

    void Spawn()
    {
        int max = Math.Max(1, MaxParticles);
        if (particles.Length < max)
            Array.Resize(ref particles, max);
        if (count >= max)
            return;
        float angle = (Next() * 2 - 1) * Spread * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        particles[count++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = dir * Speed * (0.5f + 0.5f * Next()),
            Life = MathF.Max(0.01f, Lifetime),
        };
    }

    float Next()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng >> 8) * (1f / (1 << 24));
    }

    protected override void PopulateMesh(UiMesh mesh)
    {
        var r = RectTransform.Rect;
        Vector2 centre = new(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var tex = Sprite?.Texture ?? UiAtlas.Shared.WhiteTexture;
        Vector2 uvMin,
            uvMax;
        if (Sprite is null)
            uvMin = uvMax = UiAtlas.Shared.WhiteUv;
        else
            (uvMin, uvMax) = Sprite.Uv;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float t = p.Age / p.Life;
            float half = (StartSize + (EndSize - StartSize) * t) * 0.5f;
            uint rgba = UiColour.Pack(Vector4.Lerp(StartColor, EndColor, t));
            Vector2 c = centre + p.Position;
            mesh.AddRect(tex, BaseShading, c - new Vector2(half), c + new Vector2(half), uvMin, uvMax, rgba);
        }
    }
}
