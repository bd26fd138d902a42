using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// The relay on the model's root, beside the animator: the clips' events and the pool's messages reach the zombie
/// through it, and it turns the model toward the target.
/// </summary>
public class ZombieReference : Behaviour
{
    public Zombie? ZombieRef;

    /// <summary>The clip event "AttackDone".</summary>
    public void AttackDone()
    {
        if (ZombieRef)
            ZombieRef!.AttackDone();
    }

    /// <summary>The clip event "DeadDone"; the crawler, hunter and jumper death states call it too.</summary>
    public void DeadDone()
    {
        if (ZombieRef)
            ZombieRef!.DeadDone();
    }

    /// <summary>
    /// Blends the model's rotation toward the target (or the contact on the attacked object) by
    /// <paramref name="counter"/>; with <paramref name="skipY"/> it turns only about the vertical.
    /// </summary>
    public void UpdateLookAtTarget(bool isAttackObjectInteraction, float counter, bool skipY)
    {
        var zombie = ZombieRef;
        if (!zombie || zombie!.IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeg))
            return;
        var target = zombie.CurTarget;
        if (target is null)
            return;
        var aim = isAttackObjectInteraction ? zombie.CurDynamicObjectTargetContact : target.Transform.Position;
        var from = Transform.Position;
        if (skipY)
            aim.Y = from.Y;
        var direction = aim - from;
        if (direction.LengthSquared() < 1e-8f)
            return;
        var wanted = MathsUtil.LookRotation(Vector3.Normalize(direction));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Math.Clamp(counter, 0, 1));
    }

    /// <summary>The pool's spawn message: nothing to do.</summary>
    public void OnSpawn() { }

    /// <summary>The pool's despawn message.</summary>
    public void OnDespawn() => SceneObject.SetActive(false);

    /// <summary>Once per pooled instance: the region-1 collider scale and the stuck detector.</summary>
    public void OnCreateInstance()
    {
        if (ZombieRef)
            ZombieRef!.InitZombieNormalColliderScale();
        if (GetComponent<StuckZombieDetector>() is null)
            SceneObject.AddComponent<StuckZombieDetector>();
    }
}
