using Corvane.Engine.Scenes;
using Corvane.Game.Analytics;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>The parameters of one skin skill, from the skin's evolution row.</summary>
public sealed class SkinActiveEffectPerkData
{
    public SKIN_PERK_HERO_ACTIVE ActiveEffect;

    /// <summary>The kind's values; value n is element n - 1.</summary>
    public List<float>? ActiveEffectValues;

    /// <summary>Charges held at battle start, and the first charges granted.</summary>
    public int ActiveEffectDefaultStacks;

    /// <summary>Seconds to regain one charge.</summary>
    public float ActiveEffectStackCooldown;

    public int ActiveEffectMaxSkillPoint;

    /// <summary>Seconds of lock after each use.</summary>
    public float ActiveEffectActivationDelay;

    /// <summary>Most charges granted in one battle, the default stacks included; -1 for no limit.</summary>
    public int ActiveEffectLimitPerBattle;

    public int GroupVisual;
    public string ForHeroSkin = "";
    public int ForHeroSkinEvolution;

    /// <summary>Value <paramref name="order"/> (counted from 1), or the default when the list is shorter.</summary>
    public float EffectValue(int order, float defaultValue) =>
        ActiveEffectValues is { } values && order >= 1 && values.Count >= order ? values[order - 1] : defaultValue;
}

/// <summary>
/// A skin skill: charges that come back one by one after a stack cooldown, up to a maximum and to a limit per
/// battle, and a lock after each use. The kinds say what one use does.
/// </summary>
public class SkinActiveEffect
{
    public Hero? Hero { get; set; }
    public SkinActiveEffectPerkData? SkinActiveEffectPerkData { get; set; }

    /// <summary>Charges granted so far in this battle.</summary>
    public int CurrentStackCount { get; set; }

    /// <summary>Seconds until the next refill.</summary>
    public float CurrentStackCooldown { get; set; }

    /// <summary>Charges held.</summary>
    public int CurrentSkillPoint { get; set; }
    public int MaxSkillPoint { get; set; }

    /// <summary>Seconds of lock left.</summary>
    public float CurrentActivationDelayCooldown { get; set; }
    public float ActivationDelay { get; set; }

    /// <summary>No charge is held and none will come back in this battle.</summary>
    public bool IsOutOfStock => CheckReachedMaxStack() && CurrentSkillPoint <= 0;

    public SkinActiveEffect Init(SkinActiveEffectPerkData parameters, Hero hero)
    {
        Hero = hero;
        SkinActiveEffectPerkData = parameters;
        OnInit(parameters);
        return ResetCurrentStat();
    }

    public SkinActiveEffect ResetCurrentStat()
    {
        CurrentStackCount = 0;
        CurrentStackCooldown = 0;
        CurrentSkillPoint = 0;
        MaxSkillPoint = 0;
        CurrentActivationDelayCooldown = 0;
        ActivationDelay = 0;
        if (SkinActiveEffectPerkData is { } data)
        {
            CurrentStackCount = CurrentSkillPoint = data.ActiveEffectDefaultStacks;
            CurrentStackCooldown = data.ActiveEffectStackCooldown;
            MaxSkillPoint = data.ActiveEffectMaxSkillPoint;
            ActivationDelay = data.ActiveEffectActivationDelay;
        }
        return this;
    }

    public void OnBattleStart() => ResetCurrentStat();

    /// <summary>One frame of the lock and the refill.</summary>
    public void UpdateBattleStats() => UpdateBattleStats(Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> scaled seconds.</summary>
    public void UpdateBattleStats(float dt)
    {
        bool allSkills = IsCheatAllSkills;
        if (allSkills && CurrentActivationDelayCooldown > CheatActivationDelay)
            CurrentActivationDelayCooldown = CheatActivationDelay;
        if (CurrentActivationDelayCooldown > 0)
            CurrentActivationDelayCooldown -= dt;
        if (CheckReachedMaxStack() || CheckReachedMaxSkillPoint())
            return;
        if (allSkills)
            CurrentStackCooldown = 0;
        CurrentStackCooldown -= dt;
        if (CurrentStackCooldown <= 0)
        {
            CurrentStackCount++;
            CurrentSkillPoint++;
            CurrentStackCooldown = GetStackCooldown();
        }
    }

    public float GetStackCooldown() => GetStackCooldown(SkinActiveEffectPerkData);

    public static float GetStackCooldown(SkinActiveEffectPerkData? data) =>
        data?.ActiveEffectStackCooldown ?? float.MaxValue;

    public bool CheckReachedMaxStack() =>
        SkinActiveEffectPerkData is { ActiveEffectLimitPerBattle: not -1 } data
        && !IsCheatAllSkills
        && CurrentStackCount >= data.ActiveEffectLimitPerBattle;

    /// <summary>
    /// The developer's all-skills mode (the battle panel's skills switch, with the developer setting on): no limit
    /// per battle, a charge back every frame, and a lock of at most <see cref="CheatActivationDelay"/> seconds.
    /// </summary>
    public static bool IsCheatAllSkills => HeroInGameInput.IsCheatEffectOn;

    /// <summary>The longest lock in the developer's all-skills mode, seconds.</summary>
    public const float CheatActivationDelay = 0.5f;

    public bool CheckReachedMaxSkillPoint()
    {
        MaxSkillPoint = SkinActiveEffectPerkData?.ActiveEffectMaxSkillPoint ?? 0;
        return CurrentSkillPoint >= MaxSkillPoint;
    }

    public bool CheckIsBlockedByReload() =>
        SkinActiveEffectPerkData?.ActiveEffect
            is SKIN_PERK_HERO_ACTIVE.DUAL_ROCKETLAUNCHERS
                or SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE
                or SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE_SOUND
        && Hero
        && Hero!.HeroInGameInputRef?.HeroAnimController is { } anim
        && anim
        && anim.IsReloading;

    public bool IsSkillCanBeActivated() =>
        CurrentActivationDelayCooldown <= 0 && CurrentSkillPoint > 0 && !CheckIsBlockedByReload();

    /// <summary>One use: spends a charge, starts the lock, then does what the kind does.</summary>
    public void OnSkillActivated()
    {
        if (!IsSkillCanBeActivated())
            return;
        CurrentSkillPoint = Math.Max(0, CurrentSkillPoint - 1);
        CurrentActivationDelayCooldown = ActivationDelay;
        HandleSkillActivated();
        TrackingManager.AddInBattleSkillCount();
    }

    /// <summary>The damage base: the loadout power of the gun in play times one recharge period.</summary>
    public double GetDPSGun()
    {
        if (!Hero)
            return 0;
        var gun = Hero!.IsHeroVS ? Hero.MyVSGun : GunManager.StrongestPlayerGunInBattle;
        if (gun is null)
            return 0;
        return TotalMaxPowerAll.TotalMaxPower(gun).PowerAll * GetStackCooldown();
    }

    public float EffectValue(int order, float defaultValue) =>
        SkinActiveEffectPerkData?.EffectValue(order, defaultValue) ?? defaultValue;

    public bool IsHeroHidingEnd() => SkinEffectStaticUtil.IsHeroHidingEnd(Hero);

    protected virtual void HandleSkillActivated() { }

    public virtual double EffectActionTrigger(long actionType, SceneObject? target, double actionValue, Hero? hero) =>
        0;

    protected virtual void OnInit(SkinActiveEffectPerkData parameters) { }

    public virtual void OnEndBattle() { }
}
