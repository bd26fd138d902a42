using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Heroes;

/// <summary>
/// The battle-side registry of what a hero's skin adds to a fight: the skill of each hero's skin, the hero and gun
/// actions handed to the perks, and the per-frame tick of the skills' charges and locks.
/// </summary>
public sealed class SkinHeroPerkSystem : Behaviour
{
    static SkinHeroPerkSystem? instance;

    /// <summary>The running system; none outside a battle.</summary>
    public static SkinHeroPerkSystem? Instance => instance ? instance : null;

    /// <summary>The passive skin perks.</summary>
    public readonly List<SkinEffect> listSkinEffect = [];

    /// <summary>The stat perk values of skins.</summary>
    public readonly List<SkinPerkValue> ListSkinPerkValue = [];

    /// <summary>The skills, in order of creation; an entry whose hero is gone is skipped and may be reused.</summary>
    public readonly List<SkinActiveEffect> listSkinActiveEffects = [];

    /// <summary>Row count of the hero table when last seen.</summary>
    int lenghHero;

    protected override void Awake()
    {
        instance = this;
        RefreshAffectSkin();
    }

    /// <summary>Drops the cached skin values so they are read again.</summary>
    public void RefreshAffectSkin()
    {
        listSkinEffect.Clear();
        ListSkinPerkValue.Clear();
    }

    /// <summary>Ends the skin effects of the last battle.</summary>
    public void OnEndBattle()
    {
        foreach (var effect in listSkinEffect)
            effect.OnEndBattle();
        foreach (var skill in listSkinActiveEffects)
            if (HasHero(skill))
                skill.OnEndBattle();
    }

    /// <summary>Flat damage the skin perks add to each pellet now.</summary>
    public double DamageGunAddByEffect => GetSkinEffectValue(VALUE_ADD_BY_SKIN_EFFECT.GUN_DAMAGE);

    /// <summary>The sum of what the passive perks add to the value.</summary>
    public double GetSkinEffectValue(VALUE_ADD_BY_SKIN_EFFECT key)
    {
        double sum = 0;
        foreach (var effect in listSkinEffect)
            sum += effect.GetValueAddByEffect(key);
        return sum;
    }

    /// <summary>Reports an action of a hero to the skin perks; returns the action's value with their adds.</summary>
    public double OnAction(long actionType, SceneObject? target, double actionValue, string heroName, Hero? hero)
    {
        double sum = 0;
        foreach (var effect in listSkinEffect)
        {
            if (effect.SkinEffectPerkData.ForHero != heroName)
                continue;
            var zombie = target ? target!.GetComponent<Zombies.Zombie>() : null;
            var kind = effect.SkinEffectPerkData.ForZombieType;
            if (kind != 0 && (zombie is null || zombie.GetZombieType() != kind))
                continue;
            sum += effect.EffectActionTrigger(actionType, zombie, actionValue);
        }
        foreach (var skill in listSkinActiveEffects)
            if (HasHero(skill) && skill.Hero == hero)
                sum += skill.EffectActionTrigger(actionType, target, actionValue, hero);
        return sum + actionValue;
    }

    /// <summary>Builds or refreshes the skill of the skin a hero wears.</summary>
    public void InitSkinActivePerk(string fragmentSkinHero, int evolution, Hero hero, bool isPlayerHero)
    {
        if (!hero || MainGame.Instance is null)
            return;
        ConfigHeroSkinEvolveData row = default;
        if (isPlayerHero)
            row = MainGameHeroSkin.GetSkinEvolveByFra(fragmentSkinHero, evolution);
        else if (
            fragmentSkinHero is not null
            && ConfigHeroSkinEvolve.Instance?.Group_FragmentSkinHero is { } groups
            && groups.TryGetValue(fragmentSkinHero, out var rows)
        )
            foreach (var candidate in rows)
                if (candidate.EvolutionStart == evolution)
                    row = candidate;
        AddSkinActivePerk(
            row.ActiveEffect,
            row.ActiveEffectValues,
            row.ActiveEffectDefaultStacks,
            row.ActiveEffectMaxSkillPoint,
            row.ActiveEffectLimitPerBattle,
            row.GroupVisual,
            fragmentSkinHero ?? "",
            row.ActiveEffectStackCooldown,
            row.ActiveEffectActivationDelay,
            evolution,
            hero
        );
        // A hero set up after the battle start still gets its button.
        if (isPlayerHero)
            RefreshSkillButton();
    }

