using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>An allied or enemy soldier.</summary>
public class Gunner : Human
{
    public int Id;

    /// <summary>The side of its table row.</summary>
    public GunnerSuperType GunnerSide;

    /// <summary>The soldier's animator; its bones are the points attackers aim at.</summary>
    public Animator? Animator;

    public void OnHeroFireBullet() => Pending.Work();

    /// <summary>Moves to a cover-fire marker.</summary>
    public void MoveTo(Battle.CoverFirePos target, GunnersSpeed speed) => Pending.Work();

    /// <summary>The point a spawn cutscene looks at.</summary>
    public Engine.Scenes.Transform GetAimTransform() => Transform;

    /// <summary>Soldier damage, then a hit effect chosen by the zombie's kind.</summary>
    public override void Behit(Zombie? zombie, double damage) => Pending.Work();

    /// <summary>Soldier damage from a human source.</summary>
    public override void Behit(Human? human, double damage) => Pending.Work();

    /// <summary>Soldiers are not hurt by explosive and area objects.</summary>
    public override void BehitByEffectObject(EffectObject? effectObject, double damage) { }

    public override Vector3 GetPositionByBone(HumanBone bone)
    {
        var t = Animator ? Animator!.GetBoneTransform(bone) : null;
        return t ? t!.Position : Transform.Position;
    }

    public override bool IsDead() => CurHP <= 0;

    /// <summary>A shot of the hero's gun on this soldier's collider.</summary>
    public virtual void Behit_Hero(
        Corvane.Engine.Physics.Collider? collider,
        double damage,
        float critChance,
        float critDmg,
        GUN_TYPE gunType
    ) => Pending.Work();
}
