using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Zombies;

public partial class Zombie
{
    /// <summary>Seconds a ragdolled body lies before its death ends, without a dissolve.</summary>
    public const float RagdollSeconds = 3;

    /// <summary>Seconds the head-shot effect stays on the head.</summary>
    const float HeadEffectSeconds = 2;

    /// <summary>Heights closer than this let a zombie attack a breakable object.</summary>
    const float SamePlaneHeight = 0.5f;

    // ----- Attacks -----

    /// <summary>Counts the attack delay down and tells the graph whether an attack may start.</summary>
    public virtual void UpdateAttackDelay(float dt)
    {
        CurAttackDelay -= dt;
        var target = CurTarget;
        AnimatorRef?.SetBool(
            ZombieAnimatorParams.IsCanAttack,
            target is not null && target.CurHP > 0 && CurAttackDelay <= 0
        );
    }

    /// <summary>The attack clip's event: every "AttackDone" of a swing lands a hit while the swing may.</summary>
    public virtual void AttackDone()
    {
        if (ReceiveAttackDone)
            HitTarget();
    }

    /// <summary>Leaving the attack state restarts the delay.</summary>
    public virtual void AttackEnd() => CurAttackDelay = 1f / configZombieDataRef.AttackSpeed;

    public virtual void HitTarget()
    {
        double damage = AttackDamage;
        if (GetZombieType() == ZombieType.Hunter)
            PlayMy3DAudioClip(3);
        bool onObject = AnimatorRef?.GetBool(ZombieAnimatorParams.AttackObjectInteraction) == true;
        if (!onObject)
            CurTarget?.Behit(this, damage);
        else if (CurDynamicObjectTarget)
            CurDynamicObjectTarget!.Behit(this, damage);
    }

    /// <summary>A breakable object the zombie touches becomes its target, when both stand on one level.</summary>
    public void AttackObjectInteraction(ObjectInteraction objectInteraction, Vector3 contact)
    {
        if (!objectInteraction)
            return;
        if (MathF.Abs(Transform.Position.Y - objectInteraction.Transform.Position.Y) >= SamePlaneHeight)
            return;
        CurDynamicObjectTarget = objectInteraction;
        CurDynamicObjectTargetContact = contact;
        AnimatorRef?.SetBool(ZombieAnimatorParams.AttackObjectInteraction, true);
    }

    /// <summary>The object broke: a swing already under way lands nothing.</summary>
    public virtual void ObjectInteractionBroken(ObjectInteraction objectInteraction)
    {
        if (!CurDynamicObjectTarget || CurDynamicObjectTarget != objectInteraction)
            return;
        AnimatorRef?.SetBool(ZombieAnimatorParams.AttackObjectInteraction, false);
        ReceiveAttackDone = false;
    }

    // ----- Death -----

    /// <summary>The death of this life has ended; the next set-up clears it.</summary>
    protected bool deadDoneThisLife;

    public void SetFastDead(bool val) => DeadDisolvedEffectRef?.SetFast(val);

    /// <summary>The start of death: leaves the wave's living, counts the combo, and lets the body go.</summary>
    public virtual void BeginDead()
    {
        var facade = GameStateGraphScript.Instance;
        if (facade is null || !facade.ZombieBeginDead(this))
            return;
        if (LastColliderHitType != ColliderType.None)
            ComboController.Instance?.KillZombie(
                zombieSuperType,
                GetZombieType(),
                configZombieDataRef.Id / 1000,
                LastColliderHitType
            );
        if (AnimatorRef)
            AnimatorRef!.Transform.LocalScale = CacheScale;
        if (BoneRoot)
            BoneRoot!.LocalScale = Vector3.One;
        if (configZombieDataRef.ShowEyeEffect)
            foreach (var eye in GoEyes)
                eye?.SetActive(false);
        if (Agent && Agent!.Enabled && Agent.HasPath)
        {
            Agent.UpdatePosition = true;
            Agent.UpdateRotation = true;
            Agent.ObstacleAvoidance = NavAvoidanceQuality.Low;
            Agent.ResetPath();
        }
        facade.UpdateZombieCanMove();
        foreach (var equipment in ListZombieEquipment)
            equipment?.OwnerDead();
    }

