using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// The decoy that the sonic grenade puts down: zombies walk to it instead of the hero. It takes no damage, never
/// dies, and reports the world origin for every bone.
/// </summary>
public class FakeHumanTarget : Human
{
    public override void Behit(Zombie? zombie, double damage) { }

    public override void Behit(Human? human, double damage) { }

    public override void BehitByEffectObject(EffectObject? effectObject, double damage) { }

    public override Vector3 GetPositionByBone(HumanBone bone) => Vector3.Zero;

    public override bool IsDead() => false;
}
