using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>A worker NPC of a battle.</summary>
public class NPC : Human
{
    public int Id;
    public bool IsTargetReached;

    /// <summary>The worker's type, from its table row.</summary>
    public Tables.Missions.NPCType NPCType;

    /// <summary>Walks to a hero step marker.</summary>
    public void MoveTo(
        float movingSpeed,
        Battle.HeroSpawnPos target,
        float rotationOffset,
        bool disableZombieDestinationLimit,
        float radiusFear
    ) => Pending.Work();

    /// <summary>Takes up the box of the current wave and carries it out.</summary>
    public void WillCarrying(bool disableZombieDestinationLimit, float moveSpeed, float radiusFear) => Pending.Work();

    /// <summary>Slows or frees the worker under a speed ticket, as zombies' perk speed changes do.</summary>
    public void PerkSetSpeed(bool isChange, int perkTicket, float speed) => Pending.Work();

    /// <summary>The point a spawn cutscene looks at.</summary>
    public Engine.Scenes.Transform GetAimTransform() => Transform;

    /// <summary>The NPC's animator; its bones are the points attackers aim at.</summary>
    public Animator? Animator;

    /// <summary>NPC damage, then a hit effect chosen by the zombie's kind.</summary>
    public override void Behit(Zombie? zombie, double damage) => Pending.Work();

    /// <summary>NPC damage, without the hit effect.</summary>
    public override void Behit(Human? human, double damage) => Pending.Work();

    public override void BehitByEffectObject(EffectObject? effectObject, double damage) => Pending.Work();

    /// <summary>The animator's head bone stands in for an unset head node.</summary>
    public override Vector3 GetHeadPosition()
    {
        if (!Head && Animator)
            Head = Animator!.GetBoneTransform(HumanBone.Head);
        return base.GetHeadPosition();
    }

    public override Vector3 GetPositionByBone(HumanBone bone)
    {
        var t = Animator ? Animator!.GetBoneTransform(bone) : null;
        return t ? t!.Position : Transform.Position;
    }

    public override bool IsDead() => CurHP <= 0;
}