    /// <summary>Hands the body to a ragdoll from the pool, pushed by the killing hit.</summary>
    public virtual void StartRagdoll()
    {
        startVelocity = this switch
        {
            Halvex hunter => hunter.GetJumpVelocity(),
            ZombieJumper jumper => jumper.GetJumpVelocity(),
            _ => Agent ? Agent!.Velocity : Vector3.Zero,
        };
        if (isRagdolled)
            return;
        counter = DeadDisolvedEffectRef
            ? DeadDisolvedEffectRef!.waitToDis + DeadDisolvedEffectRef.disTime
            : RagdollSeconds;
        isRagdolled = true;
        if (AnimatorRef)
        {
            AnimatorRef!.Enabled = false;
            AnimatorRef.Transform.LocalScale = CacheScale;
        }
        if (Agent)
            Agent!.Enabled = false;
        if (BoneRoot)
            BoneRoot!.LocalScale = IsMirror ? MirroredBoneScale : Vector3.One;
        if (JumpMonoRef)
            JumpMonoRef!.Enabled = false;

        if (!ragdollSyncer)
        {
            var spawned = GameStateGraphScript.Instance?.SpawnZombieRagdoll(
                GetZombieType(),
                Transform.Position,
                Transform.Rotation,
                ZombieKeyInt
            );
            ragdollSyncer = spawned ? spawned : null;
        }
        var ragdoll = ragdollSyncer;
        if (!ragdoll || !BoneRoot)
            return;
        ragdoll!.SetScale(AnimatorRef ? AnimatorRef!.Transform.LocalScale : Transform.LocalScale);
        ragdoll.Link(BoneRoot!, startVelocity);
        PushRagdoll(ragdoll);
    }

    void PushRagdoll(RagdollSyncer ragdoll)
    {
        var push = bulletExplosionForce;
        var body = push.ForceRigidbody;
        if (!body)
        {
            body = push.TransformHit ? ragdoll.GetRigidbody(push.TransformHit!) : null;
            body ??= ragdoll.GetRigidbody(0);
            push.ForceRigidbody = body;
        }
        if (body)
        {
            PushAsOneBody(ragdoll, body!, push);
            push.Force = 0;
            ragdoll.SetVelocityUpLimit(-1);
        }
        else
            ragdoll.SetVelocityUpLimit(2);
    }

    /// <summary>
    /// The engine's explosion push on the body it lands on, shared out over the whole ragdoll: the change it makes to
    /// that body's motion is scaled by the body's part of the ragdoll's mass and given to every body alike. A kill so
    /// throws the dead back as one body, where the whole push on the hips alone (a sixth of the mass) tore them off the
    /// legs, and the joints flung the body metres up, more so the higher the blast went off.
    /// </summary>
    static void PushAsOneBody(RagdollSyncer ragdoll, Rigidbody body, ExplosionForce push)
    {
        var velocity = body.Velocity;
        var spin = body.AngularVelocity;
        body.AddExplosionForce(push.Force, push.Position, push.Radius, push.UpwardModifier, push.ForceMode);
        float total = 0;
        foreach (var part in ragdoll.GetRigidbodyList())
            if (part && !part.IsKinematic)
                total += part.Mass;
        if (total <= body.Mass)
            return;
        float share = body.Mass / total;
        var change = (body.Velocity - velocity) * share;
        body.AngularVelocity = spin + (body.AngularVelocity - spin) * share;
        foreach (var part in ragdoll.GetRigidbodyList())
            if (part && !part.IsKinematic)
                part.Velocity = (ReferenceEquals(part, body) ? velocity : part.Velocity) + change;
    }

    /// <summary>Counts the ragdoll phase down; at its end the death finishes and the ragdoll goes back.</summary>
    public virtual void UpdateRagdoll()
    {
        if (!isRagdolled)
            return;
        counter -= Time.DeltaTime;
        if (counter > 0)
            return;
        DeadDone();
        EndRagdoll();
        counter = float.MaxValue;
    }

