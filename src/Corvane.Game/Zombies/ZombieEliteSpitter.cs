/*
 * Attacks with no distance limit: the attack range is unbounded, so a clear line from the mouth to
 * the attack position alone decides whether the target counts as reached. The result goes to both
 * IsTargetReached and the animator.
 */
using Corvane.Engine.Physics;
using Corvane.Game.Zombies.Tools;

namespace Corvane.Game.Zombies;

/// <summary>The elite spitter: violet venom, from any distance, whenever its mouth sees the target.</summary>
public class ZombieEliteSpitter : ZombieSpitter
{
    public override void UpdateIsTargetReached()
    {
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        var from = Mouth ? Mouth!.Position : Transform.Position;
        var toGoal = GetAttackPosition() - from;
        float length = toGoal.Length();
        // Without a physics service, or at 0.0001 or less, the view counts as clear; the length
        // test also keeps the division from a zero vector.
        bool blocked =
            physics is not null && length > 1e-4f && physics.Raycast(from, toGoal / length, out _, length, SightLayers);
        IsTargetReached = !blocked;
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsTargetReached, IsTargetReached);
    }

    public override float GetAttackRange() => float.MaxValue;

    protected override ZombieToolType VenomKind => ZombieToolType.ToxicViolet;

    public override void PlayEffectDeadExtention()
    {
        base.PlayEffectDeadExtention();
        ShowDeathBegin();
    }
}
