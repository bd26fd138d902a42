using System.Numerics;
using Corvane.Content.Kit.Effects;

namespace Corvane.Content.Effects;

/// <summary>
/// The blood of a battle beyond a body hit: the spatter on the ground under a shot body, the burst of a severed
/// limb, the stream from its wound, the pool under the body and a head that bursts. Each comes red and green (the setting for players who want no red blood).
/// </summary>
public static class BloodLooks
{
    static readonly Vector4 Red = new(0.55f, 0.02f, 0.03f, 1);
    static readonly Vector4 DarkRed = new(0.28f, 0.01f, 0.015f, 1);
    static readonly Vector4 Green = new(0.28f, 0.62f, 0.05f, 1);
    static readonly Vector4 DarkGreen = new(0.1f, 0.3f, 0.02f, 1);

    static Vector4 A(Vector4 c, float a) => c with { W = a };

    // A limb cut off by a shot: a gush that stays at the stump and chunks that drop within a stride. Cuts come with
    // the shots that take a zombie's life down, so under held fire several play on one body: a gush that swells and
    // flies a metre out hangs a red cloud over the chest the player is aiming at.
    static EffectLook Dismember(string name, Vector4 bright, Vector4 dark) =>
        new()
        {
            Name = name,
            Layers =
            [
                new ParticleLayer
                {
                    Name = "Gush",
                    Texture = ParticleTexture.Puff,
                    Additive = false,
                    Burst = 10,
                    Lifetime = new(0.3f, 0.5f),
                    Speed = new(0.3f, 1),
                    Size = new(0.08f, 0.16f),
                    Grow = new(1, 1.6f),
                    Birth = A(bright, 0.95f),
                    Death = A(dark, 0),
                    Drag = 6,
                    Cone = 50,
                },
                new ParticleLayer
                {
                    Name = "Chunks",
                    Texture = ParticleTexture.Shard,
                    Additive = false,
                    Burst = 16,
                    Lifetime = new(0.45f, 0.8f),
                    Speed = new(1, 2.5f),
                    Size = new(0.035f, 0.07f),
                    Birth = A(bright, 1),
                    Death = A(dark, 0.9f),
                    Drag = 1,
                    Gravity = 3,
                    Cone = 55,
                },
            ],
        };

    static EffectLook Flow(string name, Vector4 bright, Vector4 dark) =>
        new()
        {
            Name = name,
            Layers =
            [
                new ParticleLayer
                {
                    Name = "Stream",
                    Texture = ParticleTexture.Shard,
                    Additive = false,
                    Looping = true,
                    Duration = 1,
                    Rate = 26,
                    MaxParticles = 48,
                    Lifetime = new(0.35f, 0.65f),
                    Speed = new(0.8f, 2.2f),
                    Size = new(0.025f, 0.05f),
                    Birth = A(bright, 1),
                    Death = A(dark, 0.85f),
                    Gravity = 1.6f,
                    Cone = 18,
                },
                new ParticleLayer
                {
                    Name = "Mist",
                    Texture = ParticleTexture.Puff,
                    Additive = false,
                    Looping = true,
                    Duration = 1,
                    Rate = 5,
                    MaxParticles = 12,
                    Lifetime = new(0.3f, 0.5f),
                    Speed = new(0.3f, 0.8f),
                    Size = new(0.06f, 0.1f),
                    Grow = new(1, 2),
                    Birth = A(bright, 0.6f),
                    Death = A(dark, 0),
                    Cone = 25,
                },
            ],
        };

