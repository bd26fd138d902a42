using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;
using ColliderType = Corvane.Game.Zombies.CharacterColliderTypeData.ColliderType;

namespace Corvane.Game.Zombies;

/// <summary>
/// A zombie actor. Zombies take damage through their own entry points and leave the three hit operations of
/// <see cref="Human"/> empty.
/// </summary>
public class Zombie : Human
{
    public override void Behit(Zombie? zombie, double damage) { }

    public override void Behit(Human? human, double damage) { }

    public override void BehitByEffectObject(EffectObject? effectObject, double damage) { }

    /// <summary>The aim point of the head for <see cref="HumanBone.Head"/>, of the upper body for any other bone.</summary>
    public override Vector3 GetPositionByBone(HumanBone bone)
    {
        Pending.Work();
        return Transform.Position;
    }

    public override bool IsDead() => CurHP <= 0;

    /// <summary>Damage dealt by drones in the battle.</summary>
    public static double TotalDamageByDrone;

    /// <summary>Damage dealt by the hero in the battle.</summary>
    public static double TotalDamageByHero;

    /// <summary>A hit by the hero's bullet; the zombie's damage rule applies it.</summary>
    public virtual void Behit_Hero(
        Vector3 hitPoint,
        ColliderType colliderType,
        double damage,
        float critChance,
        float critMultiplier,
        GUN_TYPE gunType,
        ExplosionForce explosionForce,
        Collider? hitCollider
    ) => Pending.Work();

    /// <summary>A grenade hit.</summary>
    public virtual void Behit_Grenade(double damage, Vector3 posGrenade) => Pending.Work();

    public virtual ZombieType GetZombieType()
    {
        Pending.Work();
        return ZombieType.None;
    }
}
