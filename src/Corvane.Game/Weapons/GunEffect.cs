/*
 * Base for gun perks, whose trigger methods do nothing until a subclass overrides them. The
 * constructor ties a perk to its table row and its owner; when the owner is a GunFireController
 * the perk reads and writes that gun's state through it, and otherwise gets zeros or UNKNOWN. Perk
 * amounts go through four properties, and each write asks GunEffectSystem to update the value for
 * this perk's ID and hero. The static play methods put an effect on a zombie's bone when the
 * visual table says so, and otherwise use the place the caller asked for.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>One perk of a battle gun: it hears the actions of its gun and adds to the hero's perk totals.</summary>
public class GunEffect
{
    public Hero? Hero;
    public int ID;
    public string StringGunEffect;
    public GUN_EFFECT Effect;
    public EffectPerkData EffectPerkData;
    public GunEffect? GunEffectParent;
    public ActiveGun? OwnerGun;
    public Hero? Owner;
    public Behaviour? monoController;
    public GunFireController? GunFireController;
    public bool isGun;
    public bool isDrone;
    public int lastIdProcess;
    public long gunEffectActionType = GunEffectActionType.Unknow;
    /// <summary>
    /// Writing these fields directly skips GunEffectSystem; go through the properties when the
    /// totals must follow.
    /// </summary>
    protected double _damageEffect;
    protected float _fireRateEffect;
    protected float _aoeRangeEffect;
    protected float _critEffect;
    /// <summary>
    /// Filled once in the constructor; this class doesn't refresh it when the gun's damage or crit
    /// values change later.
    /// </summary>
    public GunEffectInfo GunEffectInfo;

    public GunEffect(Hero? hero, EffectPerkData data, Behaviour? owner, GUN_EFFECT effect)
    {
        Hero = hero;
        EffectPerkData = data;
        Effect = effect;
        StringGunEffect = effect.ToString();
        ID = data.ID;
        monoController = owner;
        GunFireController = owner as GunFireController;
        isGun = GunFireController is not null;
        isDrone = owner is Drone;
        GunEffectInfo.EffectPerkData = data;
        if (GunFireController is { } fire)
        {
            GunEffectInfo.DamageByFrag = fire.DamageByFrag;
            GunEffectInfo.CritChance = fire.CritChange;
            GunEffectInfo.CritDamage = fire.CritDmg;
        }
    }

    /// <summary>
    /// The setter stores first, because the system receives only the ID and hero, not the new
    /// amount. It notifies on each write, even of an equal value; with no system the value is just
    /// kept. The other three amounts work alike.
    /// </summary>
    public double DamageEffect
    {
        get => _damageEffect;
        set
        {
            _damageEffect = value;
            GunEffectSystem.Instance?.UpdateGunEffectValue(ID, Hero);
        }
    }

    public float FireRateEffect
    {
        get => _fireRateEffect;
        set
        {
            _fireRateEffect = value;
            GunEffectSystem.Instance?.UpdateGunEffectValue(ID, Hero);
        }
    }

    public float AOERangeEffect
    {
        get => _aoeRangeEffect;
        set
        {
            _aoeRangeEffect = value;
            GunEffectSystem.Instance?.UpdateGunEffectValue(ID, Hero);
        }
    }

    public float CritEffect
    {
        get => _critEffect;
        set
        {
            _critEffect = value;
            GunEffectSystem.Instance?.UpdateGunEffectValue(ID, Hero);
        }
    }

    /// <summary>Drones carry no perk of their own in this game: their owner values read as 0.</summary>
    public double GetBaseDamge() => GunFireController is { } fire ? fire.BaseDamage : 0;

    /// <summary>
    /// Reads and writes the gun's own counter, not a copy; without a gun it reads 0 and a write is
    /// dropped.
    /// </summary>
    public int curBullets
    {
        get => GunFireController is { } fire ? fire.CurBullets : 0;
        set
        {
            if (GunFireController is { } fire)
                fire.CurBullets = value;
        }
    }

    public int GetBulletFragment() => GunFireController is { } fire ? fire.BulletFragment : 0;

    public GUN_TYPE GetGunType() => GunFireController is { } fire ? fire.GunType : GUN_TYPE.UNKNOWN;

    public int curIdBullet => GunFireController is { } fire ? fire.CurIdBullet : 0;

    public virtual int CheckForceChance(int count, long actionType, Zombie? zombie) => count;

    /// <summary>
    /// Forwards without the hit point, so a subclass that needs no point overrides the two-argument
    /// form and is reached by both calls. Overriding this form stops that forwarding unless it
    /// calls the base. The hero and gunner triggers follow the same pattern.
    /// </summary>
    public virtual void EffectActionTrigger(long actionType, Zombie? zombie, Vector3 hitPoint) =>
        EffectActionTrigger(actionType, zombie);

    public virtual void EffectActionTrigger(long actionType, Zombie? zombie) { }

    public virtual void EffectActionTriggerHero(long actionType, Hero? target, Vector3 hitPoint) =>
        EffectActionTriggerHero(actionType, target);

    public virtual void EffectActionTriggerHero(long actionType, Hero? target) { }

    public virtual void EffectActionTriggerGunner(long actionType, Gunner? target, Vector3 hitPoint) =>
        EffectActionTriggerGunner(actionType, target);

    public virtual void EffectActionTriggerGunner(long actionType, Gunner? target) { }

    public virtual void ActiveByParent() { }

    /// <summary>Shows that the perk fired: the input hook, the muzzle set and the gun model's perk animation.</summary>
    public void ActiveVisualPerkEffect()
    {
        // Perks without a gun show nothing, nor do those whose ID differs from their controller's
        // or whose hero is IsHeroVS. A null hero doesn't stop the visuals.
        if (GunFireController is not { } fire || fire.ID != ID || (Hero is { } h && h.IsHeroVS))
            return;
        HeroInGameInput.Instance?.PlayAnimReponseGunEffect(StringGunEffect);
        if (Hero?.EffectFireMineHero?.CurEffectFireMineAutoSet is { } set)
            set.gunEffectActiveReg = Effect;
        GunAnimOnTemplate.OnPerkActive(EffectPerkData.ForWeaponName, Effect);
    }

    /// <summary>Plays a perk's effect attached to a transform, or where the perk visual table moves it on the zombie.</summary>
    public static void PlayEffectFollowTransform(
        EffectID effectId,
        Transform? follow,
        Vector3 direction,
        float timeAlive,
        int groupVisual,
        int groupChangePosVisual,
        Zombie? zombie
    )
    {
        if (zombie is null || follow is null)
            return;
        // When the table takes over, the caller's transform and direction give way to the bone and
        // its forward axis.
        if (TryPlaceOnBone(effectId, timeAlive, groupVisual, groupChangePosVisual, zombie, out bool handled) && handled)
            return;
        EffectsManager.Instance?.PlayEffectAttactTransform(effectId, follow, direction, timeAlive, false, groupVisual);
    }

    /// <summary>Plays a perk's effect at a point, or where the perk visual table moves it on the zombie.</summary>
    public static void PlayEffectFree(
        EffectID effectId,
        Vector3 position,
        Vector3 direction,
        float timeAlive,
        int groupVisual,
        int groupChangePosVisual,
        Zombie? zombie
    )
    {
        if (zombie is null)
            return;
        // timeAlive matters here only if the table attaches the effect to a bone; the free play
        // below takes no lifetime.
        if (TryPlaceOnBone(effectId, timeAlive, groupVisual, groupChangePosVisual, zombie, out bool handled) && handled)
            return;
        EffectsManager.Instance?.PlayEffect(effectId, position, direction, groupVisual);
    }

    /// <summary>
    /// The first row of the position group naming the effect decides: 2 plays it once at the bone, 1 attaches it to
    /// the bone, any other change plays nothing. False when no row applies (the effect plays as asked).
    /// </summary>
    static bool TryPlaceOnBone(
        EffectID effectId,
        float timeAlive,
        int groupVisual,
        int groupChangePosVisual,
        Zombie zombie,
        out bool handled
    )
    {
        handled = false;
        if (
            GunPerkVisualConfig.Instance?.Group_GroupVisual is not { } groups
            || !groups.TryGetValue(groupChangePosVisual, out var rows)
        )
            return false;
        string name = effectId.ToString();
        foreach (var row in rows)
        {
            if (row.EffectOriginal != name)
                continue;
            // The first matching row ends the search even when it can't apply: with IsChange 0 in
            // the first row and 2 in the second, the effect plays at the caller's place. A missing
            // bone has the same result.
            if (row.IsChange == 0 || zombie.GetBoneTransform(row.BodyBone) is not { } bone)
                return false;
            // Set before the kind is tested, so an IsChange of 3 with an existing bone suppresses
            // the effect: the callers see it as handled and play nothing.
            handled = true;
            if (row.IsChange == 2)
                EffectsManager.Instance?.PlayEffect(effectId, bone.Position, bone.Forward, groupVisual);
            else if (row.IsChange == 1)
                EffectsManager.Instance?.PlayEffectAttactTransform(
                    effectId,
                    bone,
                    bone.Forward,
                    timeAlive,
                    false,
                    groupVisual
                );
            return true;
        }
        return false;
    }
}