    // The pool's spreading disc is built with the manager's row; the particles are the drips that keep it wet.
    static EffectLook Pool(string name, Vector4 bright, Vector4 dark) =>
        new()
        {
            Name = name,
            Layers =
            [
                new ParticleLayer
                {
                    Name = "Drips",
                    Texture = ParticleTexture.Shard,
                    Additive = false,
                    Looping = true,
                    Duration = 1,
                    Rate = 6,
                    MaxParticles = 16,
                    Shape = Engine.Rendering.Effects.ParticleShape.Sphere,
                    Radius = 0.5f,
                    Lifetime = new(0.3f, 0.5f),
                    Speed = new(0.1f, 0.4f),
                    Size = new(0.03f, 0.05f),
                    Birth = A(bright, 0.9f),
                    Death = A(dark, 0),
                    Gravity = 0.6f,
                },
            ],
        };

    // Drops thrown out low over the ground all round, so the look needs no facing: it plays at the blob shadow.
    static EffectLook GroundSpatter(string name, Vector4 bright, Vector4 dark) =>
        new()
        {
            Name = name,
            Layers =
            [
                new ParticleLayer
                {
                    Name = "Spatter",
                    Texture = ParticleTexture.Shard,
                    Additive = false,
                    Burst = 10,
                    Shape = Engine.Rendering.Effects.ParticleShape.Sphere,
                    Radius = 0.12f,
                    Lifetime = new(0.35f, 0.6f),
                    Speed = new(0.4f, 1.2f),
                    Size = new(0.03f, 0.06f),
                    Birth = A(bright, 0.95f),
                    Death = A(dark, 0),
                    Gravity = 2,
                },
            ],
        };

    static EffectLook HeadBurst(string name, Vector4 bright, Vector4 dark) =>
        new()
        {
            Name = name,
            Layers =
            [
                new ParticleLayer
                {
                    Name = "Cloud",
                    Texture = ParticleTexture.Puff,
                    Additive = false,
                    Shape = Engine.Rendering.Effects.ParticleShape.Sphere,
                    Radius = 0.08f,
                    Burst = 18,
                    Lifetime = new(0.4f, 0.8f),
                    Speed = new(1.5f, 4),
                    Size = new(0.18f, 0.32f),
                    Grow = new(1, 2.6f),
                    Birth = A(bright, 0.95f),
                    Death = A(dark, 0),
                    Drag = 3.5f,
                },
                new ParticleLayer
                {
                    Name = "Chunks",
                    Texture = ParticleTexture.Shard,
                    Additive = false,
                    Shape = Engine.Rendering.Effects.ParticleShape.Sphere,
                    Burst = 28,
                    Lifetime = new(0.6f, 1.2f),
                    Speed = new(3, 7),
                    Size = new(0.04f, 0.1f),
                    Birth = A(bright, 1),
                    Death = A(dark, 0.9f),
                    Gravity = 1.8f,
                },
            ],
        };

    public static readonly EffectLook GroundSpatterRed = GroundSpatter("GroundSpatterRed", Red, DarkRed);
    public static readonly EffectLook GroundSpatterGreen = GroundSpatter("GroundSpatterGreen", Green, DarkGreen);
    public static readonly EffectLook DismemberRed = Dismember("DismemberRed", Red, DarkRed);
    public static readonly EffectLook DismemberGreen = Dismember("DismemberGreen", Green, DarkGreen);
    public static readonly EffectLook BloodFlowRed = Flow("BloodFlowRed", Red, DarkRed);
    public static readonly EffectLook BloodFlowGreen = Flow("BloodFlowGreen", Green, DarkGreen);
    public static readonly EffectLook BloodPoolRed = Pool("BloodPoolRed", Red, DarkRed);
    public static readonly EffectLook BloodPoolGreen = Pool("BloodPoolGreen", Green, DarkGreen);
    public static readonly EffectLook HeadBurstRed = HeadBurst("HeadBurstRed", Red, DarkRed);
    public static readonly EffectLook HeadBurstGreen = HeadBurst("HeadBurstGreen", Green, DarkGreen);

    /// <summary>The colour of a pool's disc.</summary>
    public static Vector4 PoolColour(bool red) => red ? new(0.32f, 0.015f, 0.02f, 1) : new(0.12f, 0.3f, 0.03f, 1);
}
