using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;

namespace Corvane.Content.Kit.Effects;

/// <summary>
/// One particle system of an effect, as data. Sizes are metres, speeds metres per second, times seconds, colours
/// linear RGBA. A layer emits along its object's forward (+Z), which the effect turns to the direction it is played in.
/// </summary>
public sealed record ParticleLayer
{
    public string Name { get; init; } = "Particles";
    public ParticleTexture Texture { get; init; } = ParticleTexture.Soft;

    /// <summary>Adds light (fire, sparks) rather than covering what is behind (smoke, blood).</summary>
    public bool Additive { get; init; } = true;

    /// <summary>Particles at the start; 0 with a rate for a steady stream.</summary>
    public int Burst { get; init; }
    public float Rate { get; init; }
    public bool Looping { get; init; }
    public float Duration { get; init; } = 0.5f;
    public int MaxParticles { get; init; } = 64;

    public Vector2 Lifetime { get; init; } = new(0.3f, 0.6f);
    public Vector2 Speed { get; init; } = new(1, 3);
    public Vector2 Size { get; init; } = new(0.1f, 0.2f);

    /// <summary>Size multiplier at birth and at death.</summary>
    public Vector2 Grow { get; init; } = Vector2.One;
    public Vector4 Birth { get; init; } = Vector4.One;
    public Vector4 Death { get; init; } = new(1, 1, 1, 0);

    public float Gravity { get; init; }
    public float Drag { get; init; }
    public ParticleShape Shape { get; init; } = ParticleShape.Cone;
    public float Cone { get; init; } = 25;
    public float Radius { get; init; } = 0.05f;

    /// <summary>Local offset and turn (degrees, pitch then yaw) of the layer from the effect's origin.</summary>
    public Vector3 Offset { get; init; }
    public Vector2 Turn { get; init; }

    /// <summary>Quads keep their texture upright instead of a random turn: rain streaks fall straight down.</summary>
    public bool Upright { get; init; }

    /// <summary>World space leaves the particles behind when the effect moves (smoke from a moving thing).</summary>
    public bool World { get; init; } = true;

    /// <summary>
    /// Adds the layer's particle system to <paramref name="target"/>. Its random stream comes from the world when
    /// it first draws, so two copies of one effect do not spray alike and a seeded run still repeats.
    /// </summary>
    public ParticleSystem AddTo(Engine.Scenes.SceneObject target)
    {
        var ps = target.AddComponent<ParticleSystem>();
        // An object that only holds particles goes on the effect layer, where the kill camera draws them too; one
        // that also does something else keeps its layer, which its work may be using.
        bool onlyParticles = target.Layer == Engine.Physics.Layers.Default;
        foreach (var component in target.Components)
            onlyParticles &= component is Engine.Scenes.Transform or ParticleSystem;
        if (onlyParticles)
            Shared.GameLayers.OnEffectLayer(target);
        ps.PlayOnAwake = false;
        ps.Looping = Looping;
        ps.RandomRotation = !Upright;
        ps.Duration = Duration;
        ps.EmissionRate = Rate;
        ps.Bursts = Burst > 0 ? [new ParticleBurst(0, Burst)] : [];
        ps.MaxParticles = MaxParticles;
        ps.StartLifetime = Lifetime;
        ps.StartSpeed = Speed;
        ps.StartSize = Size;
        ps.SizeOverLifetime = Grow;
        ps.StartColor = Vector4.One;
        ps.ColorAtBirth = Birth;
        ps.ColorAtDeath = Death;
        ps.GravityModifier = Gravity;
        ps.Drag = Drag;
        ps.Shape = Shape;
        ps.ConeAngle = Cone;
        ps.ShapeRadius = Radius;
        ps.SimulationSpace = World ? SimulationSpace.World : SimulationSpace.Local;
        ps.CastShadows = false;
        ps.Material = MaterialFor(Texture, Additive);
        return ps;
    }

    static readonly Dictionary<(ParticleTexture, bool), Material> materials = [];

    static Material MaterialFor(ParticleTexture texture, bool additive)
    {
        if (!materials.TryGetValue((texture, additive), out var m))
        {
            m = new Material(Material.Particle, $"Effect {texture}{(additive ? " glow" : "")}")
            {
                Blend = additive ? BlendMode.Additive : BlendMode.Transparent,
                MainTexture = EffectTextures.Get(texture),
            };
            materials[(texture, additive)] = m;
        }
        return m;
    }
}
