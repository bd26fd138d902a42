using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Common;
using Corvane.Game.Weapons;

namespace Corvane.Game.Zombies;

/// <summary>
/// A bat whose landed wave also freezes the hero. Killed, its body falls under physics and bursts into an ice
/// sphere where its detector first touches something.
/// </summary>
public class ZombieFrostBat : ZombieBat
{
    /// <summary>Editor: the detector body, kinematic while the bat lives.</summary>
    public Rigidbody? RigDetectExplore;

    /// <summary>Editor: the detector's collider, off while the bat lives.</summary>
    public Collider? ColDetectExplore;

    /// <summary>Seconds a ragdolled frost bat lies at most before its death ends.</summary>
    public float TimeRagdollLimit = 5;

    public int DamageExplore = 10;

    /// <summary>Editor: damage of the ice sphere's lasting effect.</summary>
    public int Damage;

    public int TimeLiveExplore = 6;
    public int TimeLiveEffect = 2;
    public float Radius = 5;

    public override void Init(
        int id,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        ZombieConfigs? zombieConfigs,
        ZombieSpawnPos? zombieSpawnPos,
        int customInput1,
        int customInput2,
        string? customInput3,
        string? customInput4,
        string? customInput5,
        string? customInput6
    )
    {
        base.Init(
            id,
            zombieSuperType,
            zombieType,
            zombieConfigs,
            zombieSpawnPos,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6
        );
        HoldDetector();
    }

    Transform? detectorParent;
    Vector3 detectorLocal;
    bool detectorKept;

    /// <summary>The detector back in its place under the root, kinematic, its collider off.</summary>
    void HoldDetector()
    {
        if (RigDetectExplore)
        {
            var t = RigDetectExplore!.Transform;
            if (!detectorKept)
            {
                detectorKept = true;
                detectorParent = t.Parent;
                detectorLocal = t.LocalPosition;
            }
            else if (detectorParent is not null)
            {
                t.SetParent(detectorParent, worldPositionStays: false);
                t.LocalPosition = detectorLocal;
                t.LocalRotation = Quaternion.Identity;
            }
            RigDetectExplore.IsKinematic = true;
            RigDetectExplore.Velocity = Vector3.Zero;
        }
        if (ColDetectExplore)
            ColDetectExplore!.Enabled = false;
    }

    /// <summary>The wave's hit, and on the hero a freeze.</summary>
    public override void AttackDone()
    {
        base.AttackDone();
        var target = CurTarget;
        if (target is null || target != GameStateGraphScript.Instance?.GetHeroLiving())
            return;
        AffectBuffController.Instance?.AddAffectTime(AffectTimeGroup.Freeze, (int)configZombieDataRef.Attack);
    }

    /// <summary>The colliders the falling detector must not take for the ground: the bat's own body, alive and as a ragdoll.</summary>
    readonly List<Collider> ignoredByDetector = [];

    public override void StartRagdoll()
    {
        base.StartRagdoll();
        counter = TimeRagdollLimit;
        IgnoreOwnBody(true);
    }

    void IgnoreOwnBody(bool ignore)
    {
        var physics = PhysicsWorld.Of(SceneObject.World);
        if (physics is null || !ColDetectExplore)
            return;
        if (ignore)
        {
            ignoredByDetector.Clear();
            if (Reference?.GetComponent<CharacterColliderType>() is { } table)
                ignoredByDetector.AddRange(table.ListCollider);
            if (ragdollSyncer)
                ignoredByDetector.AddRange(ragdollSyncer!.SceneObject.GetComponentsInChildren<Collider>(true));
        }
        foreach (var collider in ignoredByDetector)
            if (collider)
                physics.IgnoreCollision(ColDetectExplore!, collider, ignore);
        if (!ignore)
            ignoredByDetector.Clear();
    }

    /// <summary>The body is let go: the detector falls under physics.</summary>
    public override void BeginDead()
    {
        base.BeginDead();
        if (ColDetectExplore)
            ColDetectExplore!.Enabled = true;
        if (RigDetectExplore)
        {
            // The detector falls free of the root, beside the ragdoll that carries the body.
            RigDetectExplore!.Transform.SetParent(null, worldPositionStays: true);
            RigDetectExplore.IsKinematic = false;
        }
    }

    /// <summary>The falling body's first contact ends the bat.</summary>
    public void MyOnCollisionEnter(Collision collision) => DeadDone();

    public override void DeadDone()
    {
        if (deadDoneThisLife)
            return;
        var at = ColDetectExplore ? ColDetectExplore!.Transform.Position : Transform.Position;
        base.DeadDone();
        IgnoreOwnBody(false);
        HoldDetector();
        EndRagdoll();
        var data = new ExplosivesObjectData
        {
            DamageExplore = DamageExplore,
            Damage = Damage,
            TimeLiveExplore = TimeLiveExplore,
            TimeLiveEffect = TimeLiveEffect,
            Radius = Radius,
        };
        SceneEffectObjectsController.Instance?.SpawnEffectObject(ExplosivesObjectType.GrenadeIceSphere, at, data);
    }
}
