using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// The base of every humanoid actor of a battle: its HP, head and voice, and the operations through which one
/// actor hurts another and through which attackers find the point to aim at.
/// </summary>
public abstract class Human : Behaviour, IDroneTarget
{
    /// <summary>Voice of the actor's hurt and moan sounds.</summary>
    public Gender GenderRef = Gender.Male;

    /// <summary>The actor has already reacted to the hero's first shot; only soldiers use it.</summary>
    public bool Fired;

    public double MaxHP;

    /// <summary>The actor is dead at 0 or less.</summary>
    public double CurHP;

    /// <summary>A destination near the actor for the zombies that come for it; may be null.</summary>
    public Transform? ZombieDestination;

    /// <summary>Attackers aim at it and soldiers measure their line of sight from it; may be null.</summary>
    public Transform? Head;

    /// <summary>Whether enemy soldiers may choose this actor as a target.</summary>
    public GunnerTargetType TargetType = GunnerTargetType.Target;

    /// <summary>A zombie's attack lands on this actor.</summary>
    public abstract void Behit(Zombie? zombie, double damage);

    /// <summary>A human source (a soldier, a soldier's grenade, the hero's melee or skin effect) deals damage.</summary>
    public abstract void Behit(Human? human, double damage);

    /// <summary>An explosive or area object deals damage.</summary>
    public abstract void BehitByEffectObject(EffectObject? effectObject, double damage);

    /// <summary>World position of <see cref="Head"/>; the zero vector without a head node.</summary>
    public virtual Vector3 GetHeadPosition() => Head ? Head!.Position : Vector3.Zero;

    /// <summary>World position of a humanoid bone: the point that guns and throwers aim at.</summary>
    public abstract Vector3 GetPositionByBone(HumanBone bone);

    public abstract bool IsDead();

    /// <summary>World position of <see cref="ZombieDestination"/>; the zero vector when it is not set.</summary>
    public Vector3 GetZombieDestination() => ZombieDestination ? ZombieDestination!.Position : Vector3.Zero;

    /// <summary>The HP fraction, worked in 64 bits; 1 when there is no maximum.</summary>
    public float GetPercentHP() => MaxHP <= 0 ? 1f : (float)(CurHP / MaxHP);
}
