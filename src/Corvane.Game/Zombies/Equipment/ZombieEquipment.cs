using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Zombies.Equipment;

/// <summary>
/// Equipment a zombie carries (a baton, a shield, a staff, a taser) with its own colliders. It rides the model
/// while its owner lives, then falls as a physics body, settles, stops colliding and vanishes.
/// </summary>
public class ZombieEquipment : Behaviour
{
    public enum MyState
    {
        None = 0,
        UpdateCheckMotion = 1,
        StopMotion = 2,
        Hide = 3,
    }

    /// <summary>Seconds a dropped piece falls before its rest is checked; lies still before it loses its colliders; and then lies before it goes.</summary>
    const float SettleDelay = 0.25f;
    const float RestSeconds = 2;
    const float HideSeconds = 3;

    public MyState MyStateRef;
    public Rigidbody? PhysicsBodyRef;
    public Zombie? ZombieOwner;
    public BulletHitEffectType BulletHitEffectTypeRef = BulletHitEffectType.BulletHitMetal;
    public double MaxHP;
    public double CurHP;

    [MayBeEmpty("only a shield that shows its HP has a bar to anchor")]
    public Transform? HPPos;

    [MayBeEmpty("taken from the HP bars when a shield that shows its HP is set up")]
    public NewHP? NewHP;
    public Vector3 cachePosition;
    public Quaternion cacheRotation;
    public float couter;
    public Transform? cacheParent;

    readonly List<Collider> colliders = [];

    /// <summary>Re-attaches the piece for a new life of its owner, unless it is still falling from the last.</summary>
    public virtual void Init()
    {
        if (MyStateRef == MyState.UpdateCheckMotion)
            return;
        cacheParent ??= Transform.Parent;
        if (cacheParent is not null)
            Transform.SetParent(cacheParent, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        if (PhysicsBodyRef)
            PhysicsBodyRef!.IsKinematic = true;
        SetColliders(true);
        SceneObject.SetActive(true);
        MyStateRef = MyState.None;
    }

    public virtual void Behit(double damage, float critChance, float critDmg, GUN_TYPE gunType) { }

    public virtual void Broken() { }

    /// <summary>The carrier died: the piece drops free.</summary>
    public virtual void OwnerDead()
    {
        Transform.SetParent(null, true);
        SetColliders(true);
        couter = 0;
        MyStateRef = MyState.UpdateCheckMotion;
    }

    protected void Drop(Vector3 impulse, Vector3 at)
    {
        if (!PhysicsBodyRef)
            return;
        PhysicsBodyRef!.IsKinematic = false;
        PhysicsBodyRef.AddForceAtPosition(impulse, at, ForceMode.Impulse);
    }

    /// <summary>The owner's lower-body aim point, or the piece's own place without an owner.</summary>
    protected Vector3 OwnerBodyDown() =>
        ZombieOwner ? ZombieOwner!.GetAimPosition(ZombiePartType.BodyDown) : Transform.Position;

    protected Vector3 OwnerPosition() => ZombieOwner ? ZombieOwner!.Transform.Position : Transform.Position;

    void SetColliders(bool on)
    {
        colliders.Clear();
        SceneObject.GetComponents(colliders);
        foreach (var c in colliders)
            c.Enabled = on;
    }

    protected override void Update()
    {
        switch (MyStateRef)
        {
            case MyState.UpdateCheckMotion:
                couter += Time.DeltaTime;
                if (couter < SettleDelay)
                    break;
                var p = Transform.Position;
                var r = Transform.Rotation;
                if (
                    (p - cachePosition).LengthSquared() < 1e-10f
                    && MathF.Abs(Quaternion.Dot(r, cacheRotation)) > 0.999999f
                )
                {
                    couter = 0;
                    MyStateRef = MyState.StopMotion;
                }
                else
                {
                    cachePosition = p;
                    cacheRotation = r;
                }
                break;
            case MyState.StopMotion:
                couter += Time.DeltaTime;
                if (couter < RestSeconds)
                    break;
                SetColliders(false);
                couter = 0;
                MyStateRef = MyState.Hide;
                break;
            case MyState.Hide:
                couter += Time.DeltaTime;
                if (couter >= HideSeconds)
                    SceneObject.SetActive(false);
                break;
        }
    }
}
