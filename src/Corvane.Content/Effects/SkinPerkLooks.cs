using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Heroes;

namespace Corvane.Content.Effects;

/// <summary>The looks of the skin skills that show on the hero: the energy shield, its heal and the one-off heal.</summary>
public static class SkinPerkLooks
{
    /// <summary>A cyan shell of slow glowing motes round the hero, kept while the shield lasts.</summary>
    public static readonly EffectLook ShieldAura = new()
    {
        Name = "ShieldAura",
        Layers =
        [
            new ParticleLayer
            {
                Name = "Shell",
                Texture = ParticleTexture.Soft,
                Shape = ParticleShape.Sphere,
                Radius = 0.85f,
                Offset = new Vector3(0, 1, 0),
                Looping = true,
                Rate = 220,
                MaxParticles = 320,
                Lifetime = new(0.6f, 1),
                Speed = new(0.02f, 0.1f),
                Size = new(0.28f, 0.46f),
                Birth = new(0.08f, 0.55f, 1, 0.7f),
                Death = new(0.05f, 0.35f, 1, 0),
                World = false,
            },
            new ParticleLayer
            {
                Name = "Glints",
                Texture = ParticleTexture.Star,
                Shape = ParticleShape.Sphere,
                Radius = 0.9f,
                Offset = new Vector3(0, 1, 0),
                Looping = true,
                Rate = 14,
                Lifetime = new(0.3f, 0.5f),
                Speed = new(0, 0.1f),
                Size = new(0.1f, 0.16f),
                Birth = new(0.8f, 0.95f, 1, 1),
                World = false,
            },
        ],
        Light = new FlashLight(new Vector3(0.4f, 0.8f, 1), 1.6f, 4, 0) { Flicker = 0.15f },
    };

    /// <summary>Green crosses rising from the hero while the heal ticks.</summary>
    public static readonly EffectLook HealMotes = new()
    {
        Name = "HealMotes",
        Layers =
        [
            new ParticleLayer
            {
                Name = "Motes",
                Texture = ParticleTexture.Star,
                Shape = ParticleShape.Sphere,
                // The hero stands about a metre in front of the lens: motes of a quarter metre thrown half a metre
                // out from him drew as big white stars all over the view, some between the lens and the dead. Fine
                // ones rising close about his body read as a heal and leave the street clear.
                Radius = 0.28f,
                Offset = new Vector3(0, 0.9f, 0),
                Looping = true,
                Rate = 16,
                Lifetime = new(0.5f, 0.8f),
                Speed = new(0.04f, 0.12f),
                Size = new(0.03f, 0.055f),
                Birth = new(0.25f, 1, 0.35f, 0.85f),
                Death = new(0.3f, 0.9f, 0.4f, 0),
                Gravity = -0.6f,
            },
        ],
    };

    /// <summary>A bright ripple over the shell where a blow lands on it, with a cold flash.</summary>
    public static readonly EffectLook ShieldHit = new()
    {
        Name = "ShieldHit",
        Layers =
        [
            new ParticleLayer
            {
                Name = "Ripple",
                Texture = ParticleTexture.Soft,
                Shape = ParticleShape.Sphere,
                Radius = 0.85f,
                Offset = new Vector3(0, 1, 0),
                Burst = 70,
                Lifetime = new(0.15f, 0.3f),
                Speed = new(0.2f, 0.6f),
                Size = new(0.3f, 0.5f),
                Birth = new(0.55f, 0.9f, 1, 0.95f),
                Death = new(0.2f, 0.6f, 1, 0),
                World = false,
            },
        ],
        Light = new FlashLight(new Vector3(0.5f, 0.85f, 1), 4, 5, 0.25f),
    };

    /// <summary>A green burst at the hero for a heal at once.</summary>
    public static readonly EffectLook HealBurst = new()
    {
        Name = "HealBurst",
        Layers =
        [
            new ParticleLayer
            {
                Name = "Burst",
                Texture = ParticleTexture.Soft,
                Shape = ParticleShape.Sphere,
                Radius = 0.5f,
                Offset = new Vector3(0, 1, 0),
                Burst = 28,
                Lifetime = new(0.5f, 0.9f),
                Speed = new(0.5f, 1.5f),
                Size = new(0.15f, 0.3f),
                Birth = new(0.5f, 1, 0.55f, 0.9f),
                Death = new(0.3f, 0.9f, 0.4f, 0),
                Gravity = -1,
            },
        ],
        Light = new FlashLight(new Vector3(0.5f, 1, 0.55f), 3, 5, 0.5f),
    };

    /// <summary>The rows of the effects manager for the skin skills' effects.</summary>
    public static EffectTypeTemplate[] Rows() =>
        [
            ShieldRow(),
            // The motes rise round the hero while the heal lasts, and stop when it ends.
            Row(EffectID.ig_skinperk_energy_shield_heal, HealMotes, null, multi: 2),
            Row(EffectID.ig_skinperk_overheal_once, HealBurst, "skill_heal_chime"),
            .. SkinSkillLooks.Rows(),
        ];

    /// <summary>
    /// The shield's shell, whose reactions component ripples it when the hero is hit and lets it die away when the
    /// shield ends.
    /// </summary>
    static EffectTypeTemplate ShieldRow() =>
        new()
        {
            name = nameof(EffectID.ig_skinperk_energy_shield_shield),
            EffectID = EffectID.ig_skinperk_energy_shield_shield,
            GoRefEffect = new Template(
                ShieldAura.Name,
                root =>
                {
                    var aura = new EffectTemplate(ShieldAura).Create(root.World, root.Transform);
                    SkinSkillLooks.AddSound(aura.SceneObject, "skill_shield_up");
                    var hit = new EffectTemplate(ShieldHit).Create(root.World, aura.Transform);
                    var reactions = aura.SceneObject.AddComponent<UtilSkinActiveEffectENERGY_SHIELD>();
                    reactions.engineEventBehit = hit.Play;
                    reactions.engineEventEnd = aura.Stop;
                }
            ),
            // The shell follows the hero and is found again by its shield, to ripple and to die away: a list.
            IsMulti = true,
            CountPreInit = 2,
        };

    static EffectTypeTemplate Row(EffectID id, EffectLook look, string? sound, int multi = 0) =>
        new()
        {
            name = id.ToString(),
            EffectID = id,
            GoRefEffect = new Template(
                look.Name,
                root =>
                {
                    var player = new EffectTemplate(look).Create(root.World, root.Transform);
                    if (sound is not null)
                        SkinSkillLooks.AddSound(player.SceneObject, sound);
                }
            ),
            IsMulti = multi > 0,
            CountPreInit = Math.Max(1, multi),
        };
}
