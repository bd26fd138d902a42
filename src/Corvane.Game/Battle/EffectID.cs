/*
 * Keys that tie effect templates, play requests and each visual group's instance dictionaries
 * together; two members with the same value would share one dictionary entry, so each needs its
 * own.
 */
namespace Corvane.Game.Battle;

/// <summary>Ids of pooled visual effects; 0 is none. Values are fixed.</summary>
public enum EffectID
{
    /// <summary>
    /// Also the value of an unset EffectID field; PlayEffectBulletHit gets it for surface kinds it
    /// doesn't list and returns with neither effect nor sound.
    /// </summary>
    unknow = 0,
    ig_hero_behit_bloodshed = 4,
    ig_hero_behit_poisoned = 5,
    ig_hero_behit_burned = 6,
    ig_zombie_head_explosion = 10,
    ig_consumable_medkit_aura = 30,
    ig_hero_behit_poisonedviolet = 33,
    ig_hero_behit_bloodshed_green = 44,
    ig_zombie_head_explosion_green = 49,
    ig_zombie_standclimbup_channelling = 90,
    ig_zombie_sand_dropping = 91,
    ig_zombie_dismember = 191,
    ig_zombie_dismember_green = 192,
    ig_zombie_dismember_blood_flow = 193,
    ig_zombie_dismember_blood_flow_green = 194,
    ig_zombie_bloodOnGround_dismember = 195,
    ig_zombie_bloodOnGround_dismember_green = 196,
    ig_hero_behit_electric = 1014,
}
