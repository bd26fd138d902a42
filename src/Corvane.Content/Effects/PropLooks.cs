/*
 * Holds particle recipes as plain data and registers them as loadable effect templates. Rain, the
 * chemical fire and the cold cloud loop, so their density comes from rate times lifetime under a
 * particle cap; the drum, cocoon and cold burst throw out fixed counts once, and their differing
 * lifetimes make the sequence the eye sees. Register walks the list of looks and gives each a path
 * derived by EffectAssets, where a factory builds an EffectTemplate from it.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering.Effects;

namespace Corvane.Content.Effects;

/// <summary>The looks of the battle's explosive props and of the weather: a burning chemical pool, cold gas, rain.</summary>
public static class PropLooks
{
    // Rain falls from a wide disc above the view as upright streaks, pale against the dark and brighter near the
    // lamps, long enough to read as rain from the hero's shoulder.
    public static readonly EffectLook Rain = new()
    {
        Name = "Rain",
        Layers =
        [
            new ParticleLayer
            {
                // At 1200 drops a second living at most 0.8 seconds, about 960 are alive, so the
                // cap of 1300 leaves headroom. With no gravity or drag set, speed times lifetime
                // gives the fall: from 17 × 0.6 = 10.2 units to 21 × 0.8 = 16.8. An emitter hung
                // much higher than 10 units loses some drops in mid-air, and they would be seen to
                // vanish, since a drop still has an alpha of 0.28 at its death.
                Name = "Drops",
                Texture = ParticleTexture.Streak,
                Upright = true,
                Looping = true,
                Rate = 1200,
                MaxParticles = 1300,
                Lifetime = new(0.6f, 0.8f),
                Speed = new(17, 21),
                Size = new(0.38f, 0.52f),
                Birth = new(0.65f, 0.75f, 0.9f, 0.62f),
                Death = new(0.55f, 0.65f, 0.8f, 0.28f),
                Cone = 4,
                Radius = 10,
                Turn = new(90, 0),
            },
        ],
    };

    /// <summary>
    /// Differs from Rain in name alone, so any change to Rain's layers shows in both. It must stay
    /// below Rain, because static fields initialise in textual order and the copy needs Rain
    /// already built.
    /// </summary>
    public static readonly EffectLook RainCutscene = Rain with { Name = "RainCutscene" };

    // The chemical pool: low green-yellow flames spread over a disc, with acrid smoke.
    public static readonly EffectLook ChemicalBurn = new()
    {
        Name = "ChemicalBurn",
        PlayOnCreate = true,
        Layers =
        [
            new ParticleLayer
            {
                // The short lives keep the flames low: they climb between 0.6 × 0.5 = 0.3 and 1.4
                // × 0.9 = 1.26 units while shrinking to 0.3 of their size. About 81 flames at most
                // are alive against a cap of 140, and 35 fumes against 60. The fumes start from a
                // narrower disc, 1.6 against 2.2, but grow to 3.5 times their size, so they still
                // spread over the pool. Fumes are not additive, because so dark a colour would
                // hardly show if it were added to the scene.
                Name = "Flames",
                Looping = true,
                Rate = 90,
                MaxParticles = 140,
                Lifetime = new(0.5f, 0.9f),
                Speed = new(0.6f, 1.4f),
                Size = new(0.35f, 0.6f),
                Grow = new(1, 0.3f),
                Birth = new(0.55f, 0.75f, 0.12f, 0.55f),
                Death = new(0.5f, 0.25f, 0.05f, 0),
                Cone = 8,
                Radius = 2.2f,
                Turn = new(-90, 0),
            },
            new ParticleLayer
            {
                Name = "Fumes",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Looping = true,
                Rate = 10,
                MaxParticles = 60,
                Lifetime = new(2, 3.5f),
                Speed = new(0.5f, 1),
                Size = new(0.6f, 1),
                Grow = new(1, 3.5f),
                Birth = new(0.16f, 0.2f, 0.08f, 0.45f),
                Death = new(0.12f, 0.13f, 0.1f, 0),
                Cone = 15,
                Radius = 1.6f,
                Turn = new(-90, 0),
            },
        ],
        Light = new Kit.Effects.FlashLight(new Vector3(0.6f, 0.85f, 0.25f), 2.4f, 9, 0) { Flicker = 0.3f },
    };

    // A cocoon bursting: a sickly green flash and light, gobbets of green flung out and falling, and a low cloud of
    // spores that hangs a moment over the spot.
    public static readonly EffectLook CocoonBurst = new()
    {
        Name = "CocoonBurst",
        Layers =
        [
            new ParticleLayer
            {
                // The three layers start together and part by lifetime: the flash is gone after
                // 0.15 seconds, the gobbets by 1.1 and the spores by 2.2. The flash stands still
                // and swells from 2.6 × 0.6 = 1.56 to 2.6 × 1.4 = 3.64 units. Drag soon slows the
                // spores so that they hang, while gravity pulls the gobbets down. The offsets lift
                // all three to about half a unit above the effect's origin, so the origin belongs
                // at the cocoon's foot.
                Name = "Flash",
                Burst = 1,
                Lifetime = new(0.15f, 0.15f),
                Speed = new(0, 0),
                Size = new(2.6f, 2.6f),
                Grow = new(0.6f, 1.4f),
                Birth = new(0.45f, 0.8f, 0.15f, 0.9f),
                Death = new(0.3f, 0.6f, 0.05f, 0),
                Offset = new(0, 0.6f, 0),
            },
            new ParticleLayer
            {
                Name = "Gobbets",
                Texture = ParticleTexture.Shard,
                Additive = false,
                Shape = ParticleShape.Sphere,
                Burst = 40,
                Lifetime = new(0.6f, 1.1f),
                Speed = new(3, 7),
                Size = new(0.12f, 0.26f),
                Birth = new(0.25f, 0.5f, 0.08f, 1),
                Death = new(0.15f, 0.3f, 0.04f, 0.6f),
                Gravity = 1.4f,
                Radius = 0.3f,
                Offset = new(0, 0.6f, 0),
            },
            new ParticleLayer
            {
                Name = "Spores",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Shape = ParticleShape.Sphere,
                Burst = 14,
                Lifetime = new(1.4f, 2.2f),
                Speed = new(0.6f, 1.8f),
                Size = new(0.9f, 1.4f),
                Grow = new(1, 2.4f),
                Drag = 1.5f,
                Birth = new(0.2f, 0.3f, 0.08f, 0.55f),
                Death = new(0.14f, 0.18f, 0.08f, 0),
                Radius = 0.5f,
                Offset = new(0, 0.5f, 0),
            },
        ],
        Light = new Kit.Effects.FlashLight(new Vector3(0.5f, 1, 0.2f), 6, 10, 0.4f),
    };

    // A drum going up: a white flash, a big orange ball that rolls upward and black smoke, with a strong light.
    public static readonly EffectLook BarrelBlast = new()
    {
        Name = "BarrelBlast",
        Layers =
        [
            new ParticleLayer
            {
                // No layer is delayed; the order flash, fireball, smoke comes from lifetimes of
                // about 0.1, up to 0.9 and up to 2.6 seconds. Shortening the smoke's life would
                // therefore let the fireball outlast its cover. Negative gravity makes the
                // fireball and smoke rise, while the debris, with gravity 2, falls back. The smoke
                // turns additive blending off so that its near-black colour can darken what lies
                // behind it.
                Name = "Flash",
                Texture = ParticleTexture.Star,
                Burst = 1,
                Lifetime = new(0.1f, 0.12f),
                Speed = Vector2.Zero,
                Size = new(4.5f, 5),
                Grow = new(0.8f, 1.4f),
                Birth = new(1, 0.95f, 0.8f, 1),
                Death = new(1, 0.6f, 0.25f, 0),
            },
            new ParticleLayer
            {
                Name = "Fireball",
                Shape = ParticleShape.Sphere,
                Radius = 0.6f,
                Burst = 34,
                Lifetime = new(0.5f, 0.9f),
                Speed = new(2.5f, 6),
                Size = new(1.1f, 1.8f),
                Grow = new(1, 1.8f),
                Birth = new(0.95f, 0.42f, 0.06f, 0.55f),
                Death = new(0.6f, 0.1f, 0.01f, 0),
                Drag = 3,
                Gravity = -0.6f,
            },
            new ParticleLayer
            {
                Name = "Debris",
                Texture = ParticleTexture.Shard,
                Shape = ParticleShape.Sphere,
                Radius = 0.3f,
                Burst = 26,
                Lifetime = new(0.6f, 1.2f),
                Speed = new(6, 12),
                Size = new(0.06f, 0.12f),
                Birth = new(1, 0.7f, 0.3f, 1),
                Death = new(0.5f, 0.2f, 0.05f, 0),
                Gravity = 2,
            },
            new ParticleLayer
            {
                Name = "Smoke",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Shape = ParticleShape.Sphere,
                Radius = 0.6f,
                Burst = 14,
                Lifetime = new(1.6f, 2.6f),
                Speed = new(1, 2.5f),
                Size = new(1, 1.6f),
                Grow = new(1, 2.8f),
                Birth = new(0.08f, 0.07f, 0.07f, 0.7f),
                Death = new(0.14f, 0.13f, 0.14f, 0),
                Drag = 1.5f,
                Gravity = -0.3f,
            },
        ],
        Light = new Kit.Effects.FlashLight(new Vector3(1, 0.55f, 0.2f), 9, 16, 0.6f),
    };

    // Cold gas: a fast white burst and a lingering, low, blue-white fog.
    public static readonly EffectLook ColdCloud = new()
    {
        Name = "ColdCloud",
        PlayOnCreate = true,
        Layers =
        [
            new ParticleLayer
            {
                // At 30 puffs a second living up to 4 seconds, about 120 are alive, close to the
                // cap of 140. The layer loops, so the fog lasts until something outside this look
                // stops or removes it.
                Name = "Fog",
                Texture = ParticleTexture.Puff,
                Looping = true,
                Rate = 30,
                MaxParticles = 140,
                Lifetime = new(2.5f, 4),
                Speed = new(0.2f, 0.6f),
                Size = new(1.4f, 2.2f),
                Grow = new(1, 2.2f),
                Birth = new(0.3f, 0.45f, 0.6f, 0.3f),
                Death = new(0.25f, 0.4f, 0.55f, 0),
                Cone = 60,
                Radius = 1.8f,
                Turn = new(-90, 0),
            },
        ],
    };

    public static readonly EffectLook ColdBurst = new()
    {
        Name = "ColdBurst",
        Layers =
        [
            new ParticleLayer
            {
                // The puffs leave fast, but a drag of 3 checks them early while they grow
                // threefold, so the burst ends as a cloud of puffs 3 to 4.8 units wide. The shards
                // have gravity and no drag, so they fly clear of it and drop.
                Name = "Burst",
                Texture = ParticleTexture.Puff,
                Shape = ParticleShape.Sphere,
                Radius = 0.3f,
                Burst = 40,
                Lifetime = new(0.7f, 1.3f),
                Speed = new(3, 8),
                Size = new(1.0f, 1.6f),
                Grow = new(1, 3),
                Birth = new(0.85f, 0.95f, 1, 0.8f),
                Death = new(0.6f, 0.8f, 1, 0),
                Drag = 3,
            },
            new ParticleLayer
            {
                Name = "Shards",
                Texture = ParticleTexture.Shard,
                Shape = ParticleShape.Sphere,
                Radius = 0.2f,
                Burst = 24,
                Lifetime = new(0.4f, 0.8f),
                Speed = new(4, 9),
                Size = new(0.05f, 0.1f),
                Birth = new(0.8f, 0.95f, 1, 1),
                Death = new(0.6f, 0.8f, 1, 0),
                Gravity = 1,
            },
        ],
        Light = new Kit.Effects.FlashLight(new Vector3(0.55f, 0.8f, 1), 5, 10, 0.35f),
    };

    /// <summary>
    /// Register sees only what is listed here, so a new look must be added to get a path. The list
    /// must stay below the looks, since fields initialised after it would still be unset when it is
    /// filled.
    /// </summary>
    public static readonly IReadOnlyList<EffectLook> All =
    [
        Rain,
        RainCutscene,
        BarrelBlast,
        CocoonBurst,
        ChemicalBurn,
        ColdCloud,
        ColdBurst,
    ];

    public static void Register()
    {
        // The test is made for each look rather than once for the set, so a repeated call skips
        // the paths already taken and still adds any that are missing. Each factory captures its
        // own look, because the loop variable is new on every pass.
        foreach (var look in All)
            if (!Assets.IsRegistered(EffectAssets.PathOf(look)))
                Assets.Register(EffectAssets.PathOf(look), () => new EffectTemplate(look));
    }
}
