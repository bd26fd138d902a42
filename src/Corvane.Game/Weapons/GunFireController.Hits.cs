/*
 * Settles what a bullet does on impact and how the magazine is refilled. GunFireABullet and the
 * piercing perk hand their hits to CheckBulletHit, which deals the damage by kind of target,
 * reports it to perks and skins, and ends in PlayHitEffect. Effects are counted in
 * dicCountEffectID, which OnFireBullet clears, so the pellets of one blast share one allowance. A
 * reload runs from CheckConditionReload through the animation's callback OnReloadDone to Refill,
 * which MoveByWaving calls directly to cut the wait short.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Weapons;

public partial class GunFireController
{
    /// <summary>Most hit effects of one kind that one shot shows.</summary>
    public const int MaxHitEffectsPerKind = 4;

    /// <summary>Hands one bullet hit to what was hit, then shows at most four hit effects of a kind per shot.</summary>
    public void CheckBulletHit(RaycastHit hit)
    {
        var collider = hit.Collider;
        if (collider is null)
            return;
        var target = collider.SceneObject;
        string heroName = Hero?.CurHeroName ?? "";
        var perks = GunEffectSystem.Instance;
        var skins = SkinHeroPerkSystem.Instance;
        bool hitHuman = false;
        ZombieEquipment? hitEquipment = null;
        Zombie? hitZombie = null;
        ZombieEquipment? equipment = target.GetComponent<ZombieEquipment>();
        // Tested before the zombie, so a hit on equipment damages that piece alone and raises no
        // perk or skin action here.
        if (equipment)
        {
            equipment!.Behit(DamageByFrag, CritChange, CritDmg, GunType);
            // Records the shot's number once however often it is called: if eight pellets of shot
            // 7 land, BulletFireHit gains a single 7.
            CheckBulletHitCount();
            hitEquipment = equipment;
        }
        else if (target.GetComponentInParent<ZombieReference>() is { } reference && reference.ZombieRef is { } zombie)
        {
            perks?.OnActionZombie(ID, GunEffectActionType.BeforeHitTarget, Hero, zombie, hit.Point);
            skins?.OnAction(PerkSkinActionType.BeforeBulletHitTarget, target, 0, heroName, Hero);
            // DamageByFrag is worked out on each read, so totals changed during the two Before
            // actions above already count in this hit. Moving those calls below would lose that.
            Hero?.OnBulletHit(hit, DamageByFrag, CritChange, CritDmg, GunType, reference);
            // The piercing perk may re-enter CheckBulletHit from here, and those further hits
            // finish before this one goes on. LastTargetHit therefore ends on the zombie hit
            // first, and the pierced zombies draw on the hit effect allowance before it does.
            perks?.OnActionZombie(ID, GunEffectActionType.AfterHitTarget, Hero, zombie, hit.Point);
            skins?.OnAction(PerkSkinActionType.AfterBulletHitTarget, target, 0, heroName, Hero);
            CheckBulletHitCount();
            if (Hero)
                Hero!.LastTargetHit = zombie;
            hitZombie = zombie;
        }
        else
        {
            // These tests are independent, not alternatives: an object that matches several of
            // them takes damage from each.
            if (target.GetComponentInParent<SceneEnvironmentObject>() is { } environment)
            {
                environment.Behit(DamageByFrag, CritChange, CritDmg, GunType);
                CheckBulletHitCount();
            }
            if (target.GetComponent<InteractiveObject>() is { } interactive)
            {
                interactive.Behit(DamageByFrag);
                CheckBulletHitCount();
            }
            if (target.GetComponentInParent<Gunner>() is { } gunner)
            {
                perks?.OnActionGunner(ID, GunEffectActionType.BeforeHitTarget, Hero, gunner, hit.Point);
                skins?.OnAction(PerkSkinActionType.BeforeBulletHitTarget, target, 0, heroName, Hero);
                gunner.Behit_Hero(collider, DamageByFrag, CritChange, CritDmg, GunType);
                perks?.OnActionGunner(ID, GunEffectActionType.AfterHitTarget, Hero, gunner, hit.Point);
                skins?.OnAction(PerkSkinActionType.AfterBulletHitTarget, target, 0, heroName, Hero);
                CheckBulletHitCount();
                hitHuman = true;
            }
            // The shooter's own body is left out, so a bullet cannot hurt the hero who fired it.
            if (target.GetComponentInParent<Hero>() is { } other && !ReferenceEquals(other, Hero))
            {
                perks?.OnActionHero(ID, GunEffectActionType.BeforeHitTarget, Hero, other, hit.Point);
                skins?.OnAction(PerkSkinActionType.BeforeBulletHitTarget, target, 0, heroName, Hero);
                other.Behit((Human?)Hero, DamageByFrag);
                perks?.OnActionHero(ID, GunEffectActionType.AfterHitTarget, Hero, other, hit.Point);
                skins?.OnAction(PerkSkinActionType.AfterBulletHitTarget, target, 0, heroName, Hero);
                CheckBulletHitCount();
                hitHuman = true;
            }
            if (target.GetComponentInParent<Drone>() is { } drone)
            {
                // A drone hit is reported to the skin perks only; no gun perk action is raised for
                // it.
                skins?.OnAction(PerkSkinActionType.BeforeBulletHitTarget, target, 0, heroName, Hero);
                drone.BehitByHero(Hero, DamageByFrag);
                skins?.OnAction(PerkSkinActionType.AfterBulletHitTarget, target, 0, heroName, Hero);
                CheckBulletHitCount();
            }
        }
        PlayHitEffect(hit, target, hitEquipment, hitZombie, hitHuman);
    }

    /// <summary>Blood on the ground under a hit zombie, at its blob shadow, within the shot's effect limit.</summary>
    void PlayBloodOnGround(Zombie zombie)
    {
        if (dicCountEffectID[(int)BulletHitEffectType.BulletHitZombie] >= MaxHitEffectsPerKind)
            return;
        // Without a visible, active shadow there is no ground point to use, so no blood is played.
        if (zombie.ShadowControllerRef is not { IsShow: true } shadow || !shadow.SceneObject.ActiveInHierarchy)
            return;
        EffectsManager.Instance?.PlayEffect(
            SettingDataStatic.IsRedBlood ? EffectID.ig_zoombie_bloodOnGround : EffectID.ig_zoombie_bloodOnGround_green,
            shadow.Transform.Position,
            shadow.Transform.Forward,
            0
        );
    }

    void PlayHitEffect(
        RaycastHit hit,
        SceneObject target,
        ZombieEquipment? hitEquipment,
        Zombie? hitZombie,
        bool hitHuman
    )
    {
        BulletHitEffectType kind;
        // A surface controller decides the kind before anything else, so a zombie that has one
        // shows that surface's effect and leaves no blood on the ground.
        if (target.GetComponentInParent<BulletHitEffectController>() is { } surface)
        {
            kind = surface.BulletHitEffectTypeRef;
            if (target.GetComponentInParent<DynamicObject>() is { } dynamic)
            {
                // This deals damage and is not part of the visuals, so it must stay ahead of the
                // effect limit below, or hits past the fourth would stop hurting the object.
                dynamic.Behit(null!, DamageByFrag);
                CheckBulletHitCount();
            }
        }
        else if (hitEquipment is not null)
            kind = hitEquipment.BulletHitEffectTypeRef;
        else if (hitZombie is not null)
        {
            kind = BulletHitEffectType.BulletHitZombie;
            // Has to run before the count goes up below: at a count of 3 the blood still plays,
            // while after the increment to 4 it would be refused.
            PlayBloodOnGround(hitZombie);
        }
        else if (hitHuman)
            kind = BulletHitEffectType.BulletHitZombie;
        else
            kind = BulletHitEffectType.BulletHitGround;
        // The count array ends at BulletHitMovingMetal, so a kind with a higher value would index
        // past it; enlarge the array when adding one.
        if (
            dicCountEffectID[(int)kind] >= MaxHitEffectsPerKind
            || IsHaveSpecialAbility(GUN_SPECIAL_ABILITY.NO_BEHIT_EFFECT)
        )
            return;
        dicCountEffectID[(int)kind]++;
        // GunFireABullet writes the cast's hit point into PosHit before it dispatches the hit; a
        // hero without that component uses the hit's own point.
        var at = Hero?.EffectFireMineHero is { } fx ? fx.PosHit : hit.Point;
        EffectsManager.Instance?.PlayEffectBulletHit(kind, at, hit.Normal, hit.Collider);
    }

    /// <summary>Hit effects of a kind shown by the current shot.</summary>
    public int CountHitEffects(BulletHitEffectType kind) => dicCountEffectID[(int)kind];

    /// <summary>Asks for a reload; refused while another action runs or the gun is firing with bullets left.</summary>
    public void CheckConditionReload()
    {
        // A null facade matches none of the patterns below, so such a hero passes these tests and
        // reaches the direct refill further down.
        var anim = HeroAnimController;
        if (
            anim
            is { IsReloading: true }
                or { IsMeleeAttacking: true }
                or { IsUsingGrenade: true }
                or { IsThrowingGrenade: true }
        )
            return;
        if (anim is { IsHunterAttacking: true } or { IsBattleEnd: true })
            return;
        var cover = cVFInGameInput;
        if (cover is { IsReloadAssist: true })
            return;
        // An empty magazine passes even with the trigger held, which lets the automatic reload
        // that Update requests go ahead during continuous fire.
        if (heroInGameInputRef?.GunFireController is { } hubFire && hubFire.IsFireInputDown && hubFire.CurBullets > 0)
            return;
        if (cover is not null && cover.ReloadNeedHeroHide())
            return;
        var ranged = heroInGameInputRef?.RangedWeaponController;
        SoundManager.Instance?.PlaySFXGunReload(ranged ? ranged!.GunName : GunName, TimeReload, SoundPosition());
        if (anim is null)
        {
            // A hero without an animation facade has no reload state to wait for.
            OnReloadDone(false);
            return;
        }
        // Nothing is refilled yet: the magazine keeps its old count until the callback comes, so a
        // cancelled reload has nothing to undo.
        anim.Reload(OnReloadDone, 0.95f * TimeReload, TimeReload);
    }

    /// <summary>The end of a reload: a full magazine and a full burst, unless the reload was cancelled.</summary>
    public void OnReloadDone(bool cancelled)
    {
        if (cancelled)
            return;
        Refill();
    }

    void Refill()
    {
        // Stored under GunName, so the other guns' magazines stay as they are. The setter refuses
        // only a lower count under the infinite-bullet buff, so raising it here gets through.
        CurBullets = Bullets;
        CurBust = Bust;
        curTimeResetBurst = timeResetBurst;
        // Raised last, so that perks reacting to the end of the reload see the full magazine and
        // burst.
        GunEffectSystem.Instance?.OnAction(ID, GunEffectActionType.EndReload, Hero, Vector3.Zero);
    }

    /// <summary>The hero moves between waves: a running reload completes at once.</summary>
    public void MoveByWaving()
    {
        if (HeroAnimController is not { IsReloading: true } anim)
            return;
        // Only speeds up what is seen; the refill below does not wait for the animation to call
        // OnReloadDone.
        if (anim.AnimHeroController)
            anim.AnimHeroController!.SetFloat("MultiSpeedReload", 999);
        Refill();
    }

    /// <summary>The load (pump) animation keeps pace with the rate of fire.</summary>
    public void OnFireRateChange()
    {
        if (IsLoadBullet)
        {
            // A load animation of 1.5 s with 0.5 s between shots gives a speed of 3. With 2 s
            // between shots it gives 0.75, which is raised to 1, so the animation does not run
            // slower than normal at low rates of fire.
            SpeedAnimByFireRate = TotalTimeAnimLoad / TimeDelay2Bullets;
            if (SpeedAnimByFireRate < 1)
                SpeedAnimByFireRate = 1;
        }
        else
            SpeedAnimByFireRate = 1;
        // Also sent for guns that do not load between shots, so the speed of an earlier gun does
        // not linger in the animator.
        HeroAnimController?.SetFloat("SpeedLoadShotgun", SpeedAnimByFireRate);
        var ranged = heroInGameInputRef?.RangedWeaponController;
        if (ranged)
            ranged!.SpeedLoadWeight = SpeedAnimByFireRate;
    }
}
