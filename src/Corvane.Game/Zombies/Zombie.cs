using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Zombies;

/// <summary>The base of every enemy kind.</summary>
public class Zombie : Behaviour
{
    public int Id;
    public ZombieSuperType ZombieSuperType;
    public int ZombieKeyInt;
    public List<Vector3> Destinations = [];
    public ZombieConfigs? RuntimeZombieConfigs;

    /// <summary>The navigation agent; none for kinds that do not walk.</summary>
    public NavAgent? NavAgent;

    /// <summary>What the zombie goes for.</summary>
    public Behaviour? CurTarget;

    /// <summary>Metres to its target.</summary>
    public float CurDistanceToTarget;
    public bool IsMoving;

    /// <summary>How the zombie was killed, read by the kill camera.</summary>
    public bool isHeadShot;
    public GUN_TYPE deadByGunType = GUN_TYPE.ASSAULT_RIFLE;

    public virtual void Init(
        int id,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        ZombieConfigs content,
        ZombieSpawnPos door,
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
        Pending.Work();
    }

    public virtual bool IsDead()
    {
        Pending.Work();
        return false;
    }

    public virtual ZombieType GetZombieType()
    {
        Pending.Work();
        return ZombieType.None;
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
}
