/*
 * Builds the asset that pairs each environment effect type with a template the battle can place.
 * Register puts one factory under the asset's path; when that runs, it walks Kinds and wraps each
 * look in a template whose body is Build. Build then creates the particles under the new root and
 * hands one particle system to the EnvironmentEffect component, through which the effect is tuned.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Content.Effects;

/// <summary>
/// The particle effects that a battle graph lays over a place: a low dark fog, a pale mist, litter blown along the
/// ground and a fire. Each is a template whose first emitter the graph tunes (rate, colour, width).
/// </summary>
public static class EnvironmentEffects
{
    public static readonly EffectLook Fog = new()
    {
        Name = "EnvironmentFog",
        PlayOnCreate = true,
        Layers =
        [
            new ParticleLayer
            {
                // At 4 puffs a second living at most 9 seconds, about 36 are alive at once, just
                // under the cap of 40. Raise the rate or lifetime and the cap must rise too, or it
                // will limit the bank.
                Name = "Bank",
                Texture = ParticleTexture.Puff,
                Additive = false,
                Looping = true,
                Rate = 4,
                MaxParticles = 40,
                Lifetime = new(6, 9),
                Speed = new(0.1f, 0.3f),
                Size = new(2.5f, 4),
                Grow = new(0.8f, 1.6f),
                Birth = new(0.08f, 0.09f, 0.12f, 0.35f),
                Death = new(0.1f, 0.11f, 0.14f, 0),
                Cone = 80,
                Radius = 4,
                Turn = new(-10, 0),
                Drag = 0.2f,
            },
        ],
    };

    /// <summary>
    /// Copies only the first layer of Fog with paler colours, so size, drift and rate follow Fog,
    /// but a second layer added there would not appear here.
    /// </summary>
    public static readonly EffectLook FogWhite = Fog with
    {
        Name = "EnvironmentFogWhite",
        Layers = [Fog.Layers[0] with { Birth = new(0.55f, 0.6f, 0.66f, 0.28f), Death = new(0.65f, 0.7f, 0.75f, 0) }],
    };

    public static readonly EffectLook Trash = new()
    {
        Name = "EnvironmentTrash",
        PlayOnCreate = true,
        Layers =
        [
            new ParticleLayer
            {
                Name = "Litter",
                Texture = ParticleTexture.Shard,
                Additive = false,
                Looping = true,
                Rate = 3,
                MaxParticles = 24,
                Lifetime = new(3, 5),
                Speed = new(0.8f, 1.8f),
                Size = new(0.06f, 0.12f),
                Birth = new(0.62f, 0.58f, 0.5f, 0.9f),
                Death = new(0.5f, 0.47f, 0.4f, 0),
                Cone = 30,
                Radius = 2,
                Turn = new(-15, 90),
                Gravity = 0.05f,
            },
        ],
    };

    /// <summary>
    /// Static fields initialise in textual order, so this table must stay below the looks it lists.
    /// </summary>
    static readonly (EnvironmentEffectType Type, EffectLook Look)[] Kinds =
    [
        (EnvironmentEffectType.Fog, Fog),
        (EnvironmentEffectType.Trash, Trash),
        (EnvironmentEffectType.Fire, EffectLooks.Fire),
        (EnvironmentEffectType.FogWhite, FogWhite),
    ];

    public static void Register()
    {
        if (Assets.IsRegistered(EnvironmentEffectData.Path))
            return;
        Assets.Register(
            EnvironmentEffectData.Path,
            static () =>
            {
                var data = new EnvironmentEffectData();
                // Each pass has its own look variable, so every template's lambda keeps the look
                // of its own row.
                foreach (var (type, look) in Kinds)
                    data.ListEnvironmentEffectStruct.Add(
                        new EnvironmentEffectStruct(type, new Template(look.Name, root => Build(root, look)))
                    );
                return data;
            }
        );
    }

    static void Build(SceneObject root, EffectLook look)
    {
        var player = new EffectTemplate(look).Create(root.World, root.Transform, Vector3.Zero);
        var effect = root.AddComponent<EnvironmentEffect>();
        // Takes a single system, inactive ones included, so in a look with several layers the
        // others keep their authored values.
        effect.ParticleSystemRef = player.SceneObject.GetComponentInChildren<ParticleSystem>(true);
        // The weather's particles are the first thing the developer performance probe hides.
        // It stays off with the probe, until the battle's developer panel pages it.
        root.AddComponent<Game.DevTools.Probes.HelpingDetectPerformancePriority>().Enabled = false;
    }
}