    /// <summary>Unlinks a linked ragdoll and returns it to the pool.</summary>
    public virtual void EndRagdoll()
    {
        if (!ragdollSyncer)
        {
            ragdollSyncer = null;
            return;
        }
        ragdollSyncer!.Unlink();
        GameStateGraphScript.Instance?.Despawn(ragdollSyncer.SceneObject);
        ragdollSyncer = null;
    }

    public void PauseRagdoll() => ragdollSyncer?.Pause();

    public void ResumeRagdoll() => ragdollSyncer?.Resume();

    public RagdollSyncer? GetRagdollSyncer() => ragdollSyncer ? ragdollSyncer : null;

    /// <summary>Whether the player's content setting allows the head-explosion effect.</summary>
    public static bool IsPlayRedBlood => UserData.SINGLE.Value is not { IsDownRating: 2 };

    /// <summary>The frame after the killing hit: colliders off, the head-shot effect, the dissolve and the dying sound.</summary>
    public virtual void UpdateHeadDead()
    {
        if (cacheTimeDead >= Time.TimeSinceStart)
            return;
        EnableCollider(false);
        cacheTimeDead = float.MaxValue;
        if (isHeadShot && IsPlayRedBlood && EffectsManager.Instance is { } effects)
        {
            var at =
                PosEffectHeadshot ? PosEffectHeadshot
                : PosEffectBehitHead ? PosEffectBehitHead
                : Head;
            var direction = at ? at!.Forward : Vector3.Zero;
            if (at)
                effects.PlayEffectAttactTransform(
                    SettingDataStatic.IsRedBlood
                        ? EffectID.ig_zombie_head_explosion
                        : EffectID.ig_zombie_head_explosion_green,
                    at!,
                    direction,
                    HeadEffectSeconds,
                    false,
                    0
                );
            if (PosEffectBehitHead)
                PosEffectBehitHead!.LocalScale = Vector3.Zero;
            if (Head)
                Head!.LocalScale = Vector3.Zero;
            if (at && SoundManager.Instance is { } sound)
                sound.PlaySFX3D(SoundsID.zombie_behit_head_kill, at!.Position, false, Random.Range(0.8f, 1.2f), -1);
        }
        DeadDisolvedEffectRef?.PlayDeadAffect();
        PlayDyingSound();
        PlayEffectDeadExtention();
    }

    void PlayDyingSound()
    {
        SoundsID? id = GetZombieType() switch
        {
            ZombieType.Spitter or ZombieType.EliteSpitter => SoundsID.zombie_dying_spitter,
            ZombieType.Brute or ZombieType.BruteShield or ZombieType.BruteStaff => SoundsID.zombie_dying_brute,
            ZombieType.Crawler => SoundsID.zombie_dying_crawler,
            ZombieType.Jumper => SoundsID.zombie_dying_jumper,
            ZombieType.Bat or ZombieType.FrostBat => SoundsID.zombie_dying_bat,
            _ => null,
        };
        if (id is { } sound)
            SoundManager.Instance?.PlaySFX3D(sound, Transform.Position, false, 1, -1);
        else if (GetZombieType() == ZombieType.Hunter)
            PlayMy3DAudioClip(4);
        else if (GetZombieType() == ZombieType.Ripper)
            PlayMy3DAudioClip(2);
    }

    /// <summary>The end of death: the event, the battle's records, and the root back to the pool.</summary>
    public virtual void DeadDone()
    {
        // The ragdoll countdown and the dissolve both end a death; the first one does it.
        if (deadDoneThisLife)
            return;
        deadDoneThisLife = true;
        StopAllRoutines();
        RaiseDeadDone();
        var facade = GameStateGraphScript.Instance;
        facade?.ZombieDead(this);
        var root = RootObject;
        if (facade is null || !facade.Despawn(root))
            SceneObject.World.Destroy(root);
        if (Agent)
            Agent!.Enabled = false;
    }
}
