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

    /// <summary>
    /// Carries the missile when the template gives it one. Its contacts are continuous: a physics step moves the
    /// missile further than a zombie's chest is deep, and only a swept contact keeps it from passing through the
    /// dead it is fired at.
    /// </summary>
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
        if (Body is { IsKinematic: false })
            Body.Velocity = Transform.Forward * Speed;
        else
            Transform.Position += Transform.Forward * Speed * Time.DeltaTime;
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
