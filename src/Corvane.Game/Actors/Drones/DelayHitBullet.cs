/*
 * Carries a shot's result to its point of impact and reports it there. Play stores the hit, picks
 * the flight from the drone's fire state and enters Move; Update then steps straight to Des or
 * lets HomingFlight.Step steer. Arrive passes the hit to the drone's DelayhitBulletDone, plays the
 * effect and starts a one second wait before the pool. The straight flight starts from wherever
 * the bolt already stands, so it has to be placed before Play, while the homing flight starts at
 * the muzzle.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Actors.Drones;

/// <summary>
/// A delayed-hit drone's bolt: it flies straight (normal fire) or homes (during a fury) to what its aim ray struck,
/// and the drone deals the damage only when it arrives. A drone's bolts share one hit effect.
/// </summary>
public class DelayHitBullet : DroneBullet
{
    public enum MyState
    {
        None = 0,
        Move = 1,
        End = 2,
    }

    /// <summary>Metres per second of the straight flight.</summary>
    public float Speed = 40;
    public float MissileSpeed = 15;
    public float AlphaSpeed = 20;

    /// <summary>Degrees per frame at the start of the homing flight.</summary>
    public float RotationSpeed = 4;
    public float AlphaRotationSpeed = 30;
    public float deltaSpeed;
    public float deltaRotationSpeed;
    public SceneObject? Center;
    public SceneObject? HitEffect;

    [MayBeEmpty(
        "without a body the homing flight moves the bolt's own node; it strikes by the shot's ray, not by contact"
    )]
    public Rigidbody? Body;

    [MayBeEmpty("the firing drone, given when the bullet is fired")]
    public Drone? drone;
    public Vector3 Des;
    public CharacterColliderTypeData.ColliderType colliderType;

    [MayBeEmpty("the equipment the shot's ray struck, given when the bullet is fired; none for a miss or a body hit")]
    public ZombieEquipment? zombieEquipment;
    public IDroneTarget? droneTarget;

    [MayBeEmpty(
        "the interactive object the shot's ray struck, given when the bullet is fired; none when it struck none"
    )]
    public ObjectInteraction? objectInteraction;

    [MayBeEmpty("the collider the shot's ray struck, given when the bullet is fired; empty for a miss")]
    public Collider? targetCollider;
    public Vector3 point;
    public Vector3 normal;
    /// <summary>
    /// Seconds of homing flight during Move, then seconds of waiting during End; Arrive zeroes it
    /// in between. The straight flight does not advance it.
    /// </summary>
    public float counter;

    [MayBeEmpty("gathered from the hit effect at the first shot")]
    public List<ParticleSystem> ArrParticleSystem = [];
    public MyState myState;

    /// <summary>The bolt whose hit effect each drone's bolts share; lives for the process like the drones' pools.</summary>
    public static readonly Dictionary<Drone, DelayHitBullet> dicEffectHit = [];

    /// <summary>Seconds of homing flight after which a bolt whose target has gone gives up.</summary>
    const float GiveUpSeconds = 5;

    bool prepared;

    /// <summary>
    /// Once per bolt: the hit effect's particles play only when told, in world space, once; the effect waits hidden.
    /// Done at the first shot because content sets the hit effect after the component is made.
    /// </summary>
    void Prepare()
    {
        // A bolt that has no hit effect yet is not marked as prepared, so its next Play tries
        // again.
        if (prepared || HitEffect is null)
            return;
        prepared = true;
        HitEffect.GetComponentsInChildren(ArrParticleSystem, true);
        foreach (var particles in ArrParticleSystem)
        {
            particles.PlayOnAwake = false;
            particles.SimulationSpace = SimulationSpace.World;
            particles.Looping = false;
        }
        HitEffect.SetActive(false);
    }

    public void Play(
        Drone drone,
        Transform muzzle,
        RaycastHit hit,
        ZombieEquipment? equipment,
        IDroneTarget? target,
        ObjectInteraction? interaction,
        Vector3 des,
        Drone.FireState fireState
    )
    {
        Prepare();
        // A fire state other than these two leaves the move type as it was.
        if (fireState == Drone.FireState.Firing)
            MyBulletMoveType = BulletMoveType.Rocket;
        else if (fireState == Drone.FireState.GodMode)
            MyBulletMoveType = BulletMoveType.Missile;
        this.drone = drone;
        targetCollider = hit.Collider;
        point = hit.Point;
        normal = hit.Normal;
        zombieEquipment = equipment;
        droneTarget = target;
        objectInteraction = interaction;
        counter = 0;
        Center?.SetActive(true);
        // Equipment takes precedence over the body behind it and gives None. Otherwise the part is
        // looked up from the struck collider's node upward; a miss, or a collider with no
        // CharacterColliderType above it, gives None too.
        colliderType =
            equipment ? CharacterColliderTypeData.ColliderType.None
            : target is not null && targetCollider is not null
                ? targetCollider
                    .SceneObject.GetComponentInParent<CharacterColliderType>()
                    ?.GetTypeOfCollider(targetCollider)
                    ?? CharacterColliderTypeData.ColliderType.None
            : CharacterColliderTypeData.ColliderType.None;
        Des = targetCollider is not null ? hit.Point : des;
        if (MyBulletMoveType == BulletMoveType.Rocket)
        {
            if ((Des - Transform.Position).LengthSquared() > 1e-8f)
                Transform.Rotation = MathsUtil.LookRotation(Des - Transform.Position);
            // Kinematic, because Update sets the position of a straight flight itself and physics
            // must not move the bolt as well.
            if (Body)
                Body!.IsKinematic = true;
        }
        else
        {
            Transform.Position = muzzle.Position;
            var parent = muzzle.Parent;
            // Under a parent named FiringPosOwner the bolt leaves outward from that node,
            // otherwise outward from the drone. The name is compared as text, so renaming the node
            // changes the launch direction.
            var away =
                parent is not null && parent.SceneObject.Name == "FiringPosOwner"
                    ? muzzle.Position - parent.Position
                    : muzzle.Position - drone.Transform.Position;
            if (away.LengthSquared() > 1e-8f)
                Transform.Rotation = MathsUtil.LookRotation(away);
            if (Body)
            {
                // Both the straight flight and a homing arrival leave the body kinematic, so a
                // homing shot has to release it before a velocity can drive it.
                Body!.IsKinematic = false;
                Body.Velocity = Vector3.Zero;
            }
            deltaSpeed = deltaRotationSpeed = 0;
        }
        myState = MyState.Move;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        switch (myState)
        {
            // This guarded case has to stand before the plain Move case, which takes the remaining
            // move types.
            case MyState.Move when MyBulletMoveType == BulletMoveType.Rocket:
                FollowTarget();
                // At speed 40, a SpeedMultiply of 1 and 0.02 s frames the step is 0.8 m, so a 2 m
                // gap shrinks to 1.2, 0.4 and 0. The last step lands exactly on Des, and the bolt
                // arrives in that same Update.
                Transform.Position = MoveTowards(Transform.Position, Des, Speed * SpeedMultiply * dt);
                if (Vector3.Distance(Transform.Position, Des) <= 0.01f)
                    Arrive();
                break;
            case MyState.Move:
                counter += dt;
                FollowTarget();
                float d = Vector3.Distance(Transform.Position, Des);
                var velocity = HomingFlight.Step(
                    Transform,
                    Des,
                    d,
                    MissileSpeed,
                    AlphaSpeed,
                    RotationSpeed,
                    AlphaRotationSpeed,
                    ref deltaSpeed,
                    ref deltaRotationSpeed,
                    dt
                );
                if (Body is { IsKinematic: false })
                    Body.Velocity = velocity;
                else
                    Transform.Position += velocity * dt;
                // After 5 s the bolt gives up only if its target is dead, or if it has neither a
                // target nor existing equipment, as after a miss. With a living target it keeps
                // homing however long that takes. Giving up also goes through Arrive, so the drone
                // still gets its call.
                bool gone =
                    counter > GiveUpSeconds
                    && (droneTarget is not null && droneTarget.IsDead() || droneTarget is null && !zombieEquipment);
                if (d <= 0.1f || gone)
                {
                    // Stops physics from carrying the bolt on with its last velocity during the
                    // End wait.
                    if (Body)
                        Body!.IsKinematic = true;
                    Arrive();
                }
                break;
            case MyState.End:
                counter += dt;
                if (counter >= 1)
                {
                    myState = MyState.None;
                    ReturnToPool();
                }
                break;
        }
    }

    void FollowTarget()
    {
        // Aims at the collider's transform instead of the hit point. Without a droneTarget Des
        // stays fixed, and a destroyed collider leaves the last position as the goal.
        if (droneTarget is not null && targetCollider is not null && targetCollider)
            Des = targetCollider.Transform.Position;
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        // Returning the goal itself for a tiny gap also keeps the division away from a zero
        // length.
        return length <= step || length < 1e-6f ? to : from + d / length * step;
    }

    void Arrive()
    {
        drone?.DelayhitBulletDone(this, zombieEquipment, droneTarget, objectInteraction, colliderType, targetCollider);
        counter = 0;
        Center?.SetActive(false);
        SetHitEffect();
        myState = MyState.End;
    }

    /// <summary>Plays the drone's shared hit effect where this bolt's own hit effect stands.</summary>
    public void SetHitEffect()
    {
        if (drone is null || HitEffect is null)
            return;
        var at = HitEffect.Transform.Position;
        // The first bolt to arrive lends its effect to the drone's other bolts; if that bolt has
        // since been destroyed, this one takes over.
        if (!dicEffectHit.TryGetValue(drone, out var owner) || !owner)
            dicEffectHit[drone] = owner = this;
        var shared = owner.HitEffect;
        if (shared is null)
            return;
        // Detached, so that no parent can move or hide the shared effect, for instance when a bolt
        // goes back to the pool.
        shared.Transform.SetParent(null, true);
        shared.Transform.Position = at;
        if (!shared.ActiveSelf)
            shared.SetActive(true);
        // The owner's list is used because it holds the particles under the shared effect; this
        // bolt's own list belongs to its own effect.
        foreach (var particles in owner.ArrParticleSystem)
            particles.Play();
    }
}
