using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Heroes;

/// <summary>A fire grenade whose blast and burning ground scale with the gun's power.</summary>
public sealed class SkinActiveEffectFIRE_GRENADE : SkinActiveEffect
{
    /// <summary>The damage base of the last use.</summary>
    public double dpsGun;

    protected override void OnInit(SkinActiveEffectPerkData parameters)
    {
        if (Hero?.HeroInGameInputRef?.GrenadeItemController is not { } grenade || !grenade)
            return;
        var fire = grenade.ExplosivesDataGrenadeFire;
        fire.TimeLiveExplore = 1;
        fire.TimeLiveEffect = EffectValue(4, 0);
        fire.Radius = EffectValue(2, 0);
        grenade.TypeGrenadeUse = RESOURCE_TYPE.GRENADE_FIRE;
    }

    protected override void HandleSkillActivated()
    {
        dpsGun = GetDPSGun();
        if (Hero?.HeroInGameInputRef?.GrenadeItemController is { } grenade && grenade)
        {
            grenade.DmgExplore = dpsGun * EffectValue(1, 0);
            grenade.RadiusExplore = EffectValue(2, 0);
            var fire = grenade.ExplosivesDataGrenadeFire;
            fire.DamageExplore = dpsGun * EffectValue(1, 0);
            fire.Damage = dpsGun * EffectValue(3, 0);
            fire.SpeedSlowEffect = EffectValue(5, 0.1f);
        }
        HeroInGameInput.Instance?.OnUseItemGrenadeUp(null);
    }
}

/// <summary>A sonic grenade that draws the zombies to it before its blast.</summary>
public sealed class SkinActiveEffectGRENADE_SONIC : SkinActiveEffect
{
    /// <summary>The damage base of the last use.</summary>
    public double dpsGun;

    protected override void OnInit(SkinActiveEffectPerkData parameters)
    {
        if (Hero?.HeroInGameInputRef?.GrenadeItemController is not { } grenade || !grenade)
            return;
        var sonic = grenade.ExplosivesDataGrenadeSonic;
        sonic.TimeLiveExplore = 1;
        sonic.TimeLiveEffect = EffectValue(3, 0);
        sonic.Radius = EffectValue(4, 0);
        grenade.RadiusExplore = EffectValue(2, 0);
        grenade.TypeGrenadeUse = RESOURCE_TYPE.GRENADE_SONIC;
    }

    protected override void HandleSkillActivated()
    {
        dpsGun = GetDPSGun();
        if (Hero?.HeroInGameInputRef?.GrenadeItemController is { } grenade && grenade)
        {
            grenade.DmgExplore = dpsGun * EffectValue(1, 0);
            grenade.ExplosivesDataGrenadeSonic.DamageExplore = dpsGun * EffectValue(1, 0);
        }
        HeroInGameInput.Instance?.OnUseItemGrenadeUp(null);
    }
}

/// <summary>An instant heal, above the maximum when the skin allows it.</summary>
public sealed class SkinActiveEffectOVERHEAL : SkinActiveEffect
{
    protected override void HandleSkillActivated()
    {
        if (!Hero)
            return;
        var hero = Hero!;
        hero.HealingHP(hero.MaxHP * EffectValue(1, 0) / 100, true, EffectValue(2, 0) > 0);
        Battle.EffectsManager.Instance?.PlayEffect(
            Battle.EffectID.ig_skinperk_overheal_once,
            hero.Transform.Position,
            hero.Transform.Forward,
            SkinActiveEffectPerkData?.GroupVisual ?? 0
        );
    }
}

/// <summary>Two launchers over the hero's shoulders fire a barrage of rockets.</summary>
public sealed class SkinActiveEffectDUAL_ROCKETLAUNCHERS : SkinActiveEffect
{
    /// <summary>The last launcher spawned.</summary>
    public SceneObject? skinEffectDualRocketLaunchersObject;

    protected override void HandleSkillActivated() => Pending.Work();
}

/// <summary>A burst of fire rate with endless ammunition.</summary>
public sealed class SkinActiveEffectOVERHEATING : SkinActiveEffect
{
    public const float ONE_HUNDRED = 100;
    public SceneObject? skinEffectOverheatingObject;

    protected override void HandleSkillActivated() => Pending.Work();
}

/// <summary>A tomahawk strike around the hero.</summary>
public sealed class SkinActiveEffectDUAL_TOMAHAWKS : SkinActiveEffect
{
    protected override void HandleSkillActivated() => Pending.Work();
}

/// <summary>A shield that takes the hits for a while and heals the hero.</summary>
public sealed class SkinActiveEffectENERGY_SHIELD : SkinActiveEffect
{
    public const float ONE_HUNDRED = 100;
    public SkinEffectEnergyShieldObject? skinEffectEnergyShieldObject;

    protected override void HandleSkillActivated()
    {
        if (!Hero || SkinPerkEffectObjectsController.Instance is not { } objects)
            return;
        if (
            objects.SpawnEffectObject(SkinEffectObjectType.EnergyShield, Hero!.Transform.Position, null, Hero)
            is not SkinEffectEnergyShieldObject shield
        )
            return;
        skinEffectEnergyShieldObject = shield;
        shield.PercentHealHP = EffectValue(1, 0) / ONE_HUNDRED;
        shield.TotalHealTime = EffectValue(2, 0);
        shield.TotalTimeShield = EffectValue(3, 0);
        shield.GroupVisual = SkinActiveEffectPerkData?.GroupVisual ?? 0;
        shield.InitAndPlay();
    }
}

/// <summary>A beam that rides on the gun's next shot.</summary>
public sealed class SkinActiveEffectLASER_BEAM : SkinActiveEffect
{
    public int activationCount;

    protected override void OnInit(SkinActiveEffectPerkData parameters) => activationCount = 0;

    protected override void HandleSkillActivated() => Pending.Work();
}

/// <summary>Electrified bullets whose hits chain to the enemies nearby.</summary>
public sealed class SkinActiveEffectELECTRIC_BULLET : SkinActiveEffect
{
    public bool isActivate;
    public bool canActivateBulletEffect;

    protected override void HandleSkillActivated() => Pending.Work();
}
