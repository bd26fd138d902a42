/*
 * Takes a charge through waiting, flight and a one second end. Init parks it on a muzzle and
 * resets what an earlier use left; Play, which relies on that Init, stores the ray's result and
 * starts the flight. Update moves the charge and, within 0.1 m of Des, passes the stored hit to
 * the drone's DelayhitBulletDone. The target field changes its role on the way: the muzzle while
 * waiting, then the struck collider's transform.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Actors.Drones;

/// <summary>
/// A charge that hangs on a created-delayed-hit drone's muzzle until a shot strikes a human; then it homes onto
/// what the shot struck and the drone deals the damage on arrival.
/// </summary>
public class CreatedDelayHitBullet : DroneBullet
{
    public enum MyState
    {
        FlowingOwner = 0,
        Move = 1,
        End = 2,
    }

    /// <summary>Metres per second of following the muzzle, and the base speed of the homing flight.</summary>
    public float Speed = 14;
    public float AlphaSpeed = 24;
    public float RotationSpeed = 5;
    public float AlphaRotationSpeed = 40;
    /// <summary>
    /// HomingFlight.Step takes this and deltaRotationSpeed by reference, so their values carry over
    /// between frames; Init zeroes both so that a reused charge does not start with the last
    /// flight's values.
    /// </summary>
    public float deltaSpeed;
    public float deltaRotationSpeed;

    /// <summary>The bullet draws with its own copy of this material.</summary>
    public Material? MaterialTemplate;
    public Renderer? RendererRef;

    [MayBeEmpty(
        "without a body the homing flight moves the charge's own node; it strikes by the shot's ray, not by contact"
    )]
    public Rigidbody? Body;

    /// <summary>Bool "Create" swells the charge on its muzzle.</summary>
    public Animator? AnimatorRef;
    public TrailRenderer? Trail;
    public SceneObject? Center;
    public SceneObject? HitEffect;

    [MayBeEmpty("the owning drone, given when the charge is put on its muzzle")]
    public Drone? drone;

    [MayBeEmpty("its muzzle while waiting, then the struck collider, given at run time")]
    public Transform? target;
    public Vector3 Des;
    public Vector3 point;
    public Vector3 normal;

    [MayBeEmpty("the equipment the shot's ray struck, given when the charge is sent; none when it struck a body")]
    public ZombieEquipment? ZombieEquipmentRef;

    [MayBeEmpty("the human the shot's ray struck, given when the charge is sent; none while it waits on its muzzle")]
    public Human? Human;

    [MayBeEmpty(
        "the interactive object the shot's ray struck, given when the charge is sent; none when it struck none"
    )]
    public ObjectInteraction? ObjectInteraction;
    public CharacterColliderTypeData.ColliderType colliderType;

    [MayBeEmpty(
        "the struck collider whose body part counts, given when the charge is sent; none when it struck equipment"
    )]
    public Collider? hitCollider;
    public float counter;
    public MyState myState;

    static readonly int CreateParam = Animator.StringToHash("Create");

    bool ownMaterial;

    public void Init(Drone drone, Transform muzzle)
    {
        // The copy is made once and kept over pool reuse. Without a template or renderer the flag
        // stays false and the next Init tries again.
        if (!ownMaterial && MaterialTemplate is not null && RendererRef)
        {
            ownMaterial = true;
            RendererRef!.Material = MaterialTemplate.Copy();
        }
        this.drone = drone;
        target = muzzle;
        Transform.Position = muzzle.Position;
        var parent = muzzle.Parent;
        // The charge points outward from the muzzle's parent, or along the muzzle's forward when
        // it has none. If the muzzle sits on its parent's position, the rotation stays as it was.
        var away = parent is not null ? muzzle.Position - parent.Position : muzzle.Forward;
        if (away.LengthSquared() > 1e-8f)
            Transform.Rotation = MathsUtil.LookRotation(away);
        // Off while the charge follows its muzzle; Play clears the trail before enabling it, so it
        // begins at the launch point.
        if (Trail)
            Trail!.Enabled = false;
        AnimatorRef?.SetBool(CreateParam, true);
        if (Body)
            Body!.Velocity = Vector3.Zero;
        deltaSpeed = deltaRotationSpeed = 0;
        HitEffect?.SetActive(false);
        Center?.SetActive(true);
        SceneObject.SetActive(true);
        myState = MyState.FlowingOwner;
    }

    public void Play(
        Drone drone,
        RaycastHit hit,
        ZombieEquipment? equipment,
        Human? human,
        ObjectInteraction? interaction,
        Vector3 des
    )
    {
        if (Trail)
        {
            Trail!.Clear();
            Trail.Enabled = true;
        }
        this.drone = drone;
        ZombieEquipmentRef = equipment;
        Human = human;
        ObjectInteraction = interaction;
        if (hit.Collider is { } struck)
        {
            target = struck.Transform;
            Des = hit.Point;
        }
        else
            Des = des;
        point = hit.Point;
        normal = hit.Normal;
        colliderType = CharacterColliderTypeData.ColliderType.None;
        // Only a body hit gets a body part: with equipment or no human, colliderType stays None.
        // The part comes from a CharacterColliderType found from the struck node upward, and is
        // None when there is no such component.
        if (!equipment && human is not null && hit.Collider is { } collider)
        {
            colliderType =
                target?.SceneObject.GetComponentInParent<CharacterColliderType>()?.GetTypeOfCollider(collider)
                ?? CharacterColliderTypeData.ColliderType.None;
            hitCollider = collider;
        }
        HitEffect?.SetActive(false);
        myState = MyState.Move;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        switch (myState)
        {
            case MyState.FlowingOwner:
                if (target is null)
                    return;
                Des = target.Position;
                var d0 = Des - Transform.Position;
                // At speed 14 and a 0.02 s frame the step is 0.28 m. A gap no larger than that
                // lands exactly on the muzzle, which prevents overshoot and keeps Normalize away
                // from a zero vector.
                float step = Speed * dt;
                Transform.Position = d0.Length() <= step ? Des : Transform.Position + Vector3.Normalize(d0) * step;
                break;
            case MyState.Move:
                // For a human the goal follows the collider's transform, which replaces the hit
                // point from the first flight frame. With no human, or once the collider's object
                // is gone, Des keeps its last value.
                if (Human is not null && target is not null && target.SceneObject)
                    Des = target.Position;
                // Measured before this frame's move, so arrival is noticed only in the Update
                // after the one that closed the gap.
                float d = Vector3.Distance(Transform.Position, Des);
                var velocity = HomingFlight.Step(
                    Transform,
                    Des,
                    d,
                    Speed,
                    AlphaSpeed,
                    RotationSpeed,
                    AlphaRotationSpeed,
                    ref deltaSpeed,
                    ref deltaRotationSpeed,
                    dt
                );
                // A non-kinematic body is given a velocity and physics moves it; shifting the node
                // as well would count the motion twice.
                if (Body is { IsKinematic: false })
                    Body.Velocity = velocity;
                else
                    Transform.Position += velocity * dt;
                if (d <= 0.1f)
                {
                    drone?.DelayhitBulletDone(
                        this,
                        ZombieEquipmentRef,
                        Human,
                        ObjectInteraction,
                        colliderType,
                        hitCollider
                    );
                    counter = 0;
                    HitEffect?.SetActive(true);
                    Center?.SetActive(false);
                    AnimatorRef?.SetBool(CreateParam, false);
                    // Update sets no velocity in End, so a moving body would otherwise drift on
                    // with its last one.
                    if (Body)
                        Body!.Velocity = Vector3.Zero;
                    myState = MyState.End;
                }
                break;
            case MyState.End:
                // Keeps the charge out of the pool for one second after arrival, while its hit
                // effect is active.
                counter += dt;
                if (counter >= 1)
                {
                    myState = MyState.FlowingOwner;
                    ReturnToPool();
                }
                break;
        }
    }
}
