using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Shell;

namespace Corvane.Game.Actors.Drones;

/// <summary>A missile drone's missile: it flies straight along its aim ray and bursts on the first contact.</summary>
public class Missile : DroneBullet, ICollisionHandler
{
    public enum MyState
    {
        None = 0,
        Move = 1,
    }

    public ParticleSystem? Trail;
    public MyState MyStateRef;
    public float Speed = 18;

    [MayBeEmpty("the firing drone, given when the missile is fired")]
    public Drone? Drone;

    /// <summary>Carries the missile when the template gives it one, so that contacts are found on the way.</summary>
    public Rigidbody? Body;

    /// <summary>A missile that strikes nothing in this time goes back to its pool instead of flying on.</summary>
    public float MaxFlightTime = 5;

    float flightTime;

    public void Init(Drone drone, Ray ray)
    {
        Drone = drone;
        Transform.Position = ray.Origin;
        if (ray.Direction != Vector3.Zero)
            Transform.Rotation = MathsUtil.LookRotation(ray.Direction);
        MyStateRef = MyState.Move;
        flightTime = 0;
        Trail?.Play();
        SceneObject.SetActive(true);
        if (Body is { IsKinematic: false })
            Body.Velocity = Transform.Forward * Speed;
    }

    protected override void Update()
    {
        if (MyStateRef != MyState.Move)
            return;
        flightTime += Time.DeltaTime;
        if (flightTime >= MaxFlightTime)
        {
            Retire();
            return;
        }
        if (StrikesOnTheWay(Speed * Time.DeltaTime) is { } struck)
        {
            Burst(struck);
            return;
        }
        if (Body is { IsKinematic: false })
            Body.Velocity = Transform.Forward * Speed;
        else
            Transform.Position += Transform.Forward * Speed * Time.DeltaTime;
    }

    readonly RaycastHit[] sweepHits = new RaycastHit[16];

    /// <summary>
    /// The point where the missile, moving on by the distance, first touches a collider it would strike. The
    /// physics steps move it further than a zombie's chest is deep, so the contact alone lets it pass through
    /// the dead it is fired at; the sweep finds what lies on the way first.
    /// </summary>
    Vector3? StrikesOnTheWay(float distance)
    {
        if (distance <= 0 || PhysicsWorld.Of(SceneObject.World) is not { } physics)
            return null;
        if (SceneObject.GetComponent<SphereCollider>() is not { } own)
            return null;
        int mask = 0;
        for (int layer = 0; layer < Layers.Count; layer++)
            if (!physics.GetIgnoreLayerCollision(SceneObject.Layer, layer))
                mask |= 1 << layer;
        int count = physics.SphereCastAll(
            Transform.Position,
            own.Radius,
            Transform.Forward,
            sweepHits,
            distance,
            mask,
            QueryTriggerInteraction.Ignore
        );
        RaycastHit? nearest = null;
        for (int i = 0; i < count; i++)
        {
            var hit = sweepHits[i];
            if (hit.Collider is not { } collider || collider.SceneObject == SceneObject)
                continue;
            if (physics.GetIgnoreCollision(own, collider))
                continue;
            if (nearest is null || hit.Distance < nearest.Value.Distance)
                nearest = hit;
        }
        return nearest?.Point;
    }

    public void OnCollisionEnter(Collision collision) =>
        Burst(collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position);

    void Burst(Vector3 p)
    {
        if (MyStateRef == MyState.Move)
            Drone?.MissileDone(this, p);
        SoundManager.Instance?.PlaySFX3D(SoundsID.booster_grenade_exploding, p, false, 0.7f, -1);
        EffectsManager.Instance?.PlayEffect(
            p.Y > 1
                ? EffectID.ig_consumable_grenade_explosion_aerial
                : EffectID.ig_consumable_grenade_explosion_surface,
            p,
            Vector3.UnitY,
            0
        );
        Retire();
    }

    void Retire()
    {
        MyStateRef = MyState.None;
        if (Body is { IsKinematic: false })
            Body.Velocity = Vector3.Zero;
        SceneObject.SetActive(false);
        ReturnToPool();
    }

    public void OnCollisionStay(Collision collision) { }

    public void OnCollisionExit(Collision collision) { }
}
