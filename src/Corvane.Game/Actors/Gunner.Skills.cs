using System.Numerics;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors;

// The special soldier's skill: a grenade thrown at its target, or the sniper's charged shot.
public partial class Gunner
{
    /// <summary>The grenade into the hand that does not hold the gun; the gun is put away meanwhile.</summary>
    public void ShowGrenade()
    {
        if (!Grenade)
            return;
        bool rightHand = !AnimatorRef || AnimatorRef!.GetFloat("GunnerStateLeftRight") < 1;
        var hand = rightHand ? GrenadePosRight : GrenadePosLeft;
        var t = Grenade!.Transform;
        if (hand)
            t.SetParent(hand, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        Grenade.SceneObject.SetActive(true);
        GunnersGun?.SceneObject.SetActive(false);
    }

    public float GetTimeCastGrenade() => ConfigGunnerData.TimeCastGrenade;

    public float GetTimeCastOneShot() => ConfigGunnerData.TimeCastOneShot;

    public void SetShowCountDown(bool show) => SkillCountdown?.SetShowCountDown(show);

    public void UpdateCountDown(float value) => SkillCountdown?.UpdateCountDown(value);

    /// <summary>The grenade leaves the hand for the current target; an enemy's raises the hero's warning.</summary>
    public void ThrowGrenade()
    {
        if (CurTarget is not { } target || !Grenade)
            return;
        if (GunnerSide == GunnerSuperType.Enemy)
            GameStateGraphScript.Instance?.RegistGunnerGrenade(this);
        Grenade!.Transform.SetParent(null, true);
        Grenade.FlyTo(target.Transform.Position);
    }

    public void EndThrowGrenade() => GunnersGun?.SceneObject.SetActive(true);

    /// <summary>
    /// A cancelled throw puts the props away. A grenade already on its way is spared: it lands and explodes, which
    /// also takes the hero's warning down.
    /// </summary>
    void PutGrenadeAway()
    {
        if (Grenade && Grenade!.MyStateRef == Grenade.MyState.None)
            Grenade.SceneObject.SetActive(false);
        GunnersGun?.SceneObject.SetActive(true);
    }

    /// <summary>The blast: the other side's actors within range take the grenade's damage; zombies are spared.</summary>
    public void GrenadeExplosive(Grenade grenade)
    {
        var at = grenade.Transform.Position;
        grenade.SceneObject.SetActive(false);
        EffectsManager.Instance?.PlayEffect(EffectID.ig_consumable_grenade_explosion_surface, at, Vector3.UnitY, 0);
        var facade = GameStateGraphScript.Instance;
        if (facade?.GameStateEntity is null)
            return;
        double damage = ConfigGunnerData.DamageGrenade;
        float range = ConfigGunnerData.RangeGrenade;
        bool InRange(Human h) => Vector3.Distance(at, h.Transform.Position) <= range;
        if (GunnerSide == GunnerSuperType.Ally)
        {
            foreach (var enemy in Snapshot(facade.GetListEnemyLiving()))
                if (enemy && !enemy.IsDead() && InRange(enemy))
                    enemy.Behit((Human)this, damage);
            return;
        }
        if (GunnerSide != GunnerSuperType.Enemy)
            return;
        if (facade.GetHeroLiving() is { } hero && hero && !hero.IsDead() && InRange(hero))
            hero.Behit((Human)this, damage);
        foreach (var npc in facade.GetListNPCLiving().ToArray())
            if (npc && !npc.IsDead() && InRange(npc))
                npc.Behit((Human)this, damage);
        foreach (var ally in Snapshot(facade.GetListAllyLiving()))
            if (ally && !ally.IsDead() && InRange(ally))
                ally.Behit((Human)this, damage);
        facade.RemoveGunnerGrenade(this);
    }

    // A hit may end a soldier's life inside the loop; the living lists change only when its dead state ends, but a
    // copy keeps the walk safe either way. A blast is a rare event, so the copy is no per-frame cost.
    static Gunner[] Snapshot(List<Gunner> list) => [.. list];

    /// <summary>The sniper raises its rifle and lights the charged shot's laser.</summary>
    public void ShowOneShot()
    {
        SetAimIKHelperWeight(1);
        GunnersGun?.ShowOneShot(true);
    }

    /// <summary>The charged shot: the laser goes out, a tracer flies, and the target takes the shot's damage.</summary>
    public void OneShootDone()
    {
        GunnersGun?.OneShootDone();
        if (CurTarget is { } target)
            target.Behit((Human)this, OneShotDamage);
    }
}
