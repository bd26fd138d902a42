using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Game.Zombies.Tools;

/// <summary>
/// A venom ball (and the ripper boss's stone): it flies straight at the thrower's attack point while the visible
/// ball rises and falls along a curve, stops at the first thing on its layers, splashes, and is gone a second later.
/// The thrower decides what a hit on the hero or an NPC costs.
/// </summary>
public class Toxic : ZombieTool
{
    public enum ToxicState
    {
        FreeFly = 0,
        Stop = 1,
        Destroy = 2,
    }

    public Vector3 targetAttack;

    /// <summary>Metres a second.</summary>
    public float speed = 12;

    /// <summary>Planned seconds of flight: the distance to the attack point over <see cref="speed"/>.</summary>
    public float timeFreeFly;

    /// <summary>Flight clock, in seconds times <see cref="animSpeed"/>.</summary>
    public float counter;

    /// <summary>Height profile of the arc over the flight fraction 0 to 1.</summary>
    public AnimationCurve curveFreeFly = new(
        new Keyframe(0, 0, 4, 4),
        new Keyframe(0.5f, 1, 0, 0),
        new Keyframe(1, 0, -4, -4)
    );

    public float animSpeed = 1;
    public SceneObject? stone;
    public SceneObject[] deactiveObj = [];
    public ParticleSystem[] stopPars = [];
    public ParticleSystem[] hitPars = [];
    public Rigidbody? toxicBody;
    public ToxicState currentState;

    /// <summary>Metres of the hit test around the ball.</summary>
    public float radius = 0.25f;

    public int hitMask;

    /// <summary>Peak height of the arc: a seventh of the distance.</summary>
    public float localHeightFreeFly;

    public readonly Collider[] hits = new Collider[1];
    public Zombie? venomZombie;
    public float timeCollision;
    public Vector3 dir;

    /// <summary>Flight-clock seconds the ball keeps moving after a hit before it goes.</summary>
    const float AfterHit = 1;

    public void Init(Zombie? venomZombie, Vector3 targetAttack)
    {
        Init(venomZombie);
        this.targetAttack = targetAttack;
        dir = targetAttack - Transform.Position;
    }

    /// <summary>Everything but the target and the direction.</summary>
    public void Init(Zombie? venomZombie)
    {
        this.venomZombie = venomZombie;
        if (stone is not null)
            stone.Transform.LocalPosition = Vector3.Zero;
        currentState = ToxicState.FreeFly;
        float d = venomZombie ? Vector3.Distance(Transform.Position, venomZombie!.GetAttackPosition()) : 0;
        timeFreeFly = speed > 0 ? d / speed : 0;
        localHeightFreeFly = d / 7;
        counter = 0;
        foreach (var o in deactiveObj)
            o?.SetActive(true);
        foreach (var p in stopPars)
            p?.Play(true);
        foreach (var p in hitPars)
            p?.Stop(true, false);
        hitMask = LayerMask.GetMask("Hero", "NPC", "Obstacle", "DirtyObject", "ExplosivesObject");
    }

    public override void OnSpawn()
    {
        if (toxicBody)
        {
            toxicBody!.IsKinematic = false;
            toxicBody.DetectCollisions = true;
        }
        Enabled = true;
    }

    public override void OnDespawn()
    {
        if (toxicBody)
        {
            toxicBody!.IsKinematic = true;
            toxicBody.DetectCollisions = false;
        }
        foreach (var o in deactiveObj)
            o?.SetActive(false);
        foreach (var p in stopPars)
            p?.Stop(true, true);
        Enabled = false;
    }

    protected override void Update()
    {
        if (!venomZombie)
        {
            DespawnSelf();
            return;
        }
        float dt = Time.DeltaTime;
        counter += dt * animSpeed;
        Transform.Rotation = venomZombie!.Transform.Rotation;
        SpinAndLift(dt);
        switch (currentState)
        {
            case ToxicState.Destroy:
                DespawnSelf();
                return;
            case ToxicState.Stop:
                MoveOn(dt);
                if (counter >= timeCollision + AfterHit)
                    currentState = ToxicState.Destroy;
                break;
            default:
                MoveOn(dt);
                break;
        }
    }

    void SpinAndLift(float dt)
    {
        if (stone is null)
            return;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), dt * animSpeed * 90 * MathF.PI / 180);
        stone.Transform.LocalRotation = Quaternion.Normalize(stone.Transform.LocalRotation * spin);
        float fraction = timeFreeFly > 0 ? counter / timeFreeFly : 1;
        stone.Transform.LocalPosition = new Vector3(0, curveFreeFly.Evaluate(fraction) * localHeightFreeFly, 0);
    }

    void MoveOn(float dt)
    {
        if (dir.LengthSquared() > 1e-10f)
            Transform.Position += Vector3.Normalize(dir) * dt * animSpeed * speed;
    }

    protected override void FixedUpdate()
    {
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        if (physics is null)
            return;
        var at = stone is not null ? stone.Transform.Position : Transform.Position;
        if (physics.OverlapSphere(at, radius, hits, hitMask) > 0 && hits[0] is { } hit)
            OnCollidedWith(hit);
    }

    /// <summary>A hit on the hero or an NPC is the thrower's attack; on a prop it is the thrower's damage.</summary>
    public virtual void OnCollidedWith(Collider collider)
    {
        if (currentState != ToxicState.FreeFly)
            return;
        Hit();
        string layer = Layers.LayerToName(collider.SceneObject.Layer);
        if (layer is "Hero" or "NPC")
            venomZombie?.OnAttackByMyTool();
        else if (
            layer == "ExplosivesObject"
            && collider.SceneObject.GetComponentInParent<InteractiveObject>(true) is { } target
            && venomZombie
        )
            target.Behit(venomZombie!.AttackDamage);
    }

    protected virtual void Hit()
    {
        if (currentState != ToxicState.FreeFly)
            return;
        currentState = ToxicState.Stop;
        timeCollision = counter;
        foreach (var o in deactiveObj)
            o?.SetActive(false);
        foreach (var p in stopPars)
            p?.Stop(true, false);
        foreach (var p in hitPars)
            p?.Play(true);
    }
}
