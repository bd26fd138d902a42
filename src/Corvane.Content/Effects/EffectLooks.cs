/*
 * Holds the battle's effects as static data: each look is a name with particle layers, and some
 * add a light, a tracer or a bolt. EffectAssets.Register walks All and builds a path from each
 * Name, so a look left out of All is not registered there, and two looks with one name would share
 * a path. Static fields initialise from top to bottom, so a look built from another has to stand
 * below it: BloodGreen and the poison looks read BloodRed, BodyFlare reads BodyFire, and All reads
 * the lot. Moving a source below its user would leave it null or zero at that moment.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Rendering.Effects;

namespace Corvane.Content.Effects;

/// <summary>The battle's effects. Each plays along its forward: a muzzle along the barrel, an impact out of the surface.</summary>
public static class EffectLooks
{
    // The additive shader doubles and tone-maps each particle before they add up: fire colours sit low in green
    // and blue, or overlapping flames sum to white.
    static readonly Vector4 FireCore = new(0.8f, 0.26f, 0.04f, 0.8f);
    /// <summary>
    /// The colour a flame fades to: alpha falls from 0.8 to 0, and green falls faster than red
    /// (0.26 to 0.12 against 0.8 to 0.55), so the flame reddens as it dies. Fire and FireField copy
    /// both vectors while they initialise, so the pair must stay above them; declared lower, they
    /// would still be zero vectors and the flames would lose their colour without any error.
    /// </summary>
    static readonly Vector4 FireEdge = new(0.55f, 0.12f, 0.02f, 0);

    /// <summary>
    /// Four layers that end one after another: the star within 0.06, the tongues within 0.07, the
    /// sparks within 0.18 and the smoke within 0.7. The light is given 0.06 as its last value, in
    /// step with the star. Lengthening one of the first two layers alone would leave flame at the
    /// barrel after its light has gone.
    /// </summary>
    public static readonly EffectLook MuzzleFlash = new()
    {
        Name = "MuzzleFlash",
        Layers =
        [
            new ParticleLayer
            {
                // Core and Tongue set World to false so that they stay with the muzzle while the
                // gun moves; the sparks and the smoke leave it out and are left behind in the
                // street. The star has zero speed and only swells, from at most 0.4 to 0.4 * 1.4 =
                // 0.56, while the tongues reach at most 6 * 0.07 = 0.42 ahead of the barrel.
                Name = "Core",
                Texture = ParticleTexture.Star,
                Burst = 1,
                Lifetime = new(0.05f, 0.06f),
                Speed = Vector2.Zero,
                Size = new(0.32f, 0.4f),
                Grow = new(1, 1.4f),
                Birth = new(1, 0.9f, 0.6f, 1),
                Death = new(1, 0.5f, 0.15f, 0),
                World = false,
            },
            new ParticleLayer
            {
                Name = "Tongue",
                Burst = 5,
                Lifetime = new(0.04f, 0.07f),
                Speed = new(2, 6),
                Size = new(0.1f, 0.18f),
                Cone = 8,
                Birth = new(1, 0.75f, 0.35f, 1),
                Death = new(1, 0.3f, 0.05f, 0),
                World = false,
            },
            new ParticleLayer
            {
                Name = "Sparks",
                Burst = 4,
                Lifetime = new(0.08f, 0.18f),
                Speed = new(6, 12),
                Size = new(0.02f, 0.035f),
                Cone = 20,
                Birth = new(1, 0.85f, 0.5f, 1),
                Death = new(1, 0.4f, 0.1f, 0),
            },
            new ParticleLayer
            {
                Name = "Smoke",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Burst = 2,
                Lifetime = new(0.4f, 0.7f),
                Speed = new(0.4f, 1.0f),
                Size = new(0.12f, 0.2f),
                Grow = new(1, 3),
                Birth = new(0.5f, 0.48f, 0.46f, 0.35f),
                Death = new(0.4f, 0.4f, 0.4f, 0),
                Drag = 2,
            },
        ],
        Light = new FlashLight(new Vector3(1.0f, 0.7f, 0.35f), 2.5f, 5, 0.06f),
    };

    /// <summary>
    /// The one look declared here with no layers and no light: what it shows comes from its
    /// TracerLook alone. Code that walks the looks must not count on layers being set here. The two
    /// colours run from a pale, opaque yellow to an orange with zero alpha.
    /// </summary>
    public static readonly EffectLook Tracer = new()
    {
        Name = "Tracer",
        Tracer = new TracerLook(new Vector4(1, 0.92f, 0.7f, 1), new Vector4(1, 0.55f, 0.2f, 0), 0.06f, 5, 260),
    };

    /// <summary>
    /// Builds the puff shared by the impacts. Death is the birth colour with only alpha set to 0,
    /// so the dust thins out without changing hue: (0.62, 0.58, 0.53, 0.6) ends as (0.62, 0.58,
    /// 0.53, 0). Additive is off because added light could not show grey or brown dust as matter.
    /// Each call returns a new layer, so a caller can adjust its own with a "with" expression and
    /// leave the other impacts alone.
    /// </summary>
    static ParticleLayer Dust(Vector4 colour) =>
        new()
        {
            Name = "Dust",
            Texture = ParticleTexture.Puff,
            Additive = false,
            Burst = 6,
            Lifetime = new(0.4f, 0.9f),
            Speed = new(0.5f, 2),
            Size = new(0.12f, 0.25f),
            Grow = new(1, 2.6f),
            Birth = colour,
            Death = colour with { W = 0 },
            Drag = 3,
            Cone = 35,
        };

    /// <summary>
    /// Builds the solid crumbs that fly off a surface, 8 unless the caller passes a count. Unlike
    /// Dust they have gravity and no drag, so they arc and drop instead of hanging. Alpha ends at
    /// 0.6 rather than 0: a chip is still plainly visible when its life runs out, which keeps it
    /// looking solid, at the price of a small pop that its short life and size help to hide.
    /// </summary>
    static ParticleLayer Chips(Vector4 colour, int count = 8) =>
        new()
        {
            Name = "Chips",
            Texture = ParticleTexture.Shard,
            Additive = false,
            Burst = count,
            Lifetime = new(0.3f, 0.6f),
            Speed = new(2, 5),
            Size = new(0.03f, 0.06f),
            Birth = colour,
            Death = colour with { W = 0.6f },
            Gravity = 1.5f,
            Cone = 45,
        };

    /// <summary>
    /// Overrides the shared dust to hold it down: before drag, the fastest puff now covers 0.6 *
    /// 0.9 = 0.54 instead of 2 * 0.9 = 1.8, and the largest grows to 0.12 * 1.8 = 0.22 instead of
    /// 0.25 * 2.6 = 0.65. Raising speed, size or growth brings back the cloud that hides the
    /// target. The burst of 6, the lifetime and the cone still come from Dust, so a change there
    /// reaches this look too.
    /// </summary>
    public static readonly EffectLook ImpactConcrete = new()
    {
        Name = "ImpactConcrete",
        // A small puff at the mark: a miss strikes the street a step beside the zombie it was fired at, and a cloud
        // that rose most of a metre there hid the zombie beside it.
        Layers =
        [
            Dust(new Vector4(0.62f, 0.58f, 0.53f, 0.6f)) with
            {
                Speed = new(0.2f, 0.6f),
                Size = new(0.06f, 0.12f),
                Grow = new(1, 1.8f),
            },
            Chips(new Vector4(0.5f, 0.48f, 0.45f, 1)),
            new ParticleLayer
            {
                Name = "Spark",
                Burst = 3,
                Lifetime = new(0.04f, 0.08f),
                Speed = new(2, 4),
                Size = new(0.03f, 0.05f),
                Birth = new(1, 0.8f, 0.5f, 1),
            },
        ],
    };

    /// <summary>Snow thrown up where a zombie breaks out of the frozen ground: white powder and icy crumbs.</summary>
    public static readonly EffectLook ImpactSnow = new()
    {
        Name = "ImpactSnow",
        Layers = [Dust(new Vector4(0.86f, 0.9f, 0.97f, 0.75f)), Chips(new Vector4(0.78f, 0.84f, 0.94f, 1), 12)],
    };

    /// <summary>
    /// Metal answers with light rather than matter: sparks and a star lead, there are no chips, and
    /// the shared dust is cut from 6 puffs to 2. It is also the one impact here that carries a
    /// light, which is what sets it apart from concrete, snow and wood at a glance.
    /// </summary>
    public static readonly EffectLook ImpactMetal = new()
    {
        Name = "ImpactMetal",
        Layers =
        [
            new ParticleLayer
            {
                // The wide cone and the gravity make the sparks fan out and then fall, where the
                // muzzle's sparks fly narrow and straight. They cool from pale yellow to a deep
                // orange as green drops from 0.85 to 0.35 and alpha goes to 0. The fastest and
                // longest lived could cover 9 * 0.4 = 3.6, far more than the dust, so these two
                // ranges set how large the hit looks.
                Name = "Sparks",
                Burst = 14,
                Lifetime = new(0.15f, 0.4f),
                Speed = new(3, 9),
                Size = new(0.02f, 0.04f),
                Birth = new(1, 0.85f, 0.5f, 1),
                Death = new(1, 0.35f, 0.05f, 0),
                Gravity = 1.2f,
                Cone = 50,
            },
            new ParticleLayer
            {
                Name = "Flash",
                Texture = ParticleTexture.Star,
                Burst = 1,
                Lifetime = new(0.05f, 0.06f),
                Speed = Vector2.Zero,
                Size = new(0.25f, 0.3f),
                Birth = new(1, 0.9f, 0.7f, 1),
            },
            Dust(new Vector4(0.35f, 0.35f, 0.38f, 0.4f)) with
            {
                Burst = 2,
            },
        ],
        Light = new FlashLight(new Vector3(1, 0.75f, 0.45f), 1.5f, 3, 0.08f),
    };

    /// <summary>
    /// Splinters matter more than dust here: 4 puffs instead of 6, and 10 chips instead of 8. The
    /// chip count goes through the parameter, while the size needs a "with" because Chips has no
    /// argument for it; 0.04 to 0.09 replaces 0.03 to 0.06, so that the pieces read as splinters
    /// and not as grit.
    /// </summary>
    public static readonly EffectLook ImpactWood = new()
    {
        Name = "ImpactWood",
        Layers =
        [
            Dust(new Vector4(0.5f, 0.38f, 0.25f, 0.6f)) with
            {
                Burst = 4,
            },
            Chips(new Vector4(0.62f, 0.45f, 0.26f, 1), 10) with
            {
                Size = new(0.04f, 0.09f),
            },
        ],
    };

    /// <summary>
    /// A blow that lands on the hero: a little red mist at his chest and drops that fall away, kept close so that it
    /// reads on his back rather than as a cloud in the street ahead of him.
    /// </summary>
    public static readonly EffectLook ImpactFlesh = new()
    {
        Name = "ImpactFlesh",
        Layers =
        [
            new ParticleLayer
            {
                // Strong drag is what keeps the mist at the chest: even without it a puff would
                // cover at most 1 * 0.4 = 0.4, and drag 6 stops it sooner. The drops below have
                // drag 1 and gravity 3, so they leave the mist and fall. Additive is off in both
                // layers, since dark red added to a bright street would turn into a glow instead
                // of blood.
                Name = "Spray",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Burst = 5,
                Lifetime = new(0.2f, 0.4f),
                Speed = new(0.3f, 1),
                Size = new(0.08f, 0.14f),
                Grow = new(1, 1.5f),
                Birth = new(0.5f, 0.03f, 0.03f, 0.9f),
                Death = new(0.3f, 0.02f, 0.02f, 0),
                Drag = 6,
                Cone = 40,
            },
            new ParticleLayer
            {
                Name = "Drops",
                Texture = ParticleTexture.Shard,
                Additive = false,
                Burst = 8,
                Lifetime = new(0.3f, 0.6f),
                Speed = new(1, 2.5f),
                Size = new(0.03f, 0.05f),
                Birth = new(0.55f, 0.03f, 0.02f, 1),
                Death = new(0.35f, 0.02f, 0.02f, 0.8f),
                Drag = 1,
                Gravity = 3,
                Cone = 40,
            },
        ],
    };

    /// <summary>
    /// A shot's blood on a zombie: a tight mist on the wound and drops that spatter and fall, all within a stride of
    /// the body, so the hit reads on the body and the next one behind it stays in sight.
    /// </summary>
    public static readonly EffectLook BloodRed = new()
    {
        Name = "BloodRed",
        Layers =
        [
            new ParticleLayer
            {
                // The order of these two layers is a contract: BloodGreen and Poison take
                // Layers[0] as the mist and Layers[1] as the drops and recolour them by index.
                // Swapping them, or putting a layer in front, would give the mist the drops'
                // colours in the other looks, and removing one would make their initialisers
                // throw. Speeds, sizes and counts changed here carry over to those looks as well.
                // A layer added at the end stays in red blood alone, as the others list their own
                // layers.
                Name = "Burst",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Burst = 8,
                Lifetime = new(0.25f, 0.45f),
                Speed = new(0.2f, 0.8f),
                Size = new(0.08f, 0.15f),
                Grow = new(1, 1.6f),
                Birth = new(0.6f, 0.02f, 0.03f, 0.95f),
                Death = new(0.3f, 0.01f, 0.02f, 0),
                Drag = 6,
                Cone = 50,
            },
            new ParticleLayer
            {
                Name = "Drops",
                Texture = ParticleTexture.Shard,
                Additive = false,
                Burst = 16,
                Lifetime = new(0.4f, 0.7f),
                Speed = new(1, 2.2f),
                Size = new(0.03f, 0.06f),
                Birth = new(0.65f, 0.03f, 0.03f, 1),
                Death = new(0.4f, 0.01f, 0.02f, 0.9f),
                Drag = 1,
                Gravity = 3,
                Cone = 45,
            },
        ],
    };

    /// <summary>
    /// Copies BloodRed and replaces only the colours of its two layers, so both bloods spread and
    /// fall alike. The new Name is needed because it makes the asset path; with the old one,
    /// registration would find the path taken and skip this look. The added glow is small and slow,
    /// at most 0.4 * 0.4 = 0.16 of travel, so it lights the wound without spreading past the mist.
    /// </summary>
    public static readonly EffectLook BloodGreen = BloodRed with
    {
        Name = "BloodGreen",
        Layers =
        [
            BloodRed.Layers[0] with
            {
                Birth = new(0.25f, 0.6f, 0.05f, 0.95f),
                Death = new(0.12f, 0.3f, 0.02f, 0),
            },
            BloodRed.Layers[1] with
            {
                Birth = new(0.35f, 0.75f, 0.08f, 1),
                Death = new(0.15f, 0.4f, 0.03f, 0.9f),
            },
            new ParticleLayer
            {
                Name = "Glow",
                Burst = 4,
                Lifetime = new(0.2f, 0.4f),
                Speed = new(0.1f, 0.4f),
                Size = new(0.1f, 0.18f),
                Drag = 6,
                Birth = new(0.3f, 0.9f, 0.1f, 0.6f),
                Death = new(0.1f, 0.5f, 0, 0),
            },
        ],
    };

    /// <summary>Venom that lands on a body: a sickly yellow-green splash, droplets and a wisp of fumes.</summary>
    public static readonly EffectLook PoisonSplash = Poison("PoisonSplash", new(0.55f, 0.85f, 0.1f));

    /// <summary>The elite spitter's venom: the same splash in violet.</summary>
    public static readonly EffectLook PoisonSplashViolet = Poison("PoisonSplashViolet", new(0.62f, 0.2f, 0.9f));

    /// <summary>
    /// Derives each colour from one hue, so a new venom needs only a name and a hue. The factor
    /// darkens the hue and the second argument becomes alpha: for the green venom, (0.55, 0.85,
    /// 0.1) * 0.8 with 0.9 gives a mist born at (0.44, 0.68, 0.08, 0.9). The drops take the full
    /// hue and stand out against it, and the fumes take 0.45 of it to stay dark. Negative gravity
    /// lifts the fumes while the drops fall. It reads BloodRed, so fields that call it must be
    /// declared below BloodRed.
    /// </summary>
    static EffectLook Poison(string name, Vector3 hue) =>
        BloodRed with
        {
            Name = name,
            Layers =
            [
                BloodRed.Layers[0] with
                {
                    Birth = new(hue * 0.8f, 0.9f),
                    Death = new(hue * 0.35f, 0),
                },
                BloodRed.Layers[1] with
                {
                    Birth = new(hue, 1),
                    Death = new(hue * 0.5f, 0.8f),
                },
                new ParticleLayer
                {
                    Name = "Fumes",
                    Texture = ParticleTexture.Puff,
                    Additive = false,
                    Burst = 5,
                    Lifetime = new(0.8f, 1.3f),
                    Speed = new(0.3f, 0.8f),
                    Size = new(0.25f, 0.4f),
                    Grow = new(1, 2.6f),
                    Birth = new(hue * 0.45f, 0.45f),
                    Death = new(hue * 0.25f, 0),
                    Gravity = -0.15f,
                    Cone = 35,
                },
                new ParticleLayer
                {
                    Name = "Glow",
                    Burst = 3,
                    Lifetime = new(0.2f, 0.35f),
                    Speed = new(0.3f, 1),
                    Size = new(0.2f, 0.3f),
                    Birth = new(hue * 0.7f, 0.5f),
                    Death = new(hue * 0.3f, 0),
                },
            ],
        };

    // A blast reads hot first: a white flash, a yellow core and an orange ball that burst out fast; the smoke starts
    // small inside the fire and only swells once the fire has gone, so the blast never reads as a dark cloud.
    public static readonly EffectLook Explosion = new()
    {
        Name = "Explosion",
        Layers =
        [
            new ParticleLayer
            {
                // The layers hand over by lifetime: the flash is gone by 0.1, the core by 0.3 and
                // the fireball by 0.6, while the smoke lives 1.1 to 1.8. The smoke's growth starts
                // at 0.3, so a puff of size 1.0 is born at 0.3 inside the fire and ends at 2.4.
                // Shortening the smoke or starting it larger would darken the blast. Core and
                // fireball have low alpha (0.4 and 0.32) because many of them overlap and their
                // light adds up.
                Name = "Flash",
                Texture = ParticleTexture.Star,
                Burst = 1,
                Lifetime = new(0.08f, 0.1f),
                Speed = Vector2.Zero,
                Size = new(2.2f, 2.6f),
                Grow = new(0.7f, 1.3f),
                Birth = new(1, 0.95f, 0.8f, 1),
                Death = new(1, 0.6f, 0.25f, 0),
            },
            new ParticleLayer
            {
                Name = "Core",
                Shape = ParticleShape.Sphere,
                Radius = 0.2f,
                Burst = 10,
                Lifetime = new(0.15f, 0.3f),
                Speed = new(1, 3),
                Size = new(0.8f, 1.2f),
                Grow = new(1, 1.6f),
                Birth = new(0.9f, 0.5f, 0.12f, 0.4f),
                Death = new(0.7f, 0.2f, 0.03f, 0),
                Drag = 3,
            },
            new ParticleLayer
            {
                Name = "Fireball",
                Shape = ParticleShape.Sphere,
                Radius = 0.4f,
                Burst = 22,
                Lifetime = new(0.35f, 0.6f),
                Speed = new(3, 7),
                Size = new(0.6f, 1.0f),
                Grow = new(1, 1.6f),
                Birth = new(0.85f, 0.26f, 0.03f, 0.32f),
                Death = new(0.5f, 0.08f, 0.01f, 0),
                Drag = 4,
            },
            new ParticleLayer
            {
                Name = "Smoke",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Shape = ParticleShape.Sphere,
                Radius = 0.4f,
                Burst = 10,
                Lifetime = new(1.1f, 1.8f),
                Speed = new(1.5f, 3.5f),
                Size = new(0.6f, 1.0f),
                Grow = new(0.3f, 2.4f),
                Birth = new(0.09f, 0.085f, 0.085f, 0.5f),
                Death = new(0.17f, 0.17f, 0.18f, 0),
                Drag = 2.5f,
                Gravity = -0.15f,
            },
            new ParticleLayer
            {
                Name = "Debris",
                Texture = ParticleTexture.Shard,
                Additive = false,
                Shape = ParticleShape.Sphere,
                Burst = 20,
                Lifetime = new(0.8f, 1.4f),
                Speed = new(5, 11),
                Size = new(0.06f, 0.14f),
                Birth = new(0.12f, 0.1f, 0.09f, 1),
                Death = new(0.1f, 0.08f, 0.08f, 1),
                Gravity = 1.4f,
            },
            new ParticleLayer
            {
                Name = "Embers",
                Shape = ParticleShape.Sphere,
                Burst = 40,
                Lifetime = new(0.5f, 1.2f),
                Speed = new(5, 12),
                Size = new(0.04f, 0.08f),
                Birth = new(1, 0.75f, 0.35f, 1),
                Death = new(1, 0.3f, 0.05f, 0),
                Gravity = 0.8f,
                Drag = 1,
            },
        ],
        Light = new FlashLight(new Vector3(1, 0.6f, 0.3f), 9, 16, 0.6f),
    };

    // The fire grenade's field: tongues of flame over the ground where it burst, wide as the field that burns what
    // walks in, with a glowing core where the grenade lay and dark smoke rising.
    public static readonly EffectLook FireField = new()
    {
        Name = "FireField",
        PlayOnCreate = true,
        Layers =
        [
            new ParticleLayer
            {
                // Turn pitches the layer by -90 so that its forward points up; without it the
                // flames would shoot along the ground. Radius 2.0 spreads them over the burning
                // area and should follow the area that does the damage, or players will misjudge
                // where it burns. MaxParticles has to stay above rate times longest life: 120 *
                // 0.85 = 102 flames live at once, under the limit of 170. The smoke starts 0.6
                // higher and over a smaller radius, so it does not cover the flames.
                Name = "Flames",
                Looping = true,
                Rate = 120,
                MaxParticles = 170,
                Lifetime = new(0.45f, 0.85f),
                Speed = new(0.8f, 1.8f),
                Size = new(0.4f, 0.7f),
                Grow = new(1, 0.3f),
                Birth = FireCore,
                Death = FireEdge,
                Cone = 8,
                Radius = 2.0f,
                Turn = new(-90, 0),
            },
            new ParticleLayer
            {
                Name = "Core",
                Looping = true,
                Rate = 30,
                MaxParticles = 40,
                Lifetime = new(0.3f, 0.5f),
                Speed = new(0.5f, 1.1f),
                Size = new(0.6f, 0.9f),
                Grow = new(1, 0.5f),
                Birth = new(0.85f, 0.55f, 0.2f, 0.75f),
                Death = new(0.7f, 0.3f, 0.08f, 0),
                Cone = 6,
                Radius = 0.5f,
                Turn = new(-90, 0),
            },
            new ParticleLayer
            {
                Name = "Smoke",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Looping = true,
                Rate = 8,
                MaxParticles = 40,
                Lifetime = new(1.8f, 3),
                Speed = new(0.8f, 1.4f),
                Size = new(0.7f, 1.1f),
                Grow = new(1, 3),
                Birth = new(0.1f, 0.09f, 0.09f, 0.45f),
                Death = new(0.15f, 0.14f, 0.15f, 0),
                Cone = 12,
                Radius = 1.4f,
                Offset = new(0, 0.6f, 0),
                Turn = new(-90, 0),
            },
        ],
    };

    /// <summary>
    /// A standing fire that starts when it is created. Its layers all loop and set no duration, so
    /// nothing in the look brings it to an end. The light matches that: its last value is 0 where
    /// the one-off effects give a length of time, and Flicker keeps it moving with the flames.
    /// BodyFlare shows the reverse, with looping off and a light that has a time and no flicker.
    /// </summary>
    public static readonly EffectLook Fire = new()
    {
        Name = "Fire",
        PlayOnCreate = true,
        Layers =
        [
            new ParticleLayer
            {
                // The same make as the field's flames, drawn in to a radius of 0.22 and a third of
                // the rate. Growth runs from 1 down to 0.25, so a flame of 0.4 tapers to 0.1 and
                // the fire comes to a point at the top. The core is shorter lived and narrower,
                // which keeps the bright part at the base. Embers have slightly negative gravity,
                // so they drift on upwards after the flames have died.
                Name = "Flames",
                Looping = true,
                Rate = 40,
                MaxParticles = 60,
                Lifetime = new(0.45f, 0.8f),
                Speed = new(0.8f, 1.6f),
                Size = new(0.3f, 0.5f),
                Grow = new(1, 0.25f),
                Birth = FireCore,
                Death = FireEdge,
                Cone = 10,
                Radius = 0.22f,
                Turn = new(-90, 0),
            },
            new ParticleLayer
            {
                Name = "Core",
                Looping = true,
                Rate = 20,
                MaxParticles = 30,
                Lifetime = new(0.25f, 0.4f),
                Speed = new(0.4f, 0.8f),
                Size = new(0.25f, 0.35f),
                Grow = new(1, 0.5f),
                Birth = new(0.8f, 0.55f, 0.25f, 0.7f),
                Death = new(0.7f, 0.3f, 0.08f, 0),
                Cone = 5,
                Radius = 0.12f,
                Turn = new(-90, 0),
            },
            new ParticleLayer
            {
                Name = "Embers",
                Looping = true,
                Rate = 6,
                MaxParticles = 20,
                Lifetime = new(0.8f, 1.6f),
                Speed = new(1, 2.2f),
                Size = new(0.025f, 0.045f),
                Birth = new(1, 0.6f, 0.2f, 1),
                Death = new(1, 0.3f, 0.05f, 0),
                Cone = 25,
                Radius = 0.2f,
                Turn = new(-90, 0),
                Gravity = -0.1f,
            },
        ],
        Light = new FlashLight(new Vector3(1, 0.48f, 0.18f), 2.6f, 8, 0) { Flicker = 0.25f },
    };

    /// <summary>
    /// A body on fire, played from the feet of whoever burns: flames climb a column as tall as a man and wider than
    /// his legs, so that they lick out of his outline rather than hiding inside it, with a crown over the shoulders,
    /// smoke that trails when he runs, embers and a flickering glow that lights him and the ground. The flames move
    /// with the body: left behind, they would hide behind a man who runs at the camera. It has to read as a man on
    /// fire across the street.
    /// </summary>
    public static readonly EffectLook BodyFire = new()
    {
        Name = "BodyFire",
        PlayOnCreate = true,
        Layers =
        [
            new ParticleLayer
            {
                // The numbers add up to a man's height: flames start 0.2 above the feet and rise
                // at most 2 * 0.8 = 1.6, so they end near 1.8, and the crown starts at 1.15 to
                // cover the shoulders. Flames, crown and glow set World to false and move with the
                // body; smoke and embers do not, which makes the trail. Flames and crown are not
                // additive, so they keep their shape against a bright background, and their red
                // goes above 1 to stay vivid. BodyFlare copies these layers, so changes here show
                // there too.
                Name = "Flames",
                Texture = ParticleTexture.Flame,
                Upright = true,
                Additive = false,
                Looping = true,
                Rate = 60,
                MaxParticles = 70,
                Lifetime = new(0.45f, 0.8f),
                Speed = new(1.1f, 2),
                Size = new(0.5f, 0.8f),
                Grow = new(1, 0.4f),
                Birth = new(1.1f, 0.3f, 0.04f, 1),
                Death = new(0.7f, 0.1f, 0.02f, 0),
                Cone = 6,
                Radius = 0.5f,
                Offset = new(0, 0.2f, 0),
                Turn = new(-90, 0),
                World = false,
            },
            new ParticleLayer
            {
                Name = "Crown",
                Texture = ParticleTexture.Flame,
                Upright = true,
                Additive = false,
                Looping = true,
                Rate = 24,
                MaxParticles = 30,
                Lifetime = new(0.35f, 0.6f),
                Speed = new(0.9f, 1.6f),
                Size = new(0.55f, 0.85f),
                Grow = new(1, 0.35f),
                Birth = new(1.3f, 0.55f, 0.12f, 1),
                Death = new(0.9f, 0.18f, 0.03f, 0),
                Cone = 10,
                Radius = 0.38f,
                Offset = new(0, 1.15f, 0),
                Turn = new(-90, 0),
                World = false,
            },
            new ParticleLayer
            {
                Name = "Glow",
                Looping = true,
                Rate = 14,
                MaxParticles = 16,
                Lifetime = new(0.5f, 0.9f),
                Speed = new(0.3f, 0.6f),
                Size = new(1, 1.3f),
                Birth = new(0.6f, 0.2f, 0.03f, 0.45f),
                Death = new(0.4f, 0.08f, 0.01f, 0),
                Cone = 5,
                Radius = 0.15f,
                Offset = new(0, 0.6f, 0),
                Turn = new(-90, 0),
                World = false,
            },
            new ParticleLayer
            {
                Name = "Smoke",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Looping = true,
                Rate = 9,
                MaxParticles = 30,
                Lifetime = new(1.4f, 2.4f),
                Speed = new(0.9f, 1.4f),
                Size = new(0.45f, 0.65f),
                Grow = new(1, 3.2f),
                Birth = new(0.09f, 0.08f, 0.08f, 0.5f),
                Death = new(0.16f, 0.15f, 0.16f, 0),
                Cone = 10,
                Radius = 0.2f,
                Offset = new(0, 1.7f, 0),
                Turn = new(-90, 0),
            },
            new ParticleLayer
            {
                Name = "Embers",
                Looping = true,
                Rate = 12,
                MaxParticles = 30,
                Lifetime = new(0.8f, 1.5f),
                Speed = new(1.5f, 3),
                Size = new(0.03f, 0.06f),
                Birth = new(1, 0.6f, 0.2f, 1),
                Death = new(1, 0.3f, 0.05f, 0),
                Cone = 25,
                Radius = 0.3f,
                Offset = new(0, 0.8f, 0),
                Turn = new(-90, 0),
                Gravity = -0.1f,
            },
        ],
        Light = new FlashLight(new Vector3(1, 0.5f, 0.2f), 3, 6, 0) { Flicker = 0.3f },
    };

    /// <summary>
    /// The body fire as one flare, for a blow of fire that lands on a body and is played again with each blow (a
    /// fire grenade's field licking at the dead inside it): the same flames for half a second, then they die down.
    /// </summary>
    public static readonly EffectLook BodyFlare = BodyFire with
    {
        Name = "BodyFlare",
        PlayOnCreate = false,
        Layers = [.. BodyFire.Layers.Select(static l => l with { Looping = false, Duration = 0.5f })],
        Light = new FlashLight(new Vector3(1, 0.5f, 0.2f), 3, 5, 0.8f),
    };

    /// <summary>
    /// A lasting column of smoke with no fire and no light of its own, started on creation and
    /// looping without a set end. It can stand beside a fire or mark a wreck alone, because it
    /// shares no layer with the smoke inside the fire looks; a change here leaves those as they
    /// are.
    /// </summary>
    public static readonly EffectLook Smoke = new()
    {
        Name = "Smoke",
        PlayOnCreate = true,
        Layers =
        [
            new ParticleLayer
            {
                // Few but large puffs: at 7 a second and a longest life of 5, about 35 are alive
                // at once, so the limit of 50 leaves room. A puff of 0.8 is born at 0.64 and
                // swells to 0.8 * 4.5 = 3.6, which joins the sparse puffs into one column. Raising
                // the rate much past 10 would reach the limit (10 * 5 = 50) and could leave gaps.
                Name = "Column",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Looping = true,
                Rate = 7,
                MaxParticles = 50,
                Lifetime = new(3, 5),
                Speed = new(0.6f, 1.1f),
                Size = new(0.5f, 0.8f),
                Grow = new(0.8f, 4.5f),
                Birth = new(0.1f, 0.095f, 0.1f, 0.5f),
                Death = new(0.16f, 0.15f, 0.17f, 0),
                Cone = 12,
                Radius = 0.2f,
                Turn = new(-90, 0),
                Drag = 0.3f,
            },
        ],
    };

    /// <summary>
    /// A cold burst in which the layers part by lifetime and motion: glints twinkle almost in
    /// place, shards fly out and fall, and the mist stays longest, up to 1.4. The light lasts 0.5,
    /// about as long as the shortest-lived shards, so the mist fades on its own afterwards.
    /// </summary>
    public static readonly EffectLook Frost = new()
    {
        Name = "Frost",
        Layers =
        [
            new ParticleLayer
            {
                // Shape is a sphere in each layer and no cone is set, so the ice flies out on all
                // sides instead of along the effect's forward. The start radius grows from shards
                // (0.3) to mist (0.5) to glints (0.6), which puts the sparkle at the rim, where
                // the mist hides it least. The mist leaves Additive unset, unlike the smoke and
                // dust puffs, so that it glows blue rather than greying what lies behind it.
                Name = "Shards",
                Texture = ParticleTexture.Shard,
                Shape = ParticleShape.Sphere,
                Radius = 0.3f,
                Burst = 24,
                Lifetime = new(0.5f, 0.9f),
                Speed = new(1.5f, 4),
                Size = new(0.08f, 0.16f),
                Birth = new(0.7f, 0.92f, 1, 1),
                Death = new(0.4f, 0.7f, 1, 0),
                Gravity = 0.6f,
            },
            new ParticleLayer
            {
                Name = "Mist",
                Texture = ParticleTexture.Puff,
                Shape = ParticleShape.Sphere,
                Radius = 0.5f,
                Burst = 12,
                Lifetime = new(0.8f, 1.4f),
                Speed = new(0.5f, 1.5f),
                Size = new(0.6f, 1),
                Grow = new(1, 2),
                Birth = new(0.5f, 0.75f, 1, 0.45f),
                Death = new(0.3f, 0.5f, 0.9f, 0),
                Drag = 2,
            },
            new ParticleLayer
            {
                Name = "Glints",
                Texture = ParticleTexture.Star,
                Shape = ParticleShape.Sphere,
                Radius = 0.6f,
                Burst = 8,
                Lifetime = new(0.3f, 0.7f),
                Speed = new(0.2f, 0.6f),
                Size = new(0.1f, 0.18f),
                Birth = new(0.8f, 0.95f, 1, 1),
            },
        ],
        Light = new FlashLight(new Vector3(0.45f, 0.7f, 1), 3, 6, 0.5f),
    };

    /// <summary>
    /// The one look declared here with a bolt. The bolt is described by BoltLook and the particles
    /// are only an addition, so editing the layer does not change the arc. BoltLook takes its
    /// numbers by position, and several have the same type, so swapping two of them would compile
    /// and quietly give a different bolt.
    /// </summary>
    public static readonly EffectLook Lightning = new()
    {
        Name = "Lightning",
        Bolt = new BoltLook(new Vector4(0.3f, 0.45f, 1, 1), 0.12f, 14, 0.6f, 0.3f, 5),
        Layers =
        [
            new ParticleLayer
            {
                // Small sparks thrown out on all sides from a radius of 0.2. They live at most
                // 0.25, inside the light's 0.3, so no spark is left hanging once the flash is
                // over. At the fastest they cover 5 * 0.25 = 1.25, which keeps the crackle near
                // its point of origin.
                Name = "Crackle",
                Shape = ParticleShape.Sphere,
                Radius = 0.2f,
                Burst = 12,
                Lifetime = new(0.1f, 0.25f),
                Speed = new(2, 5),
                Size = new(0.03f, 0.06f),
                Birth = new(0.7f, 0.85f, 1, 1),
                Death = new(0.4f, 0.5f, 1, 0),
            },
        ],
        Light = new FlashLight(new Vector3(0.55f, 0.75f, 1), 5, 10, 0.3f),
    };

    /// <summary>Every look, in the order the gallery shows them.</summary>
    public static readonly IReadOnlyList<EffectLook> All =
    [
        MuzzleFlash,
        Tracer,
        ImpactConcrete,
        ImpactSnow,
        ImpactMetal,
        ImpactWood,
        ImpactFlesh,
        BloodRed,
        BloodGreen,
        PoisonSplash,
        PoisonSplashViolet,
        Explosion,
        Fire,
        BodyFire,
        BodyFlare,
        FireField,
        Frost,
        Smoke,
        Lightning,
        BloodLooks.GroundSpatterRed,
        BloodLooks.GroundSpatterGreen,
        BloodLooks.DismemberRed,
        BloodLooks.DismemberGreen,
        BloodLooks.BloodFlowRed,
        BloodLooks.BloodFlowGreen,
        BloodLooks.BloodPoolRed,
        BloodLooks.BloodPoolGreen,
        BloodLooks.HeadBurstRed,
        BloodLooks.HeadBurstGreen,
    ];
}
