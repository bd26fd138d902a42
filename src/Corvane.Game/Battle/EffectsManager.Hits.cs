using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// What a bullet does to the surface it hits, and the burst of a collected reward.
public sealed partial class EffectsManager
{
    /// <summary>Seconds a head-hit spray follows the head.</summary>
    const float TimeHeadBlood = 3;

    GameRandom? random;

    GameRandom Random => random ??= SceneObject.World.GetService<GameRandom>() ?? new GameRandom(0xEFFEC7);

    /// <summary>Plays the hit effect and sound of a surface kind at a point, facing the surface normal.</summary>
    public void PlayEffectBulletHit(BulletHitEffectType type, Vector3 position, Vector3 normal, Collider? collider)
    {
        var (effect, sound) = type switch
        {
            BulletHitEffectType.BulletHitGround or BulletHitEffectType.BulletHitWall => (
                EffectID.ig_environment_bullet_impact_concrete,
                SoundsID.object_bullet_hit_dirt
            ),
            BulletHitEffectType.BulletHitMetal => (
                EffectID.ig_environment_bullet_impact_metal,
                SoundsID.object_bullet_hit_metal
            ),
            BulletHitEffectType.BulletHitWood => (
                EffectID.ig_environment_bullet_imprint,
                SoundsID.object_bullet_hit_wood
            ),
            BulletHitEffectType.BulletHitMovingMetal => (
                EffectID.ig_environment_bullet_impact_move_metal,
                SoundsID.object_bullet_hit_metal
            ),
            _ => (EffectID.unknow, SoundsID.None),
        };
        if (type == BulletHitEffectType.BulletHitZombie)
        {
            PlayBloodOfHit(position, normal, collider);
            return;
        }
        if (effect == EffectID.unknow)
            return;
        PlayEffect(effect, position, normal, 0);
        SoundManager.Instance?.PlaySFX3D(sound, position, false, Random.Range(0.85f, 1.5f), -1);
    }

    // The zombie's own hit sound comes with its damage; here only the blood, which follows a hit head.
    void PlayBloodOfHit(Vector3 position, Vector3 normal, Collider? collider)
    {
        bool red = SettingDataStatic.IsRedBlood;
        var zombie = collider ? collider!.SceneObject.GetComponentInParent<ZombieReference>()?.ZombieRef : null;
        if (zombie && zombie!.Head is { } head && head && collider!.Transform == head)
        {
            PlayEffectAttactTransform(
                red ? EffectID.ig_zombie_bloodshed_head : EffectID.ig_zombie_bloodshed_head_green,
                collider.Transform,
                normal,
                TimeHeadBlood,
                false,
                0
            );
            return;
        }
        PlayEffect(red ? EffectID.ig_zombie_bloodshed : EffectID.ig_zombie_bloodshed_green, position, normal, 0);
    }

    /// <summary>Plays the collect burst with a reward's icon and colour at a point.</summary>
    public void PlayResourceTypeCollect(GAME_TYPE gameType, string resourceName, Vector3 position)
    {
        var icon = MainGame.GetResourceSpriteGeneral(gameType, resourceName);
        if (icon is null)
        {
            Log.Error("No Icon for type " + resourceName);
            return;
        }
        var colour = dicRESOURCE_TYPEColor.TryGetValue(resourceName, out var c) ? c : Vector4.One;
        if (effectResourceCollect is not { } burst || !burst)
            return;
        burst.Transform.Position = position;
        burst.Play(icon, colour);
    }
}
