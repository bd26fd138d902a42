/*
 * Keeps a list of perks per hero and passes each action to those whose ID is that of the acting
 * gun. The OnAction methods share the gate CanDispatch, which refuses once the battle has ended or
 * when the hero has no perk list. After a dispatch a target found dead goes on a dead list, and
 * later actions on it are ignored until it is taken off. Separately, UpdateGunEffectValue folds
 * the perks' values into one InfoChangeByPerk per hero, from which the fire control reads its
 * damage, rate and area changes.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>Runs the gun perk effects of a battle: it hands each reported action to the perks of that hero and gun.</summary>
public sealed class GunEffectSystem : Behaviour
{
    static GunEffectSystem? instance;

    public static GunEffectSystem? Instance
    {
        // One an earlier world left behind does not count.
        get => instance && ReferenceEquals(instance!.SceneObject.World, World.CurrentOrNull) ? instance : null;
        set => instance = value;
    }

    public readonly Dictionary<Hero, List<GunEffect>> DicHeroListEffect = new(ReferenceEqualityComparer.Instance);
    public readonly Dictionary<Hero, InfoChangeByPerk> DicHeroInfoChangeByPerk = new(
        ReferenceEqualityComparer.Instance
    );
    public float lAdjust = 1.5f;
    int nextTicket;
    public readonly List<Zombie> listZombieDead = [];
    /// <summary>
    /// Heroes and gunners share this list; HeroRevive takes a hero off it.
    /// </summary>
    public readonly List<Human> listHumanDead = [];

    protected override void Awake()
    {
        // Instance also reads null for a system left by an earlier world, so the new world's
        // system takes over, while a second one in the same world leaves the first in place.
        if (Instance is null)
            Instance = this;
    }

    protected override void OnDestroy()
    {
        // Compares the field and not the property, so an old system destroyed late does not clear
        // the registration of its successor.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>The perk of a kind; none for every kind but the piercing one.</summary>
    public GunEffect? InitGunEffect(Hero? hero, EffectPerkData data, Behaviour? owner, GUN_EFFECT effect) =>
        effect == GUN_EFFECT.KILL_PIERCING ? new GunEffectKILL_PIERCING(hero, data, owner) : null;

    public void AddEffect(Hero hero, GunEffect effect)
    {
        if (!DicHeroListEffect.TryGetValue(hero, out var list))
            DicHeroListEffect[hero] = list = [];
        // Duplicates are kept: a perk added twice is triggered twice and counted twice in the
        // totals.
        list.Add(effect);
    }

    /// <summary>Forgets every perk of every hero.</summary>
    public void ClearAllEffects() => DicHeroListEffect.Clear();

    public InfoChangeByPerk GetInfoChangeByPerk(Hero hero)
    {
        // Created on first request and then shared: the same object is returned each time, so a
        // caller that keeps it sees later recomputations.
        if (!DicHeroInfoChangeByPerk.TryGetValue(hero, out var info))
            DicHeroInfoChangeByPerk[hero] = info = new InfoChangeByPerk();
        return info;
    }

    /// <summary>Recomputes the hero's totals from its perks of that gun.</summary>
    public void UpdateGunEffectValue(int gunId, Hero? hero)
    {
        if (hero is null || !DicHeroListEffect.TryGetValue(hero, out var list))
            return;
        var info = GetInfoChangeByPerk(hero);
        // The loop adds onto the same object, so without the reset each recomputation would count
        // the perks again. The totals hold for one gun at a time: a call for another gun replaces
        // them.
        info.Reset();
        foreach (var effect in list)
        {
            if (effect.ID != gunId)
                continue;
            info.DamageAddByEffect += effect.DamageEffect;
            info.FireRateByEffect += effect.FireRateEffect;
            // Area factors multiply, and one of 0 or less counts as 1 so that a perk without an
            // area effect does not wipe out the product. Factors of 1.5, 0 and 1.2 together
            // contribute 1.8.
            info.AOERangeProductByEffect *= effect.AOERangeEffect > 0 ? effect.AOERangeEffect : 1;
            info.CritAddByEffect += effect.CritEffect;
        }
    }

    public void OnAction(int gunId, long actionType, Hero? hero, Vector3 hitPoint) =>
        OnActionZombie(gunId, actionType, hero, null, hitPoint);

    public void OnActionZombie(int gunId, long actionType, Hero? hero, Zombie? zombie, Vector3 hitPoint)
    {
        if (!CanDispatch(hero, out var list))
            return;
        if (zombie is not null && listZombieDead.Contains(zombie))
            return;
        // The piercing perk calls CheckBulletHit from its trigger, which comes back to this method
        // for the next zombie while this loop still runs. A trigger must therefore not add perks
        // to the same hero, as a changed list breaks the enumeration.
        foreach (var effect in list)
            if (effect.ID == gunId)
                effect.EffectActionTrigger(actionType, zombie, hitPoint);
        // Listed only after the loop, so the AfterHitTarget action of the killing hit still
        // reaches the perks; the next action on this zombie is the first to be refused.
        if (zombie is not null && zombie.IsDead() && !listZombieDead.Contains(zombie))
            listZombieDead.Add(zombie);
    }

    public void OnActionHero(int gunId, long actionType, Hero? hero, Hero? target, Vector3 hitPoint)
    {
        if (target is not null && listHumanDead.Contains(target))
            return;
        if (!CanDispatch(hero, out var list))
            return;
        // A perk answers only for the hero it was made for, and not when that hero is its own
        // target.
        foreach (var effect in list)
            if (
                effect.ID == gunId
                && hero is not null
                && ReferenceEquals(effect.Hero, hero)
                && !ReferenceEquals(hero, target)
            )
                effect.EffectActionTriggerHero(actionType, target, hitPoint);
        if (target is not null && target.IsDead() && !listHumanDead.Contains(target))
            listHumanDead.Add(target);
    }

    public void OnActionGunner(int gunId, long actionType, Hero? hero, Gunner? target, Vector3 hitPoint)
    {
        if (target is not null && listHumanDead.Contains(target))
            return;
        if (!CanDispatch(hero, out var list))
            return;
        foreach (var effect in list)
            if (effect.ID == gunId && hero is not null && ReferenceEquals(effect.Hero, hero))
                effect.EffectActionTriggerGunner(actionType, target, hitPoint);
        if (target is not null && target.IsDead() && !listHumanDead.Contains(target))
            listHumanDead.Add(target);
    }

    /// <summary>
    /// On false the list may be null, so callers must return before they use it. The battle state
    /// comes from the shared HeroInGameInputRef.Instance, not from the hero passed in.
    /// </summary>
    bool CanDispatch(Hero? hero, out List<GunEffect> list)
    {
        list = null!;
        var hub = HeroInGameInputRef.Instance;
        if (
            hub is null
            || !hub.RangedWeaponController
            || !hub.HeroAnimController
            || hub.HeroAnimController!.IsBattleEnd
        )
            return false;
        return hero is not null && DicHeroListEffect.TryGetValue(hero, out list!);
    }

    /// <summary>Takes a zombie off the dead list so that perks can trigger on it again.</summary>
    public void ZombieRevive(Zombie zombie) => listZombieDead.Remove(zombie);

    public void HeroRevive(Hero hero) => listHumanDead.Remove(hero);

    public bool IsPhysicCanImpact(Zombie? zombie, EffectPerkData data) => true;

    /// <summary>Mini-bosses and raid bosses shrug off magical effects.</summary>
    public bool IsMagicalCanImpact(Zombie? zombie, EffectPerkData data) =>
        zombie is null || zombie.zombieSuperType is not (ZombieSuperType.MiniBoss or ZombieSuperType.RaidBoss);

    /// <summary>The perk's icon for its kind and visual group, as the gun screens show it.</summary>
    public Sprite? GetIconPerkAffect(EffectPerkData data) =>
        MainGameGun.GetGunEffectSpriteFromGunEffect(data.Effect, data.GroupVisual);

    /// <summary>The next ticket for a speed change, counting up from 0.</summary>
    public int GetTicketSetSpeed() => nextTicket++;

    /// <summary>The point perk effects aim at on a zombie.</summary>
    public Vector3 GetPosZombie(Zombie? zombie)
    {
        if (zombie is null)
            return Vector3.Zero;
        if (zombie.zombieSuperType == ZombieSuperType.RaidBoss && zombie.GetSpineTransform() is { } spine)
        {
            var pos = spine.Position;
            if (Hero.MainHero is not { } hero)
                return pos;
            var towards = hero.Transform.Position - pos;
            float length = towards.Length();
            // Too short a vector cannot be normalised, so the spine itself is the answer.
            // Otherwise the point moves lAdjust towards the main hero: with the spine at (0, 1,
            // 0), the hero at (10, 1, 0) and 1.5, it is (1.5, 1, 0).
            return length < 0.00001f ? pos : pos + towards / length * lAdjust;
        }
        return zombie.Transform.Position;
    }
}
