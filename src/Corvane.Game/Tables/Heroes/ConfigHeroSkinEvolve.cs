using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Heroes;

/// <summary>One row per skin and evolution level: the step's costs and the active skill at that level.</summary>
public sealed class ConfigHeroSkinEvolve : BaseConfig<ConfigHeroSkinEvolve, ConfigHeroSkinEvolveData>
{
    public ConfigHeroSkinEvolve()
    {
        Index_Index = AddIndex(static r => r.Index);
        Group_FragmentSkinHero = AddGroup(static r => r.FragmentSkinHero);
    }

    public Dictionary<int, ConfigHeroSkinEvolveData> Index_Index { get; }

    public Dictionary<string, ConfigHeroSkinEvolveData[]> Group_FragmentSkinHero { get; }
}

public struct ConfigHeroSkinEvolveData
{
    /// <summary>1 or more; readers take a row with Index 0 for an empty row.</summary>
    public int Index;

    public string FragmentSkinHero;

    /// <summary>Level 1 is the unlocking step.</summary>
    public int EvolutionStart;

    public int Evol_Require_Cash;

    public int Evol_Require_Gold;

    public int Evol_Require_Material_Count;

    public int GroupVisual;

    public SKIN_PERK_HERO_ACTIVE ActiveEffect;

    /// <summary>
    /// The skill's numbers by position from 1; each skill reads as many as it has (a missing one reads as its default,
    /// mostly 0, and the skill then does nothing).
    /// </summary>
    [MinCount(5, When = nameof(ActiveEffect), Is = nameof(SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE))]
    [MinCount(4, When = nameof(ActiveEffect), Is = nameof(SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE_SOUND))]
    [MinCount(2, When = nameof(ActiveEffect), Is = nameof(SKIN_PERK_HERO_ACTIVE.OVERHEAL))]
    [MinCount(5, When = nameof(ActiveEffect), Is = nameof(SKIN_PERK_HERO_ACTIVE.DUAL_ROCKETLAUNCHERS))]
    [MinCount(5, When = nameof(ActiveEffect), Is = nameof(SKIN_PERK_HERO_ACTIVE.OVERHEATING))]
    [MinCount(2, When = nameof(ActiveEffect), Is = nameof(SKIN_PERK_HERO_ACTIVE.DUAL_TOMAHAWKS))]
    [MinCount(3, When = nameof(ActiveEffect), Is = nameof(SKIN_PERK_HERO_ACTIVE.ENERGY_SHIELD))]
    [MinCount(6, When = nameof(ActiveEffect), Is = nameof(SKIN_PERK_HERO_ACTIVE.LASER_BEAM))]
    [MinCount(5, When = nameof(ActiveEffect), Is = nameof(SKIN_PERK_HERO_ACTIVE.ELECTRIC_BULLET))]
    public List<float> ActiveEffectValues;

    public int ActiveEffectDefaultStacks;

    /// <summary>Seconds.</summary>
    public float ActiveEffectStackCooldown;

    public int ActiveEffectMaxSkillPoint;

    /// <summary>Seconds.</summary>
    public float ActiveEffectActivationDelay;

    /// <summary>-1: no limit.</summary>
    public int ActiveEffectLimitPerBattle;

    public string ActiveEffectBasePerkName;

    public string ActiveEffectBasePerkDes;

    public string ActiveEffectPerkName;

    public string ActiveEffectPerkDes;
}