    /// <summary>Registers one skill for one hero, reusing an idle entry of the same kind.</summary>
    public void AddSkinActivePerk(
        SKIN_PERK_HERO_ACTIVE activeEffect,
        List<float>? activeEffectValues,
        int activeEffectDefaultStacks,
        int activeEffectMaxSkillPoint,
        int activeEffectLimitPerBattle,
        int groupVisual,
        string forHeroSkin,
        float activeEffectStackCooldown,
        float activeEffectActivationDelay,
        int forHeroEvolution,
        Hero? hero
    )
    {
        if (!hero)
            return;
        SkinActiveEffect? entry = null;
        foreach (var skill in listSkinActiveEffects)
            if (skill.SkinActiveEffectPerkData is { } data && data.ActiveEffect == activeEffect && !HasHero(skill))
                entry = skill;
        entry ??= CreateNewSkinActiveEffect(activeEffect);
        if (entry is null)
            return;
        var parameters = entry.SkinActiveEffectPerkData ?? new SkinActiveEffectPerkData();
        parameters.ActiveEffect = activeEffect;
        parameters.ActiveEffectValues = activeEffectValues;
        parameters.ActiveEffectDefaultStacks = activeEffectDefaultStacks;
        parameters.ActiveEffectStackCooldown = activeEffectStackCooldown;
        parameters.ActiveEffectMaxSkillPoint = activeEffectMaxSkillPoint;
        parameters.ActiveEffectActivationDelay = activeEffectActivationDelay;
        parameters.ActiveEffectLimitPerBattle = activeEffectLimitPerBattle;
        parameters.GroupVisual = groupVisual;
        parameters.ForHeroSkin = forHeroSkin;
        parameters.ForHeroSkinEvolution = forHeroEvolution;
        entry.Init(parameters, hero!);
        if (!listSkinActiveEffects.Contains(entry))
            listSkinActiveEffects.Add(entry);
        if (activeEffectLimitPerBattle != -1 && activeEffectLimitPerBattle < activeEffectMaxSkillPoint)
            Log.Error(
                string.Format(
                    "ActiveEffect: Config sai LimitPerBattle roi! Phai la -1 hoac >= MaxSkillPoint moi dung. {0}, group visual {1}",
                    activeEffect,
                    groupVisual
                )
            );
    }

    /// <summary>The skill object of a kind; none for a kind without a skill.</summary>
    public static SkinActiveEffect? CreateNewSkinActiveEffect(SKIN_PERK_HERO_ACTIVE activeEffect) =>
        activeEffect switch
        {
            SKIN_PERK_HERO_ACTIVE.DUAL_ROCKETLAUNCHERS => new SkinActiveEffectDUAL_ROCKETLAUNCHERS(),
            SKIN_PERK_HERO_ACTIVE.OVERHEATING => new SkinActiveEffectOVERHEATING(),
            SKIN_PERK_HERO_ACTIVE.DUAL_TOMAHAWKS => new SkinActiveEffectDUAL_TOMAHAWKS(),
            SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE => new SkinActiveEffectFIRE_GRENADE(),
            SKIN_PERK_HERO_ACTIVE.ENERGY_SHIELD => new SkinActiveEffectENERGY_SHIELD(),
            SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE_SOUND => new SkinActiveEffectGRENADE_SONIC(),
            SKIN_PERK_HERO_ACTIVE.LASER_BEAM => new SkinActiveEffectLASER_BEAM(),
            SKIN_PERK_HERO_ACTIVE.OVERHEAL => new SkinActiveEffectOVERHEAL(),
            SKIN_PERK_HERO_ACTIVE.ELECTRIC_BULLET => new SkinActiveEffectELECTRIC_BULLET(),
            _ => null,
        };

    /// <summary>The first skill whose hero is the given one; none for no hero.</summary>
    public SkinActiveEffect? GetActiveEffectByHero(Hero? hero)
    {
        if (!hero)
            return null;
        foreach (var skill in listSkinActiveEffects)
            if (HasHero(skill) && skill.Hero == hero)
                return skill;
        return null;
    }

    /// <summary>The battle started for the hero: charges and timers start afresh.</summary>
    public void OnBattleStart()
    {
        foreach (var skill in listSkinActiveEffects)
            if (HasHero(skill))
                skill.OnBattleStart();
        RefreshSkillButton();
    }

    static void RefreshSkillButton()
    {
        if (InGameUIView.Instance is { BtnSkinActivePerk: { } button } && button)
            button.GetComponent<UISkinActivePerkInGame>()?.GetDataAndShow(true);
    }

    /// <summary>The battle input reports the battle as started.</summary>
    public static bool IsBattleStarted() => HeroInGameInput.Instance is { IsBattleStarted: true } input && input;

    protected override void Update()
    {
        int rows = ConfigHeroGeneral.Instance?.dataArray.Length ?? -1;
        if (rows >= 0 && rows != lenghHero)
        {
            lenghHero = rows;
            RefreshAffectSkin();
        }
        if (!IsBattleStarted())
            return;
        foreach (var skill in listSkinActiveEffects)
            if (HasHero(skill))
                skill.UpdateBattleStats();
    }

    static bool HasHero(SkinActiveEffect skill) => skill.Hero is { } hero && hero;
}
