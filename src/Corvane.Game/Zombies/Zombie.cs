using Corvane.Engine.Scenes;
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
    /// <summary>Battle id from the spawner.</summary>
    public int Id;
    public ZombieSuperType ZombieSuperType;

    /// <summary>Type + level x 1000.</summary>
    public int ZombieKeyInt;
    public List<Vector3> Destinations = [];
    public ZombieConfigs? RuntimeZombieConfigs;

    /// <summary>What the zombie goes for.</summary>
    public Behaviour? CurTarget;

    /// <summary>Metres to its target.</summary>
    public float CurDistanceToTarget;
    public bool IsMoving;

    /// <summary>How the zombie was killed, read by the kill camera.</summary>
    public bool isHeadShot;
    public GUN_TYPE deadByGunType = GUN_TYPE.ASSAULT_RIFLE;

    /// <summary>Sets a spawned zombie up at its door.</summary>
    public virtual void Init(
        int id,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        ZombieConfigs content,
        Battle.ZombieSpawnPos door,
        int customInput1,
        int customInput2,
        string customInput3,
        string customInput4,
        string customInput5,
        string customInput6
    )
    {
        Id = id;
        ZombieSuperType = zombieSuperType;
        RuntimeZombieConfigs = content;
        Pending.Work();
    }

    public void SetFastDead(bool value) => Pending.Work();

    public void SetIsCanMove(bool value) => Pending.Work();

    public void SetAgentPriority(int value) => Pending.Work();

    public virtual void OnHeroFireBullet() => Pending.Work();

    public Transform GetAimTransform(ZombiePartType part)
    {
        Pending.Work();
        return Transform;
    }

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
